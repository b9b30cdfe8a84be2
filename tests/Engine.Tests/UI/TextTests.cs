/*
 * Checks how Text measures, wraps, shortens and breaks its content, through its preferred size,
 * line count and glyph layout. Each test boots an empty host, then chooses the asset folder, and
 * only then calls Make, so the text is created with the intended font source in place. Most use
 * the app's real font, because the expected widths and glyph coverage depend on it.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class TextTests
{
    /// <summary>
    /// The default width of 2000 is wide enough to keep the short samples on one line. Tests of
    /// wrapping or shortening pass a narrower box.
    /// </summary>
    static Text Make(string content, float width = 2000f, float size = 40f)
    {
        var text = Rect("Text", Canvas(), Vector2.Zero, new Vector2(width, 400)).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        return text;
    }

    [Theory]
    [InlineData("开始游戏")]
    [InlineData("分数 ≥ 90，≤ 60 重试")]
    [InlineData("Level 3 · 第3关")]
    public void Chinese_and_mixed_texts_measure_with_every_glyph_present(string content)
    {
        using var host = Boot(() => { });
        UseAppAssets();
        var text = Make(content);
        Assert.True(text.HasAllGlyphs(), content);
        // A loose lower bound of 0.3 em per character, which is 48 units for four characters at
        // size 40. It catches glyphs measured with little or no width.
        Assert.True(text.PreferredWidth > content.Length * 40f * 0.3f, $"{content}: {text.PreferredWidth}");
        Assert.Equal(1, text.LineCount);
    }

    [Fact]
    public void A_character_the_font_lacks_is_reported()
    {
        using var host = Boot(() => { });
        UseAppAssets();
        // The escape is one code point stored as two chars, so this also covers text outside the
        // 16-bit range.
        Assert.False(Make("ok \U0001F600").HasAllGlyphs());
    }

    [Fact]
    public void Size_changes_at_run_time_scale_the_measure()
    {
        using var host = Boot(() => { });
        UseAppAssets();
        var text = Make("金币 Coins 1250");
        // Both measures are taken before the size changes, since the same object is measured again
        // afterwards.
        float small = text.PreferredWidth, smallHeight = text.PreferredHeight;
        text.FontSize = 80f;
        // The width may be off by one percent of the small width, and the height by half a unit,
        // to allow for rounding of glyph metrics.
        Assert.Equal(small * 2f, text.PreferredWidth, small * 0.01f);
        Assert.Equal(smallHeight * 2f, text.PreferredHeight, 0.5f);
        // A line is the font's ascent plus descent: about 1.45 em for the app font.
        Assert.InRange(smallHeight / 40f, 1.3f, 1.6f);
    }

    [Theory]
    [InlineData("The quick brown fox jumps over the lazy dog again and again", 400f)]
    [InlineData("这是一段很长的中文文字，用来检查在没有空格的时候也能正确换行显示", 400f)]
    public void Long_texts_wrap_to_the_width_and_no_line_is_wider(string content, float width)
    {
        using var host = Boot(() => { });
        UseAppAssets();
        var text = Make(content, width);
        Assert.True(text.LineCount >= 3, $"{text.LineCount} lines");
        // The bound is two and a half lines of 1.3 em, or 130 units, which a height for one or two
        // lines would not reach.
        Assert.True(text.PreferredHeight > 2.5f * 40f * 1.3f);
        // The same text without wrapping must form one line over twice the box width, which shows
        // that the lines above came from wrapping.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(1, text.LineCount);
        Assert.True(text.PreferredWidth > width * 2f);
    }

    [Theory]
    [InlineData("wwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwww", 250f, true)]
    [InlineData("名字名字名字名字名字名字名字名字名字名字名字名字名字名字名字", 250f, true)]
    [InlineData("first line\nand a second one that is much too long for the box", 250f, true)]
    [InlineData("Ann", 250f, false)]
    public void A_text_wider_than_its_box_ends_in_an_ellipsis_and_no_line_is_wider(string content, float width, bool cut)
    {
        using var host = Boot(() => { });
        UseAppAssets();
        var text = Make(content, width, 34f);
        text.HorizontalOverflow = HorizontalWrapMode.Ellipsis;
        var layout = text.GetLayout();
        // In this mode only explicit line breaks make new lines: a long paragraph is cut, not
        // wrapped.
        Assert.Equal(content.Split('\n').Length, layout.LineCount);
        foreach (var line in layout.Lines) Assert.True(line.Width <= width, $"a line of {line.Width}");
        var last = layout.Lines[layout.LineCount - 1];
        // Start and Count index into the layout's shared glyph list, so this is the last glyph of
        // the last line. It is an ellipsis only when that line was cut, and "Ann" fits whole.
        Assert.Equal(cut, layout.Glyphs[last.Start + last.Count - 1].Codepoint == '…');
        Assert.True(text.HasAllGlyphs());
    }

    [Fact]
    public void An_ellipsized_text_of_ten_thousand_characters_lays_out_only_what_shows()
    {
        using var host = Boot(() => { });
        UseAppAssets();
        var text = Make(new string('n', 10_000), 250f, 34f);
        text.HorizontalOverflow = HorizontalWrapMode.Ellipsis;
        // At least one letter and the ellipsis must remain. Thirty glyphs in 250 units would be
        // about 8 units each, narrower than an "n" at size 34, so a higher count means that hidden
        // characters were laid out.
        Assert.InRange(text.GetLayout().GlyphCount, 2, 30);
    }

    [Fact]
    public void English_lines_break_between_words()
    {
        using var host = Boot(() => { });
        UseAppAssets();
        var text = Make("alpha beta gamma delta", 260f);
        var layout = text.GetLayout();
        Assert.True(text.LineCount >= 2);
        foreach (var line in layout.Lines)
        {
            // Each line starts at the start of a word.
            int first = layout.Glyphs[line.Start].Codepoint;
            Assert.NotEqual(' ', (char)first);
            // The space at which a line breaks stays in the glyph list, just before the next
            // line's start.
            if (line.Start > 0) Assert.Equal(' ', (char)layout.Glyphs[line.Start - 1].Codepoint);
        }
    }

    [Fact]
    public void Without_the_font_file_texts_still_measure()
    {
        using var host = Boot(() => { });
        // The random name makes a folder that does not exist, so no font can be found there and
        // the text has to measure without it.
        Application.AssetFolder = Path.Combine(Path.GetTempPath(), "cg-no-assets-" + Guid.NewGuid().ToString("N")[..8]);
        var text = Make("中文 text");
        Assert.True(text.PreferredWidth > 0);
    }
}
