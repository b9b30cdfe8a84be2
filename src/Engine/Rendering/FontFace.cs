using System.Numerics;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Rendering;

/// <summary>
/// One font file rasterised at one pixel size, holding only the glyphs texts have asked for.
/// Glyphs are rasterised on the CPU as texts bring them, so measuring works without a
/// graphics context. In a window, new glyphs are written into free room of the atlas texture
/// and glyphs already there never move, so every quad built this frame stays right; only when
/// the atlas is full is it replaced by a larger one, after the quads queued for the old one
/// have been drawn.
/// </summary>
internal sealed unsafe class FontFace
{
    /// <summary>Placement (pixels at <see cref="BaseSize"/>) and, in a window, the coverage bitmap.</summary>
    readonly struct Glyph(float advance, int offsetX, int offsetY, int width, int height, byte[]? bitmap)
    {
        public readonly float Advance = advance;
        public readonly int OffsetX = offsetX, OffsetY = offsetY, Width = width, Height = height;
        public readonly byte[]? Bitmap = bitmap;
    }

    const int AtlasPadding = 2;        // clear texels around each glyph, so filtering never reaches a neighbour
    const int FileDrawMargin = 1;      // drawn around each glyph, so its filtered edge is not cut off
    const int BuiltInBaseSize = 10;
    const float BuiltInSpacing = 1f;
    const int MaxAtlasWidth = 4096;

    readonly byte[]? data;             // null: Raylib's built-in font
    readonly Dictionary<int, Glyph> glyphs = new();
    readonly List<int> codepoints = new();     // every loaded codepoint, in load order
    readonly List<int> missing = new();
    readonly Dictionary<int, Rectangle> atlasRects = new();
    Texture2D texture;
    bool hasAtlas, ownsTexture;
    int drawMargin;
    int atlasCodepoints;               // how many of codepoints the atlas holds (or has tried to)
    readonly AtlasShelves shelves = new();
    byte[] upload = [];

    /// <summary>Pixel size the glyphs are rasterised at; a line of text is this tall.</summary>
    public int BaseSize { get; }

    /// <summary>A face of the font in <paramref name="fontData"/>, or of Raylib's built-in font when null.</summary>
    public FontFace(byte[]? fontData, int baseSize)
    {
        data = fontData;
        BaseSize = fontData == null ? BuiltInBaseSize : baseSize;
    }

    /// <summary>Width of the widest line and height of all lines, at <paramref name="size"/> pixels per line.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        LoadGlyphs(text);
        float scale = size / BaseSize;
        float width = 0, line = 0;
        int lines = 1;
        int i = 0;
        while (i < text.Length)
        {
            int cp = Next(text, ref i);
            if (cp == '\n')
            {
                width = MathF.Max(width, line);
                line = 0;
                lines++;
                continue;
            }
            if (cp == '\r') continue;
            line += glyphs[cp].Advance * scale;
        }
        return new Vector2(MathF.Max(width, line), lines * size);
    }

    /// <summary>Draws with the bottom-left of the text's box at <paramref name="position"/> (game-view pixels, y up).</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, RlColor tint)
    {
        float height = Measure(text, size).Y;
        BuildAtlas();
        if (!hasAtlas) return;
        float scale = size / BaseSize;
        float m = drawMargin;
        float left = MathF.Round(position.X);
        float x = left;
        float y = MathF.Round(RaylibConvert.FlipY(position.Y + height));
        int i = 0;
        while (i < text.Length)
        {
            int cp = Next(text, ref i);
            if (cp == '\n') { x = left; y += size; continue; }
            if (cp == '\r') continue;
            var g = glyphs[cp];
            // A glyph that arrived after this frame's rebuild is drawn from a later frame on; its space is kept.
            if (atlasRects.TryGetValue(cp, out var rec))
            {
                var src = new Rectangle(rec.X - m, rec.Y - m, rec.Width + 2 * m, rec.Height + 2 * m);
                var dst = new Rectangle(x + (g.OffsetX - m) * scale, y + (g.OffsetY - m) * scale, src.Width * scale, src.Height * scale);
                Raylib.DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, tint);
            }
            x += g.Advance * scale;
        }
    }

    // ---- glyph access for laid-out text (the UI places glyphs itself) ---------------------------

    /// <summary>Loads the glyphs of <paramref name="text"/> not loaded yet: metrics now, the atlas at the next draw.</summary>
    public void Require(ReadOnlySpan<char> text) => LoadGlyphs(text);

    /// <summary>Advance of a loaded glyph in pixels at <see cref="BaseSize"/>; 0 when not loaded or not in the font.</summary>
    public float Advance(int codepoint) => glyphs.TryGetValue(codepoint, out var g) ? g.Advance : 0f;

    /// <summary>Puts the glyphs that arrived since the last call into the atlas; needs the graphics context.</summary>
    public void PrepareAtlas() => BuildAtlas();

    /// <summary>
    /// Where a loaded glyph is in the current atlas: the texture, the texel rectangle (with the
    /// draw margin) and that rectangle's offset from the pen at the top of the line, in pixels
    /// at <see cref="BaseSize"/>. False when the glyph draws nothing (yet).
    /// </summary>
    public bool TryGetAtlasGlyph(int codepoint, out Texture2D atlas, out Rectangle source, out Vector2 offset)
    {
        atlas = texture;
        source = default;
        offset = default;
        if (!hasAtlas || !atlasRects.TryGetValue(codepoint, out var rec) || !glyphs.TryGetValue(codepoint, out var g)) return false;
        float m = drawMargin;
        source = new Rectangle(rec.X - m, rec.Y - m, rec.Width + 2 * m, rec.Height + 2 * m);
        offset = new Vector2(g.OffsetX - m, g.OffsetY - m);
        return true;
    }

    static int Next(ReadOnlySpan<char> text, ref int i)
    {
        Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
        i += used;
        return rune.Value;
    }

    void LoadGlyphs(ReadOnlySpan<char> text)
    {
        missing.Clear();
        int i = 0;
        while (i < text.Length)
        {
            int cp = Next(text, ref i);
            if (cp == '\n' || cp == '\r' || glyphs.ContainsKey(cp) || missing.Contains(cp)) continue;
            missing.Add(cp);
        }
        if (missing.Count == 0) return;
        if (data != null) RasteriseFromFile();
        else MeasureBuiltIn();
        codepoints.AddRange(missing);
        missing.Clear();
    }

    void RasteriseFromFile()
    {
        int n = missing.Count;
        var wanted = missing.ToArray();
        GlyphInfo* info;
        fixed (byte* bytes = data)
        fixed (int* cps = wanted)
            info = Raylib.LoadFontData(bytes, data!.Length, BaseSize, cps, n, FontType.Default);
        if (info == null)
        {
            // Raylib could not read the file as a font: keep texts measurable, draw nothing.
            foreach (int cp in wanted) glyphs[cp] = Estimate(cp);
            return;
        }
        // Bitmaps are kept only where an atlas will be built from them.
        bool keepBitmaps = RenderPipeline.HasContext;
        for (int k = 0; k < n; k++)
        {
            var image = info[k].Image;
            int w = image.Width, h = image.Height;
            byte[]? bitmap = null;
            if (keepBitmaps && image.Data != null && w > 0 && h > 0)
            {
                var coverage = new ReadOnlySpan<byte>(image.Data, w * h); // one grey byte a pixel
                if (coverage.ContainsAnyExcept((byte)0)) bitmap = coverage.ToArray();
            }
            // A codepoint the font lacks comes back empty: it takes no space and draws nothing.
            glyphs[wanted[k]] = new Glyph(info[k].AdvanceX, info[k].OffsetX, info[k].OffsetY, w, h, bitmap);
        }
        Raylib.UnloadFontData(info, n);
    }

    void MeasureBuiltIn()
    {
        if (!RenderPipeline.HasContext)
        {
            foreach (int cp in missing) glyphs[cp] = Estimate(cp);
            return;
        }
        var font = Raylib.GetFontDefault();
        foreach (int cp in missing)
        {
            int index = Raylib.GetGlyphIndex(font, cp);
            var info = font.Glyphs[index];
            var rec = font.Recs[index];
            float advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            glyphs[cp] = new Glyph(advance + BuiltInSpacing, info.OffsetX, info.OffsetY, (int)rec.Width, (int)rec.Height, null);
        }
    }

    /// <summary>Half a line wide for narrow characters, a full line for wide (CJK) ones.</summary>
    Glyph Estimate(int cp) => new(cp >= 0x1100 ? BaseSize : BaseSize * 0.5f, 0, 0, 0, 0, null);

    void BuildAtlas()
    {
        if (!RenderPipeline.HasContext || codepoints.Count == 0) return;
        if (atlasCodepoints == codepoints.Count) return;
        if (hasAtlas && data != null && AppendGlyphs())
        {
            atlasCodepoints = codepoints.Count;
            return;
        }
        // A new texture: quads already queued for the old one are drawn before it goes, or they
        // would sample a freed texture (or whatever texture takes its name next).
        if (hasAtlas) Rlgl.DrawRenderBatchActive();
        Unload();
        // Counted even when the build fails, so a failed atlas is retried only when new glyphs arrive.
        atlasCodepoints = codepoints.Count;
        if (data == null) UseBuiltInAtlas();
        else PackAtlas();
    }

    /// <summary>Writes the glyphs that arrived since the last build into the atlas's free room; false when it is full.</summary>
    bool AppendGlyphs()
    {
        for (int k = atlasCodepoints; k < codepoints.Count; k++)
        {
            int cp = codepoints[k];
            var g = glyphs[cp];
            if (g.Bitmap == null) continue;
            int w = g.Width + 2 * AtlasPadding, h = g.Height + 2 * AtlasPadding;
            if (!shelves.TryPlace(w, h, out int x, out int y)) return false;
            int bytes = w * h * 2;
            if (upload.Length < bytes) upload = new byte[Math.Max(bytes, upload.Length * 2)];
            var box = upload.AsSpan(0, bytes);
            for (int p = 0; p < bytes; p += 2)
            {
                box[p] = 255;
                box[p + 1] = 0;
            }
            for (int row = 0; row < g.Height; row++)
            {
                int to = ((row + AtlasPadding) * w + AtlasPadding) * 2 + 1;
                int from = row * g.Width;
                for (int col = 0; col < g.Width; col++) box[to + col * 2] = g.Bitmap[from + col];
            }
            fixed (byte* p = upload) Raylib.UpdateTextureRec(texture, new Rectangle(x, y, w, h), p);
            atlasRects[cp] = new Rectangle(x + AtlasPadding, y + AtlasPadding, g.Width, g.Height);
        }
        return true;
    }

    void UseBuiltInAtlas()
    {
        var font = Raylib.GetFontDefault();
        texture = font.Texture;
        drawMargin = 0;
        foreach (int cp in codepoints) atlasRects[cp] = font.Recs[Raylib.GetGlyphIndex(font, cp)];
        hasAtlas = true;
    }

    /// <summary>Packs the glyph bitmaps in rows, tallest first, into a white texture whose alpha is the coverage.</summary>
    void PackAtlas()
    {
        var packed = new List<int>();
        long area = 0;
        foreach (int cp in codepoints)
        {
            var g = glyphs[cp];
            if (g.Bitmap == null) continue;
            packed.Add(cp);
            area += (long)(g.Width + 2 * AtlasPadding) * (g.Height + 2 * AtlasPadding);
        }
        if (packed.Count == 0) return;
        packed.Sort((a, b) => glyphs[b].Height.CompareTo(glyphs[a].Height));

        int widest = 0;
        foreach (int cp in packed) widest = Math.Max(widest, glyphs[cp].Width + 2 * AtlasPadding);
        int width = 64;
        while (((long)width * width < area || width < widest) && width < MaxAtlasWidth) width *= 2;
        var places = new (int X, int Y)[packed.Count];
        int height;
        while (true)
        {
            height = Shelve(packed, width, places);
            if (height <= width || width >= MaxAtlasWidth) break;
            width *= 2;
        }
        // Room for as many rows again, so that the texts to come are written into this atlas.
        height = Math.Max(height, Math.Min(width, 2 * height));
        shelves.SetHeight(height);

        var pixels = new byte[width * height * 2];
        for (int p = 0; p < pixels.Length; p += 2) pixels[p] = 255;
        for (int k = 0; k < packed.Count; k++)
        {
            var g = glyphs[packed[k]];
            var (px, py) = places[k];
            for (int row = 0; row < g.Height; row++)
            {
                int to = ((py + row) * width + px) * 2 + 1;
                int from = row * g.Width;
                for (int col = 0; col < g.Width; col++) pixels[to + col * 2] = g.Bitmap![from + col];
            }
            atlasRects[packed[k]] = new Rectangle(px, py, g.Width, g.Height);
        }

        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Id == 0)
        {
            Log.Warning($"a {width} × {height} font atlas at {BaseSize} px could not be made; texts at that size are not drawn");
            atlasRects.Clear();
            return;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        hasAtlas = ownsTexture = true;
        drawMargin = FileDrawMargin;
    }

    /// <summary>Places the glyphs in rows of the given width, leaving the shelves open after them; returns the height used.</summary>
    int Shelve(List<int> packed, int width, (int X, int Y)[] places)
    {
        shelves.Reset(width, int.MaxValue);
        for (int k = 0; k < packed.Count; k++)
        {
            var g = glyphs[packed[k]];
            int w = g.Width + 2 * AtlasPadding, h = g.Height + 2 * AtlasPadding;
            shelves.TryPlace(w, h, out int x, out int y);
            places[k] = (x + AtlasPadding, y + AtlasPadding);
        }
        return shelves.UsedHeight;
    }

    /// <summary>Frees the atlas texture; needs the graphics context that made it.</summary>
    public void Unload()
    {
        if (hasAtlas && ownsTexture && RenderPipeline.HasContext) Raylib.UnloadTexture(texture);
        hasAtlas = ownsTexture = false;
        texture = default;
        atlasRects.Clear();
        atlasCodepoints = 0;
    }
}
