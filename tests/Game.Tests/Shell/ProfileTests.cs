/*
 * Checks the player profile: how experience becomes a level, when a level-up pays coins, and how a
 * name is created, kept and shortened. UserDatas takes its values from the preferences when it is
 * constructed, so tests store UserExp or UserName first and create the profile afterwards. Results
 * are read both from the object and from the preferences, since changes must be saved too.
 */
using Engine;

namespace Game.Tests.Shell;

public class ProfileTests
{
    /// <summary>
    /// Level 1 needs 30 experience and each level after it 10 more, up to 200 from level 18 on. The
    /// first 17 levels add up to 30 + 40 + ... + 190 = 1870, where level 18 begins. The curve
    /// itself has no top: 990 levels further on is 1008.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 30)]
    [InlineData(29, 1, 29, 30)]
    [InlineData(30, 2, 0, 40)]
    [InlineData(69, 2, 39, 40)]
    [InlineData(1869, 17, 189, 190)]
    [InlineData(1870, 18, 0, 200)]
    [InlineData(2069, 18, 199, 200)]
    [InlineData(2070, 19, 0, 200)]
    [InlineData(1870 + 981 * 200, 999, 0, 200)]
    [InlineData(1870 + 990 * 200 + 7, 1008, 7, 200)]
    public void The_level_curve(int exp, int level, int progress, int needed) =>
        Assert.Equal((level, progress, needed), UserDatas.ExpToLevel(exp));

    /// <summary>
    /// The bonus belongs to the call, not to the level: 25 + 200 = 225 passes the starts at 30, 70,
    /// 120 and 180, reaching level 5 for a single 100 coins. The profile's level is held at 999, so
    /// experience beyond it is still saved but pays nothing.
    /// </summary>
    [Theory]
    // exp before, added, level after, bonus coins
    [InlineData(25, 10, 2, 100)]       // one level up
    [InlineData(25, 200, 5, 100)]      // several levels in one call: one bonus
    [InlineData(0, 10, 1, 0)]
    [InlineData(1860, 10, 18, 100)]
    [InlineData(2060, 10, 19, 100)]
    [InlineData(25, 0, 1, 0)]
    [InlineData(1870 + 980 * 200 + 190, 10, 999, 100)]   // reaching 999 pays
    [InlineData(1870 + 981 * 200, 200, 999, 0)]          // past 999 pays nothing
    public void Adding_experience_pays_one_bonus_per_call_that_levels_up(int before, int add, int levelAfter, int bonus)
    {
        using var host = ShellBed.Boot();
        Prefs.SetInt("UserExp", before);
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        GameDatas.user.AddExp(add);
        Assert.Equal((levelAfter, before + add, bonus), (GameDatas.user.level, Prefs.GetInt("UserExp"), GameDatas.coin));
        Assert.Equal(bonus, GameDatas.allTaskProgress.coinCount);
    }

    [Fact]
    public void A_new_profile_gets_a_random_lower_case_name_that_stays()
    {
        using var host = ShellBed.Boot();
        var user = new UserDatas();
        Assert.Matches("^[a-z]{6,10}$", user.userName);
        Assert.Equal(user.userName, Prefs.GetString("UserName"));
        Assert.Equal((-1, 0, 0, 1, -1), (user.id, user.icon, user.exp, user.level, user.rank));
        // A second profile reads the name the first one saved; drawing a new random name would
        // almost certainly break this equality.
        Assert.Equal(user.userName, new UserDatas().userName);
    }

    [Fact]
    public void Random_names_cover_every_length_from_6_to_10()
    {
        var lengths = new HashSet<int>();
        // With 400 draws over five lengths, a length that can occur is very unlikely to be missed
        // by chance.
        for (int i = 0; i < 400; i++) lengths.Add(UserDatas.RandomName().Length);
        Assert.Equal(new[] { 6, 7, 8, 9, 10 }, lengths.Order());
    }

    /// <summary>
    /// Two limits apply: ten characters and 16 bytes. Five Chinese characters take 15 bytes in
    /// UTF-8 and a sixth would make 18. Two letters and three emoji take 2 + 12 = 14, and a fourth
    /// emoji would again make 18.
    /// </summary>
    [Theory]
    [InlineData("Ann", "Ann")]
    [InlineData("abcdefghij", "abcdefghij")]      // ten characters: the most a rename allows
    [InlineData("abcdefghijk", "abcdefghij")]
    [InlineData("小明小明小明", "小明小明小")]          // five Chinese characters fill the 16 bytes
    [InlineData("ab😀😀😀😀", "ab😀😀😀")]              // a pair is never split
    public void A_saved_name_is_held_to_the_rename_rule(string saved, string read)
    {
        using var host = ShellBed.Boot();
        Prefs.SetString("UserName", saved);
        int lines = Log.Recent.Count;
        var user = new UserDatas();
        Assert.Equal(read, user.userName);
        Assert.Equal(read, Prefs.GetString("UserName"));
        // Lines logged before the profile was created are skipped. The message must appear exactly
        // when the name was shortened and stay absent when it was kept.
        Assert.Equal(saved != read, Log.Recent.Skip(lines).Any(l => l.Contains("longer than a name may be")));
    }

    [Fact]
    public void A_name_of_a_million_characters_is_cut_at_once()
    {
        using var host = ShellBed.Boot();
        Prefs.SetString("UserName", new string('w', 1_000_000));
        Assert.Equal("wwwwwwwwww", new UserDatas().userName);
    }
}
