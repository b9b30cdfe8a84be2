using Engine;
using Engine.Hosting;

/// <summary>
/// The event hub: passes wallet, progress and volume events to the registered listeners, in
/// registration order, synchronously, on the main thread.
/// </summary>
public static class InterfaceController
{
    static InterfaceController() => EngineHost.Resetting += Reset;

    public static readonly List<UserDatasUpdateInterface> userDatasUpdate = new();
    public static readonly List<TaskUpdateInterface> tasksUpdate = new();
    public static readonly List<SettingUpdateInterface?> settingUpdate = new();

    public static void AddUserDatasUpdate(UserDatasUpdateInterface listener) => userDatasUpdate.Add(listener);
    public static void AddTasksUpdate(TaskUpdateInterface listener) => tasksUpdate.Add(listener);
    public static void AddSettingUpdate(SettingUpdateInterface listener) => settingUpdate.Add(listener);

    public static void RemoveUserDatasUpdate(UserDatasUpdateInterface listener) => userDatasUpdate.Remove(listener);
    public static void RemoveTasksUpdate(TaskUpdateInterface listener) => tasksUpdate.Remove(listener);

    /// <summary>The menu empties the list at each start: the sound controllers of the scene left behind are gone.</summary>
    public static void ClearSettingUpdate() => settingUpdate.Clear();

    // Each walk reads the count anew before every step; a listener must not add or remove
    // listeners of the list it is being called from.

    public static void UpdateCoin()
    {
        for (int i = 0; i < userDatasUpdate.Count; i++) userDatasUpdate[i].UpdateCoin();
    }

    public static void UpdateUnlockLevelNum()
    {
        for (int i = 0; i < userDatasUpdate.Count; i++) userDatasUpdate[i].UpdateUnlockLevelNum();
    }

    public static void NewDay()
    {
        for (int i = 0; i < tasksUpdate.Count; i++) tasksUpdate[i].NewDay();
    }

    public static void GetCoin(int value)
    {
        for (int i = 0; i < tasksUpdate.Count; i++) tasksUpdate[i].GetCoin(value);
    }

    public static void ClearNewLevel()
    {
        for (int i = 0; i < tasksUpdate.Count; i++) tasksUpdate[i].ClearLevelFirst();
    }

    public static void ClearOldLevel()
    {
        for (int i = 0; i < tasksUpdate.Count; i++) tasksUpdate[i].ClearLevel();
    }

    public static void GetSilverMedal()
    {
        for (int i = 0; i < tasksUpdate.Count; i++) tasksUpdate[i].GetSilverMedal();
    }

    public static void GetGoldMedal()
    {
        for (int i = 0; i < tasksUpdate.Count; i++) tasksUpdate[i].GetGoldMedal();
    }

    public static void OpenChest()
    {
        for (int i = 0; i < tasksUpdate.Count; i++) tasksUpdate[i].OpenChest();
    }

    /// <summary>A rewarded advert was watched to the end; raised before its reward is granted.</summary>
    public static void SeeAds()
    {
        for (int i = 0; i < tasksUpdate.Count; i++) tasksUpdate[i].SeeAds();
    }

    public static void Signed(int multiple)
    {
        if (EngineObject.Alive(GameDatas.commonUI)) GameDatas.commonUI!.PlaySound(GameAudioType.GetCoin, false);
        for (int i = 0; i < tasksUpdate.Count; i++) tasksUpdate[i].Signed(multiple);
    }

    public static void UpdateSoundVolume()
    {
        for (int i = 0; i < settingUpdate.Count; i++)
        {
            if (DropIfGone(i)) { i--; continue; }
            settingUpdate[i]!.UpdateSoundVolume();
        }
    }

    public static void UpdateMusicVolume()
    {
        for (int i = 0; i < settingUpdate.Count; i++)
        {
            if (DropIfGone(i)) { i--; continue; }
            settingUpdate[i]!.UpdateMusicVolume();
        }
        CommonUI.SetBackgroundMusicVolume(GameDatas.musicVolume);
    }

    /// <summary>Removes an empty entry, or one whose scene object has ended, on the spot.</summary>
    static bool DropIfGone(int index)
    {
        var listener = settingUpdate[index];
        bool gone = listener is null || (listener is EngineObject obj && !EngineObject.Alive(obj));
        if (gone) settingUpdate.RemoveAt(index);
        return gone;
    }

    static void Reset()
    {
        userDatasUpdate.Clear();
        tasksUpdate.Clear();
        settingUpdate.Clear();
    }
}
