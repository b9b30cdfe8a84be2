/*
 * Checks the task system from saved text to claimed reward. Progress is kept in two records of
 * nine numbers, one for the lifetime and one for today, which events raised through
 * InterfaceController, GameDatas.Coin or AddPlayingTime advance. A task whose counter reaches its
 * target becomes claimable, Get pays it and stores its id in TaskClearList, and a new day reopens
 * the daily ones. Tests write saved text before they create the object or install the tables that
 * read it.
 */
using Engine;

namespace Game.Tests.Shell;

public class TaskTests
{
    /// <summary>
    /// A negative part becomes 0. The fifth part is an int, so a larger number is cut to 2147483647
    /// instead of spoiling the record.
    /// </summary>
    [Theory]
    [InlineData("120,3,15,2,11,1,0,4,3600", "120,3,15,2,11,1,0,4,3600")]
    [InlineData("120,3", "120,3,0,0,0,0,0,0,0")]                    // missing parts are 0
    [InlineData("120,x,15,2,11,1,0,4,3600", "120,0,15,2,11,1,0,4,3600")] // a damaged part is 0, the rest kept
    [InlineData("1,2,3,4,5,6,7,8,9,10", "1,2,3,4,5,6,7,8,9")]       // parts beyond nine are ignored
    [InlineData("-4,1,1,1,1,1,1,1,1", "0,1,1,1,1,1,1,1,1")]
    [InlineData("0,0,0,0,99999999999,0,0,0,0", "0,0,0,0,2147483647,0,0,0,0")]
    public void Task_progress_is_read_tolerantly_and_rewritten_whole(string saved, string rewritten)
    {
        using var host = ShellBed.Boot();
        Prefs.SetString("AllTaskProgress", saved);
        var p = new TaskProgress("AllTaskProgress");
        p.SaveProgress();
        Assert.Equal(rewritten, Prefs.GetString("AllTaskProgress"));
    }

    /// <summary>
    /// Nearly every part has a value of its own, so two swapped fields would show. The order is the
    /// save format: changing it would make existing saves load into the wrong counters.
    /// </summary>
    [Fact]
    public void Task_progress_fields_follow_the_saved_order()
    {
        using var host = ShellBed.Boot();
        Prefs.SetString("TodayTaskProgress", "120,3,15,2,11,1,5,4,3600");
        var p = new TaskProgress("TodayTaskProgress");
        Assert.Equal((120L, 3L, 15L, 2L, 11, 1, 5, 4, 3600L), (p.coinCount, p.adsCount, p.clearEveryLevel, p.openChest,
            p.clearLevelsCount, p.silverMedal, p.goldMedal, p.signDay, p.gameTimeCount));
        // Both are derived and not stored: 1 silver + 5 gold = 6 medals, and 3600 seconds / 60 =
        // 60 minutes.
        Assert.Equal((6, 60L), (p.MedalNum, p.GameTimeMinute));
    }

    [Fact]
    public void An_empty_record_is_written_at_creation()
    {
        using var host = ShellBed.Boot();
        // The constructor alone must write the record, so SaveProgress is deliberately not called.
        _ = new TaskProgress("AllTaskProgress");
        Assert.Equal("0,0,0,0,0,0,0,0,0", Prefs.GetString("AllTaskProgress"));
    }

    /// <summary>
    /// A task's id is its place in this table, and the tests below name tasks by these numbers. Add
    /// new rows at the end, or the expected ids and saved lists shift.
    /// </summary>
    static TaskData[] Table() => new[]
    {
        ShellBed.Task(TaskResetType.Day, TaskType.SeeAds, 3, TaskRewardType.Coin, 20),      // 0
        ShellBed.Task(TaskResetType.Once, TaskType.GetCoin, 500, TaskRewardType.Coin, 10),  // 1
        ShellBed.Task(TaskResetType.Day, TaskType.WinLevelNum, 2),                          // 2
        ShellBed.Task(TaskResetType.Once, TaskType.AllMedalNum, 2, TaskRewardType.UnlockLevel, 1), // 3
        ShellBed.Task(TaskResetType.Day, TaskType.OpenChest, 1),                            // 4
        ShellBed.Task(TaskResetType.Once, TaskType.PlayingTime, 10, TaskRewardType.VIP, 2), // 5
        ShellBed.Task(TaskResetType.Day, TaskType.ClearLevelNum, 1),                        // 6
        ShellBed.Task(TaskResetType.Once, TaskType.SilverMedalNum, 1),                      // 7
        ShellBed.Task(TaskResetType.Once, TaskType.GoldMedalNum, 1),                        // 8
    };

    /// <summary>
    /// Each case gives a label for the failure message, the events to raise, and the ids that must
    /// become claimable, in ascending order. The actions run after Install, so they reach the
    /// tables of the running test. The pair around 600 seconds marks the limit of the ten-minute
    /// task: 599 seconds are still only 9 whole minutes.
    /// </summary>
    public static TheoryData<string, Action, int[]> Events => new()
    {
        { "three adverts", () => { for (int i = 0; i < 3; i++) InterfaceController.SeeAds(); }, new[] { 0 } },
        { "two adverts", () => { InterfaceController.SeeAds(); InterfaceController.SeeAds(); }, Array.Empty<int>() },
        { "500 coins", () => GameDatas.Coin = 500, new[] { 1 } },
        { "a replay and a first clear", () => { InterfaceController.ClearOldLevel(); InterfaceController.ClearNewLevel(); }, new[] { 2, 6 } },
        { "a gold and a silver medal", () => { InterfaceController.GetGoldMedal(); InterfaceController.GetSilverMedal(); }, new[] { 3, 7, 8 } },
        { "a chest", InterfaceController.OpenChest, new[] { 4 } },
        { "600 seconds of play", () => { for (int i = 0; i < 600; i++) GameDatas.taskSystem.AddPlayingTime(); }, new[] { 5 } },
        { "599 seconds of play", () => { for (int i = 0; i < 599; i++) GameDatas.taskSystem.AddPlayingTime(); }, Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Counters_follow_the_events_and_make_their_tasks_claimable(string what, Action raise, int[] claimable)
    {
        using var host = ShellBed.Boot();
        ShellBed.Install(Array.Empty<SmallGameDatas>(), Table());
        // One event may feed several tasks: a gold and a silver medal complete their own tasks and
        // also the one that wants two medals of either kind.
        raise();
        var canGet = GameDatas.taskSystem.taskDatas.Where(t => t.canGet).Select(t => t.id);
        Assert.True(claimable.SequenceEqual(canGet), what);
        int days = claimable.Count(i => GameDatas.taskSystem.taskDatas[i].resetType == TaskResetType.Day);
        // The counts are indexed by reset type, with one-off tasks first and daily ones second.
        // The medal case therefore expects 3 and 0.
        Assert.Equal(new[] { claimable.Length - days, days }, GameDatas.taskSystem.canGetTaskNums);
    }

    /// <summary>
    /// Only the displayed number is capped: at 530 coins the text still reads 500/500.
    /// </summary>
    [Fact]
    public void Progress_shows_capped_at_the_target()
    {
        using var host = ShellBed.Boot();
        ShellBed.Install(Array.Empty<SmallGameDatas>(), Table());
        var coinTask = GameDatas.taskSystem.taskDatas[1];
        GameDatas.Coin = 480;
        Assert.Equal("Accumulation: Obtain gold coins(480/500)", coinTask.Message);
        GameDatas.Coin = 530;
        Assert.Equal("Accumulation: Obtain gold coins(500/500)", coinTask.Message);
        Assert.Equal("Today: Watch videos(0/3)", GameDatas.taskSystem.taskDatas[0].Message);
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 40)]
    public void A_daily_advert_task_is_claimed_once_and_returns_the_next_day(int multiple, int paid)
    {
        using var host = ShellBed.Boot();
        ShellBed.Install(Array.Empty<SmallGameDatas>(), Table());
        var task = GameDatas.taskSystem.taskDatas[0];
        for (int i = 0; i < 3; i++) InterfaceController.SeeAds();
        Assert.Equal(1, GameDatas.taskSystem.canGetTaskNums[(int)TaskResetType.Day]);

        // The multiple scales the reward, so 20 coins become 40. Claiming also takes the task out
        // of the claimable count and out of the list of its reset type.
        task.Get(multiple);
        Assert.Equal((true, false, paid), (task.isGot, task.canGet, GameDatas.coin));
        Assert.Equal(0, GameDatas.taskSystem.canGetTaskNums[(int)TaskResetType.Day]);
        Assert.Equal("0", Prefs.GetString("TaskClearList"));
        Assert.DoesNotContain(task, GameDatas.taskSystem.GetTaskDatasByRestType(TaskResetType.Day));

        // Raised directly, without moving the clock, to test the tasks' own reaction: the daily
        // claim leaves the saved list and the counter starts again from zero.
        InterfaceController.NewDay();
        Assert.Equal((false, false, 0L), (task.isGot, task.canGet, task.curNum));
        Assert.Equal("", Prefs.GetString("TaskClearList"));
        Assert.Contains(task, GameDatas.taskSystem.GetTaskDatasByRestType(TaskResetType.Day));
    }

    /// <summary>
    /// In the last case x and the empty part are no numbers, and 42 and -2 are no ids in a table of
    /// nine, so only 1 and 3 remain.
    /// </summary>
    [Theory]
    [InlineData(null, new int[0])]
    [InlineData("1|3|7", new[] { 1, 3, 7 })]
    [InlineData("7|1", new[] { 1, 7 })]            // out of order still counts
    [InlineData("1|x||3|42|-2", new[] { 1, 3 })]  // damaged and unknown ids are skipped
    public void The_claimed_list_is_read_at_boot_and_rewritten_in_table_order(string? saved, int[] claimed)
    {
        using var host = ShellBed.Boot();
        if (saved != null) Prefs.SetString("TaskClearList", saved);
        ShellBed.Install(Array.Empty<SmallGameDatas>(), Table());
        var got = GameDatas.taskSystem.taskDatas.Where(t => t.isGot).Select(t => t.id).ToArray();
        Assert.Equal(claimed, got);
        GameDatas.taskSystem.SaveClearList();
        // Saving goes through the tasks and not through the text that was read, so "7|1" comes
        // back as "1|7" and damaged parts are dropped.
        Assert.Equal(string.Join("|", claimed), Prefs.GetString("TaskClearList"));
    }

    [Fact]
    public void Lifetime_first_clears_and_medals_are_taken_from_the_catalogue_at_boot()
    {
        using var host = ShellBed.Boot();
        // These saved counts disagree with the catalogue on purpose: 99 first clears, 9 silver and
        // 9 gold medals.
        Prefs.SetString("AllTaskProgress", "0,0,2,0,99,9,9,0,0");
        // One entry for each group: all 3 levels cleared in the first, 1 of 3 in the second.
        Prefs.SetString("G", "Skin#0#ColorID#0#ESkin#0#EColorID#0#Lock#0#Time#0#LevelNum#0&Clear,3,Lock,0#Clear,1,Lock,0");
        var game = ShellBed.Game("G", new[] { ShellBed.Group(3, LevelMedalType.GoldMedal), ShellBed.Group(3) });
        ShellBed.Install(new[] { game });
        var all = GameDatas.allTaskProgress;
        // First clears become 3 + 1 = 4, and the one finished group gives one gold medal and no
        // silver. The count of all clears is raised from 2 to 4, since it cannot be lower than the
        // first clears.
        Assert.Equal((4, 4L, 0, 1), (all.clearLevelsCount, all.clearEveryLevel, all.silverMedal, all.goldMedal));
    }
}
