using Engine;
using Engine.Hosting;

namespace Game.Tests.Shell;

/// <summary>Boots a bare headless host and fills the shell with small tables built in code.</summary>
internal static class ShellBed
{
    public const string Scene = "ShellTest";

    /// <summary>The local clock the shell sees; tests move it.</summary>
    public static DateTime Now = new(2025, 3, 10, 12, 0, 0);

    /// <summary>English unless the arguments name a language, so texts do not follow the test machine's locale.</summary>
    public static HeadlessHost Boot(string[]? args = null, string? dataFolder = null)
    {
        args ??= Array.Empty<string>();
        if (Array.IndexOf(args, "--lang") < 0) args = [.. args, "--lang", "English"];
        var host = HeadlessHost.Boot(scene: Scene, registerContent: () => SceneManager.Register(Scene, () => { }),
            args: args, dataFolder: dataFolder);
        Now = new DateTime(2025, 3, 10, 12, 0, 0);
        ShellClock.Override = () => Now;
        return host;
    }

    public static SmallGameLevelDatas Group(int levels, LevelMedalType medal = LevelMedalType.GoldMedal,
        int coin = 0, int ticket = 0, string english = "Forest", string chinese = "森林")
    {
        var names = new string[levels];
        for (int i = 0; i < levels; i++) names[i] = $"levels/test/{i + 1:00}";
        return new SmallGameLevelDatas
        {
            levelName = chinese, EnglishName = english, medalType = medal,
            levelObjs = names, unlockCoin = coin, unlockTicket = ticket,
        };
    }

    public static SmallGameDatas Game(string name, SmallGameLevelDatas[] baseGroups, SmallGameLevelDatas[]? extendGroups = null) =>
        new() { gameName = name, baseLevelItems = baseGroups, extendLevelItems = extendGroups ?? Array.Empty<SmallGameLevelDatas>() };

    public static TaskData Task(TaskResetType reset, TaskType type, int target, TaskRewardType reward = TaskRewardType.Coin, int num = 10) =>
        new() { resetType = reset, type = type, targetNum = target, rewardType = reward, rewardNum = num };

    public static SignReward Sign(int coins) => new() { rewardType = TaskRewardType.Coin, rewardNum = coins };

    /// <summary>Boots the shell as the menu does, over these tables instead of the shipped ones.</summary>
    public static void Install(SmallGameDatas[] games, TaskData[]? tasks = null, SignReward[]? signs = null)
    {
        GameDatas.user = new UserDatas();
        var db = new GameDatabase { smallGames = games };
        db.Init();
        GameDatas.gamesManager = db;
        GameDatas.signDatas = new SignDatabase { signRewards = signs ?? new[] { Sign(50) } };
        GameDatas.taskSystem = new TaskDatabase { taskDatas = tasks ?? Array.Empty<TaskData>() };
        GameDatas.Init();
    }

    /// <summary>One game with one group, selected as the current game and group.</summary>
    public static SmallGameLevelDatas InstallOneGroup(int levels, LevelMedalType medal = LevelMedalType.GoldMedal, TaskData[]? tasks = null)
    {
        var group = Group(levels, medal);
        var game = Game("TestGame", new[] { group });
        Install(new[] { game }, tasks);
        GameDatas.gamesManager.curGame = game;
        GameDatas.gamesManager.curGameLevels = group;
        return group;
    }

    /// <summary>Stands in for the shared UI container, which runs the shell's one-second routine.</summary>
    public static void StartTimer()
    {
        var go = new GameObject("ShellTimer");
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<RoutineHost>().StartRoutine(GameDatas.TimeRunning());
    }

    public sealed class RoutineHost : Behaviour { }

    /// <summary>
    /// Steps frames until the condition holds, giving real time to work done on other threads
    /// (a headless frame takes no time of its own); fails after five real seconds.
    /// </summary>
    public static void StepUntil(HeadlessHost host, Func<bool> condition, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(30); // real time for a worker thread on a busy machine
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException($"not reached: {what}");
            Thread.Sleep(1);
            host.Step();
        }
    }
}
