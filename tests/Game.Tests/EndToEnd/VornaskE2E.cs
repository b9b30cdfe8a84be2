using System.Numerics;
using System.Text;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Vornask;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The block-territory road in the real window: from the menu's game card to the first group's
/// first level, the solver's sure-win cell tapped with the pointer, the fight to the win panel and
/// on to level 2. Where the cell shows is read from the same scene booted headless at the
/// window's game-view size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class VornaskE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    const int Width = 540, Height = 960;

    /// <summary>Level 1's sure-win cell and where it shows on the game view (pixels, y up).</summary>
    static (Index2 cell, Vector2 point) SureWin()
    {
        using var host = HeadlessHost.Boot(VornaskScene.Name, GameApp.RegisterContent, ["--game", "Vornask"], width: Width, height: Height);
        host.Step(2);
        var cell = new TapSolver(LevelController.instance!.level!).FirstSureWin()!.Value;
        var p = Camera.Main!.WorldToScreenPoint(new Vector3(cell.x, 0f, cell.y));
        return (cell, new Vector2(p.X, p.Y));
    }

    [WindowFact]
    public void From_the_game_card_the_sure_win_tap_wins_level_one_and_level_two_follows()
    {
        var (_, point) = SureWin();

        var script = new StringBuilder();
        script.ToFirstLevel();
        script.AppendLine("waitfor Canvas/MenuPanel/Hint 20");
        script.AppendLine("frames 40");
        script.AppendLine("shot level.png");
        script.AppendLine($"tap {point.X:0} {point.Y:0}");
        script.AppendLine("frames 50");
        script.AppendLine("shot fight.png");
        script.WinToNextLevel(winWait: 30, offerPause: 4);
        script.AppendLine("quit");

        using var run = runner.Run(script.ToString(), TimeSpan.FromSeconds(120), "--game", "Vornask", "--lang", "English");
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);

        foreach (var name in new[] { "level.png", "fight.png", "win.png", "level2.png" })
        {
            using var shot = run.Shot(name);
            Assert.Equal((Width, Height), (shot.Width, shot.Height));
            Assert.True(GameRoad.CoarseColours(shot) > 12, $"{name} looks blank");
        }

        // The tapped cell holds the player's block during the fight: it is no longer the pale floor tile.
        using (var before = run.Shot("level.png"))
        using (var during = run.Shot("fight.png"))
        {
            var a = before.GetPixel((int)point.X, Height - (int)point.Y);
            var b = during.GetPixel((int)point.X, Height - (int)point.Y);
            int change = Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
            Assert.True(change > 60, $"the tapped cell did not change ({a} → {b})");
        }
    }
}
