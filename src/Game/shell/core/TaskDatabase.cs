using System.Text;
using System.Text.Json.Serialization;
using Engine;

/// <summary>
/// The task table (the resource "TaskDatabase"). It listens to the event hub, moves the
/// lifetime and today's counters, refreshes the tasks they concern and remembers which tasks
/// were claimed in "TaskClearList".
/// </summary>
public sealed class TaskDatabase : TaskUpdateInterface
{
    public TaskData[] taskDatas = Array.Empty<TaskData>();
    /// <summary>Claimable tasks per <see cref="TaskResetType"/>.</summary>
    [JsonIgnore] public int[] canGetTaskNums = new int[2];

    /// <summary>Once at boot, after the catalogue has loaded.</summary>
    public void Init()
    {
        GameDatas.allTaskProgress = new TaskProgress("AllTaskProgress");
        GameDatas.toadyTaskProgress = new TaskProgress("TodayTaskProgress");

        // The catalogue is the truth for first clears and medals.
        var all = GameDatas.allTaskProgress;
        var games = GameDatas.gamesManager;
        all.clearLevelsCount = games.GetTotalClearLevel();
        all.clearEveryLevel = Math.Max(all.clearEveryLevel, all.clearLevelsCount);
        all.silverMedal = games.GetTotalSilverMedal();
        all.goldMedal = games.GetTotalGoldMedal();

        var claimed = ReadClearList();
        for (int i = 0; i < taskDatas.Length; i++) taskDatas[i].Init(i, claimed.Contains(i));

        InterfaceController.AddTasksUpdate(this);
    }

    /// <summary>The ids in "TaskClearList"; a damaged or unknown id is skipped.</summary>
    static HashSet<int> ReadClearList()
    {
        var ids = new HashSet<int>();
        string text = Prefs.GetString("TaskClearList", "");
        if (text.Length == 0) return ids;
        foreach (string part in text.Split('|'))
        {
            int id = SavedNumber.ToInt(part, -1);
            if (id >= 0) ids.Add(id);
        }
        return ids;
    }

    /// <summary>A new list of the unclaimed tasks of one reset type, in table order.</summary>
    public List<TaskData> GetTaskDatasByRestType(TaskResetType resetType)
    {
        var list = new List<TaskData>();
        foreach (var t in taskDatas)
            if (t.resetType == resetType && !t.isGot) list.Add(t);
        return list;
    }

    /// <summary>Counts a task that became claimable or stopped being so, and raises or lowers the menu's badge.</summary>
    public void ChangeCanGetTaskNum(TaskResetType resetType, bool value)
    {
        int i = (int)resetType;
        if (value)
        {
            canGetTaskNums[i]++;
            if (canGetTaskNums[i] > 0) GameMenu.ShowFlag(i);
        }
        else
        {
            canGetTaskNums[i]--;
            if (canGetTaskNums[i] <= 0) GameMenu.HideFlag(i);
        }
    }

    public void SaveClearList()
    {
        var sb = new StringBuilder();
        foreach (var t in taskDatas)
        {
            if (!t.isGot) continue;
            if (sb.Length > 0) sb.Append('|');
            sb.Append(SavedNumber.Text(t.id));
        }
        Prefs.SetString("TaskClearList", sb.ToString());
    }

    /// <summary>One more second of play, counted while the online chest's button is on screen.</summary>
    bool playingTimeUnsaved;

    /// <summary>
    /// One more second played. Play-time tasks count whole minutes, so the progress is saved and the
    /// tasks refreshed when either record reaches a new minute (and by <see cref="SavePlayingTime"/>
    /// when the counting stops), not every second.
    /// </summary>
    public void AddPlayingTime()
    {
        var all = GameDatas.allTaskProgress;
        var today = GameDatas.toadyTaskProgress;
        all.gameTimeCount++;
        today.gameTimeCount++;
        if (all.gameTimeCount % 60 == 0 || today.gameTimeCount % 60 == 0) SaveAndRefresh(TaskType.PlayingTime);
        else playingTimeUnsaved = true;
    }

    /// <summary>Saves the progress when seconds were played since it was last saved.</summary>
    public void SavePlayingTime()
    {
        if (playingTimeUnsaved) SaveAndRefresh(TaskType.PlayingTime);
    }

    public void NewDay()
    {
        var today = GameDatas.toadyTaskProgress;
        today.Clear();
        today.SaveProgress();
        foreach (var t in taskDatas) t.NewDay();
        foreach (var t in taskDatas) t.ChangeReward();
        SaveClearList();
    }

    public void GetCoin(int value)
    {
        GameDatas.allTaskProgress.coinCount += value;
        GameDatas.toadyTaskProgress.coinCount += value;
        SaveAndRefresh(TaskType.GetCoin);
    }

    public void ClearLevelFirst()
    {
        GameDatas.allTaskProgress.clearEveryLevel++;
        GameDatas.allTaskProgress.clearLevelsCount++;
        GameDatas.toadyTaskProgress.clearEveryLevel++;
        GameDatas.toadyTaskProgress.clearLevelsCount++;
        SaveAndRefresh(TaskType.ClearLevelNum | TaskType.WinLevelNum);
    }

    public void ClearLevel()
    {
        GameDatas.allTaskProgress.clearEveryLevel++;
        GameDatas.toadyTaskProgress.clearEveryLevel++;
        SaveAndRefresh(TaskType.WinLevelNum);
    }

    public void SeeAds()
    {
        GameDatas.allTaskProgress.adsCount++;
        GameDatas.toadyTaskProgress.adsCount++;
        SaveAndRefresh(TaskType.SeeAds);
    }

    public void OpenChest()
    {
        GameDatas.allTaskProgress.openChest++;
        GameDatas.toadyTaskProgress.openChest++;
        SaveAndRefresh(TaskType.OpenChest);
    }

    public void GetSilverMedal()
    {
        GameDatas.allTaskProgress.silverMedal++;
        GameDatas.toadyTaskProgress.silverMedal++;
        SaveAndRefresh(TaskType.AllMedalNum | TaskType.SilverMedalNum);
    }

    public void GetGoldMedal()
    {
        GameDatas.allTaskProgress.goldMedal++;
        GameDatas.toadyTaskProgress.goldMedal++;
        SaveAndRefresh(TaskType.AllMedalNum | TaskType.GoldMedalNum);
    }

    /// <summary>
    /// The daily sign-in: the streak grows and every sign-in task the streak has reached pays out.
    /// A task already claimed (a one-off streak task, say) is not paid a second time.
    /// </summary>
    public void Signed(int multiple)
    {
        GameDatas.allTaskProgress.signDay++;
        GameDatas.allTaskProgress.SaveProgress();
        GameDatas.toadyTaskProgress.signDay++;
        GameDatas.toadyTaskProgress.SaveProgress();
        int streak = GameDatas.allTaskProgress.signDay;
        foreach (var t in taskDatas)
            if (t.type == TaskType.Sign && !t.isGot && t.targetNum <= streak) t.Get(multiple);
    }

    /// <summary>Saves the lifetime record, then today's, and refreshes the unclaimed tasks of the types in the mask.</summary>
    void SaveAndRefresh(TaskType mask)
    {
        playingTimeUnsaved = false;
        GameDatas.allTaskProgress.SaveProgress();
        GameDatas.toadyTaskProgress.SaveProgress();
        foreach (var t in taskDatas)
            if (!t.isGot && (t.type & mask) != 0) t.Refresh();
    }
}
