using System.Numerics;

namespace Plimsor;

/// <summary>The container of the level being played: its centre, size and judge line.</summary>
public sealed class Map
{
    /// <summary>Set while a judgement waits or once the level's result is decided: no new judgement starts.</summary>
    public static bool isOver;

    /// <summary>The container's floor reference: a piece below its y has fallen out.</summary>
    public static readonly Vector3 bottom = PlimsorLayout.Bottom;

    public JudgeLine? judgeLine;
    public Vector3 center;
    public float width;
    public float height;

    public Map() { }

    public Map(Vector3 center, float width, float height, JudgeLine? judgeLine)
    {
        this.center = center;
        this.width = width;
        this.height = height;
        this.judgeLine = judgeLine;
    }
}
