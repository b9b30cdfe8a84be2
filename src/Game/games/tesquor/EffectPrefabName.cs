namespace Tesquor;

/// <summary>Effect kinds of the board's pools: the game uses no effects.</summary>
public enum EffectPrefabName
{
}
