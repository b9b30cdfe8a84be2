using Engine;

/// <summary>The player's profile: name, id, avatar, experience and the level it gives.</summary>
public sealed class UserDatas
{
    public int id;
    public string userName;
    public int icon;
    public int exp;
    public int level;
    /// <summary>Place in the leaderboard; −1 for none.</summary>
    public int rank;

    public const int MaxLevel = 999;
    const int StepAboveCurve = 200;

    /// <summary>Cumulative experience at which level k + 1 begins; each step 10 more than the last.</summary>
    public static readonly IReadOnlyList<int> levelExps = BuildCurve();

    public int ID => id;
    public string Name => userName;
    public int Icon => icon;
    public int Exp => exp;
    public int Level => level;
    public int Rank => rank;

    public UserDatas()
    {
        rank = -1;
        userName = Prefs.GetString("UserName", "");
        string bounded = WithinNameRule(userName);
        if (bounded.Length != userName.Length)
        {
            // No rename makes such a name: the file is damaged. Kept aside, then cut to the rule.
            Prefs.ReportDamaged("UserName", $"holds a name of {userName.Length} characters, longer than a name may be; it is cut to {bounded.Length}");
            userName = bounded;
            Prefs.SetString("UserName", userName);
        }
        if (string.IsNullOrEmpty(userName))
        {
            userName = RandomName();
            Prefs.SetString("UserName", userName);
        }
        id = Prefs.GetInt("UserId", -1);
        icon = Prefs.GetInt("UserIcon", 0);
        exp = Math.Max(0, Prefs.GetInt("UserExp", 0));
        level = Math.Min(ExpToLevel(exp).level, MaxLevel);
    }

    /// <summary>The longest start of a name that the rename rule allows (characters and UTF-8 bytes), never splitting a pair.</summary>
    public static string WithinNameRule(string name)
    {
        int chars = 0, bytes = 0, end = 0;
        while (end < name.Length)
        {
            int step = char.IsSurrogatePair(name, end) ? 2 : 1;
            int size = step == 2 ? 4 : name[end] < 0x80 ? 1 : name[end] < 0x800 ? 2 : 3;
            if (chars + step > RenameWindows.MaxNameChars || bytes + size > RenameWindows.MaxNameBytes) break;
            chars += step;
            bytes += size;
            end += step;
        }
        return end == name.Length ? name : name[..end];
    }

    static int[] BuildCurve()
    {
        var curve = new int[18];
        for (int k = 1; k < curve.Length; k++) curve[k] = curve[k - 1] + 20 + 10 * k;
        return curve;
    }

    /// <summary>6 to 10 lower-case letters.</summary>
    public static string RandomName()
    {
        int length = Rng.Range(6, 11);
        var letters = new char[length];
        for (int i = 0; i < length; i++) letters[i] = (char)('a' + Rng.Range(0, 26));
        return new string(letters);
    }

    /// <summary>The level of an experience total, the experience into that level and the level's span.</summary>
    public static (int level, int progress, int needed) ExpToLevel(int exp)
    {
        int last = levelExps[^1];
        if (exp < last)
        {
            int i = 1;
            while (levelExps[i] <= exp) i++;
            return (i, exp - levelExps[i - 1], levelExps[i] - levelExps[i - 1]);
        }
        int above = exp - last;
        return (levelExps.Count + above / StepAboveCurve, above % StepAboveCurve, StepAboveCurve);
    }

    /// <summary>Adds experience; a call that raises the level pays one bonus of 100 coins.</summary>
    public void AddExp(int value)
    {
        exp = Math.Max(0, SavedNumber.Add(exp, value));
        Prefs.SetInt("UserExp", exp);
        int old = level;
        level = Math.Min(ExpToLevel(exp).level, MaxLevel);
        if (level > old) GameDatas.Coin = SavedNumber.Add(GameDatas.coin, 100);
    }
}
