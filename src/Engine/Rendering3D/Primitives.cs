using System.Numerics;

namespace Engine.Rendering3D;

public enum PrimitiveType { Cube, Sphere, Cylinder, Capsule, Plane, Quad }

/// <summary>
/// The standard shapes, centred on their origin: a cube 1 × 1 × 1, a sphere of radius 0.5, a
/// cylinder and a capsule 2 high with radius 0.5 (along y), a plane 10 × 10 on xz facing up,
/// and a quad 1 × 1 facing −z (towards a camera that looks along +z).
/// </summary>
public static class Primitives
{
    const int Segments = 32;
    const int Rings = 16;
    static readonly Mesh?[] meshes = new Mesh?[6];

    /// <summary>The shared mesh of a shape; copy it (<see cref="MeshFilter.Mesh"/>) before changing it.</summary>
    public static Mesh GetMesh(PrimitiveType type) => meshes[(int)type] ??= type switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => Sphere(0.5f, 0f, "Sphere"),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Capsule => Sphere(0.5f, 0.5f, "Capsule"),
        PrimitiveType.Plane => Plane(),
        _ => Quad(),
    };

    /// <summary>An object with a mesh filter and mesh renderer for the shape (standard material when none is given).</summary>
    public static GameObject Create(PrimitiveType type, string? name = null, Transform? parent = null, Material? material = null)
    {
        var go = new GameObject(name ?? type.ToString(), parent);
        go.AddComponent<MeshFilter>().SharedMesh = GetMesh(type);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material ?? new Material(Shader.Standard, type.ToString());
        return go;
    }

    static Mesh Cube()
    {
        var b = new MeshBuilder();
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // Two directions across the face, so that the texture reads upright on the sides.
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(up, n);
            var c = n * 0.5f;
            int v0 = b.Add(c - right * 0.5f - up * 0.5f, n, new Vector2(0, 0));
            int v1 = b.Add(c + right * 0.5f - up * 0.5f, n, new Vector2(1, 0));
            int v2 = b.Add(c + right * 0.5f + up * 0.5f, n, new Vector2(1, 1));
            int v3 = b.Add(c - right * 0.5f + up * 0.5f, n, new Vector2(0, 1));
            b.Quad(v0, v1, v2, v3);
        }
        return b.Build("Cube");
    }

    /// <summary>A sphere, or a capsule when <paramref name="halfBody"/> pushes the hemispheres apart along y.</summary>
    static Mesh Sphere(float radius, float halfBody, string name)
    {
        var b = new MeshBuilder();
        int half = Rings / 2;
        var rows = new List<int>();
        // The capsule repeats the equator row so that its straight body lies between two rows.
        int rowCount = halfBody > 0 ? Rings + 2 : Rings + 1;
        float height = 2f * (radius + halfBody);
        for (int row = 0; row < rowCount; row++)
        {
            int ring = halfBody > 0 && row > half ? row - 1 : row;
            float theta = MathF.PI * ring / Rings;
            float offset = halfBody > 0 ? (row <= half ? halfBody : -halfBody) : 0f;
            rows.Add(b.Count);
            for (int s = 0; s <= Segments; s++)
            {
                float phi = MathF.Tau * s / Segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                var p = n * radius + new Vector3(0, offset, 0);
                b.Add(p, n, new Vector2(1f - s / (float)Segments, 0.5f + p.Y / height));
            }
        }
        for (int row = 0; row + 1 < rowCount; row++)
        {
            int top = rows[row], bottom = rows[row + 1];
            for (int s = 0; s < Segments; s++) b.Quad(top + s, top + s + 1, bottom + s + 1, bottom + s);
        }
        return b.Build(name);
    }

    static Mesh Cylinder()
    {
        var b = new MeshBuilder();
        const float r = 0.5f, h = 1f;
        int side = -1;
        for (int s = 0; s <= Segments; s++)
        {
            float phi = MathF.Tau * s / Segments;
            var n = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            int lower = b.Add(n * r - new Vector3(0, h, 0), n, new Vector2(1f - s / (float)Segments, 0));
            b.Add(n * r + new Vector3(0, h, 0), n, new Vector2(1f - s / (float)Segments, 1));
            if (side < 0) side = lower;
        }
        for (int s = 0; s < Segments; s++)
        {
            int a = side + s * 2;
            b.Quad(a, a + 2, a + 3, a + 1);
        }
        foreach (float y in stackalloc float[] { h, -h })
        {
            var n = new Vector3(0, MathF.Sign(y), 0);
            int centre = b.Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
            for (int s = 0; s <= Segments; s++)
            {
                float phi = MathF.Tau * s / Segments;
                float x = MathF.Cos(phi), z = MathF.Sin(phi);
                b.Add(new Vector3(x * r, y, z * r), n, new Vector2(0.5f + x * 0.5f, 0.5f + z * 0.5f));
            }
            for (int s = 0; s < Segments; s++) b.Triangle(centre, centre + 1 + s, centre + 2 + s);
        }
        return b.Build("Cylinder");
    }

    static Mesh Plane()
    {
        var b = new MeshBuilder();
        const int cells = 10;
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                b.Add(new Vector3(x - 5f, 0, z - 5f), Vector3.UnitY, new Vector2(x / (float)cells, z / (float)cells));
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int i = z * (cells + 1) + x;
                b.Quad(i, i + 1, i + cells + 2, i + cells + 1);
            }
        return b.Build("Plane");
    }

    static Mesh Quad()
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        int v0 = b.Add(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 0));
        int v1 = b.Add(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 0));
        int v2 = b.Add(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 1));
        int v3 = b.Add(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 1));
        b.Quad(v0, v1, v2, v3);
        return b.Build("Quad");
    }
}
