using System.Text.Json.Serialization;
using Engine;

/// <summary>One task of the task table: a counter of one type, a target and a reward.</summary>
public sealed class TaskData
{
    [JsonIgnore] public int id;
    public TaskResetType resetType;
    public TaskType type;
    public int targetNum;
    public TaskRewardType rewardType;
    public int rewardNum;
    [JsonIgnore] public bool isGot;
    [JsonIgnore] public string message = "";
    [JsonIgnore] public long curNum;
    [JsonIgnore] public TaskProgress progress = null!;
    [JsonIgnore] public Action? updateProgress;
    [JsonIgnore] public bool canGet;

    [JsonIgnore] public bool IsGot => isGot;
    [JsonIgnore] public bool CanGet => canGet;
    /// <summary>The text with its progress, e.g. "Today: Obtain gold coins(120/500)".</summary>
    [JsonIgnore] public string Message => message + "(" + curNum + "/" + targetNum + ")";

    public void Init(int id, bool isGot)
    {
        this.isGot = isGot;
        this.id = id;
        ChangeReward();
        if (resetType == TaskResetType.Day)
        {
            // English needs a break after the prefix; Chinese reads on without one.
            message = Localization.Pick("Today: ", "今日");
            progress = GameDatas.toadyTaskProgress;
        }
        else
        {
            message = Localization.Pick("Accumulation: ", "累计");
            progress = GameDatas.allTaskProgress;
        }
        message += TypeText(type);
        updateProgress = CounterReader(type);
        canGet = false;
        if (!isGot) Refresh();
    }

    static string TypeText(TaskType type) => type switch
    {
        TaskType.Sign => Localization.Pick("Complete sign-in", "完成签到"),
        TaskType.ClearLevelNum => Localization.Pick("Complete the level", "完成关卡"),
        TaskType.GetCoin => Localization.Pick("Obtain gold coins", "获得金币"),
        TaskType.WinLevelNum => Localization.Pick("Complete any level", "完成任意关卡"),
        TaskType.OpenChest => Localization.Pick("Open treasure chest", "开启宝箱"),
        TaskType.SeeAds => Localization.Pick("Watch videos", "观看视频"),
        TaskType.AllMedalNum => Localization.Pick("Obtain medals", "获得勋章"),
        TaskType.SilverMedalNum => Localization.Pick("Obtained bronze and silver medals", "获得铜银质勋章"),
        TaskType.GoldMedalNum => Localization.Pick("Obtained gold medal", "获得金质勋章"),
        TaskType.PlayingTime => Localization.Pick("Game duration", "游戏时长"),
        _ => "",
    };

    Action? CounterReader(TaskType t) => t switch
    {
        TaskType.Sign => () => curNum = progress.signDay,
        TaskType.ClearLevelNum => () => curNum = progress.clearLevelsCount,
        TaskType.GetCoin => () => curNum = progress.coinCount,
        TaskType.WinLevelNum => () => curNum = progress.clearEveryLevel,
        TaskType.OpenChest => () => curNum = progress.openChest,
        TaskType.SeeAds => () => curNum = progress.adsCount,
        TaskType.AllMedalNum => () => curNum = progress.silverMedal + progress.goldMedal,
        TaskType.SilverMedalNum => () => curNum = progress.silverMedal,
        TaskType.GoldMedalNum => () => curNum = progress.goldMedal,
        TaskType.PlayingTime => () => curNum = progress.gameTimeCount / 60,
        // A type the table does not know counts nothing and never completes.
        _ => null,
    };

    /// <summary>Reads the counter into <see cref="curNum"/> (capped at the target) and updates <see cref="canGet"/>.</summary>
    public void Refresh()
    {
        if (updateProgress == null) return;
        updateProgress();
        if (curNum >= targetNum) curNum = targetNum;
        SetCanGet(curNum >= targetNum);
    }

    public void SetCanGet(bool value)
    {
        if (value == canGet) return;
        canGet = value;
        GameDatas.taskSystem.ChangeCanGetTaskNum(resetType, value);
    }

    /// <summary>A sign-in task always pays the reward of the cycle day the next sign-in reaches.</summary>
    public void ChangeReward()
    {
        if (type != TaskType.Sign) return;
        var reward = GameDatas.signDatas.GetTodaySignReward();
        rewardType = reward.rewardType;
        rewardNum = reward.rewardNum;
    }

    /// <summary>A daily task returns unclaimed at a new day.</summary>
    public void NewDay()
    {
        if (resetType != TaskResetType.Day) return;
        isGot = false;
        Refresh();
    }

    /// <summary>Claims the task and pays its reward times <paramref name="multiple"/>; the caller checks it may be claimed.</summary>
    public void Get(int multiple)
    {
        isGot = true;
        SetCanGet(false);
        GameDatas.GetReward(rewardType, multiple * rewardNum);
        GameDatas.taskSystem.SaveClearList();
    }
}
