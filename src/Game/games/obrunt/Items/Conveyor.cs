using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Obrunt;

/// <summary>A conveyor's view: a belt as long as the conveyor whose surface scrolls the way it carries.</summary>
public sealed class Conveyor : Behaviour
{
    public const float ScrollSpeed = 2f;

    /// <summary>The belt, drawn for travel along +z; its texture repeats once per cell.</summary>
    public MeshRenderer belt = null!;
    public Transform[] rails = [];
    Material? surface;

    public void Init(int length)
    {
        length = Math.Max(1, length);
        belt.Transform.LocalScale = new Vector3(belt.Transform.LocalScale.X, belt.Transform.LocalScale.Y, length);
        foreach (var rail in rails) rail.LocalScale = new Vector3(rail.LocalScale.X, rail.LocalScale.Y, length);
        surface ??= belt.Material;
        surface.MainTextureScale = new Vector2(1f, length);
        Scroll();
    }

    protected override void Update() => Scroll();

    void Scroll()
    {
        if (surface != null) surface.MainTextureOffset = new Vector2(0f, -ScrollSpeed * Time.TimeSinceStart);
    }
}
