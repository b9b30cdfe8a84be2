namespace Kivlash;

/// <summary>The game's effect kinds: it takes none from its pools.</summary>
public enum EffectPrefabName
{
}
