using System.Numerics;
using Engine.Rendering3D;

namespace Vornask;

/// <summary>
/// The run-time meshes of the board: one block per skin shape (the player's a little taller, so
/// its blocks stand out on any colours), the floor tile under every cell and the wall block.
/// Blocks are centred on their origin, so that they pop about their middle.
/// </summary>
public static class VornaskMeshes
{
    public const float BlockHeight = 0.5f;
    public const float PlayerHeight = 0.6f;

    public static Mesh Block(BlockShape shape, bool player)
    {
        float h = player ? PlayerHeight : BlockHeight;
        var mesh = shape switch
        {
            BlockShape.RoundedCube => MeshShapes.RoundedSlab(new Vector3(0.84f, h, 0.84f), 0.34f),
            BlockShape.Pillow => MeshShapes.RoundedSlab(new Vector3(0.86f, h * 0.7f, 0.86f), 0.8f),
            BlockShape.Tower => MeshShapes.RoundedSlab(new Vector3(0.66f, h * 1.7f, 0.66f), 0.3f),
            BlockShape.Ball => Scaled(Primitives.GetMesh(PrimitiveType.Sphere), new Vector3(0.8f, h * 1.5f, 0.8f)),
            _ => Centered(MeshShapes.Extrude(Outline(shape), h)),
        };
        mesh.Name = $"Block {shape}{(player ? " player" : "")}";
        return mesh;
    }

    /// <summary>A floor tile, a shade lighter than the plane between the tiles.</summary>
    public static Mesh Tile() => MeshShapes.RoundedSlab(new Vector3(0.9f, 0.02f, 0.9f), 0.24f);

    /// <summary>A wall block as tall as the border around the board.</summary>
    public static Mesh Wall() => Lifted(MeshShapes.RoundedSlab(new Vector3(0.98f, 0.8f, 0.98f), 0.16f), 0.4f);

    static ReadOnlySpan<Vector2> Outline(BlockShape shape) => shape switch
    {
        BlockShape.Octagon => Polar(8, _ => 0.47f, MathF.PI / 8f),
        BlockShape.Puck => Polar(32, _ => 0.43f, 0f),
        BlockShape.Hexagon => Polar(6, _ => 0.48f, 0f),
        BlockShape.Diamond => Polar(4, _ => 0.5f, 0f),
        BlockShape.Star => Polar(10, i => i % 2 == 0 ? 0.52f : 0.24f, 0f),
        BlockShape.Flower => Polar(48, a => 0.36f + 0.1f * MathF.Cos(6f * a * 2f * MathF.PI / 48f), 0f),
        BlockShape.Cross => Cross(),
        BlockShape.Heart => Heart(),
        _ => Polar(4, _ => 0.6f, MathF.PI / 4f),
    };

    /// <summary>n corners round the origin at radius r(i), the first one at angle start from +z.</summary>
    static Vector2[] Polar(int n, Func<int, float> radius, float start)
    {
        var points = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = start + i * 2f * MathF.PI / n;
            float r = radius(i);
            points[i] = new Vector2(r * MathF.Sin(a), r * MathF.Cos(a));
        }
        return points;
    }

    static Vector2[] Cross()
    {
        const float a = 0.16f, b = 0.46f;
        return [new(-a, b), new(a, b), new(a, a), new(b, a), new(b, -a), new(a, -a), new(a, -b), new(-a, -b), new(-a, -a), new(-b, -a), new(-b, a), new(-a, a)];
    }

    /// <summary>The classic heart curve, point towards the camera (−z).</summary>
    static Vector2[] Heart()
    {
        const int n = 40;
        var points = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float t = i * 2f * MathF.PI / n;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            points[i] = new Vector2(x * 0.029f, y * 0.029f + 0.05f);
        }
        return points;
    }

    static Mesh Centered(Mesh mesh) => Lifted(mesh, -mesh.Bounds.Center.Y);

    static Mesh Lifted(Mesh mesh, float dy)
    {
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++) vertices[i].Y += dy;
        mesh.SetVertices(vertices);
        mesh.RecalculateBounds();
        return mesh;
    }

    static Mesh Scaled(Mesh source, Vector3 scale)
    {
        var mesh = new Mesh(source.Name);
        var vertices = source.Vertices;
        for (int i = 0; i < vertices.Length; i++) vertices[i] *= scale;
        mesh.SetVertices(vertices);
        mesh.SetTriangles(source.Triangles);
        mesh.SetUVs(source.Uv);
        mesh.RecalculateNormals();
        return mesh;
    }
}
