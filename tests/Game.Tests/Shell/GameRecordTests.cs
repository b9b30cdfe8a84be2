/*
 * Checks the text record in which a game saves its choices, play time, wins and group progress.
 * Tests store a record in the preferences, let Init read it, then compare the fields or the text
 * that ToDatas writes back. Damaged, short or outdated records must load with defaults and be
 * rewritten whole. The remaining tests cover values derived from a record, such as medals and the
 * duration text, and the moments at which a change is saved.
 */
using Engine;

namespace Game.Tests.Shell;

public class GameRecordTests
{
    /// <summary>
    /// The &amp; sign separates the game's own key and value pairs, the base groups and the
    /// extended groups; within a part, # separates the items. The clears add up to 5 + 2 + 0 = 7,
    /// which equals LevelNum, so loading has no reason to raise the wins and the text survives
    /// unchanged.
    /// </summary>
    const string Example = "Skin#0#ColorID#0#ESkin#0#EColorID#0#Lock#0#Time#125#LevelNum#7&Clear,5,Lock,0#Clear,2,Lock,0&Clear,0,Lock,1";

    /// <summary>Two priced base groups of 20 and one priced extended group, so the saved lock flags show.</summary>
    static SmallGameDatas LoadGame(string? record, int baseGroups = 2, int extendGroups = 1)
    {
        // The record must be stored before Init reads it under the game's name. A null leaves the
        // preference alone, so a test can start with no record or store its own beforehand.
        if (record != null) Prefs.SetString("Demo", record);
        var bases = new SmallGameLevelDatas[baseGroups];
        for (int i = 0; i < baseGroups; i++) bases[i] = ShellBed.Group(20, coin: 100);
        var extends = new SmallGameLevelDatas[extendGroups];
        for (int i = 0; i < extendGroups; i++) extends[i] = ShellBed.Group(20, coin: 100);
        var game = ShellBed.Game("Demo", bases, extends);
        game.Init(0, 0, 0);
        return game;
    }

    [Fact]
    public void The_example_record_reads_back_and_writes_the_same_text()
    {
        using var host = ShellBed.Boot();
        var game = LoadGame(Example);
        Assert.Equal((5, false), (game.baseLevelItems[0].clearLevel, game.baseLevelItems[0].isLock));
        Assert.Equal((2, false), (game.baseLevelItems[1].clearLevel, game.baseLevelItems[1].isLock));
        Assert.Equal((0, true), (game.extendLevelItems[0].clearLevel, game.extendLevelItems[0].isLock));
        Assert.Equal((125L, 7L, 7), (game.playTime, game.winLevelNum, game.clearTotal));
        Assert.False(game.isLock);
        Assert.Equal(Example, game.ToDatas());
    }

    /// <summary>
    /// Each row gives the saved text, the base and extended group counts of the build, and the full
    /// text expected back. In the damaged row the readable clears are 0 + 2 + 4 = 6, below the 7
    /// wins, so LevelNum stays 7. Its unreadable lock flag becomes 1 because the group has a price.
    /// </summary>
    [Theory]
    // A build with a third base group: the new group starts fresh (and, being priced, locked).
    [InlineData(Example, 3, 1, "Skin#0#ColorID#0#ESkin#0#EColorID#0#Lock#0#Time#125#LevelNum#7&Clear,5,Lock,0#Clear,2,Lock,0#Clear,0,Lock,1&Clear,0,Lock,1")]
    // A build with one base group fewer: the extra saved group is ignored.
    [InlineData(Example, 1, 1, "Skin#0#ColorID#0#ESkin#0#EColorID#0#Lock#0#Time#125#LevelNum#7&Clear,5,Lock,0&Clear,0,Lock,1")]
    // No group parts at all: every group fresh.
    [InlineData("Skin#2#ColorID#1#ESkin#0#EColorID#0#Lock#0#Time#9#LevelNum#0", 2, 1, "Skin#2#ColorID#1#ESkin#0#EColorID#0#Lock#0#Time#9#LevelNum#0&Clear,0,Lock,1#Clear,0,Lock,1&Clear,0,Lock,1")]
    // Damaged numbers take their defaults and the rest is kept; wins are never below first clears.
    [InlineData("Skin#x#ColorID#3#ESkin#0#EColorID#0#Lock#0#Time#12a#LevelNum#7&Clear,zz,Lock,0#Clear,2,Lock,0&Clear,4,Lock,?", 2, 1, "Skin#0#ColorID#3#ESkin#0#EColorID#0#Lock#0#Time#0#LevelNum#7&Clear,0,Lock,0#Clear,2,Lock,0&Clear,4,Lock,1")]
    // Cut short in the middle of a pair, with an unknown key: what can be read is kept.
    [InlineData("Skin#1#Mystery#5#Time#30#LevelNum", 2, 0, "Skin#1#ColorID#0#ESkin#0#EColorID#0#Lock#0#Time#30#LevelNum#0&Clear,0,Lock,1#Clear,0,Lock,1")]
    // A negative count is as damaged as a non-number.
    [InlineData("Skin#0#ColorID#0#ESkin#0#EColorID#0#Lock#0#Time#-5#LevelNum#3&Clear,-2,Lock,0&", 1, 1, "Skin#0#ColorID#0#ESkin#0#EColorID#0#Lock#0#Time#0#LevelNum#3&Clear,0,Lock,0&Clear,0,Lock,1")]
    public void A_saved_record_is_read_tolerantly_and_rewritten_whole(string saved, int baseGroups, int extendGroups, string rewritten)
    {
        using var host = ShellBed.Boot();
        var game = LoadGame(saved, baseGroups, extendGroups);
        Assert.Equal(rewritten, game.ToDatas());
    }

    [Fact]
    public void First_start_unlocks_the_game_and_writes_its_first_record()
    {
        using var host = ShellBed.Boot();
        var game = LoadGame(null);
        Assert.False(game.isLock);
        // The game itself opens on a first start, but its groups stay locked because LoadGame
        // gives each a price of 100 coins.
        Assert.Equal("Skin#0#ColorID#0#ESkin#0#EColorID#0#Lock#0#Time#0#LevelNum#0&Clear,0,Lock,1#Clear,0,Lock,1&Clear,0,Lock,1",
            Prefs.GetString("Demo"));
    }

    [Fact]
    public void A_free_group_loads_open_whatever_its_record_says()
    {
        using var host = ShellBed.Boot();
        var group = ShellBed.Group(20);
        // The group has no price, so the saved lock flag is overruled while the 3 clears are kept.
        group.Load("Clear,3,Lock,1");
        Assert.Equal((3, false), (group.clearLevel, group.isLock));
    }

    [Fact]
    public void Wins_are_raised_to_the_first_clears_and_medals_are_derived_at_load()
    {
        using var host = ShellBed.Boot();
        // The clears add up to 3 + 2 + 1 = 6, more than the 3 saved wins, so the wins are raised
        // to 6. Each group's clears equal its level count, so all three count as complete.
        Prefs.SetString("Demo", "Skin#0#ColorID#0#ESkin#0#EColorID#0#Lock#0#Time#0#LevelNum#3&Clear,3,Lock,0#Clear,2,Lock,0&Clear,1,Lock,0");
        var game = ShellBed.Game("Demo",
            new[] { ShellBed.Group(3, LevelMedalType.GoldMedal), ShellBed.Group(2, LevelMedalType.None) },
            new[] { ShellBed.Group(1, LevelMedalType.SilverMedal) });
        game.Init(0, 0, 0);
        Assert.Equal((6, 6L, 1, 1), (game.clearTotal, game.winLevelNum, game.curGoldMedal, game.curSilverMedal));
        // The None group is fully cleared: it has its bit but no medal.
        Assert.Equal(0b111, game.GetMedalFlag());
    }

    [Fact]
    public void The_medal_flag_numbers_extended_groups_after_the_base_groups()
    {
        using var host = ShellBed.Boot();
        Prefs.SetString("Demo", "Skin#0#ColorID#0#ESkin#0#EColorID#0#Lock#0#Time#0#LevelNum#0&Clear,20,Lock,0#Clear,3,Lock,0#Clear,20,Lock,0&Clear,20,Lock,0");
        var game = LoadGame(null, 3, 1);
        // Base groups 0 and 2 and the extended group, numbered 3, are complete: 1 + 4 + 8 = 13.
        // Base group 1 has 3 of 20 levels cleared and sets no bit.
        Assert.Equal(13, game.GetMedalFlag());
    }

    /// <summary>
    /// At most two units are shown and a zero second unit is left out. 7261 seconds are 2 hours, 1
    /// minute and 1 second, and the second is dropped. The spacing differs on purpose: 分 follows
    /// its number directly only when seconds come after it.
    /// </summary>
    [Theory]
    [InlineData(0, "0 秒")]
    [InlineData(59, "59 秒")]
    [InlineData(60, "1 分")]
    [InlineData(61, "1分 1 秒")]
    [InlineData(3599, "59分 59 秒")]
    [InlineData(3600, "1 时")]
    [InlineData(3660, "1 时 1 分")]
    [InlineData(7261, "2 时 1 分")]
    public void Play_time_reads_as_a_Chinese_duration(long seconds, string text)
    {
        var game = new SmallGameDatas { playTime = seconds };
        Assert.Equal(text, game.PlayTime);
    }

    [Fact]
    public void Choice_changes_save_the_record_at_once_and_play_seconds_with_each_minute_or_when_counting_stops()
    {
        using var host = ShellBed.Boot();
        var game = LoadGame(null, 1, 0);
        game.SkinID = 4;
        string Saved() => Prefs.GetString("Demo");
        Assert.Contains("Skin#4#", Saved());
        game.AddPlayTime();
        // The second is counted in memory only, so the saved text still shows 0 until SavePlayTime
        // is called.
        Assert.Contains("#Time#0#", Saved());
        game.SavePlayTime();
        Assert.Equal("Skin#4#ColorID#0#ESkin#0#EColorID#0#Lock#0#Time#1#LevelNum#0&Clear,0,Lock,1", Saved());
        // One second is already counted, so 59 more calls reach 60, and the minute is saved
        // without a call to SavePlayTime.
        for (int i = 1; i < 60; i++) game.AddPlayTime();
        Assert.Contains("#Time#60#", Saved());
    }
}
