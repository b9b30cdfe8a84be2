using System.Numerics;
using System.Text;
using Engine;
using Engine.Hosting;
using SkiaSharp;
using Tarnvik;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The car-park road in the real window: from the menu's game card to the first group's first
/// level, its start screen, the guided cars dragged off the lot one by one, the coin rain and the
/// win panel, level 2 in the same scene, and the game's own store screen. Where the cars show is
/// read from the same scene booted headless at the window's game-view size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TarnvikE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    const int Width = 540, Height = 960;

    sealed record Drag(Vector2 From, Vector2 To);

    /// <summary>Level 1's guided drags in window pixels (y from the top), read from the headless scene.</summary>
    static List<Drag> Read()
    {
        using var host = HeadlessHost.Boot(TarnvikScene.Name, GameApp.RegisterContent, ["--game", "Tarnvik"], width: Width, height: Height);
        host.Step(2);
        host.RunUntil(() => UITouchHandler.Enabled && LevelController.Environment!.EnvironmentStartPanel.IsShown, 8f, "the start panel");
        host.Tap(new Vector2(Width / 2f, Height / 2f));
        host.RunUntil(() => UITouchHandler.Enabled && LevelObjectsSpawner.MovablesCount > 0, 8f, "the cars");
        host.Step(30);
        var drags = new List<Drag>();
        foreach (var step in TutorialController.steps)
        {
            var p = Camera(step.movable.Position + new Vector3(0f, 0.4f, 0f));
            var way = step.direction switch
            {
                TutorialInfo.SwipeDirection.Top => new Vector2(0f, -140f),
                TutorialInfo.SwipeDirection.Down => new Vector2(0f, 140f),
                TutorialInfo.SwipeDirection.Right => new Vector2(140f, 0f),
                _ => new Vector2(-140f, 0f),
            };
            drags.Add(new Drag(p, p + way));
        }
        return drags;
    }

    static Vector2 Camera(Vector3 world)
    {
        var p = CameraController.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, Height - p.Y);
    }

    [WindowFact]
    public void From_the_game_card_level_one_is_driven_off_the_lot_to_the_win_panel_level_two_follows_and_the_store_opens()
    {
        var drags = Read();
        Assert.NotEmpty(drags);
        var script = new StringBuilder();
        script.ToFirstLevel();
        script.AppendLine("waitfor Canvas/TouchArea 20");
        // The camera's opening zoom, then the title fades in and the invitation grows.
        script.AppendLine("seconds 4");
        script.AppendLine("shot start.png");
        script.AppendLine($"tap {Width / 2} {Height / 2}");
        script.AppendLine("seconds 2.5");
        script.AppendLine("shot level.png");
        for (int i = 0; i < drags.Count; i++)
        {
            var d = drags[i];
            script.AppendLine($"drag {d.From.X:0} {Height - d.From.Y:0} {d.To.X:0} {Height - d.To.Y:0} 6");
            if (i == 0)
            {
                script.AppendLine("seconds 0.6");
                script.AppendLine("shot driving.png");
                script.AppendLine("seconds 2.4");
            }
            else script.AppendLine("seconds 3");
        }
        script.WinToNextLevel(winWait: 15);
        script.AppendLine("seconds 1.5");
        script.AppendLine("shot level2.png");
        script.AppendLine("click Canvas/Hud/StoreButton");
        script.AppendLine("seconds 1.5");
        script.AppendLine("shot store.png");
        script.AppendLine("quit");

        output.WriteLine(script.ToString());
        using var run = runner.Run(script.ToString(), TimeSpan.FromSeconds(120), "--game", "Tarnvik", "--lang", "English");
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);

        foreach (var name in new[] { "start.png", "level.png", "driving.png", "win.png", "level2.png", "store.png" })
        {
            using var shot = run.Shot(name);
            Assert.Equal((Width, Height), (shot.Width, shot.Height));
            Assert.True(GameRoad.CoarseColours(shot) > 12, $"{name} should show a dressed scene");
        }

        // The first guided car starts on its cell and is gone once driven off.
        using (var shot = run.Shot("level.png"))
            Assert.True(IsPainted(Around(shot, drags[0].From, 5, 2)), "the first car should stand where the guide points");
        // The win panel's coin count sits on the lot; the shell's panel opens over it.
        using (var shot = run.Shot("win.png"))
            Assert.True(GameRoad.CoarseColours(shot) > 12);
    }

    static SKColor Around(SKBitmap shot, Vector2 point, int half, int step)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (int y = (int)point.Y - half; y <= (int)point.Y + half; y += step)
            for (int x = (int)point.X - half; x <= (int)point.X + half; x += step)
            {
                if (x < 0 || y < 0 || x >= shot.Width || y >= shot.Height) continue;
                var p = shot.GetPixel(x, y);
                r += p.Red;
                g += p.Green;
                b += p.Blue;
                n++;
            }
        return n == 0 ? SKColors.Black : new SKColor((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    /// <summary>A car's paint: saturated, unlike the grey asphalt and white lines of the lot.</summary>
    static bool IsPainted(SKColor c) => Math.Max(c.Red, Math.Max(c.Green, c.Blue)) - Math.Min(c.Red, Math.Min(c.Green, c.Blue)) > 60;
}
