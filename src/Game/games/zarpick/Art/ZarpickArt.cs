/*
 * Supplies the level pieces' meshes, materials and stripe texture, many of which BoardLook puts on
 * the pieces as they wake. Members backed by a static field are made on first read and then
 * shared, so a change to one shows wherever it is used. NewBallMaterial, BombCord and Slab make a
 * new object each time, so one piece's copy can change alone. The round meshes come from Sphere
 * and the star from StarMesh, both through a MeshBuilder.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Zarpick;

/// <summary>The board's shared meshes, materials and textures, made once per process.</summary>
public static class ZarpickArt
{
    /// <summary>The level camera's clear colour.</summary>
    public static readonly Color Backdrop = new(208f / 255f, 208f / 255f, 208f / 255f, 1f);

    /// <summary>The colour skins' palettes.</summary>
    public static readonly Color[] Candy =
    [
        Color.FromHex("#ff4d5e"), Color.FromHex("#ffb020"), Color.FromHex("#2fc26b"), Color.FromHex("#3a8cff"), Color.FromHex("#b65cff"),
    ];
    /// <summary>
    /// Has five entries in the same order of hues as Candy, so an index valid for one palette is
    /// valid for the other.
    /// </summary>
    public static readonly Color[] Pastel =
    [
        Color.FromHex("#ff9eb5"), Color.FromHex("#ffd58a"), Color.FromHex("#9fe3b8"), Color.FromHex("#9cc8ff"), Color.FromHex("#d2b3ff"),
    ];
    /// <summary>The puff of a ball painted under the beach skin.</summary>
    public static readonly Color BeachPuff = Color.FromHex("#ffd84d");

    public static readonly Color Grey = Color.FromHex("#8d939c");

    static Material? wall, pin, pinKnob, basket, backboard, fuse, bombShell, bombCap, badge;
    static Mesh? ball, gem, knob, bomb, star;
    static Texture? stripes;

    public static Material Wall => wall ??= Lit("Zarpick wall", "#4a7fd4", "#0f1d3a");
    public static Material Pin => pin ??= Lit("Zarpick pin", "#f2c14e", "#3a2a08");
    public static Material PinKnob => pinKnob ??= Lit("Zarpick pin knob", "#ff7a45", "#3a1408");
    public static Material Basket => basket ??= Lit("Zarpick basket", "#c98a4b", "#2a1606");
    public static Material Backboard => backboard ??= Lit("Zarpick backboard", "#f4f1ea");
    /// <summary>A ball's own look before any skin paints it: grey.</summary>
    public static Material NewBallMaterial() => new(Shader.Standard, "Zarpick ball") { Color = Grey, EmissionColor = new Color(0.08f, 0.08f, 0.08f) };
    public static Material BombShell => bombShell ??= Lit("Zarpick bomb", "#2b2d36", "#08080c");
    public static Material BombCap => bombCap ??= Lit("Zarpick bomb cap", "#8d939c");
    /// <summary>The fuse's cord before it is lit.</summary>
    public static Material BombCord => Lit("Zarpick cord", "#c9b48a");
    /// <summary>The lit fuse: a glowing ember.</summary>
    public static Material Fuse => fuse ??= new Material(Shader.Standard, "Zarpick lit fuse") { Color = Color.FromHex("#ffcc33"), EmissionColor = Color.FromHex("#ff6a00") };
    public static Material Badge => badge ??= Lit("Zarpick badge", "#ffd23f", "#6a4a00");

    /// <summary>Every ball of every level has this radius; the skins' meshes are made to it.</summary>
    public const float BallRadius = 0.4f;

    /// <summary>
    /// BoardLook also uses this mesh for a bomb's fuse and divides by 2 * BallRadius to bring it to
    /// the size it wants.
    /// </summary>
    public static Mesh Ball => ball ??= Sphere(BallRadius, 24, 16, smooth: true, "Zarpick ball");
    /// <summary>A faceted ball for the pastel skin.</summary>
    public static Mesh Gem => gem ??= Sphere(BallRadius, 8, 6, smooth: false, "Zarpick gem");
    /// <summary>
    /// BoardLook sets the knob 0.17 in from the rod's end, half this width of 0.34, so the two end
    /// flush; change both together.
    /// </summary>
    public static Mesh Knob => knob ??= MeshShapes.RoundedSlab(new Vector3(0.34f, 0.5f, 0.6f), 0.12f);
    /// <summary>
    /// A radius of 0.5 makes the diameter 1, so BoardLook can scale it directly by the collider's
    /// diameter.
    /// </summary>
    public static Mesh Bomb => bomb ??= Sphere(0.5f, 20, 14, smooth: true, "Zarpick bomb");
    public static Mesh Star => star ??= StarMesh();

    /// <summary>A slab that fills a box collider of <paramref name="size"/>, corners rounded to fit.</summary>
    public static Mesh Slab(Vector3 size) => MeshShapes.RoundedSlab(size, MathF.Min(0.08f, MathF.Min(size.X, size.Y) * 0.45f));

    /// <summary>The beach skin's texture: six coloured gores and white caps.</summary>
    public static Texture Stripes => stripes ??= MakeStripes();

    /// <summary>
    /// Makes a new material on each call, so sharing depends on the caller keeping it. Without an
    /// emission colour the material gets black, which adds no glow.
    /// </summary>
    static Material Lit(string name, string color, string? emission = null) => new(Shader.Standard, name)
    {
        Color = Color.FromHex(color),
        EmissionColor = emission != null ? Color.FromHex(emission) : Color.Black,
    };

    static Texture MakeStripes()
    {
        const int w = 96, h = 48;
        var gores = new[] { Color.FromHex("#ff4d5e"), Color.White, Color.FromHex("#3a8cff"), Color.White, Color.FromHex("#ffb020"), Color.White };
        var texture = new Texture(w, h, "Zarpick beach") { Bilinear = true };
        var pixels = new Color[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // With h = 48 the caps are six rows each, 0 to 5 and 42 to 47.
                bool cap = y < h / 8 || y >= h - h / 8;
                // Integer division gives each gore 96 / 6 = 16 columns: x = 15 falls in gore 0, x
                // = 16 in gore 1 and x = 95 in gore 5, so the index stays in range.
                pixels[y * w + x] = cap ? Color.White : gores[x * gores.Length / w];
            }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>A sphere of quads in rings: smooth, or flat-shaded facets; u runs around, v from pole to pole.</summary>
    static Mesh Sphere(float radius, int around, int rings, bool smooth, string name)
    {
        var b = new MeshBuilder();
        Vector3 P(int i, int j)
        {
            // Latitude runs from the bottom pole at j = 0 to the top pole at j = rings, and i =
            // around lands on the same spot as i = 0.
            float lat = MathF.PI * j / rings - MathF.PI / 2, lon = 2 * MathF.PI * i / around;
            return radius * new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
        }
        for (int j = 0; j < rings; j++)
            for (int i = 0; i < around; i++)
            {
                var a = P(i, j); var c = P(i + 1, j); var d = P(i + 1, j + 1); var e = P(i, j + 1);
                // The sphere is centred on the origin, so the corners' sum points out through the
                // facet's middle. Giving it to all four corners makes the facet shade flat, while
                // a smooth sphere uses each corner's own direction.
                var flat = a + c + d + e;
                Vector2 Uv(int u, int v) => new((float)u / around, (float)v / rings);
                int Add(Vector3 p, int u, int v) => b.Add(p, smooth ? p : flat, Uv(u, v));
                // Quads share no vertices, which lets facets keep separate normals. It also lets
                // the last column end at u = 1 instead of returning to 0, so a texture closes
                // cleanly at the seam.
                b.Quad(Add(a, i, j), Add(c, i + 1, j), Add(d, i + 1, j + 1), Add(e, i, j + 1));
            }
        return b.Build(name);
    }

    /// <summary>A five-pointed star facing -z (the camera), a quarter unit thick.</summary>
    static Mesh StarMesh()
    {
        var b = new MeshBuilder();
        var rim = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at the top and steps 36° at a time, with tips at radius 1 on even i and
            // notches at 0.45 on odd i.
            float a = MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? 1f : 0.45f;
            rim[i] = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        const float half = 0.125f;
        for (int face = 0; face < 2; face++)
        {
            float z = face == 0 ? -half : half;
            var n = new Vector3(0, 0, face == 0 ? -1 : 1);
            // The centre is raised to 0.125 * 2.2 = 0.275, so the star is 0.55 thick in the middle
            // and 0.25 at the rim. The normal stays straight along z in spite of that slope.
            int centre = b.Add(new Vector3(0, 0, z * 2.2f), n, new Vector2(0.5f, 0.5f));
            for (int i = 0; i < 10; i++)
            {
                var p = rim[i]; var q = rim[(i + 1) % 10];
                int a = b.Add(new Vector3(p, z), n, p * 0.5f + new Vector2(0.5f)), c = b.Add(new Vector3(q, z), n, q * 0.5f + new Vector2(0.5f));
                b.Triangle(centre, a, c);
            }
        }
        // The sides get vertices of their own, because their normals point outwards and not along
        // z like the faces'.
        for (int i = 0; i < 10; i++)
        {
            var p = rim[i]; var q = rim[(i + 1) % 10];
            var edge = q - p;
            var n = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0));
            // p + q points from the star's centre towards the edge's middle, so a negative dot
            // product means the normal points inwards. The rim's counterclockwise order already
            // gives outward normals; the test keeps them so if that order is reversed.
            if (Vector3.Dot(n, new Vector3(p + q, 0)) < 0) n = -n;
            b.Quad(b.Add(new Vector3(p, -half), n, Vector2.Zero), b.Add(new Vector3(q, -half), n, Vector2.UnitX),
                b.Add(new Vector3(q, half), n, Vector2.One), b.Add(new Vector3(p, half), n, Vector2.UnitY));
        }
        return b.Build("Zarpick star");
    }
}
