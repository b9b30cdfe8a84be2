/*
 * Checks how Sprites finds, registers and caches SVG sprites, and how a Sprite reports its size
 * and slice borders and makes its rasters. The constructor writes good and faulty sample files
 * into a temporary folder, and Dispose removes it. Each test that reads them boots a host first
 * and then points Application.AssetFolder at that folder before asking for a sprite.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class SpriteTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets a folder of
    /// its own and parallel runs cannot collide.
    /// </summary>
    readonly string assets = Path.Combine(Path.GetTempPath(), "cg-sprites-" + Guid.NewGuid().ToString("N")[..10]);

    public SpriteTests()
    {
        Directory.CreateDirectory(Path.Combine(assets, "sprites", "ui"));
        // The viewBox is twice the stated width and height, so a size taken from the wrong one
        // shows up as 240 × 120.
        File.WriteAllText(Path.Combine(assets, "sprites", "ui", "panel.svg"),
            "<svg xmlns='http://www.w3.org/2000/svg' width='120' height='60' viewBox='0 0 240 120'><rect width='240' height='120' rx='30' fill='#3a3'/></svg>");
        File.WriteAllText(Path.Combine(assets, "sprites", "ui", "panel.slice.json"), "{ \"left\": 20, \"right\": 30, \"top\": 10, \"bottom\": 12 }");
        File.WriteAllText(Path.Combine(assets, "sprites", "ui", "bad.svg"), "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'><rect width='40' height='40'/></svg>");
        File.WriteAllText(Path.Combine(assets, "sprites", "ui", "bad.slice.json"), "{ \"left\": -4 }");
        File.WriteAllText(Path.Combine(assets, "sprites", "ui", "broken.svg"), "<svg this is not xml");
    }

    public void Dispose()
    {
        // A file that is still held open must not fail a test that has already passed, so the
        // folder is then left behind.
        try { Directory.Delete(assets, true); } catch (IOException) { }
    }

    [Fact]
    public void An_svg_gives_its_size_and_its_slice_borders_without_a_window()
    {
        using var host = Boot(() => { });
        Application.AssetFolder = assets;
        var sprite = Sprites.Get("ui/panel");
        Assert.False(sprite.IsMissing);
        Assert.Equal(new Vector2(120, 60), sprite.Size);
        // The border takes left, right, top and bottom in that order. The four numbers differ, so
        // swapped sides would be noticed.
        Assert.Equal(new SpriteBorder(20, 30, 10, 12), sprite.Border);
        Assert.Same(sprite, Sprites.Get("ui/panel"));

        var image = Rect("Image", Canvas(), Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Image>();
        // Stretched anchors would give the image the canvas size with a zero size delta, so
        // SetNativeSize has to produce 120 × 60 in spite of them.
        image.RectTransform.AnchorMin = Vector2.Zero;
        image.RectTransform.AnchorMax = Vector2.One;
        image.Sprite = sprite;
        image.SetNativeSize();
        Assert.Equal(new Vector2(120, 60), image.RectTransform.Size);
    }

    [Fact]
    public void A_sprite_drawn_in_code_takes_the_place_of_a_file_of_that_name_and_bad_text_is_a_stand_in()
    {
        using var host = Boot(() => { });
        Application.AssetFolder = assets;
        // Loading the file first puts it in the cache, so Register must replace an entry that is
        // already there.
        var file = Sprites.Get("ui/panel");
        var drawn = Sprites.Register("ui/panel", "<svg xmlns='http://www.w3.org/2000/svg' width='50' height='70'><circle cx='25' cy='35' r='20'/></svg>");
        Assert.NotSame(file, drawn);
        Assert.Same(drawn, Sprites.Get("ui/panel"));
        Assert.Equal((new Vector2(50, 70), false), (drawn.Size, drawn.IsMissing));

        var broken = Sprites.Register("code/broken", "<svg this is not xml");
        Assert.True(broken.IsMissing);
        Assert.Single(Log.Recent, line => line.Contains("'code/broken'"));
    }

    [Fact]
    public void A_sprite_that_cannot_be_loaded_is_a_stand_in_logged_once()
    {
        using var host = Boot(() => { });
        Application.AssetFolder = assets;
        foreach (var name in new[] { "ui/nothing", "ui/broken", "../outside" })
        {
            var a = Sprites.Get(name);
            var b = Sprites.Get(name);
            Assert.True(a.IsMissing, name);
            Assert.Same(a, b);
            Assert.Equal(name, a.Name);
            Assert.Single(Log.Recent, line => line.Contains($"'{name}'"));
        }
        // A negative border spoils only the slice data: the picture still loads, the border falls
        // back to zero and the problem is logged.
        var bad = Sprites.Get("ui/bad");
        Assert.False(bad.IsMissing);
        Assert.True(bad.Border.IsZero);
        Assert.Contains(Log.Recent, line => line.Contains("'ui/bad'"));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.6f, 0.7071f)]
    [InlineData(1.1f, 1.4142f)]
    [InlineData(2.9f, 4f)]
    public void Rasters_are_made_at_the_next_step_of_root_two(float density, float expected)
    {
        // The density is rounded up to a power of √2, and an exact power stays as it is. 2.9 lies
        // just above 2√2 ≈ 2.828, so it goes on to 4.
        Assert.Equal(expected, Sprite.Bucket(density), 3);
    }

    [Fact]
    public void A_sprite_is_rasterised_at_the_size_it_is_drawn()
    {
        using var host = Boot(() => { });
        Application.AssetFolder = assets;
        var sprite = Sprites.Get("ui/panel");
        var small = sprite.RasterFor(1f);
        // 3.5 rounds up to 4, so the raster is 4 × 120 by 4 × 60. 3.9 falls in the same step and
        // must return the same cached object.
        var big = sprite.RasterFor(3.5f);
        Assert.Equal((120, 60), (small.Width, small.Height));
        Assert.Equal((480, 240), (big.Width, big.Height));
        Assert.Same(big, sprite.RasterFor(3.9f));
        // The middle of the rounded panel is the fill colour; the very corner is transparent.
        Assert.Equal(Color.FromHex("#33aa33"), small.GetPixel(60, 30));
        // The corner radius of 30 is in viewBox units, which is 15 pixels at this size, so pixel
        // (0, 0) lies outside the curve.
        Assert.Equal(0f, small.GetPixel(0, 0).A);
    }
}
