using Engine;

/// <summary>
/// A game's skin table in a file of its own, "levels/&lt;game&gt;/skins", beside its level groups,
/// so that adding a game touches no shared table. Used when the catalogue entry has no table itself.
/// </summary>
public static class GameSkinTable
{
    public static string ResourceName(string gameName) => "levels/" + gameName.ToLowerInvariant() + "/skins";

    internal static void Attach(SmallGameDatas game)
    {
        if (game.skinDatabase != null) return;
        string name = ResourceName(game.gameName);
        if (!Resources.Exists(name)) return;
        game.skinDatabase = Resources.Load<SkinDatabase>(name)
            ?? throw new InvalidDataException($"the skin table of '{game.gameName}' ({name}) is damaged");
    }
}
