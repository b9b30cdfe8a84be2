namespace Glumvane;

/// <summary>Effect kinds of the board's pools.</summary>
public enum PrefabEffectName
{
    FullEffect = 0,
}
