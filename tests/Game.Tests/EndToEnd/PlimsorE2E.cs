using System.Numerics;
using System.Text;
using Engine.Hosting;
using Engine.Rendering3D;
using Plimsor;
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The jelly-packing game from a cold boot in the real window: the card, the first group, level 1
/// won by dragging its pieces from the tray over their places and letting them drop, the win panel,
/// and level 2. Where the pieces and their places lie on screen is read from the same scene booted
/// headless at the window's size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PlimsorE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    const int Width = 540, Height = 960;

    /// <summary>Level 1's drags (from the tray seat to the drop point above the piece's place) and where each piece comes to rest, in pixels, y up.</summary>
    static (List<(Vector2 From, Vector2 To)> Drags, List<Vector2> Places) Read()
    {
        using var host = HeadlessHost.Boot(PlimsorScene.Name, GameApp.RegisterContent, ["--game", "Plimsor"], width: Width, height: Height);
        host.Step(2);
        var init = Initialization.instance!;
        var level = init.level!;
        var (columns, _, order) = Packing.Solution(level);
        int presets = level.PresetPieces.Count();
        float lineY = init.judgeLine!.Transform.Position.Y;
        var drags = new List<(Vector2, Vector2)>();
        var places = new List<Vector2>();
        var tray = level.TrayPieces.OrderBy(t => t.seat.x * 3 + t.seat.y).ToList();
        for (int i = 0; i < tray.Count; i++)
        {
            var cube = Cube.cubes.Single(c => c.seat is { } s && s.x == tray[i].seat.x && s.y == tray[i].seat.y);
            var place = order[presets + i].Centre(columns);
            drags.Add((Point(cube.Transform.Position), Point(new Vector3(place.X, lineY + Cube.yOffest, 0f))));
            places.Add(Point(place));
        }
        return (drags, places);
    }

    static Vector2 Point(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [WindowFact]
    public void From_the_game_card_level_one_is_packed_by_drags_the_win_panel_shows_and_level_two_follows()
    {
        var (drags, places) = Read();
        var script = new StringBuilder().ToFirstLevel();
        script.AppendLine("waitfor Canvas/Caption/LevelText 20");
        script.AppendLine("frames 30");
        script.AppendLine("shot level.png");
        for (int i = 0; i < drags.Count; i++)
        {
            var (from, to) = drags[i];
            script.AppendLine($"drag {from.X:0} {from.Y:0} {to.X:0} {to.Y:0} 24");
            script.AppendLine("frames 10");
            script.AppendLine($"shot drop{i}.png");
            script.AppendLine("frames 150");
        }
        script.AppendLine("shot settled.png");
        script.WinToNextLevel();
        script.AppendLine("quit");

        using var run = runner.Run(script.ToString(), TimeSpan.FromSeconds(120), "--game", "Plimsor", "--lang", "English");
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);

        using var before = run.Shot("level.png");
        using var after = run.Shot("settled.png");
        Assert.Equal((Width, Height), (after.Width, after.Height));
        foreach (var p in places) Assert.True(Changed(before, after, p), $"nothing came to rest at {p}");
        using (var shot = run.Shot("level2.png")) Assert.True(GameRoad.CoarseColours(shot) > 8, "level 2 shows a scene");
    }

    /// <summary>Whether the point (y up) looks clearly different in the two shots.</summary>
    static bool Changed(SKBitmap a, SKBitmap b, Vector2 at)
    {
        int x = Math.Clamp((int)at.X, 0, a.Width - 1), y = Math.Clamp(Height - (int)at.Y, 0, a.Height - 1);
        var p = a.GetPixel(x, y);
        var q = b.GetPixel(x, y);
        return Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 60;
    }
}
