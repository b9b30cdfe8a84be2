/*
 * Creates the board's materials and meshes on first use and hands out the same instance from then
 * on. The properties fill static fields through ??=, while Prop fills a dictionary by name.
 * Because the instances are shared, a colour set on one shows on every object that uses it. The
 * meshes are generated in code by three builders, sized so that callers can scale and place them
 * directly.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Quibrel;

/// <summary>
/// The board's shared materials and meshes, made once per process. The colour preset of the
/// chosen environment recolours the shared materials at every level build.
/// </summary>
public static class QuibrelArt
{
    /// <summary>
    /// Null until the matching property is first read; go through the property, not the field.
    /// </summary>
    static Material? floor, wall, top, painted, splash, projectile, gold, shine;
    static Mesh? slab, ground, coinMesh;

    public static Material Floor => floor ??= new Material(Shader.Standard, "Quibrel floor");
    public static Material Wall => wall ??= new Material(Shader.Standard, "Quibrel wall");
    public static Material Top => top ??= new Material(Shader.Standard, "Quibrel top");
    public static Material PaintedCell => painted ??= new Material(Shader.Standard, "Quibrel painted cell");
    public static Material Splash => splash ??= new Material(Shader.Unlit, "Quibrel splash");
    public static Material SplashProjectile => projectile ??= new Material(Shader.Unlit, "Quibrel splash projectile");
    public static Material Gold => gold ??= new Material(Shader.Standard, "Quibrel coin")
    {
        Color = Color.FromHex("#ffc93c"),
        EmissionColor = Color.FromHex("#4a3000"),
    };
    public static Material Shine => shine ??= new Material(Shader.Unlit, "Quibrel shine") { Color = new Color(1f, 1f, 1f, 0.85f) };

    static readonly Dictionary<string, Material> props = new(StringComparer.Ordinal);

    /// <summary>The scenery's shared materials by name ("ground", "propA", "propB", "propC", "trunk"); the presets colour them.</summary>
    public static Material Prop(string name)
    {
        if (!props.TryGetValue(name, out var material))
        {
            // Checked only on a cache miss, since only accepted names are ever stored. A misspelt
            // name fails here instead of yielding a material that no preset colours.
            if (name is not ("ground" or "propA" or "propB" or "propC" or "trunk"))
                throw new InvalidDataException($"no scenery material named '{name}'");
            props[name] = material = new Material(Shader.Standard, "Quibrel " + name);
        }
        return material;
    }

    /// <summary>A unit box standing on its base: x and z from −0.5 to 0.5, y from 0 to 1.</summary>
    public static Mesh Slab => slab ??= StandingBox();

    /// <summary>A flat 1 × 1 square facing up at y = 0, centred on its origin.</summary>
    public static Mesh Ground => ground ??= FlatSquare();

    /// <summary>A coin: a short upright cylinder with a rim, facing ±z.</summary>
    public static Mesh CoinMesh => coinMesh ??= Coin();

    /// <summary>
    /// Four vertices per face, 24 in all: corners are not shared between faces, so each keeps its
    /// own flat normal.
    /// </summary>
    static Mesh StandingBox()
    {
        var b = new MeshBuilder();
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            // The box centre is at y = 0.5, so adding half the normal gives the face centre. For n
            // = +x that is (0.5, 0.5, 0), and with u = −z and v = +y the first corner is (0.5, 0,
            // 0.5).
            var c = new Vector3(0f, 0.5f, 0f) + n * 0.5f;
            int a = b.Add(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 0));
            int bb = b.Add(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 0));
            int cc = b.Add(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 1));
            int d = b.Add(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 1));
            b.Quad(a, bb, cc, d);
        }
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return b.Build("Quibrel slab");
    }

    static Mesh FlatSquare()
    {
        var b = new MeshBuilder();
        var n = Vector3.UnitY;
        int a = b.Add(new Vector3(-0.5f, 0f, -0.5f), n, new Vector2(0, 0));
        int c = b.Add(new Vector3(0.5f, 0f, -0.5f), n, new Vector2(1, 0));
        int d = b.Add(new Vector3(0.5f, 0f, 0.5f), n, new Vector2(1, 1));
        int e = b.Add(new Vector3(-0.5f, 0f, 0.5f), n, new Vector2(0, 1));
        // The order a, e, d, c walks along +z and then +x, whose cross product is +y, so the
        // winding agrees with the upward normal.
        b.Quad(a, e, d, c);
        return b.Build("Quibrel ground");
    }

    /// <summary>
    /// Two caps at z = ±0.05 and a rim of radius 0.28. The rim gets its own vertices because its
    /// normals point outward while the caps' point along z; sharing them would blur the edge.
    /// </summary>
    static Mesh Coin()
    {
        const int segments = 28;
        const float radius = 0.28f, half = 0.05f;
        var b = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
        {
            var n = new Vector3(0f, 0f, side);
            int centre = b.Add(new Vector3(0f, 0f, side * half), n, new Vector2(0.5f, 0.5f));
            int first = -1, prev = -1;
            // Runs to segments inclusive: 29 rim points for 28 triangles, the last lying on the
            // first to close the circle. The first point only sets prev, as a triangle needs two.
            for (int i = 0; i <= segments; i++)
            {
                float a = i * MathF.Tau / segments;
                var p = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, side * half);
                int v = b.Add(p, n, new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
                if (prev >= 0)
                {
                    // The angle runs anticlockwise seen from +z, so the back cap swaps two corners
                    // to face −z.
                    if (side > 0) b.Triangle(centre, prev, v);
                    else b.Triangle(centre, v, prev);
                }
                if (first < 0) first = v;
                prev = v;
            }
        }
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            // Neighbouring quads use the same radial normal at their common edge, so the 28 flat
            // strips shade as one round rim.
            var n0 = new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0f);
            var n1 = new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0f);
            int p0 = b.Add(n0 * radius + new Vector3(0, 0, -half), n0, new Vector2(0, 0));
            int p1 = b.Add(n1 * radius + new Vector3(0, 0, -half), n1, new Vector2(1, 0));
            int p2 = b.Add(n1 * radius + new Vector3(0, 0, half), n1, new Vector2(1, 1));
            int p3 = b.Add(n0 * radius + new Vector3(0, 0, half), n0, new Vector2(0, 1));
            // Going round the circle first and then along +z winds the quad outward.
            b.Quad(p0, p1, p2, p3);
        }
        return b.Build("Quibrel coin");
    }
}
