using Engine;
using Engine.Rendering3D;

namespace Tarnvik;

/// <summary>The game's shaders and shared materials, made once per process.</summary>
public static class TarnvikArt
{
    static Shader? carShader, groundShader;
    static readonly Dictionary<string, Material> flat = new(StringComparer.Ordinal);

    public static Shader CarShader => carShader ??= Shader.Find("TarnvikCar");
    public static Shader GroundShader => groundShader ??= Shader.Find("TarnvikGround");

    /// <summary>A lit material of one colour, shared by every renderer that asks for it.</summary>
    public static Material Flat(string hex, string? glow = null)
    {
        string key = hex + (glow ?? "");
        if (!flat.TryGetValue(key, out var m))
        {
            m = new Material(Shader.Standard, "Tarnvik " + key) { Color = Color.FromHex(hex) };
            if (glow != null) m.EmissionColor = Color.FromHex(glow);
            flat[key] = m;
        }
        return m;
    }

    /// <summary>A lit material that takes the mesh's vertex colours (the combined props).</summary>
    public static Material VertexColoured => Flat("#ffffff");

    static Material? shadow, shiny;

    /// <summary>A soft dark blob under a car.</summary>
    public static Material Shadow => shadow ??= new Material(Shader.Unlit, "Tarnvik shadow")
    {
        Color = new Color(0f, 0f, 0f, 0.28f),
        MainTexture = ShadowTexture(),
        RenderQueue = RenderQueue.Transparent,
    };

    /// <summary>Vertex-coloured metal with a glow, for the coins.</summary>
    public static Material Shiny => shiny ??= new Material(Shader.Standard, "Tarnvik coin") { Color = Color.White, EmissionColor = Color.FromHex("#3a2a00") };

    static Texture ShadowTexture()
    {
        const int n = 32;
        var pixels = new Color[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                float d = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
                float a = Math.Clamp((1f - d) / 0.35f, 0f, 1f);
                pixels[y * n + x] = new Color(1f, 1f, 1f, a * a);
            }
        var texture = new Texture(n, n, "Tarnvik shadow") { WrapMode = TextureWrapMode.Clamp };
        texture.SetPixels(pixels);
        return texture;
    }

    static Material? unlit;
    public static Material Unlit(string hex)
    {
        string key = "unlit" + hex;
        if (!flat.TryGetValue(key, out var m))
        {
            m = new Material(Shader.Unlit, "Tarnvik " + key) { Color = Color.FromHex(hex) };
            flat[key] = m;
        }
        return unlit = m;
    }
}
