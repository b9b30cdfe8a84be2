using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

/// <summary>
/// One level group of a mini-game and the level contract every mini-game follows: which level
/// to build, whether a win opens the chest room, booking the win, moving on, the caption.
/// </summary>
public sealed class SmallGameLevelDatas
{
    /// <summary>Chinese name.</summary>
    public string levelName = "";
    public string EnglishName = "";
    public LevelMedalType medalType;
    /// <summary>Resource names of the level files, in play order.</summary>
    public string[] levelObjs = Array.Empty<string>();
    public int unlockCoin;
    public int unlockTicket;

    [JsonIgnore] public bool isLock;
    [JsonIgnore] public int id;
    [JsonIgnore] public int clearLevel;
    [JsonIgnore] public int curLevel;
    [JsonIgnore] public bool isOldLevel;

    [JsonIgnore] public bool IsLock => isLock;
    [JsonIgnore] public int ID => id;
    [JsonIgnore] public int ClearLevel => clearLevel;
    [JsonIgnore] public int CurLevel => curLevel;
    [JsonIgnore] public bool IsOldLevel => isOldLevel;

    int LevelCount => levelObjs.Length;

    /// <summary>
    /// Level files are read strictly: a field the game's level class does not have means the file
    /// is not a level of that class (another game's level, say), and it is refused.
    /// </summary>
    static readonly JsonSerializerOptions LevelOptions = new(Resources.JsonOptions)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>
    /// The level being played, read from its file as the game's own level class. Every call reads
    /// a fresh copy, so a game may change its level while it plays. A missing file or a file of
    /// another shape is a data error and throws, naming the level.
    /// </summary>
    public T CurLevelObj<T>() where T : class
    {
        if (curLevel < 0 || curLevel >= LevelCount)
            throw new InvalidOperationException($"level group '{EnglishName}' has no level {curLevel} ({LevelCount} levels)");
        string name = levelObjs[curLevel];
        string text = Resources.LoadText(name + ".json")
            ?? throw new InvalidDataException($"level '{name}' of group '{EnglishName}' is missing");
        try
        {
            return JsonSerializer.Deserialize<T>(text, LevelOptions)
                ?? throw new InvalidDataException($"level '{name}' is empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"level '{name}' is not a {typeof(T).Name}: {e.Message}", e);
        }
    }

    /// <summary>A first clear of a level whose index mod 5 is 4. Ask before <see cref="LevelWin"/>.</summary>
    public bool isLevelChest() => clearLevel == curLevel && curLevel % 5 == 4;

    /// <summary>Books the win of the current level.</summary>
    public void LevelWin()
    {
        if (clearLevel != curLevel)
        {
            InterfaceController.ClearOldLevel();
            return;
        }
        clearLevel = curLevel + 1;
        var game = GameDatas.gamesManager.curGame;
        if (clearLevel == LevelCount)
        {
            if (medalType == LevelMedalType.SilverMedal)
            {
                if (game != null) game.curSilverMedal++;
                InterfaceController.GetSilverMedal();
            }
            else if (medalType == LevelMedalType.GoldMedal)
            {
                if (game != null) game.curGoldMedal++;
                InterfaceController.GetGoldMedal();
            }
        }
        if (game != null)
        {
            game.clearTotal++;
            game.Save();
        }
        InterfaceController.ClearNewLevel();
    }

    public void NextLevel()
    {
        if (LevelCount == 0) return;
        curLevel = (curLevel + 1) % LevelCount;
        isOldLevel = curLevel < clearLevel;
    }

    public void PreviousLevel()
    {
        if (curLevel > 0) curLevel--;
        isOldLevel = curLevel < clearLevel;
    }

    public void FirstLevel()
    {
        curLevel = 0;
        isOldLevel = clearLevel > 0;
    }

    /// <summary>Starts a level from the level grid.</summary>
    public void SelectLevel(int index)
    {
        curLevel = index;
        isOldLevel = index < clearLevel;
        GameDatas.gamesManager.curGame?.StartGame();
    }

    public bool isLastLevel() => curLevel + 1 >= LevelCount;

    public bool isAllClear() => clearLevel >= LevelCount;

    public string LevelString() => levelName + " " + (curLevel + 1);

    public string LevelEnglishString() => EnglishName + " " + (curLevel + 1);

    [JsonIgnore] public string ShowLevel => LevelString();
    [JsonIgnore] public string ShowEnglishLevel => LevelEnglishString();

    public string ClearProgress() => clearLevel + "/" + LevelCount;

    public bool UnlockByCoin()
    {
        if (GameDatas.coin < unlockCoin)
        {
            ShellToast.Show(Localization.Pick("Insufficient balance", "余额不足"));
            return false;
        }
        ShellToast.Show(Localization.Pick("Unlocked successfully", "解锁成功"));
        GameDatas.Coin = GameDatas.coin - unlockCoin;
        isLock = false;
        GameDatas.gamesManager.curGame?.Save();
        return true;
    }

    public bool UnlockByTicket()
    {
        if (GameDatas.unlockLevelNum < unlockTicket)
        {
            ShellToast.Show(Localization.Pick("Insufficient balance", "余额不足"));
            return false;
        }
        ShellToast.Show(Localization.Pick("Unlocked successfully", "解锁成功"));
        GameDatas.UnlockLevelNum = GameDatas.unlockLevelNum - unlockTicket;
        isLock = false;
        GameDatas.gamesManager.curGame?.Save();
        return true;
    }

    /// <summary>Reads a group record "Clear,{n},Lock,{0|1}"; null or empty starts the group fresh.</summary>
    public void Load(string? data)
    {
        isLock = true;
        clearLevel = 0;
        if (!string.IsNullOrEmpty(data))
        {
            string[] parts = data.Split(',');
            for (int i = 0; i + 1 < parts.Length; i += 2)
            {
                switch (parts[i])
                {
                    case "Clear": clearLevel = SavedNumber.ToCount32(parts[i + 1], 0); break;
                    case "Lock": isLock = SavedNumber.ToInt(parts[i + 1], 1) != 0; break;
                }
            }
        }
        // A group without a price is always open.
        if (isLock && unlockCoin == 0 && unlockTicket == 0) isLock = false;
    }

    /// <summary>The group record inside the game record.</summary>
    public string ToDatas() => "Clear," + SavedNumber.Text(clearLevel) + ",Lock," + (isLock ? "1" : "0");
}
