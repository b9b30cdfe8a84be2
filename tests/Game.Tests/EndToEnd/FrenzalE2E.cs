using System.Numerics;
using System.Text;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Frenzal;
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The main road in the real window: from a cold boot with the game on the menu's card to the
/// first group's first level, a developer screenshot by key G, won by tapping the verifier's cannons through the pointer, the win
/// panel, and level 2 built in place. Where the cannons and boxes are is read from the same scene
/// booted headless at the window's game-view size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FrenzalE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    const int Width = 540, Height = 960;
    const string Grid = "Menu/LevelMenu/Scroll/Viewport/Content";

    /// <summary>The screen points (pixels, y up) of level 1's cannons in firing order and of every box of levels 1 and 2.</summary>
    static (List<Vector2> Taps, List<Vector2> First, List<Vector2> Second) Read()
    {
        using var host = HeadlessHost.Boot(FrenzalScene.Name, GameApp.RegisterContent, ["--game", "Frenzal"], width: Width, height: Height);
        host.Step(2);
        var map = Map.map!;
        var taps = ShotVerifier.Solve(map.levelDatas!)!.Select(t => Point(map, t.x, t.y, 0.4f)).ToList();
        var first = Boxes(map);
        var group = GameDatas.gamesManager.curGameLevels!;
        group.curLevel = 1;
        map.StartGame();
        host.Step(2);
        return (taps, first, Boxes(map));
    }

    static List<Vector2> Boxes(Map map)
    {
        var points = new List<Vector2>();
        foreach (var item in map.items)
            if (item is { itemType: ItemType.Cube }) points.Add(Point(map, item.position.x, item.position.y, 0.25f));
        return points;
    }

    static Vector2 Point(Map map, int x, int y, float height)
    {
        var p = Camera.Main!.WorldToScreenPoint(map.Transform.TransformPoint(map.ItemPosition(x, y) + new Vector3(0f, height, 0f)));
        return new Vector2(p.X, p.Y);
    }

    [WindowFact]
    public void From_the_game_card_level_one_is_won_by_cannon_taps_the_win_panel_shows_and_level_two_follows()
    {
        var (taps, first, second) = Read();

        var script = new StringBuilder();
        script.AppendLine("waitfor Menu/SignWindows/Window/Close 20");
        script.AppendLine("seconds 1");
        script.AppendLine("click Menu/SignWindows/Window/Close");
        script.AppendLine("seconds 1");
        script.AppendLine("click Menu/GameMenu/GameContent/GameItem");
        script.AppendLine($"waitfor {Grid}/LevelTypeItem 10");
        script.AppendLine("seconds 1.2");
        script.AppendLine($"click {Grid}/LevelTypeItem");
        script.AppendLine($"waitfor {Grid}/LevelItem 10");
        script.AppendLine("seconds 1.5");
        script.AppendLine($"click {Grid}/LevelItem");
        script.AppendLine("waitfor Canvas/Caption/LevelText 20");
        script.AppendLine("seconds 1");
        script.AppendLine("shot level.png");
        script.AppendLine("key G");
        script.AppendLine("frames 3");
        for (int i = 0; i < taps.Count; i++)
        {
            script.AppendLine($"tap {taps[i].X:0} {taps[i].Y:0}");
            script.AppendLine("frames 12");
            if (i == taps.Count - 1) script.AppendLine("shot flight.png");
            script.AppendLine("seconds 1.2");
        }
        script.AppendLine("waitfor CommonUI/GameWin 10");
        script.AppendLine("seconds 1.5");
        script.AppendLine("shot win.png");
        script.AppendLine("seconds 5");
        script.AppendLine("click CommonUI/GameWin/NextBtn");
        script.AppendLine("seconds 1.5");
        script.AppendLine("shot level2.png");
        script.AppendLine("quit");

        using var run = runner.Run(script.ToString(), TimeSpan.FromSeconds(90), "--game", "Frenzal", "--lang", "English", "--dev");
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);

        using (var shot = run.Shot("level.png"))
        {
            Assert.Equal((Width, Height), (shot.Width, shot.Height));
            foreach (var p in first) Assert.True(White(shot, p) > 0.6f, $"level 1: the box at {p} shows {White(shot, p):P0} white");
        }
        using (var shot = run.Shot("level2.png"))
            foreach (var p in second) Assert.True(White(shot, p) > 0.6f, $"level 2: the box at {p} shows {White(shot, p):P0} white");
        using (var shot = run.Shot("win.png")) Assert.Equal((Width, Height), (shot.Width, shot.Height));
        // The developer key G saved the game view under the app's name, its size and the number preference.
        Assert.True(File.Exists(Path.Combine(run.DataFolder, $"CasualGames_ScreenShot-{Width}X{Height}-0.png")), run.Describe("no G screenshot"));
    }

    /// <summary>The share of a small square around a point (y up) in an unpainted box's white, lit or shaded.</summary>
    static float White(SKBitmap shot, Vector2 centre)
    {
        int n = 0, all = 0;
        int cx = (int)centre.X, cy = Height - (int)centre.Y;
        for (int y = cy - 5; y <= cy + 5; y++)
        for (int x = cx - 5; x <= cx + 5; x++)
        {
            if (x < 0 || y < 0 || x >= shot.Width || y >= shot.Height) continue;
            var p = shot.GetPixel(x, y);
            all++;
            if (p.Red > 150 && p.Green > 150 && p.Blue > 140 && Math.Abs(p.Red - p.Blue) < 60) n++;
        }
        return all == 0 ? 0f : n / (float)all;
    }
}
