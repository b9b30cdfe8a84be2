namespace Obrunt;

/// <summary>Effect kinds of the pools.</summary>
public enum PrefabEffectName
{
    /// <summary>The burst of a full target.</summary>
    ClearEffect = 0,
}
