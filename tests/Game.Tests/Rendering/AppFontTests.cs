/*
 * Measures text through FontLibrary after booting a headless host. Widths depend on the font, so
 * the tests mostly compare them with each other or with wide ranges instead of exact numbers. A
 * face gains glyphs as texts bring them, which makes the order of the measurements part of the
 * first test.
 */
using Engine;
using Engine.Rendering;

namespace Game.Tests.Rendering;

/// <summary>The app font measured in the headless host, where no graphics context exists.</summary>
public class AppFontTests
{
    const float Size = 40;

    static float Width(string text, FontStyle style = FontStyle.Regular) => FontLibrary.Measure(text, Size, style).X;

    [Theory]
    [InlineData(FontStyle.Regular)]
    [InlineData(FontStyle.Bold)]
    public void Characters_a_later_text_brings_are_measured_like_the_first_ones(FontStyle style)
    {
        using var host = GameApp.BootHeadless();
        // Latin is measured first on purpose, so that the Chinese text has to add its glyphs to a
        // face already in use.
        float latin = Width("Casual Games", style);

        float chinese = Width("休闲游戏合集", style);
        float mixed = Width("Casual Games休闲游戏合集…", style);

        Assert.InRange(latin, Size * 3, Size * 12);
        Assert.InRange(chinese, Size * 2, Size * 6);    // six glyphs of about two thirds of a line each
        Assert.True(Width("休", style) > Width("i", style));
        // Widths add up exactly, with no extra space where the scripts meet.
        Assert.Equal(latin + chinese + Width("…", style), mixed, 3);
        Assert.Equal(latin, Width("Casual Games", style)); // growing the face leaves earlier glyphs alone
    }

    [Fact]
    public void Lines_stack_and_sizes_scale()
    {
        using var host = GameApp.BootHeadless();

        var box = FontLibrary.Measure("Play\nLevel 12", Size);
        Assert.Equal(2 * Size, box.Y);
        // The box is as wide as its longest line.
        Assert.Equal(Width("Level 12"), box.X);
        float small = FontLibrary.Measure("Casual Games", 20).X, large = FontLibrary.Measure("Casual Games", 100).X;
        // The sizes differ by 100 / 20 = 5, and the range leaves room for rounding of glyph
        // widths.
        Assert.InRange(large / small, 4.5f, 5.5f);
        Assert.Equal(System.Numerics.Vector2.Zero, FontLibrary.Measure("", Size));
    }

    [Fact]
    public void Without_the_font_files_texts_still_measure_and_a_warning_names_the_file()
    {
        using var host = GameApp.BootHeadless();
        string empty = Directory.CreateTempSubdirectory("cg-nofont-").FullName;
        try
        {
            // Pointing the assets at an empty folder after the boot makes the font lookup fail.
            Application.AssetFolder = empty;
            Assert.True(Width("Casual Games") > 0);
            Assert.True(Width("休闲") > Width("ab"));
            Assert.Contains(Log.Recent, l => l.StartsWith("[Warning]") && l.Contains("AppFont-Regular.otf"));
        }
        finally { Directory.Delete(empty, true); }
    }
}
