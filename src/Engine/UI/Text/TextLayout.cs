using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A text broken into lines at a width, with each glyph's advance, in canvas units. Built from
/// the font's largest rasterised face, so the layout is the same whatever size it is drawn at
/// (and headless). Rebuilt only when the text, size, style or width changes.
/// </summary>
internal sealed class TextLayout
{
    public struct Glyph
    {
        public int Codepoint;
        /// <summary>Pen position from the start of the line.</summary>
        public float X;
        public float Advance;
    }

    public struct Line
    {
        public int Start, Count;
        /// <summary>Width without trailing spaces.</summary>
        public float Width;
    }

    Glyph[] glyphs = new Glyph[32];
    Line[] lines = new Line[4];
    string? builtText;
    float builtSize = -1f, builtWrap = -1f;
    FontStyle builtStyle;
    bool builtEllipsize;
    const int Ellipsis = '…';
    internal const string EllipsisText = "…";

    public int GlyphCount { get; private set; }
    public int LineCount { get; private set; }
    public ReadOnlySpan<Glyph> Glyphs => glyphs.AsSpan(0, GlyphCount);
    public ReadOnlySpan<Line> Lines => lines.AsSpan(0, LineCount);

    /// <summary>Height of one line in canvas units (ascent + descent of the font at this size).</summary>
    public float LineHeight { get; private set; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>
    /// Lays the text out when something changed; <paramref name="wrapWidth"/> is infinity for no
    /// wrapping. With <paramref name="ellipsize"/> lines do not wrap: one longer than the width is
    /// cut and ends in '…', and the rest of it is not laid out at all.
    /// </summary>
    public void Build(string text, float fontSize, FontStyle style, float wrapWidth, bool ellipsize = false)
    {
        if (ReferenceEquals(text, builtText) || text == builtText)
            if (fontSize == builtSize && style == builtStyle && wrapWidth == builtWrap && ellipsize == builtEllipsize) return;
        builtText = text;
        builtSize = fontSize;
        builtStyle = style;
        builtWrap = wrapWidth;
        builtEllipsize = ellipsize;

        GlyphCount = 0;
        LineCount = 0;
        Width = 0f;
        LineHeight = fontSize * FontMetrics.LineHeightPerEm(style);
        var face = FontLibrary.FaceFor(style, float.MaxValue);
        face.Require(text);
        float k = LineHeight / face.BaseSize;

        int lineStart = 0, lastBreak = -1;
        float x = 0f;
        if (ellipsize) face.Require(EllipsisText);
        float ellipsisAdvance = ellipsize ? face.Advance(Ellipsis) * k : 0f;
        bool cut = false;
        int i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            i += used;
            int cp = rune.Value;
            if (cp == '\r') continue;
            if (cp == '\n')
            {
                EndLine(lineStart, GlyphCount);
                lineStart = GlyphCount;
                lastBreak = -1;
                x = 0f;
                cut = false;
                continue;
            }
            if (cut) continue;
            float advance = face.Advance(cp) * k;
            if (ellipsize)
            {
                if (x + advance > wrapWidth && GlyphCount > lineStart)
                {
                    Cut(lineStart, wrapWidth - ellipsisAdvance, ellipsisAdvance);
                    cut = true;
                    continue;
                }
                Add(cp, x, advance);
                x += advance;
                continue;
            }
            int gi = GlyphCount;
            if (CanBreakBefore(gi, lineStart, cp)) lastBreak = gi;
            if (x + advance > wrapWidth && gi > lineStart && !IsSpace(cp))
            {
                int breakAt = lastBreak > lineStart ? lastBreak : gi;
                EndLine(lineStart, breakAt);
                lineStart = breakAt;
                lastBreak = -1;
                // The glyphs carried over start the new line.
                x = 0f;
                for (int j = breakAt; j < gi; j++)
                {
                    glyphs[j].X = x;
                    x += glyphs[j].Advance;
                }
            }
            Add(cp, x, advance);
            x += advance;
        }
        EndLine(lineStart, GlyphCount);
    }

    /// <summary>Drops the line's last glyphs until '…' fits after them within the width, and adds it.</summary>
    void Cut(int lineStart, float room, float ellipsisAdvance)
    {
        while (GlyphCount > lineStart && (glyphs[GlyphCount - 1].X + glyphs[GlyphCount - 1].Advance > room || IsSpace(glyphs[GlyphCount - 1].Codepoint)))
            GlyphCount--;
        float x = GlyphCount > lineStart ? glyphs[GlyphCount - 1].X + glyphs[GlyphCount - 1].Advance : 0f;
        Add(Ellipsis, x, ellipsisAdvance);
    }

    bool CanBreakBefore(int gi, int lineStart, int cp)
    {
        if (gi <= lineStart || IsNoLineStart(cp)) return false;
        int prev = glyphs[gi - 1].Codepoint;
        return IsSpace(prev) || IsWide(cp) || IsWide(prev) && !IsSpace(cp);
    }

    static bool IsSpace(int cp) => cp == ' ' || cp == '\t' || cp == 0x3000;

    /// <summary>Chinese and other wide characters: a line may break before or after any of them.</summary>
    static bool IsWide(int cp) => cp >= 0x2E80 && cp <= 0x9FFF || cp >= 0xF900 && cp <= 0xFAFF || cp >= 0xFF00 && cp <= 0xFFEF || cp >= 0x20000;

    /// <summary>Closing punctuation that must not begin a line.</summary>
    static bool IsNoLineStart(int cp) => cp switch
    {
        '，' or '。' or '、' or '！' or '？' or '：' or '；' or '）' or '」' or '』' or '》' or '】' or '…' or '·'
            or ',' or '.' or '!' or '?' or ':' or ';' or ')' or ']' or '}' => true,
        _ => false,
    };

    void Add(int cp, float x, float advance)
    {
        if (GlyphCount == glyphs.Length) Array.Resize(ref glyphs, glyphs.Length * 2);
        glyphs[GlyphCount++] = new Glyph { Codepoint = cp, X = x, Advance = advance };
    }

    void EndLine(int start, int end)
    {
        float width = 0f;
        for (int j = end - 1; j >= start; j--)
        {
            if (IsSpace(glyphs[j].Codepoint)) continue;
            width = glyphs[j].X + glyphs[j].Advance;
            break;
        }
        if (LineCount == lines.Length) Array.Resize(ref lines, lines.Length * 2);
        lines[LineCount++] = new Line { Start = start, Count = end - start, Width = width };
        if (width > Width) Width = width;
    }

    /// <summary>Height of <paramref name="lineCount"/> lines with the given spacing (1 = lines touching).</summary>
    public float HeightOf(int lineCount, float lineSpacing) =>
        lineCount <= 0 ? 0f : LineHeight + (lineCount - 1) * LineHeight * lineSpacing;

    /// <summary>Forgets the built text, so the next build lays out again (after the font changed).</summary>
    public void Invalidate() => builtText = null;
}
