using Engine;

/// <summary>
/// A game's level groups in a file of its own, "levels/&lt;game&gt;/groups", so that each game
/// ships its groups beside its levels. Used when the catalogue entry lists no groups itself.
/// </summary>
public sealed class GameLevelGroups
{
    public SmallGameLevelDatas[] baseLevelItems = Array.Empty<SmallGameLevelDatas>();
    public SmallGameLevelDatas[] extendLevelItems = Array.Empty<SmallGameLevelDatas>();

    public static string ResourceName(string gameName) => "levels/" + gameName.ToLowerInvariant() + "/groups";

    internal static void Attach(SmallGameDatas game)
    {
        if (game.baseLevelItems.Length > 0 || game.extendLevelItems.Length > 0) return;
        string name = ResourceName(game.gameName);
        if (!Resources.Exists(name)) return;
        var groups = Resources.Load<GameLevelGroups>(name)
            ?? throw new InvalidDataException($"the level groups of '{game.gameName}' ({name}) are damaged");
        game.baseLevelItems = groups.baseLevelItems ?? Array.Empty<SmallGameLevelDatas>();
        game.extendLevelItems = groups.extendLevelItems ?? Array.Empty<SmallGameLevelDatas>();
    }
}
