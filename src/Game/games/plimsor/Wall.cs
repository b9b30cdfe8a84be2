using System.Numerics;
using Engine;

namespace Plimsor;

/// <summary>One wall block of the container.</summary>
public sealed class Wall : Behaviour
{
    public const float sideLength = ContainerGrid.SideLength;
    public static readonly List<Wall> walls = new();

    public Vector3 hole;

    protected override void Awake()
    {
        var t = Transform;
        t.LocalScale = new Vector3(sideLength, t.LocalScale.Y, t.LocalScale.Z);
    }
}
