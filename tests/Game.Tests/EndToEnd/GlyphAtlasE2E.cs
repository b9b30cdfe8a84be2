using Engine.Hosting;
using Engine.UI;
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Texts in the real window on the frame their characters first enter the font atlas: the ten
/// captions of the shell panels board appear together, and that first frame must already show
/// each of them whole and unscrambled, exactly as a frame a second later does.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GlyphAtlasE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);
    const int Width = 540, Height = 960;

    [WindowFact]
    public void The_first_frame_of_new_captions_draws_them_as_every_later_frame_does()
    {
        var box = BoardButtons();
        using var run = runner.Run("""
            waitfor Board/Buttons/Win 20
            shot first.png
            seconds 1
            shot later.png
            quit
            """, TimeSpan.FromSeconds(120), "--scene", ShellPanelsScene.Name, "--lang", "English");
        run.AssertExitCode(0);
        using var first = run.Shot("first.png");
        using var later = run.Shot("later.png");
        int differ = 0;
        for (int y = box.Y0; y < box.Y1; y++)
            for (int x = box.X0; x < box.X1; x++)
            {
                SKColor a = first.GetPixel(x, y), b = later.GetPixel(x, y);
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 24) differ++;
            }
        Assert.True(differ < 50, run.Describe($"{differ} pixels of the board's captions differ between their first frame and a later one"));
    }

    /// <summary>The board's buttons on screen (pixels, y down), from the scene built headless at the window's size.</summary>
    static (int X0, int Y0, int X1, int Y1) BoardButtons()
    {
        using var host = HeadlessHost.Boot(ShellPanelsScene.Name, GameApp.RegisterContent, width: Width, height: Height);
        host.Step(2);
        var c = host.Get<RectTransform>("Board/Buttons").GetWorldCorners();
        float x0 = c.Min(p => p.X), x1 = c.Max(p => p.X), y0 = c.Min(p => p.Y), y1 = c.Max(p => p.Y);
        return (Math.Max(0, (int)x0), Math.Max(0, (int)(Height - y1)), Math.Min(Width, (int)x1), Math.Min(Height, (int)(Height - y0)));
    }
}
