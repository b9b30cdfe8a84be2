/*
 * Plays short scripts in the app's real window through one runner, then judges each run by its
 * exit code and by what it left behind: the pixels of a screenshot or the text of the log. The
 * pixel helpers count matching colours, two of them within a band given as fractions of the
 * height. Screenshot and log live in the run's temporary folder, so they are read before the run
 * is disposed.
 */
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>The real app in its window, under a virtual display, played by scripts.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    [WindowFact]
    public void The_first_scene_shows_the_loading_screen_title_and_bar_over_a_drawn_background()
    {
        using var run = runner.Run("""
            waitfor Menu/Loading 20
            frames 10
            shot menu.png
            quit
            """, "--lang", "English");

        run.AssertExitCode(0);
        using var shot = run.Shot("menu.png");
        Assert.Equal((540, 960), (shot.Width, shot.Height)); // the game view of the default window
        // At step 4 the 540 by 960 view gives 135 × 240 = 32,400 samples; a frame of one flat
        // colour would score 1.
        int colours = DistinctColours(shot, step: 4);
        Assert.True(colours >= 50, run.Describe($"a blank-looking frame: {colours} distinct colours in a 1-in-4 sample"));
        int title = Golden(shot, fromTop: 0.12f, toTop: 0.45f);
        Assert.True(title >= 1000, run.Describe($"the title is missing: {title} golden pixels in its band"));
        // At height 960 the band covers rows 739 to 786, since 739.2 and 787.2 are cut to whole
        // rows and the end row is left out.
        int caption = NearWhite(shot, fromTop: 0.77f, toTop: 0.82f);
        Assert.True(caption >= 100, run.Describe($"the loading caption is missing: {caption} near-white pixels in its band"));
    }

    [WindowFact]
    public void A_script_that_clicks_a_missing_object_ends_the_app_with_exit_code_3()
    {
        using var run = runner.Run("""
            waitfor Menu 20
            click Menu/NoSuchButton
            quit
            """);

        run.AssertExitCode(3);
        Assert.Contains("script line 2 (click): no active object at 'Menu/NoSuchButton'", run.Log);
    }

    static int DistinctColours(SKBitmap bitmap, int step)
    {
        var seen = new HashSet<uint>();
        for (int y = 0; y < bitmap.Height; y += step)
            for (int x = 0; x < bitmap.Width; x += step)
                seen.Add((uint)bitmap.GetPixel(x, y));
        return seen.Count;
    }

    static int Golden(SKBitmap bitmap, float fromTop, float toTop)
    {
        int count = 0;
        for (int y = (int)(bitmap.Height * fromTop); y < (int)(bitmap.Height * toTop); y++)
            for (int x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                // The low blue limit keeps white and pale pixels out, which would pass on red and
                // green alone.
                if (c.Red >= 230 && c.Green >= 170 && c.Blue <= 110) count++;
            }
        return count;
    }

    static int NearWhite(SKBitmap bitmap, float fromTop, float toTop)
    {
        int count = 0;
        for (int y = (int)(bitmap.Height * fromTop); y < (int)(bitmap.Height * toTop); y++)
            for (int x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                if (c.Red >= 235 && c.Green >= 235 && c.Blue >= 235) count++;
            }
        return count;
    }
}
