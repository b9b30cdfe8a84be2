using System.Text;
using System.Text.Json.Serialization;
using Engine;

/// <summary>
/// One catalogue entry: a mini-game's scene, level groups and skins, and the player's saved
/// record of it, written whole under <see cref="gameName"/> on every change.
/// </summary>
public sealed class SmallGameDatas
{
    /// <summary>The game's scene name and the key of its saved record.</summary>
    public string gameName = "";
    /// <summary>The name on the game card, in Chinese.</summary>
    public string itemName = "";
    /// <summary>The name on the game card, in English.</summary>
    public string EnglishName = "";
    /// <summary>The icon's sprite name.</summary>
    public string icon = "";
    public SmallGameLevelDatas[] baseLevelItems = Array.Empty<SmallGameLevelDatas>();
    public SmallGameLevelDatas[] extendLevelItems = Array.Empty<SmallGameLevelDatas>();
    public SkinDatabase? skinDatabase;

    [JsonIgnore] public int unlockLevel;
    [JsonIgnore] public int unlockCoin;
    [JsonIgnore] public int id;
    [JsonIgnore] public int clearTotal;
    [JsonIgnore] public int curSilverMedal;
    [JsonIgnore] public int curGoldMedal;
    [JsonIgnore] public int skinID;
    [JsonIgnore] public int colorId;
    [JsonIgnore] public int environmentSkinId;
    [JsonIgnore] public int environmentColorId;
    [JsonIgnore] public long playTime;
    bool playTimeUnsaved;
    [JsonIgnore] public long winLevelNum;
    [JsonIgnore] public bool isLock;

    [JsonIgnore] public int SkinID { get => skinID; set { skinID = value; Save(); } }
    [JsonIgnore] public int ColorId { get => colorId; set { colorId = value; Save(); } }
    [JsonIgnore] public int EnvironmentSkinId { get => environmentSkinId; set { environmentSkinId = value; Save(); } }
    [JsonIgnore] public int EnvironmentColorId { get => environmentColorId; set { environmentColorId = value; Save(); } }
    [JsonIgnore] public int ID => id;
    [JsonIgnore] public int ClearTotal => clearTotal;
    [JsonIgnore] public int CurSilverMedal => curSilverMedal;
    [JsonIgnore] public int CurGoldMedal => curGoldMedal;
    [JsonIgnore] public long WinLevelNum => winLevelNum;
    [JsonIgnore] public bool IsLock => isLock;

    /// <summary>The card's name in the current language.</summary>
    [JsonIgnore] public string ShowName => Localization.Pick(EnglishName, itemName);

    public void Init(int id, int unlockCoin, int unlockLevel)
    {
        this.unlockCoin = unlockCoin;
        this.id = id;
        this.unlockLevel = unlockLevel;
        skinDatabase?.Init(gameName);
        playTime = 0;
        winLevelNum = 0;
        clearTotal = curSilverMedal = curGoldMedal = 0;
        Load();
        CountGroups(baseLevelItems);
        CountGroups(extendLevelItems);
        winLevelNum = Math.Max(winLevelNum, clearTotal);
        if (isLock && unlockLevel == 0)
        {
            isLock = false;
            Save();
        }
    }

    void CountGroups(SmallGameLevelDatas[] groups)
    {
        foreach (var g in groups)
        {
            clearTotal += g.clearLevel;
            if (!g.isAllClear()) continue;
            if (g.medalType == LevelMedalType.GoldMedal) curGoldMedal++;
            else if (g.medalType == LevelMedalType.SilverMedal) curSilverMedal++;
        }
    }

    /// <summary>Reads the saved record; a damaged number takes its default and the rest is kept.</summary>
    public void Load()
    {
        string data = Prefs.GetString(gameName, "");
        skinID = colorId = environmentSkinId = environmentColorId = 0;
        isLock = true;
        if (string.IsNullOrEmpty(data))
        {
            LoadGroups(baseLevelItems, null);
            LoadGroups(extendLevelItems, null);
            return;
        }
        string[] parts = data.Split('&');
        LoadHead(parts[0]);
        LoadGroups(baseLevelItems, parts.Length > 1 ? parts[1] : null);
        LoadGroups(extendLevelItems, parts.Length > 2 ? parts[2] : null);
    }

    void LoadHead(string head)
    {
        string[] p = head.Split('#');
        for (int i = 0; i + 1 < p.Length; i += 2)
        {
            string v = p[i + 1];
            switch (p[i])
            {
                case "Skin": skinID = SavedNumber.ToInt(v, 0); break;
                case "ColorID": colorId = SavedNumber.ToInt(v, 0); break;
                case "ESkin": environmentSkinId = SavedNumber.ToInt(v, 0); break;
                case "EColorID": environmentColorId = SavedNumber.ToInt(v, 0); break;
                case "Lock": isLock = SavedNumber.ToInt(v, 1) != 0; break;
                case "Time": playTime = SavedNumber.ToCount(v, 0); break;
                case "LevelNum": winLevelNum = SavedNumber.ToCount(v, 0); break;
            }
        }
    }

    static void LoadGroups(SmallGameLevelDatas[] groups, string? text)
    {
        string[]? records = text?.Split('#');
        for (int i = 0; i < groups.Length; i++)
        {
            groups[i].id = i;
            groups[i].Load(records != null && i < records.Length ? records[i] : null);
        }
    }

    public void Save()
    {
        playTimeUnsaved = false;
        Prefs.SetString(gameName, ToDatas());
    }

    public string ToDatas()
    {
        var sb = new StringBuilder(96);
        sb.Append("Skin#").Append(SavedNumber.Text(skinID))
          .Append("#ColorID#").Append(SavedNumber.Text(colorId))
          .Append("#ESkin#").Append(SavedNumber.Text(environmentSkinId))
          .Append("#EColorID#").Append(SavedNumber.Text(environmentColorId))
          .Append("#Lock#").Append(isLock ? '1' : '0')
          .Append("#Time#").Append(SavedNumber.Text(playTime))
          .Append("#LevelNum#").Append(SavedNumber.Text(winLevelNum));
        AppendGroups(sb, baseLevelItems);
        AppendGroups(sb, extendLevelItems);
        return sb.ToString();
    }

    static void AppendGroups(StringBuilder sb, SmallGameLevelDatas[] groups)
    {
        for (int i = 0; i < groups.Length; i++) sb.Append(i == 0 ? '&' : '#').Append(groups[i].ToDatas());
    }

    /// <summary>Starts the current level: marks a game as playing and loads the game's scene.</summary>
    public void StartGame()
    {
        if (!SceneManager.IsRegistered(gameName))
        {
            Log.Error($"game '{gameName}' has no scene yet; the level is not started");
            return;
        }
        GameDatas.isGamePlaying = true;
        SceneManager.LoadScene(gameName);
    }

    /// <summary>
    /// One more second played. The record is saved with each whole minute of play, with any other
    /// save, and by <see cref="SavePlayTime"/> when the counting stops: writing the whole record
    /// every second would make new text (and a disk write) every second of play.
    /// </summary>
    public void AddPlayTime()
    {
        playTime++;
        if (playTime % 60 == 0) Save();
        else playTimeUnsaved = true;
    }

    /// <summary>Saves the record when seconds were played since it was last saved.</summary>
    public void SavePlayTime()
    {
        if (playTimeUnsaved) Save();
    }

    /// <summary>The very first level of the game, where a tutorial shows.</summary>
    public bool ChkTutorialLevel()
    {
        var cur = GameDatas.gamesManager.curGameLevels;
        return cur != null && baseLevelItems.Length > 0 && ReferenceEquals(cur, baseLevelItems[0]) && cur.curLevel == 0;
    }

    /// <summary>Bit i per fully cleared group, base groups first, extended groups after them.</summary>
    public int GetMedalFlag()
    {
        int flag = 0;
        for (int i = 0; i < baseLevelItems.Length; i++)
            if (baseLevelItems[i].isAllClear()) flag |= 1 << i;
        for (int j = 0; j < extendLevelItems.Length; j++)
            if (extendLevelItems[j].isAllClear()) flag |= 1 << (baseLevelItems.Length + j);
        return flag;
    }

    /// <summary>The time played as a Chinese duration text.</summary>
    [JsonIgnore]
    public string PlayTime
    {
        get
        {
            long h = playTime / 3600, m = playTime / 60 % 60, s = playTime % 60;
            if (playTime >= 3600) return m >= 1 ? h + " 时 " + m + " 分" : h + " 时";
            if (m >= 1) return s >= 1 ? m + "分 " + s + " 秒" : m + " 分";
            return s + " 秒";
        }
    }
}
