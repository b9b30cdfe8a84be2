using Engine;

namespace Framework;

/// <summary>
/// The store's one copy into the shell's skin table: the unlocked products and the selections
/// become the game's shell skins, once per install. A marker in the preferences ("&lt;game&gt;
/// version" = "v1.1") records that it happened; afterwards the shell's table is what the game
/// shows, and later store unlocks are not copied again.
/// </summary>
public static class ShellSkinCopy
{
    public const string MarkerValue = "v1.1";

    public static string MarkerKey(string gameName) => gameName + " version";

    /// <summary>True when the copy ran now; false when it had run before or the shell has no table for the game.</summary>
    public static bool CopyOnce(string gameName, StoreSaveData saved, ShellSkinMapping mapping)
    {
        var game = FindGame(gameName);
        if (game == null)
        {
            Log.Info($"[Store Module] The shell has no record of {gameName}; the skins are copied on a later visit.");
            return false;
        }
        string key = MarkerKey(game.gameName);
        if (Prefs.GetString(key, "") == MarkerValue) return false;
        var skins = game.skinDatabase;
        if (skins == null)
        {
            Log.Info($"[Store Module] {gameName} has no shell skin table; the skins are copied on a later visit.");
            return false;
        }
        Copy(skins, saved, mapping);
        Prefs.SetString(key, MarkerValue);
        return true;
    }

    /// <summary>Unlocks and selects the mapped skins; an index the table does not have is skipped.</summary>
    public static void Copy(SkinDatabase skins, StoreSaveData saved, ShellSkinMapping mapping)
    {
        foreach (int id in saved.unlockedProductsIds)
            if (mapping.TryMapUnlocked(id, out int kind, out int index) && Exists(skins, kind, index)) skins.UnlockSkin(kind, index);

        int character = mapping.CharacterIndex(saved.selectedCharacterSkinId);
        if (Exists(skins, ShellSkinMapping.CharacterKind, character)) skins.SelectSkin(ShellSkinMapping.CharacterKind, character);
        if (mapping.TryEnvironmentIndex(saved.selectedEnvironmentSkinId, out int environment) && Exists(skins, ShellSkinMapping.EnvironmentKind, environment))
            skins.SelectSkin(ShellSkinMapping.EnvironmentKind, environment);
        skins.Save();
    }

    static bool Exists(SkinDatabase skins, int kind, int index) =>
        kind >= 0 && kind < skins.TypeCount && index >= 0 && index < skins.GetSkinDataList(kind).Count;

    /// <summary>
    /// The copy's own catalogue entry. It is the current game in every visit through the menu; a
    /// scene started on its own finds its entry by name, and another game's table is never touched.
    /// </summary>
    static SmallGameDatas? FindGame(string gameName)
    {
        var catalogue = GameDatas.gamesManager;
        if (catalogue == null) return null;
        var current = catalogue.curGame;
        if (current != null && string.Equals(current.gameName, gameName, StringComparison.OrdinalIgnoreCase)) return current;
        return catalogue.Find(gameName);
    }
}
