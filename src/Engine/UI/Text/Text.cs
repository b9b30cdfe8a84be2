using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

public enum HorizontalWrapMode
{
    /// <summary>Lines break to fit the rectangle's width (between words, or between Chinese characters).</summary>
    Wrap,
    /// <summary>Lines run on past the rectangle.</summary>
    Overflow,
    /// <summary>Lines do not wrap; one wider than the rectangle is cut and ends in '…'.</summary>
    Ellipsis,
}

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the rectangle's height are not drawn (the first line always is).</summary>
    Truncate,
    /// <summary>Lines run on past the rectangle.</summary>
    Overflow,
}

/// <summary>
/// A text in the app font (English and Chinese), laid out in the rectangle: a font size (the em,
/// in canvas units), a style, nine-way alignment, wrapping and overflow, line spacing. Its
/// preferred width is the widest line unwrapped; its preferred height, the lines at the current
/// width. Texts do not take presses unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    string content = "";
    float fontSize = 32f;
    readonly TextLayout layout = new();
    readonly TextLayout unwrapped = new();
    UiTexture drawAtlas;

    public Text() => RaycastTarget = false;

    /// <summary>The text shown ('\n' breaks a line).</summary>
    public string Content
    {
        get => content;
        set => content = value ?? "";
    }

    /// <summary>The em size in canvas units; a line is about 1.45 of it tall.</summary>
    public float FontSize
    {
        get => fontSize;
        set => fontSize = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    public FontStyle FontStyle { get; set; } = FontStyle.Regular;

    public bool Bold
    {
        get => FontStyle == FontStyle.Bold;
        set => FontStyle = value ? FontStyle.Bold : FontStyle.Regular;
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Distance between lines as a multiple of the line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>
    /// Above 0: a text that does not fit its rectangle at <see cref="FontSize"/> is laid out
    /// smaller, down to this size, until it does. 0: always at <see cref="FontSize"/>.
    /// </summary>
    public float MinFontSize { get; set; }

    /// <summary>The em size the text is laid out at: <see cref="FontSize"/>, or less where it shrinks to fit.</summary>
    public float ShownFontSize => MinFontSize > 0f && MinFontSize < fontSize ? FittedSize(WrapWidth) : fontSize;

    /// <summary>True when every line is within the rectangle: none wider, and all of them together no taller.</summary>
    public bool FitsRect
    {
        get
        {
            var l = GetLayout();
            return FitsIn(l, RectTransform.Size);
        }
    }

    // The fitted size of the last search, and what it was searched for.
    string fitText = "";
    float fitBase = -1f, fitMin, fitSpacing, fitSize;
    Vector2 fitRect;
    FontStyle fitStyle;
    HorizontalWrapMode fitMode;

    public float PreferredWidth
    {
        get
        {
            unwrapped.Build(content, fontSize, FontStyle, float.PositiveInfinity);
            return unwrapped.Width;
        }
    }

    public float PreferredHeight
    {
        get
        {
            var l = GetLayout();
            return l.HeightOf(l.LineCount, LineSpacing);
        }
    }

    /// <summary>Number of lines at the current width (before truncation).</summary>
    public int LineCount => GetLayout().LineCount;

    /// <summary>True when the app font has a glyph for every character of the text (spaces and line breaks aside).</summary>
    public bool HasAllGlyphs()
    {
        var l = GetLayout();
        foreach (var g in l.Glyphs)
            if (g.Advance <= 0f && !char.IsWhiteSpace((char)Math.Min(g.Codepoint, 0xFFFF))) return false;
        return true;
    }

    /// <summary>The lines at the current width, laid out now when something changed.</summary>
    internal TextLayout GetLayout()
    {
        float wrap = WrapWidth;
        float size = MinFontSize > 0f && MinFontSize < fontSize ? FittedSize(wrap) : fontSize;
        layout.Build(content, size, FontStyle, wrap, Ellipsize);
        return layout;
    }

    float WrapWidth => HorizontalOverflow == HorizontalWrapMode.Overflow ? float.PositiveInfinity : RectTransform.Size.X;

    bool Ellipsize => HorizontalOverflow == HorizontalWrapMode.Ellipsis;

    /// <summary>
    /// A line box is the font's full ascent and descent, of which the letters take about 1.2 em:
    /// a single line (or the last of lines that run on) fits when its letters do; lines that
    /// truncate must fit whole, or the last ones are dropped.
    /// </summary>
    bool FitsIn(TextLayout l, Vector2 box)
    {
        if (l.Width > box.X + Slack) return false;
        int n = l.LineCount;
        if (n == 0) return true;
        if (n > 1 && VerticalOverflow == VerticalWrapMode.Truncate) return l.HeightOf(n, LineSpacing) <= box.Y + Slack;
        float em = l.LineHeight / FontMetrics.LineHeightPerEm(FontStyle);
        float letters = (n - 1) * l.LineHeight * LineSpacing + InkPerEm * em;
        return letters <= box.Y + Slack;
    }

    const float InkPerEm = 1.2f;
    /// <summary>How far (canvas units) a text may pass its box and still count as fitting: rounding, not design.</summary>
    const float Slack = 0.5f;

    /// <summary>The largest size from <see cref="FontSize"/> down to <see cref="MinFontSize"/> at which the text fits; searched once per change.</summary>
    float FittedSize(float wrap)
    {
        var box = RectTransform.Size;
        if (fitBase == fontSize && fitMin == MinFontSize && fitRect == box && fitStyle == FontStyle
            && fitMode == HorizontalOverflow && fitSpacing == LineSpacing && string.Equals(fitText, content)) return fitSize;
        float size = fontSize;
        while (true)
        {
            layout.Build(content, size, FontStyle, wrap, Ellipsize);
            if (size <= MinFontSize || FitsIn(layout, box)) break;
            size = MathF.Max(MinFontSize, size * 0.94f);
        }
        (fitText, fitBase, fitMin, fitRect, fitStyle, fitMode, fitSpacing, fitSize) =
            (content, fontSize, MinFontSize, box, FontStyle, HorizontalOverflow, LineSpacing, size);
        return size;
    }

    /// <summary>How many lines show, the top of the first and the line step, in local units.</summary>
    void Place(TextLayout l, out int shown, out float top, out float step)
    {
        var r = RectTransform.Rect;
        step = l.LineHeight * LineSpacing;
        shown = l.LineCount;
        if (VerticalOverflow == VerticalWrapMode.Truncate)
            while (shown > 1 && l.HeightOf(shown, LineSpacing) > r.Height + Slack) shown--;
        float total = l.HeightOf(shown, LineSpacing);
        top = r.YMax - (r.Height - total) * (1f - Alignment.Vertical());
    }

    float LineLeft(in TextLayout.Line line, Rect r) => r.XMin + (r.Width - line.Width) * Alignment.Horizontal();

    /// <summary>Where a caret after the last character stands: its lower end and its height, in local units.</summary>
    internal void GetEndOfText(out Vector2 bottom, out float height)
    {
        var l = GetLayout();
        Place(l, out int shown, out float top, out float step);
        var r = RectTransform.Rect;
        height = l.LineHeight;
        if (l.LineCount == 0)
        {
            float x = r.XMin + r.Width * Alignment.Horizontal();
            bottom = new Vector2(x, top - height);
            return;
        }
        int last = Math.Max(0, shown - 1);
        var line = l.Lines[last];
        float end = line.Count > 0 ? l.Glyphs[line.Start + line.Count - 1].X + l.Glyphs[line.Start + line.Count - 1].Advance : 0f;
        bottom = new Vector2(LineLeft(line, r) + end, top - last * step - height);
    }

    /// <summary>The atlas the last populate drew from (texts draw after populating).</summary>
    internal override UiTexture GetTexture(in UiDrawContext context) => drawAtlas;

    internal override void Populate(UiMesh mesh, in UiDrawContext context)
    {
        drawAtlas = default;
        if (content.Length == 0 || fontSize <= 0f) return;
        var l = GetLayout();
        if (l.GlyphCount == 0) return;
        Place(l, out int shown, out float top, out float step);
        var r = RectTransform.Rect;

        var face = FontLibrary.FaceFor(FontStyle, l.LineHeight * context.PixelsPerUnit);
        face.Require(content);
        if (HorizontalOverflow == HorizontalWrapMode.Ellipsis) face.Require(TextLayout.EllipsisText);
        face.PrepareAtlas();
        float d = l.LineHeight / face.BaseSize;
        var lines = l.Lines;
        var glyphs = l.Glyphs;
        for (int li = 0; li < shown; li++)
        {
            var line = lines[li];
            float left = LineLeft(line, r);
            float lineTop = top - li * step;
            for (int gi = line.Start; gi < line.Start + line.Count; gi++)
            {
                var g = glyphs[gi];
                if (!face.TryGetAtlasGlyph(g.Codepoint, out var atlas, out var src, out var offset)) continue;
                drawAtlas = new UiTexture(atlas.Id, atlas.Width, atlas.Height);
                float x0 = left + g.X + offset.X * d, y1 = lineTop - offset.Y * d;
                var quad = Rect.MinMax(x0, y1 - src.Height * d, x0 + src.Width * d, y1);
                var uvMin = new Vector2(src.X / atlas.Width, src.Y / atlas.Height);
                var uvMax = new Vector2((src.X + src.Width) / atlas.Width, (src.Y + src.Height) / atlas.Height);
                mesh.AddRect(quad, uvMin, uvMax, context.Color);
            }
        }
    }

    public override string ToString() => $"Text({Name}: \"{content}\")";
}
