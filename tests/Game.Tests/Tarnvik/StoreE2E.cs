using Game.Tests.EndToEnd;
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.TarnvikTests;

/// <summary>
/// The car park's store screen in the real window: opened from the shop button over the lot,
/// its circle in the selected car's colour, then the car parks' tab with the circle in the
/// selected car park's colour, and closed again.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StoreE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    const int Width = 540, Height = 960;
    /// <summary>A point of the circle left of the preview, clear of the pictures on either tab (pixels from the top).</summary>
    const int CircleX = 150, CircleY = 300;

    [WindowFact]
    public void The_shop_button_opens_the_store_over_the_lot_its_tabs_tint_the_circle_and_the_close_button_closes_it()
    {
        const string script = """
            waitfor Canvas/Hud/StoreButton 30
            frames 30
            shot lot.png
            click Canvas/Hud/StoreButton
            frames 90
            shot cars.png
            click StoreCanvas/SafeArea/Panel/ParksTab
            frames 60
            shot parks.png
            click StoreCanvas/SafeArea/Close
            frames 60
            shot closed.png
            quit
            """;
        using var run = runner.Run(script, TimeSpan.FromSeconds(90), "--scene", "Tarnvik", "--game", "Tarnvik", "--lang", "English");
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);

        using (var shot = run.Shot("cars.png"))
        {
            Assert.Equal((Width, Height), (shot.Width, shot.Height));
            var circle = Around(shot, CircleX, CircleY);
            // The first car skin is red: its circle is a soft red.
            Assert.True(circle.Red > 200 && circle.Red - circle.Green > 50 && circle.Red - circle.Blue > 50, $"the circle should be red-tinted, not {circle}");
            Assert.True(GreenAlong(shot, 900) > 20, "the unlock button should be green");
        }
        using (var shot = run.Shot("parks.png"))
        {
            var circle = Around(shot, CircleX, CircleY);
            Assert.True(circle.Green > circle.Red + 20 && circle.Green > circle.Blue + 20, $"the circle should take the car park's green, not {circle}");
        }
        using (var lot = run.Shot("lot.png"))
        using (var closed = run.Shot("closed.png"))
        {
            var before = Around(lot, CircleX, CircleY);
            var after = Around(closed, CircleX, CircleY);
            Assert.True(Math.Abs(before.Red - after.Red) + Math.Abs(before.Green - after.Green) + Math.Abs(before.Blue - after.Blue) < 40,
                $"once closed the lot shows again ({before} before, {after} after)");
        }
    }

    static int GreenAlong(SKBitmap shot, int y)
    {
        int green = 0;
        for (int x = 40; x < 250; x += 4)
        {
            var p = shot.GetPixel(x, y);
            if (p.Green > 150 && p.Red < 170 && p.Blue < 150) green++;
        }
        return green;
    }

    static SKColor Around(SKBitmap shot, int cx, int cy)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (int y = cy - 4; y <= cy + 4; y += 2)
            for (int x = cx - 4; x <= cx + 4; x += 2)
            {
                var p = shot.GetPixel(x, y);
                r += p.Red;
                g += p.Green;
                b += p.Blue;
                n++;
            }
        return new SKColor((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }
}
