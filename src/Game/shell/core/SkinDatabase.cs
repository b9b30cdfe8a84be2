using System.Numerics;
using System.Text.Json.Serialization;
using Engine;

/// <summary>
/// A mini-game's skins by type, which of them the player owns and which one of each type is
/// selected. Ownership and selection are one flags string per game: '0' locked, '1' owned,
/// '2' owned and selected, one character per skin in table order.
/// </summary>
public sealed class SkinDatabase
{
    /// <summary>Chinese names of the skin types; the number of names is the number of types.</summary>
    public string[] skinTypeNames = Array.Empty<string>();
    public string[] skinTypeEnglishNames = Array.Empty<string>();
    public SkinData[] skins = Array.Empty<SkinData>();
    /// <summary>Size of the store's preview picture.</summary>
    public Vector2 showSize = new(420f, 420f);
    /// <summary>Vertical position of the store's preview picture.</summary>
    public float offsetY;

    [JsonIgnore] public List<SkinData>[] skinDatas = Array.Empty<List<SkinData>>();
    [JsonIgnore] public int[] curSkinIds = Array.Empty<int>();
    [JsonIgnore] public string key = "";
    [JsonIgnore] public char[] unlockFlags = Array.Empty<char>();
    [JsonIgnore] public List<SkinData> lockDatas = new();

    [JsonIgnore] public int TypeCount => skinTypeNames.Length;

    /// <summary>The type's name in the current language.</summary>
    public string TypeName(int typeId)
    {
        string chinese = typeId >= 0 && typeId < skinTypeNames.Length ? skinTypeNames[typeId] : "";
        string english = typeId >= 0 && typeId < skinTypeEnglishNames.Length ? skinTypeEnglishNames[typeId] : chinese;
        return Localization.Pick(english, chinese);
    }

    /// <summary>A type without skins can be neither shown nor selected.</summary>
    public bool HasSkins(int typeId) => typeId >= 0 && typeId < skinDatas.Length && skinDatas[typeId].Count > 0;

    public void Init(string gameName)
    {
        skinTypeNames ??= Array.Empty<string>();
        skinTypeEnglishNames ??= Array.Empty<string>();
        skins ??= Array.Empty<SkinData>();
        key = gameName + "Store";
        lockDatas.Clear();
        int types = TypeCount;
        skinDatas = new List<SkinData>[types];
        curSkinIds = new int[types];
        for (int t = 0; t < types; t++)
        {
            skinDatas[t] = new List<SkinData>();
            curSkinIds[t] = -1;
        }
        unlockFlags = new char[skins.Length];
        for (int i = 0; i < skins.Length; i++)
        {
            skins[i] ??= new SkinData();
            skins[i].isLock = true;
            skins[i].id = i;
            unlockFlags[i] = '0';
        }

        string saved = Prefs.GetString(key, "");
        for (int i = 0; i < saved.Length && i < unlockFlags.Length; i++) unlockFlags[i] = saved[i];

        for (int i = 0; i < skins.Length; i++)
        {
            var skin = skins[i];
            int type = skin.skinType;
            if (type < 0 || type >= types) continue;
            var list = skinDatas[type];
            switch (unlockFlags[i])
            {
                case '1':
                    skin.isLock = false;
                    break;
                case '2':
                    skin.isLock = false;
                    // A damaged string may select two skins of one type: the first one stays selected.
                    if (curSkinIds[type] < 0) curSkinIds[type] = list.Count;
                    else unlockFlags[i] = '1';
                    break;
                default:
                    unlockFlags[i] = '0';
                    lockDatas.Add(skin);
                    break;
            }
            list.Add(skin);
        }

        for (int t = 0; t < types; t++)
        {
            if (curSkinIds[t] >= 0) continue;
            if (skinDatas[t].Count == 0)
            {
                Log.Error($"skin table of '{gameName}': type {t} ('{TypeName(t)}') has no skins; the type is left out");
                continue;
            }
            UnlockSkin(t, 0);
            SelectSkin(t, 0);
        }
    }

    /// <summary>Index within the type of the selected skin; −1 for a type with no skins.</summary>
    public int GettSkinId(int typeId) => typeId >= 0 && typeId < curSkinIds.Length ? curSkinIds[typeId] : -1;

    public List<SkinData> GetSkinDataList(int typeId) =>
        typeId >= 0 && typeId < skinDatas.Length ? skinDatas[typeId] : new List<SkinData>();

    /// <summary>Owns a skin; the flags string is written by the next selection or <see cref="Save"/>.</summary>
    public void UnlockSkin(int typeId, int index)
    {
        if (!InRange(typeId, index)) return;
        var skin = skinDatas[typeId][index];
        skin.isLock = false;
        lockDatas.Remove(skin);
        if (unlockFlags[skin.id] != '2') unlockFlags[skin.id] = '1';
    }

    /// <summary>Grants a skin through the store, which selects it and tells the game.</summary>
    public void UnlockSkin(SkinData skin)
    {
        int type = skin.skinType;
        if (type < 0 || type >= skinDatas.Length) return;
        int index = skinDatas[type].IndexOf(skin);
        if (index < 0) return;
        var store = EngineObject.Alive(GameDatas.commonUI) ? GameDatas.commonUI!.skinStore : null;
        if (store != null && store.skinDatabase == this) store.GetNewSkin(type, index);
        else
        {
            // The store serves another game's table: grant the skin here, nobody to tell.
            UnlockSkin(type, index);
            SelectSkin(type, index);
        }
    }

    public void SelectSkin(int typeId, int index)
    {
        if (!InRange(typeId, index)) return;
        int current = curSkinIds[typeId];
        if (index == current) return;
        if (current >= 0) unlockFlags[skinDatas[typeId][current].id] = '1';
        curSkinIds[typeId] = index;
        unlockFlags[skinDatas[typeId][index].id] = '2';
        Save();
    }

    /// <summary>A locked skin of any type, drawn uniformly; null when every skin is owned.</summary>
    public SkinData? GetLockData() => lockDatas.Count == 0 ? null : lockDatas[Rng.Range(0, lockDatas.Count)];

    public void Save() => Prefs.SetString(key, new string(unlockFlags));

    /// <summary>The flags string as it would be saved.</summary>
    [JsonIgnore] public string Flags => new(unlockFlags);

    bool InRange(int typeId, int index) =>
        typeId >= 0 && typeId < skinDatas.Length && index >= 0 && index < skinDatas[typeId].Count;
}
