using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Tarnvik;

/// <summary>
/// Gathers shapes into one mesh with vertex colours, so a car or a prop draws in one call. A
/// colour's alpha is the paint mask of the car shader: 1 takes the car's body colour, 0 keeps the rgb.
/// </summary>
public sealed class MeshCombiner
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Color> colors = new();
    readonly List<int> triangles = new();

    public MeshCombiner Add(Mesh mesh, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null)
    {
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(m, out var inv);
        var nm = Matrix4x4.Transpose(inv);
        int start = positions.Count;
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var uv = mesh.Uv;
        for (int i = 0; i < v.Length; i++)
        {
            positions.Add(Vector3.Transform(v[i], m));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(i < n.Length ? n[i] : Vector3.UnitY, nm)));
            uvs.Add(i < uv.Length ? uv[i] : Vector2.Zero);
            colors.Add(color);
        }
        foreach (int t in mesh.Triangles) triangles.Add(start + t);
        return this;
    }

    public MeshCombiner Box(Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null) =>
        Add(Primitives.GetMesh(PrimitiveType.Cube), centre, size, color, rotation);

    public MeshCombiner Slab(Vector3 centre, Vector3 size, float radius, Color color, float topShrink = 0f, Quaternion? rotation = null) =>
        Add(MeshShapes.RoundedSlab(size, radius, topShrink), centre, Vector3.One, color, rotation);

    /// <summary>A cylinder lying along x (a wheel), radius r and width w.</summary>
    public MeshCombiner Wheel(Vector3 centre, float r, float w, Color color) =>
        Add(Primitives.GetMesh(PrimitiveType.Cylinder), centre, new Vector3(r * 2f, w * 0.5f, r * 2f), color, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));

    public MeshCombiner Cylinder(Vector3 centre, float r, float h, Color color) =>
        Add(Primitives.GetMesh(PrimitiveType.Cylinder), centre, new Vector3(r * 2f, h * 0.5f, r * 2f), color);

    public MeshCombiner Sphere(Vector3 centre, Vector3 size, Color color) =>
        Add(Primitives.GetMesh(PrimitiveType.Sphere), centre, size, color);

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(positions));
        mesh.SetNormals(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(normals));
        mesh.SetUVs(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(uvs));
        mesh.SetColors(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(colors));
        mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(triangles));
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A fixed colour (alpha 0: not painted by the car shader).</summary>
    public static Color Fixed(string hex)
    {
        var c = Color.FromHex(hex);
        return new Color(c.R, c.G, c.B, 0f);
    }

    /// <summary>A plain opaque colour, for meshes drawn with the standard shader.</summary>
    public static Color Solid(string hex) => Color.FromHex(hex);

    /// <summary>The body paint, tinted by <paramref name="shade"/> (1 = the body colour itself).</summary>
    public static Color Paint(float shade = 1f) => new(shade, shade, shade, 1f);
}
