/*
 * Checks the rules a level group follows while it is played: chest levels, wins and replays,
 * medals, moving between levels, captions, unlocking and reading level files. The group's
 * clearLevel counts the levels cleared so far and curLevel is the index of the one being played,
 * starting at zero. Comparing the two tells a first clear from a replay. Tests set both fields,
 * call one step such as LevelWin or NextLevel, then read the group, the current game and the
 * shared GameDatas totals.
 */
using Engine;

namespace Game.Tests.Shell;

public class LevelContractTests
{
    /// <summary>
    /// A chest needs clearLevel equal to curLevel, which marks a first clear, and a level number
    /// divisible by five. Index 4 is level 5 and qualifies, index 3 is level 4 and does not, and 5
    /// cleared while playing index 4 is a replay.
    /// </summary>
    [Theory]
    // cleared before, playing, chest?
    [InlineData(4, 4, true)]    // the 5th level, first clear
    [InlineData(5, 4, false)]   // the 5th level again
    [InlineData(9, 9, true)]    // the 10th level, first clear
    [InlineData(3, 3, false)]
    [InlineData(0, 0, false)]
    public void A_chest_level_is_a_first_clear_of_every_fifth_level(int cleared, int playing, bool chest)
    {
        using var host = ShellBed.Boot();
        var group = ShellBed.InstallOneGroup(20);
        group.clearLevel = cleared;
        group.curLevel = playing;
        Assert.Equal(chest, group.isLevelChest());
        // A first clear raises clearLevel above curLevel, so code that hands out the chest has to
        // ask isLevelChest before it calls LevelWin.
        group.LevelWin();
        // Asked after the win has moved the clear count, the answer is always no.
        Assert.False(group.isLevelChest());
    }

    [Fact]
    public void A_first_clear_moves_progress_and_saves_a_replay_only_counts_a_win()
    {
        using var host = ShellBed.Boot();
        var group = ShellBed.InstallOneGroup(20);
        var game = GameDatas.gamesManager.curGame!;
        group.curLevel = 0;
        group.LevelWin();
        Assert.Equal((1, 1), (group.clearLevel, game.clearTotal));
        Assert.Contains("&Clear,1,Lock,0", Prefs.GetString("TestGame"));
        // The two totals differ: clearLevelsCount rises on first clears only, clearEveryLevel on
        // every win. The replay below moves just the second.
        Assert.Equal((1, 1L), (GameDatas.allTaskProgress.clearLevelsCount, GameDatas.allTaskProgress.clearEveryLevel));

        group.curLevel = 0;
        // With the key removed, a save during the replay would bring it back, so its absence
        // afterwards proves that nothing was written.
        Prefs.DeleteKey("TestGame");
        group.LevelWin();
        Assert.Equal((1, 1), (group.clearLevel, game.clearTotal));
        Assert.False(Prefs.HasKey("TestGame"));
        Assert.Equal((1, 2L), (GameDatas.allTaskProgress.clearLevelsCount, GameDatas.allTaskProgress.clearEveryLevel));
    }

    [Theory]
    [InlineData(LevelMedalType.GoldMedal, 1, 0)]
    [InlineData(LevelMedalType.SilverMedal, 0, 1)]
    [InlineData(LevelMedalType.None, 0, 0)]
    public void Clearing_the_last_level_first_time_wins_the_groups_medal_once(LevelMedalType medal, int gold, int silver)
    {
        using var host = ShellBed.Boot();
        var group = ShellBed.InstallOneGroup(3, medal);
        var game = GameDatas.gamesManager.curGame!;
        // The index is set before each win, so the test does not depend on LevelWin moving to the
        // next level.
        for (int i = 0; i < 3; i++) { group.curLevel = i; group.LevelWin(); }
        group.curLevel = 2;
        group.LevelWin(); // a replay of the last level adds no medal

        Assert.Equal((gold, silver), (game.curGoldMedal, game.curSilverMedal));
        Assert.Equal((gold, silver), (GameDatas.allTaskProgress.goldMedal, GameDatas.allTaskProgress.silverMedal));
        Assert.Equal(gold + silver, GameDatas.allTaskProgress.MedalNum);
        // Three first clears and one replay make 4 wins, although the medal counts did not move
        // for the replay.
        Assert.Equal(4L, GameDatas.allTaskProgress.clearEveryLevel);
    }

    /// <summary>
    /// The level arrived at is old when its index is below the clear count. From index 4 the next
    /// is 5, which is new with 5 cleared and old with 6. From 19 of 20 it wraps to 0, which is old
    /// unless nothing has been cleared.
    /// </summary>
    [Theory]
    // levels, cleared, from, next, old?
    [InlineData(20, 20, 19, 0, true)]
    [InlineData(20, 3, 19, 0, true)]
    [InlineData(20, 0, 19, 0, false)]
    [InlineData(20, 5, 4, 5, false)]
    [InlineData(20, 6, 4, 5, true)]
    public void Next_level_wraps_after_the_last(int levels, int cleared, int from, int next, bool old)
    {
        var group = ShellBed.Group(levels);
        group.clearLevel = cleared;
        group.curLevel = from;
        group.NextLevel();
        Assert.Equal((next, old), (group.curLevel, group.isOldLevel));
    }

    /// <summary>
    /// Index 0 stays at 0 instead of wrapping to the last level, and the old flag is still worked
    /// out for it. From 5 the step goes to 4, which is not old with 3 cleared, while from 3 it goes
    /// to 2, which is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(0, 3, 0, true)]
    [InlineData(5, 3, 4, false)]
    [InlineData(3, 3, 2, true)]
    public void Previous_level_stops_at_the_first(int from, int cleared, int expected, bool old)
    {
        var group = ShellBed.Group(20);
        group.clearLevel = cleared;
        group.curLevel = from;
        group.PreviousLevel();
        Assert.Equal((expected, old), (group.curLevel, group.isOldLevel));
    }

    [Fact]
    public void Captions_and_progress_number_levels_from_one()
    {
        var group = ShellBed.Group(20, english: "Forest", chinese: "森林");
        // Index 2 is shown as level 3, whereas the clear count of 7 is already a number of levels
        // and is shown as it stands.
        group.curLevel = 2;
        group.clearLevel = 7;
        Assert.Equal(("Forest 3", "森林 3", "7/20"), (group.LevelEnglishString(), group.LevelString(), group.ClearProgress()));
        Assert.False(group.isLastLevel());
        group.curLevel = 19;
        Assert.True(group.isLastLevel());
    }

    [Fact]
    public void The_tutorial_level_is_only_the_first_level_of_the_first_base_group()
    {
        using var host = ShellBed.Boot();
        var first = ShellBed.Group(20);
        var second = ShellBed.Group(20);
        var game = ShellBed.Game("TestGame", new[] { first, second });
        ShellBed.Install(new[] { game });
        // Both groups are at level index 0 here, so only the choice of current group can make the
        // two answers differ.
        GameDatas.gamesManager.curGameLevels = second;
        Assert.False(game.ChkTutorialLevel());
        GameDatas.gamesManager.curGameLevels = first;
        Assert.True(game.ChkTutorialLevel());
        first.curLevel = 1;
        Assert.False(game.ChkTutorialLevel());
    }

    /// <summary>
    /// A group costing 100 leaves 50 of 150 coins, while 99 coins are one short and must remain
    /// untouched. The ticket price plays no part when paying with coins.
    /// </summary>
    [Theory]
    [InlineData(150, 0, true, 50, 0)]
    [InlineData(99, 0, false, 99, 0)]
    public void Unlocking_a_group_for_coins_checks_the_balance(int coins, int tickets, bool unlocked, int coinsAfter, int ticketsAfter)
    {
        using var host = ShellBed.Boot();
        var toasts = new List<string>();
        ShellToast.show = toasts.Add;
        var group = ShellBed.Group(20, coin: 100, ticket: 2);
        var game = ShellBed.Game("TestGame", new[] { ShellBed.Group(20), group });
        ShellBed.Install(new[] { game });
        GameDatas.gamesManager.curGame = game;
        GameDatas.Coin = coins;
        GameDatas.UnlockLevelNum = tickets;

        Assert.Equal(unlocked, group.UnlockByCoin());
        Assert.Equal((!unlocked, coinsAfter, ticketsAfter), (group.isLock, GameDatas.coin, GameDatas.unlockLevelNum));
        Assert.Equal(unlocked ? "Unlocked successfully" : "Insufficient balance", Assert.Single(toasts));
        // The priced group is the last in the record, so the text ends with its lock flag. This
        // ties the saved state to the field in both outcomes.
        Assert.EndsWith(unlocked ? "#Clear,0,Lock,0" : "#Clear,0,Lock,1", Prefs.GetString("TestGame"));
    }

    /// <summary>
    /// A stand-alone level shape whose public fields match the JSON names used below, so the reader
    /// has to fill fields and not just properties.
    /// </summary>
    public sealed class DemoLevel
    {
        public int width;
        public List<int> cells = new();
    }

    [Fact]
    public void The_current_level_is_read_as_the_games_own_class_afresh_each_time()
    {
        using var host = ShellBed.Boot();
        string assets = Path.Combine(host.DataFolder, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "levels/test"));
        // Only the second level gets a file: index 1 is read from 02.json, because file numbers
        // start at one.
        File.WriteAllText(Path.Combine(assets, "levels/test/02.json"), """{ "width": 4, "cells": [1, 2, 3] }""");
        Application.AssetFolder = assets;

        var group = ShellBed.Group(3);
        group.curLevel = 1;
        var level = group.CurLevelObj<DemoLevel>();
        Assert.Equal((4, 3), (level.width, level.cells.Count));
        // Emptying the returned list would also empty a cached copy, so finding 3 cells again
        // proves that each call builds a new object.
        level.cells.Clear();
        Assert.Equal(3, group.CurLevelObj<DemoLevel>().cells.Count);

        group.curLevel = 0; // no file for it
        Assert.Throws<InvalidDataException>(() => group.CurLevelObj<DemoLevel>());
    }
}
