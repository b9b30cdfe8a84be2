using System.Globalization;
using System.Text;

/// <summary>
/// The leaderboard source of this desktop build: a fixed field of rivals, the same in every run,
/// with the player placed among them by experience at every request. It answers through the
/// rank window's feed at once and sets the profile's rank.
/// </summary>
public static class LocalLeaderboard
{
    public const int Seed = 20250310;
    public const int TopExp = 60000;
    public const int BottomExp = 30;
    public const int AvatarCount = 8;

    static List<RankData>? rivals;

    static readonly string[] Syllables =
        { "ka", "mi", "ro", "lu", "ne", "ta", "so", "ri", "po", "ya", "ze", "ko", "fa", "nu", "chi", "bo", "la", "ve", "xi", "mo" };

    /// <summary>The rivals, best first, rank = index + 1 before the player is placed.</summary>
    public static IReadOnlyList<RankData> Rivals => rivals ??= MakeRivals();

    static List<RankData> MakeRivals()
    {
        var random = new Random(Seed);
        var list = new List<RankData>(RankWindows.rankLength);
        double ratio = (double)TopExp / BottomExp;
        for (int i = 0; i < RankWindows.rankLength; i++)
        {
            // Experience falls off evenly on a log scale from the top to the bottom of the board.
            double t = (RankWindows.rankLength - 1 - i) / (double)(RankWindows.rankLength - 1);
            int exp = (int)Math.Round(BottomExp * Math.Pow(ratio, t)) + random.Next(0, 3);
            list.Add(new RankData(i + 1, 100000 + i, Name(random), random.Next(0, AvatarCount), exp));
        }
        list.Sort((a, b) => b.userExp.CompareTo(a.userExp));
        return list;
    }

    static string Name(Random random)
    {
        var sb = new StringBuilder();
        int parts = random.Next(2, 4);
        for (int i = 0; i < parts; i++) sb.Append(Syllables[random.Next(0, Syllables.Length)]);
        int tail = random.Next(0, 4);
        if (tail == 1) sb.Append(random.Next(1, 100).ToString(CultureInfo.InvariantCulture));
        else if (tail == 2) sb.Append('_').Append((char)('a' + random.Next(0, 26)));
        return sb.ToString();
    }

    /// <summary>The player's place: one behind every rival with more experience; past the board, one past its end.</summary>
    public static int PlaceOf(int exp)
    {
        var list = Rivals;
        int ahead = 0;
        while (ahead < list.Count && list[ahead].userExp > exp) ahead++;
        return ahead + 1;
    }

    /// <summary>Answers a request for the ranks "start" to "end": the board with the player on it, then the player's entry.</summary>
    public static void Answer(Dictionary<string, string> request)
    {
        var user = GameDatas.user;
        int place = PlaceOf(user.exp);
        var player = new RankData(place, user.id, user.userName, user.icon, user.exp);
        var list = Rivals;
        int end = request.TryGetValue("end", out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int e)
            ? Math.Clamp(e, 0, RankWindows.rankLength) : RankWindows.rankLength;
        RankWindows.rankDatas.Clear();
        for (int rank = 1, rival = 0; rank <= end; rank++)
        {
            if (rank == place)
            {
                RankWindows.UpdateRankDatas(player);
                continue;
            }
            var r = list[rival++];
            RankWindows.UpdateRankDatas(new RankData(rank, r.userID, r.userName, r.userIcon, r.userExp));
        }
        RankWindows.UpdateUserRankDatas(player);
        user.rank = Math.Min(place, RankWindows.rankLength + 1);
        var menu = GameDatas.menuUI;
        if (Engine.EngineObject.Alive(menu) && Engine.EngineObject.Alive(menu!.gameMenu)) menu.gameMenu.UpdateRank();
        RankWindows.UpdateRankDatas(null);
    }
}
