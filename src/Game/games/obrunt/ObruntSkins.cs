namespace Obrunt;

/// <summary>The box skins of the game's skin table (type 0), in skin order.</summary>
public static class ObruntSkins
{
    public const int Count = 5;

    /// <summary>The selected box skin; −1 when the game has no table.</summary>
    public static int Selected() => GameDatas.gamesManager?.curGame?.skinDatabase?.GettSkinId(0) ?? -1;

    /// <summary>A skin id the models have, or the plain skin 0 for an id they do not know.</summary>
    public static int Known(int skin, int models) => skin >= 0 && skin < models ? skin : 0;
}
