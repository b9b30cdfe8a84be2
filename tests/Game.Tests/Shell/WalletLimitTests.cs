/*
 * Checks the limits of the saved counters: coins, unlock tickets and experience. A test writes the
 * starting number into Prefs, or into prefs.json itself, then installs the tables, which read it,
 * and applies one change. The result has to stop at zero or int.MaxValue, and where it is saved
 * the stored number must agree. The last test also covers how a saved coin entry of another kind
 * or size is read, and when the old file is kept as a copy.
 */
using Engine;
using Game.Tests.Glumvane;

namespace Game.Tests.Shell;

/// <summary>The wallet and the experience total stay inside their range however much is earned.</summary>
public class WalletLimitTests
{
    const int Max = int.MaxValue;

    /// <summary>
    /// The win credit makes 2,147,485,000, which is 1,353 above the top of int. Plain int
    /// arithmetic would wrap that to a negative number, so it must not be mistaken for the
    /// unchecked payment, 30 - 100 = -70, which ends at 0.
    /// </summary>
    public static TheoryData<string, int, Action, int> WalletChanges => new()
    {
        { "a game's win credit", 2_147_483_000, () => GameDatas.Coin = GameDatas.coin + 2_000, Max },
        { "the developer grant", Max - 10, () => GameDatas.Coin = GameDatas.coin + 1000, Max },
        { "a coin reward", Max - 1, () => GameDatas.GetReward(TaskRewardType.Coin, Max), Max },
        { "a payment", 150, () => GameDatas.Coin = GameDatas.coin - 100, 50 },
        { "a payment of everything", Max, () => GameDatas.Coin = GameDatas.coin - Max, 0 },
        { "a payment the caller did not check", 30, () => GameDatas.Coin = GameDatas.coin - 100, 0 },
        { "an ordinary credit", 100, () => GameDatas.Coin = GameDatas.coin + 10, 110 },
    };

    [Theory]
    [MemberData(nameof(WalletChanges))]
    public void Coins_stay_between_zero_and_the_top_of_the_range(string change, int start, Action act, int expected)
    {
        using var host = ShellBed.Boot();
        // Written as saved data, so the change starts from exactly this balance and no earlier
        // credit has been counted.
        Prefs.SetInt("Coin", start);
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        act();
        Assert.True(expected == GameDatas.coin, $"{change}: {GameDatas.coin}");
        Assert.Equal(expected, Prefs.GetInt("Coin"));
    }

    /// <summary>
    /// A reward can be negative as well: 3 - 10 ends at 0, not at -7.
    /// </summary>
    [Theory]
    [InlineData(Max - 5, 10, Max)]
    [InlineData(Max, Max, Max)]
    [InlineData(3, -10, 0)]
    [InlineData(3, 4, 7)]
    public void Tickets_saturate_the_same_way(int start, int reward, int expected)
    {
        using var host = ShellBed.Boot();
        Prefs.SetInt("UnlockLevelNum", start);
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        GameDatas.GetReward(TaskRewardType.UnlockLevel, reward);
        Assert.Equal(expected, GameDatas.unlockLevelNum);
        Assert.Equal(expected, Prefs.GetInt("UnlockLevelNum"));
    }

    [Fact]
    public void Experience_at_the_top_of_the_range_stays_there_and_a_level_up_bonus_does_not_wrap_the_wallet()
    {
        using var host = ShellBed.Boot();
        Prefs.SetInt("UserExp", Max - 3);
        Prefs.SetInt("Coin", Max - 50);
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        GameDatas.user.AddExp(10);
        Assert.Equal(Max, GameDatas.user.exp);
        Assert.Equal(Max, Prefs.GetInt("UserExp"));
        Assert.Equal(UserDatas.MaxLevel, GameDatas.user.level);

        Prefs.SetInt("UserExp", 25); // one short of a level with 5 more
        // A new object is needed for the experience just written to be used; the old one stands at
        // the top of the range. The wallet was seeded 50 below its limit, so a bonus of 100 can
        // only fill it.
        GameDatas.user = new UserDatas();
        GameDatas.user.AddExp(10);
        Assert.Equal(Max, GameDatas.coin); // the 100-coin bonus held at the top
    }

    /// <summary>
    /// Each case damages one key and leaves the others absent, and all three counters must read 0.
    /// Zero experience is level 1.
    /// </summary>
    [Theory]
    [InlineData("Coin", -5)]
    [InlineData("UnlockLevelNum", int.MinValue)]
    [InlineData("UserExp", -1)]
    public void A_negative_saved_counter_is_read_as_zero(string key, int saved)
    {
        using var host = ShellBed.Boot();
        Prefs.SetInt(key, saved);
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        Assert.Equal((0, 0, 0), (GameDatas.coin, GameDatas.unlockLevelNum, GameDatas.user.exp));
        Assert.Equal(1, GameDatas.user.level);
    }

    [Fact]
    public void A_won_level_at_the_top_of_the_wallet_keeps_it_full()
    {
        using var table = GlumvaneTable.Boot();
        // Leaves room for three coins, so the win has to stop at the limit.
        GameDatas.Coin = Max - 3;
        table.Controller.GameWin();
        Assert.Equal(Max, GameDatas.coin);
        Assert.Equal(Max, Prefs.GetInt("Coin"));
    }

    /// <summary>
    /// A whole number is accepted in any of the three stored types. A copy is expected where the
    /// value cannot be taken over, as with 3060.5, "lots" or a number above int. The -5 is read as
    /// 0 without a copy.
    /// </summary>
    [Theory]
    [InlineData("{\"t\":\"i\",\"v\":3060}", 3060, false)]
    [InlineData("{\"t\":\"f\",\"v\":3060.0}", 3060, false)]   // stored as a float: read as that number
    [InlineData("{\"t\":\"s\",\"v\":\"3060\"}", 3060, false)] // stored as text
    [InlineData("{\"t\":\"i\",\"v\":99999999999}", int.MaxValue, true)]
    [InlineData("{\"t\":\"i\",\"v\":-5}", 0, false)]
    [InlineData("{\"t\":\"f\",\"v\":3060.5}", 0, true)]     // no int: kept aside, not silently lost
    [InlineData("{\"t\":\"s\",\"v\":\"lots\"}", 0, true)]
    public void A_saved_wallet_of_any_kind_is_read_and_the_next_win_saves_on_from_it(string entry, int read, bool keptAside)
    {
        string folder = Directory.CreateTempSubdirectory("cg-wallet-").FullName;
        try
        {
            string file = "{\"version\":1,\"entries\":{\n\"Coin\":" + entry + "\n}}\n";
            // The file must exist before the host boots on this folder.
            File.WriteAllText(Path.Combine(folder, "prefs.json"), file);
            using var host = ShellBed.Boot(dataFolder: folder);
            ShellBed.Install(Array.Empty<SmallGameDatas>());
            Assert.Equal(read, GameDatas.coin);

            GameDatas.Coin = GameDatas.coin + 10;
            Prefs.Save();
            // The entry is written back as an int whatever its type was: 3060 becomes 3070,
            // unreadable text becomes 10, and a full wallet stays full because the expected sum
            // saturates too.
            Assert.Contains($"\"Coin\":{{\"t\":\"i\",\"v\":{SavedNumber.Add(read, 10)}}}", File.ReadAllText(Path.Combine(folder, "prefs.json")));
            string[] copies = Directory.GetFiles(folder, "prefs.json.*.damaged");
            // The copy must hold the text from before the save, so the value that could not be
            // read can still be recovered.
            if (keptAside) Assert.Equal(file, File.ReadAllText(Assert.Single(copies)));
            else Assert.Empty(copies);
        }
        finally
        {
            // The host belongs to the try block and is disposed before this runs, so the folder is
            // deleted only after the host has finished with it.
            Directory.Delete(folder, recursive: true);
        }
    }
}
