using Engine.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Engine;

/// <summary>What a texture shows outside its 0..1 coordinates.</summary>
public enum TextureWrapMode
{
    /// <summary>The picture tiles (what tiling and scrolling offsets need).</summary>
    Repeat,
    /// <summary>The edge pixels stretch on (what a gradient needs, so its ends do not bleed into each other).</summary>
    Clamp,
}

/// <summary>
/// An RGBA image that the UI (and later the 3D renderer) can draw. In the window it becomes a
/// graphics-card texture the first time it is drawn after <see cref="Apply"/>; in the headless
/// host only its size and pixels exist. Pixel (0, 0) is the lower-left corner (y up).
/// </summary>
public sealed class Texture
{
    byte[]? pixels;          // RGBA, rows from the top (the order the graphics card takes)
    readonly bool keepPixels;
    Texture2D gpu;
    bool uploaded, dirty = true, destroyed;
    bool appliedBilinear;
    TextureWrapMode appliedWrap;

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>True: drawn smoothly between pixels; false: hard pixel edges.</summary>
    public bool Bilinear { get; set; } = true;

    /// <summary>Repeat (the default) or clamp at the edges; takes effect at the next draw.</summary>
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;

    /// <summary>A texture of the given size, transparent black until pixels are set.</summary>
    public Texture(int width, int height, string name = "texture")
        : this(width, height, new byte[checked(Math.Max(1, width) * Math.Max(1, height) * 4)], name, keepPixels: true)
    {
    }

    internal Texture(int width, int height, byte[] rgbaTopDown, string name, bool keepPixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' must be at least 1 × 1, not {width} × {height}");
        if (rgbaTopDown.Length != width * height * 4) throw new ArgumentException($"texture '{name}' needs {width * height * 4} bytes, got {rgbaTopDown.Length}");
        Width = width;
        Height = height;
        Name = name;
        pixels = rgbaTopDown;
        this.keepPixels = keepPixels;
    }

    /// <summary>False once the pixels have gone to the graphics card and were not kept (sprite rasters).</summary>
    public bool IsReadable => pixels != null;

    /// <summary>Replaces every pixel; <paramref name="colors"/> holds Width × Height values, rows from the bottom. Call <see cref="Apply"/> to show them.</summary>
    public void SetPixels(Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length != Width * Height)
            throw new ArgumentException($"texture '{Name}' has {Width * Height} pixels; {colors.Length} given", nameof(colors));
        var p = Writable();
        for (int y = 0; y < Height; y++)
        {
            int src = y * Width, dst = (Height - 1 - y) * Width * 4;
            for (int x = 0; x < Width; x++, dst += 4)
            {
                var c = colors[src + x];
                p[dst] = ToByte(c.R); p[dst + 1] = ToByte(c.G); p[dst + 2] = ToByte(c.B); p[dst + 3] = ToByte(c.A);
            }
        }
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside texture '{Name}' ({Width} × {Height})");
        var p = Writable();
        int i = ((Height - 1 - y) * Width + x) * 4;
        p[i] = ToByte(c.R); p[i + 1] = ToByte(c.G); p[i + 2] = ToByte(c.B); p[i + 3] = ToByte(c.A);
    }

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside texture '{Name}' ({Width} × {Height})");
        var p = pixels ?? throw new InvalidOperationException($"texture '{Name}' is not readable");
        int i = ((Height - 1 - y) * Width + x) * 4;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>Every pixel, rows from the bottom.</summary>
    public Color[] GetPixels()
    {
        var result = new Color[Width * Height];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) result[y * Width + x] = GetPixel(x, y);
        return result;
    }

    /// <summary>Sends the pixels set since the last call to the graphics card (on the next draw).</summary>
    public void Apply() => dirty = true;

    /// <summary>Frees the graphics-card copy; the texture draws as nothing afterwards.</summary>
    public void Destroy()
    {
        if (uploaded && RenderPipeline.HasContext) Raylib.UnloadTexture(gpu);
        uploaded = false;
        destroyed = true;
        pixels = null;
    }

    /// <summary>The texture for the painter, uploading pending pixels first; needs the graphics context.</summary>
    internal unsafe UiTexture Bind()
    {
        if (destroyed || !RenderPipeline.HasContext) return default;
        if (dirty && pixels != null)
        {
            fixed (byte* data = pixels)
            {
                if (!uploaded)
                {
                    var image = new Raylib_cs.Image { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    gpu = Raylib.LoadTextureFromImage(image);
                    uploaded = gpu.Id != 0;
                }
                else Raylib.UpdateTexture(gpu, data);
            }
            if (uploaded) ApplySampling();
            if (!keepPixels) pixels = null;
        }
        dirty = false;
        if (uploaded && (appliedBilinear != Bilinear || appliedWrap != WrapMode)) ApplySampling();
        return uploaded ? new UiTexture(gpu.Id, Width, Height) : default;
    }

    void ApplySampling()
    {
        Raylib.SetTextureFilter(gpu, Bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, WrapMode == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        appliedBilinear = Bilinear;
        appliedWrap = WrapMode;
    }

    byte[] Writable()
    {
        if (destroyed) throw new InvalidOperationException($"texture '{Name}' was destroyed");
        return pixels ??= new byte[Width * Height * 4];
    }

    static byte ToByte(float c) => (byte)(Math.Clamp(c, 0f, 1f) * 255f + 0.5f);

    public override string ToString() => $"Texture({Name}, {Width} × {Height})";
}
