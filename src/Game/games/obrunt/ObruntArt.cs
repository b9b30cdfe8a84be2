/*
 * Supplies the look of the board to the scene and the templates. Materials, most meshes and the
 * three painted textures are built on first read and kept in private static fields, so later reads
 * share one instance and a change to it shows wherever it is used. Textures come from small
 * per-pixel functions that Paint runs over a 64 by 64 grid. Lit, by contrast, makes a fresh
 * material on every call, for parts that need their own.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Obrunt;

/// <summary>The board's shared meshes and materials and the colour schemes, made once per process.</summary>
static class ObruntArt
{
    public static readonly Color Backdrop = Color.FromHex("#3b2a4f");

    /// <summary>Box and button colours; entry i of both is one scheme.</summary>
    public static readonly Color[] BoxColors = [Color.FromHex("#f5a623"), Color.FromHex("#4fc3f7"), Color.FromHex("#ef5d8a"), Color.FromHex("#7bd35a")];
    public static readonly Color[] ButtonColors = [Color.FromHex("#e8483f"), Color.FromHex("#ffb02e"), Color.FromHex("#3d7be8"), Color.FromHex("#9b59d0")];

    static Material? floor, floorDark, border, rod, rail, pit, factoryBody;
    static Mesh? boxMesh, tileMesh, buttonMesh, plateMesh, baseMesh;

    public static Material Floor => floor ??= Lit("Obrunt floor", "#e9dcc6");
    public static Material FloorDark => floorDark ??= Lit("Obrunt floor dark", "#d8c8ae");
    public static Material Border => border ??= Lit("Obrunt border", "#5a3f6e");
    public static Material Rod => rod ??= Lit("Obrunt rod", "#c9ccd6");
    public static Material Rail => rail ??= Lit("Obrunt rail", "#8a8fa3");
    public static Material Pit => pit ??= Lit("Obrunt pit", "#2a1f33", "#0a070c");
    public static Material FactoryBody => factoryBody ??= Lit("Obrunt factory", "#6d7288");

    public static Mesh SideMesh => Primitives.GetMesh(PrimitiveType.Cube);
    /// <summary>
    /// ObruntTemplates.Model repeats this 0.86 height to stand boxes on the floor, so change both
    /// together.
    /// </summary>
    public static Mesh BoxMesh => boxMesh ??= MeshShapes.RoundedSlab(new Vector3(0.86f, 0.86f, 0.86f), 0.12f);
    public static Mesh TileMesh => tileMesh ??= MeshShapes.RoundedSlab(new Vector3(0.98f, 0.2f, 0.98f), 0.06f);
    public static Mesh ButtonMesh => buttonMesh ??= MeshShapes.RoundedSlab(new Vector3(1f, 1f, 1f), 0.3f);
    public static Mesh PlateMesh => plateMesh ??= MeshShapes.RoundedSlab(new Vector3(0.9f, 0.5f, 0.16f), 0.06f);
    public static Mesh BaseMesh => baseMesh ??= MeshShapes.RoundedSlab(new Vector3(0.9f, 0.3f, 0.9f), 0.2f);

    static Texture? crate, parcel, beltTexture;

    /// <summary>The box pictures by skin; null where a skin's box is plain.</summary>
    public static Texture?[] BoxTextures() => [null, Crate, null, Parcel, null];

    /// <summary>Planks between a frame, with a diagonal brace.</summary>
    public static Texture Crate => crate ??= Paint("obrunt-crate", (x, y) =>
    {
        var wood = Color.FromHex("#c98a4b");
        var dark = Color.FromHex("#8a5528");
        // The frame is eight pixels wide, 0 to 7 and 56 to 63, which leaves seams at y = 16, 32
        // and 48.
        bool frame = x < 8 || x >= 56 || y < 8 || y >= 56;
        bool brace = Math.Abs(x - y) < 5;
        bool seam = !frame && y % 16 == 0;
        // Ranges from 0.84 to 1, so the grain darkens the wood and never pushes a channel past its
        // base colour.
        float grain = 0.92f + 0.08f * MathF.Sin(y * 0.9f + MathF.Sin(x * 0.3f) * 2f);
        var c = frame || brace ? Color.FromHex("#a86a35") : wood;
        // Runs after the frame and brace choice, so seams and the frame's inner outline cut across
        // the brace.
        if (seam || x == 8 || x == 55 || y == 8 || y == 55) c = dark;
        return new Color(c.R * grain, c.G * grain, c.B * grain, 1f);
    });

    /// <summary>Cardboard with a strip of tape across it and a shipping label in the corner.</summary>
    public static Texture Parcel => parcel ??= Paint("obrunt-parcel", (x, y) =>
    {
        // Tape is tested first and returns early, so it stays free of flecks; columns 26 and 37
        // are its darker edges.
        if (x >= 26 && x < 38) return Color.FromHex(x == 26 || x == 37 ? "#c9a36a" : "#e7c98f");
        if (x >= 42 && x < 58 && y >= 8 && y < 20)
            return y % 4 == 1 && x > 44 && x < 55 ? Color.FromHex("#6f7a8a") : Color.FromHex("#fbf7ee");
        // A fixed pattern instead of random noise: in column 0 it darkens y = 0, 23 and 46.
        float fleck = ((x * 37 + y * 91) % 23 == 0) ? 0.9f : 1f;
        var c = Color.FromHex("#c4935a");
        return new Color(c.R * fleck, c.G * fleck, c.B * fleck, 1f);
    });

    /// <summary>The belt's rubber with a chevron pointing along +v, one per repeat; scrolled along its length.</summary>
    public static Texture BeltTexture => beltTexture ??= Paint("obrunt-belt", (x, y) =>
    {
        int d = Math.Abs(x - 32);
        // Adding 64 keeps the remainder from going negative, and the modulo lets the arms wrap
        // over the tile's edge. At x = 32 the band covers y = 16 to 25; at x = 13 it covers 61 to
        // 63 and 0 to 6, so the tip leads towards +v.
        int band = (y - 16 + d + 64) % 64;
        bool chevron = d < 20 && band < 10;
        bool edge = x < 4 || x >= 60;
        return Color.FromHex(edge ? "#23252e" : chevron ? "#f2b632" : y % 8 == 0 ? "#2d303b" : "#3a3d4a");
    });

    static Texture Paint(string name, Func<int, int, Color> pixel)
    {
        const int size = 64;
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++) pixels[y * size + x] = pixel(x, y);
        var t = new Texture(size, size, name) { WrapMode = TextureWrapMode.Repeat, Bilinear = true };
        t.SetPixels(pixels);
        t.Apply();
        return t;
    }

    /// <summary>
    /// Looks for the renderer on the object itself and does nothing when there is none.
    /// </summary>
    public static void Tint(GameObject go, Color color)
    {
        var renderer = go.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material.Color = color;
    }

    public static Material Lit(string name, string color, string? emission = null) => new(Shader.Standard, name)
    {
        Color = Color.FromHex(color),
        EmissionColor = emission != null ? Color.FromHex(emission) : Color.Black,
    };
}
