/*
 * Checks what signing in pays over several days. Cycle holds four daily rewards, and the current
 * streak picks the entry that the daily sign-in task pays. LiveThrough plays the days in order: it
 * moves the clock, lets the shell notice the new day, signs in if asked and measures the change in
 * the wallet. Since everything runs through GameDatas, a test must boot and install its tables
 * before calling it.
 */
using Engine;

namespace Game.Tests.Shell;

public class SignInTests
{
    static readonly SignReward[] Cycle = { ShellBed.Sign(10), ShellBed.Sign(20), ShellBed.Sign(30), ShellBed.Sign(40) };

    static TaskData[] Table() => new[]
    {
        ShellBed.Task(TaskResetType.Day, TaskType.Sign, 1),   // the daily sign-in
        ShellBed.Task(TaskResetType.Once, TaskType.Sign, 3),  // a three-day streak, once
    };

    /// <summary>Lives through the given days (true: signs in that day) and returns the coins each day paid.</summary>
    static List<int> LiveThrough(params bool[] signs)
    {
        var paid = new List<int>();
        for (int d = 0; d < signs.Length; d++)
        {
            // The first day is the one the host was booted on, so the clock moves only from the
            // second day on.
            if (d > 0) ShellBed.Now = ShellBed.Now.AddDays(1);
            // Must come before the sign-in, so that a broken streak is cleared and the daily task
            // is open again.
            GameDatas.UpdateToday();
            int before = GameDatas.coin;
            if (signs[d]) InterfaceController.Signed(1);
            paid.Add(GameDatas.coin - before);
        }
        return paid;
    }

    [Fact]
    public void Four_days_in_a_row_pay_the_cycle_in_order_and_a_missed_day_starts_again()
    {
        using var host = ShellBed.Boot();
        ShellBed.Install(Array.Empty<SmallGameDatas>(), new[] { ShellBed.Task(TaskResetType.Day, TaskType.Sign, 1) }, Cycle);
        var paid = LiveThrough(true, true, true, true, true, false, true);
        // The fifth day wraps round to the first reward, the missed sixth day pays 0, and the
        // seventh starts a new streak at 10.
        Assert.Equal(new[] { 10, 20, 30, 40, 10, 0, 10 }, paid);
    }

    [Fact]
    public void A_one_off_streak_task_pays_once_and_never_again()
    {
        using var host = ShellBed.Boot();
        ShellBed.Install(Array.Empty<SmallGameDatas>(), Table(), Cycle);
        // Day 3 pays the daily sign-in and the streak task; a later streak of three pays only the daily one.
        var paid = LiveThrough(true, true, true, false, true, true, true);
        Assert.Equal(new[] { 10, 20, 30 + 30, 0, 10, 20, 30 }, paid);
        Assert.True(GameDatas.taskSystem.taskDatas[1].isGot);
        // The list holds task ids. The daily task is in it because it was claimed on the last day,
        // the streak task because its claim is permanent.
        Assert.Equal("0|1", Prefs.GetString("TaskClearList"));
    }

    [Fact]
    public void Signing_twice_in_a_day_pays_once()
    {
        using var host = ShellBed.Boot();
        ShellBed.Install(Array.Empty<SmallGameDatas>(), Table(), Cycle);
        GameDatas.UpdateToday();
        InterfaceController.Signed(2);
        InterfaceController.Signed(2);
        // The multiple doubles the first reward, 10 * 2 = 20, and the second call adds nothing.
        Assert.Equal(20, GameDatas.coin);
    }

    [Fact]
    public void The_sign_in_task_shows_the_reward_of_the_next_sign_in()
    {
        using var host = ShellBed.Boot();
        Prefs.SetString("AllTaskProgress", "0,0,0,0,0,0,0,6,0");
        ShellBed.Install(Array.Empty<SmallGameDatas>(), Table(), Cycle);
        Assert.Equal(30, GameDatas.taskSystem.taskDatas[0].rewardNum); // streak 6 → entry 2 of four
        Assert.Same(Cycle[2], GameDatas.signDatas.GetTodaySignReward());
    }
}
