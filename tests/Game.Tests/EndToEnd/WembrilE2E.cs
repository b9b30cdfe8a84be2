using System.Numerics;
using System.Text;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using SkiaSharp;
using Wembril;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The main road in the real window: from a cold boot with the game on the menu's card to the
/// first group's first level, won with the solver's taps through the pointer, the win panel, and
/// level 2 built in place. Where the jellies are is read from the same scene booted headless at
/// the window's game-view size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WembrilE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    const int Width = 540, Height = 960;

    /// <summary>The screen points (pixels, y up) of level 1's winning taps and of every jelly of levels 1 and 2.</summary>
    static (List<Vector2> Taps, List<Vector2> First, List<Vector2> Second) Read()
    {
        using var host = HeadlessHost.Boot(WembrilScene.Name, GameApp.RegisterContent, ["--game", "Wembril"], width: Width, height: Height);
        host.Step(2);
        host.Advance(0.3f);
        var map = Map.map!;
        var taps = new SplitSolver(map.levelDatas!).Solve()!.Select(t => Point(map, t.x, t.y)).ToList();
        var first = Jellies(map);
        var group = GameDatas.gamesManager.curGameLevels!;
        group.curLevel = 1;
        map.Replay();
        host.Advance(0.3f);
        return (taps, first, Jellies(map));
    }

    static List<Vector2> Jellies(Map map)
    {
        var points = new List<Vector2>();
        for (int x = 0; x < SplitRules.Size; x++)
        for (int y = 0; y < SplitRules.Size; y++)
            if (map.rules[x, y] == ObjectPrefabsName.Jelly) points.Add(Point(map, x, y));
        return points;
    }

    static Vector2 Point(Map map, int x, int y)
    {
        // On the jelly's top, above its smile and between its eyes and shine: plain jelly colour.
        var p = Camera.Main!.WorldToScreenPoint(map.Transform.TransformPoint(map.ItemPosition(x, y, 0.48f) + new Vector3(0.2f, 0f, 0f)));
        return new Vector2(p.X, p.Y);
    }

    [WindowFact]
    public void From_the_game_card_level_one_is_won_by_taps_the_win_panel_shows_and_level_two_follows()
    {
        var (taps, first, second) = Read();

        var script = new StringBuilder();
        script.ToFirstLevel();
        script.AppendLine("waitfor Canvas/Caption/LevelText 20");
        script.AppendLine("seconds 1");
        script.AppendLine("shot level.png");
        foreach (var p in taps)
        {
            script.AppendLine($"tap {p.X:0} {p.Y:0}");
            script.AppendLine("frames 3");
            script.AppendLine("shot tap.png");
            script.AppendLine("seconds 0.6");
        }
        script.WinToNextLevel();
        script.AppendLine("quit");

        using var run = runner.Run(script.ToString(), TimeSpan.FromSeconds(90), "--game", "Wembril", "--lang", "English");
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);

        using (var shot = run.Shot("level.png"))
        {
            Assert.Equal((Width, Height), (shot.Width, shot.Height));
            foreach (var p in first) Assert.True(Pink(shot, p) > 0.6f, $"level 1: the jelly at {p} shows {Pink(shot, p):P0} pink");
        }
        using (var shot = run.Shot("level2.png"))
            foreach (var p in second) Assert.True(Pink(shot, p) > 0.6f, $"level 2: the jelly at {p} shows {Pink(shot, p):P0} pink");
        using (var shot = run.Shot("win.png")) Assert.Equal((Width, Height), (shot.Width, shot.Height));
    }

    /// <summary>The share of a small square around a point (y up) in the first skin's strawberry pink, lit or shaded.</summary>
    static float Pink(SKBitmap shot, Vector2 centre)
    {
        int n = 0, all = 0;
        int cx = (int)centre.X, cy = Height - (int)centre.Y;
        for (int y = cy - 6; y <= cy + 6; y++)
        for (int x = cx - 6; x <= cx + 6; x++)
        {
            if (x < 0 || y < 0 || x >= shot.Width || y >= shot.Height) continue;
            var p = shot.GetPixel(x, y);
            all++;
            if (p.Red > 190 && p.Red > p.Green + 60 && p.Blue > 90 && p.Blue < p.Red) n++;
        }
        return all == 0 ? 0f : n / (float)all;
    }
}
