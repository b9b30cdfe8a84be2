namespace Wembril;

/// <summary>Effect kinds of the board's pools.</summary>
public enum EffectPrefabName
{
    WinEffect = 0,
    /// <summary>The flash on a wall beside a tapped jelly.</summary>
    CollisionBox = 1,
    /// <summary>The burst of a jelly that vanishes.</summary>
    ConllisionJelly = 2,
}
