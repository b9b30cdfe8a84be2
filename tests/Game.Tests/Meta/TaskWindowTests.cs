/*
 * Checks how the tasks window lists, orders and pays tasks. A test builds tasks with Task,
 * installs them through UseTasks, makes progress through GameDatas or InterfaceController, and
 * opens the window; Rows turns the list into one string to compare. Installing comes before the
 * progress, which has to reach the new tasks. The window shows one row per type and keeps
 * claimable rows as a head at the top, counted by canGetNum; several tests check that this head
 * stays right after a claim, new progress or a day change.
 */
using Engine;
using Game.Tests.Menu;

namespace Game.Tests.Meta;

/// <summary>The tasks window over task tables made for each case.</summary>
public class TaskWindowTests
{
    static TaskData Task(TaskType type, int target, int reward = 10, TaskResetType reset = TaskResetType.Day) =>
        new() { resetType = reset, type = type, targetNum = target, rewardType = TaskRewardType.Coin, rewardNum = reward };

    /// <summary>Replaces the shipped task table with these tasks, as the boot would have loaded them.</summary>
    static void UseTasks(params TaskData[] tasks)
    {
        // Has to come first, while GameDatas.taskSystem still refers to the old table; after the
        // next line the old tasks could no longer be passed in.
        InterfaceController.RemoveTasksUpdate(GameDatas.taskSystem);
        GameDatas.taskSystem = new TaskDatabase { taskDatas = tasks };
        GameDatas.taskSystem.Init();
    }

    static TaskWindows Open(MenuBed bed)
    {
        bed.Click("GameMenu/Buttons/Tasks");
        bed.Settle(0.5f);
        return bed.Menu.taskWindows;
    }

    /// <summary>The rows in order: the target of each row's task, a '*' for a claimable one.</summary>
    static string Rows(TaskWindows w)
    {
        var parts = new List<string>();
        foreach (var row in w.items) parts.Add(row.Data.type + ":" + row.Data.targetNum + (row.Data.canGet ? "*" : ""));
        return string.Join(" ", parts);
    }

    /// <summary>
    /// Both orders in the table must give the same rows, since the target decides which task of a
    /// type comes first.
    /// </summary>
    [Theory]
    [InlineData(5, 10)]
    [InlineData(10, 5)]
    public void One_row_per_type_shows_the_easiest_task_and_claiming_it_brings_the_next(int first, int second)
    {
        using var bed = MenuBed.AtGameMenu();
        UseTasks(Task(TaskType.GetCoin, first), Task(TaskType.OpenChest, 1), Task(TaskType.GetCoin, second));
        // A gain of 12 passes the targets 5 and 10 together, so the follow-up is claimable as soon
        // as it appears.
        GameDatas.Coin = GameDatas.coin + 12; // both coin tasks are done
        var w = Open(bed);
        Assert.Equal("GetCoin:5* OpenChest:1", Rows(w));
        // The count covers rows, not tasks: two coin tasks are done, but only one of them has a
        // row.
        Assert.Equal(1, w.canGetNum);
        Assert.True(w.GetAllBtn.Interactable);
        int coins = GameDatas.coin;

        bed.Host.Click(w.items[0].getBtn.GameObject);
        Assert.Equal("GetCoin:10* OpenChest:1", Rows(w)); // the next of its type, at the top: it is done too
        Assert.Equal(coins + 10, GameDatas.coin);
        // The order of the items list and the order of the children on screen must agree.
        Assert.Equal(w.items[0].Transform, w.tasksContent.GetChild(0));
        // Sprite 1 marks a claimable row, sprite 0 one still in progress.
        Assert.Same(bed.Menu.taskSprites[1], w.items[0].itemImage.Sprite);
        Assert.Same(bed.Menu.taskSprites[0], w.items[1].itemImage.Sprite);
    }

    [Fact]
    public void Claim_all_claims_the_finished_follow_ups_of_a_type_in_target_order()
    {
        using var bed = MenuBed.AtGameMenu();
        // Rewards of 1, 10 and 100 add up to 111 only if each task pays exactly once; a missing or
        // repeated payment would show in its own digit.
        var tasks = new[] { Task(TaskType.GetCoin, 5, 1), Task(TaskType.GetCoin, 1, 10), Task(TaskType.GetCoin, 3, 100) };
        UseTasks(tasks);
        GameDatas.Coin = GameDatas.coin + 5;
        var w = Open(bed);
        int coins = GameDatas.coin;
        bed.Click("TaskWindows/Window/GetAll");
        Assert.Equal(coins + 111, GameDatas.coin);
        Assert.All(tasks, t => Assert.True(t.isGot));
        Assert.Empty(w.items);
        Assert.False(w.GetAllBtn.Interactable);
        // The saved list holds table indices in table order, although claiming by target 1, 3, 5
        // runs through indices 1, 2, 0.
        Assert.Equal("0|1|2", Prefs.GetString("TaskClearList", ""));
    }

    [Fact]
    public void Claim_all_stops_when_the_head_row_is_no_longer_claimable()
    {
        using var bed = MenuBed.AtGameMenu();
        var coinTask = Task(TaskType.GetCoin, 1);
        UseTasks(coinTask, Task(TaskType.OpenChest, 1));
        GameDatas.Coin = GameDatas.coin + 1;
        var w = Open(bed);
        Assert.Equal(1, w.canGetNum);
        // Claims behind the window's back, so canGetNum is still 1 while the head row's task can't
        // be claimed. A loop that trusted the count alone would never finish.
        coinTask.Get(1); // claimed elsewhere while the row still heads the list
        int coins = GameDatas.coin;
        bed.Click("TaskWindows/Window/GetAll");
        Assert.Equal(coins, GameDatas.coin); // the press returned, and paid nothing twice
        Assert.True(w.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_row_that_becomes_claimable_joins_the_end_of_the_claimable_head()
    {
        using var bed = MenuBed.AtGameMenu();
        // Chest and advert tasks are done before opening and form the head; the other two keep
        // their table order behind it.
        UseTasks(Task(TaskType.OpenChest, 1), Task(TaskType.SeeAds, 1), Task(TaskType.WinLevelNum, 1), Task(TaskType.GetCoin, 1));
        InterfaceController.OpenChest();
        InterfaceController.SeeAds();
        var w = Open(bed);
        Assert.Equal("OpenChest:1* SeeAds:1* WinLevelNum:1 GetCoin:1", Rows(w));
        // The window is open now, so the row has to move at once: GetCoin goes from index 3 to
        // index 2, past WinLevelNum.
        GameDatas.Coin = GameDatas.coin + 1;
        Assert.Equal("OpenChest:1* SeeAds:1* GetCoin:1* WinLevelNum:1", Rows(w));
        Assert.Equal(3, w.canGetNum);
        Assert.Equal(w.items[2].Transform, w.tasksContent.GetChild(2));
        InterfaceController.OpenChest(); // a row already in the head stays where it is
        Assert.Equal("OpenChest:1* SeeAds:1* GetCoin:1* WinLevelNum:1", Rows(w));
    }

    [Fact]
    public void The_day_change_rebuilds_the_daily_tab_only()
    {
        using var bed = MenuBed.AtGameMenu();
        var daily = Task(TaskType.GetCoin, 1);
        UseTasks(daily, Task(TaskType.OpenChest, 1, reset: TaskResetType.Once));
        GameDatas.Coin = GameDatas.coin + 1;
        var w = Open(bed);
        bed.Host.Click(w.items[0].getBtn.GameObject);
        Assert.Empty(w.items);
        bed.Click("TaskWindows/Window/OnceTab");
        Assert.Equal("OpenChest:1", Rows(w));
        // The day changes while the other tab is showing; the settle of over a second gives the
        // window time to notice it.
        MenuBed.Now = MenuBed.Now.AddDays(1);
        bed.Settle(1.1f);
        Assert.Equal("OpenChest:1", Rows(w));
        bed.Click("TaskWindows/Window/DayTab");
        // No star: yesterday's coin no longer counts toward the daily target.
        Assert.Equal("GetCoin:1", Rows(w)); // the daily task is back for the new day
    }

    /// <summary>
    /// A target of 5 with no progress leaves the task unfinished, so its row has somewhere to send
    /// the player.
    /// </summary>
    [Theory]
    [InlineData(TaskType.Sign, "SignWindows")]
    [InlineData(TaskType.SeeAds, "StoreWindows")]
    [InlineData(TaskType.WinLevelNum, "LevelMenu")]
    public void The_go_button_leads_where_the_task_progresses(TaskType type, string opens)
    {
        using var bed = MenuBed.AtGameMenu();
        UseTasks(Task(type, 5));
        var w = Open(bed);
        bed.Host.Click(w.items[0].goBtn.GameObject);
        bed.Host.RunUntil(() => !w.GameObject.ActiveSelf, 2f, "the tasks window closing");
        bed.Settle(1f);
        Assert.True(bed.Host.Find("Menu/" + opens).ActiveSelf);
    }

    [Fact]
    public void Claiming_twice_counts_the_advert_first_and_pays_double_once()
    {
        using var bed = MenuBed.AtGameMenu();
        var coinTask = Task(TaskType.GetCoin, 1, 30);
        var adTask = Task(TaskType.SeeAds, 1, 5);
        UseTasks(coinTask, adTask);
        GameDatas.Coin = GameDatas.coin + 1;
        var w = Open(bed);
        int coins = GameDatas.coin;
        bed.Host.Click(w.items[0].get2Btn.GameObject);
        bed.WaitForAdvert();
        Assert.True(coinTask.isGot);
        // Twice 30 is 60. The advert task's own reward of 5 is not in the sum, because it became
        // claimable but was not claimed.
        Assert.Equal(coins + 60, GameDatas.coin);
        Assert.Equal(1, GameDatas.allTaskProgress.adsCount);
        Assert.True(adTask.canGet); // the advert counted before the reward
        Assert.Equal("SeeAds:1*", Rows(w));
    }

    [Fact]
    public void An_advert_that_ends_after_the_task_was_claimed_pays_nothing_more()
    {
        using var bed = MenuBed.AtGameMenu();
        var coinTask = Task(TaskType.GetCoin, 1, 30);
        UseTasks(coinTask);
        GameDatas.Coin = GameDatas.coin + 1;
        var w = Open(bed);
        bed.Host.Click(w.items[0].get2Btn.GameObject);
        coinTask.Get(1); // claimed while the advert plays
        // Read after the direct claim, so its 30 coins are in the baseline and a late double
        // payment would show.
        int coins = GameDatas.coin;
        bed.WaitForAdvert();
        Assert.Equal(coins, GameDatas.coin);
        // The advert still counts, although its reward is gone.
        Assert.Equal(1, GameDatas.allTaskProgress.adsCount);
    }
}
