namespace Frenzal;

/// <summary>Effect kinds of the pools.</summary>
public enum PrefabEffectName
{
    /// <summary>The paint splash, always taken as a self-returning effect.</summary>
    Splash = 0,
}
