using System.Numerics;
using System.Text;
using System.Text.Json;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using SkiaSharp;
using Xunit.Abstractions;
using Zarpick;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The pin-pull game from a cold boot in the real window: the card, the first group, level 1 won by
/// swiping its pins out in the winning order, the win panel, and level 2. Where the pins and balls
/// lie on screen is read from the same scene booted headless at the window's size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ZarpickE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    const int Width = 540, Height = 960;

    /// <summary>Level 1's swipes (screen pixels, y up) in the winning order, and the balls of levels 1 and 2.</summary>
    static (List<(Vector2 from, Vector2 to)> Swipes, List<Vector2> First, List<Vector2> Second) Read()
    {
        var pulls = JsonSerializer.Deserialize<Dictionary<string, string[]>>(Resources.LoadText("levels/zarpick/pulls.json")!)!;
        using var host = HeadlessHost.Boot(ZarpickScene.Name, GameApp.RegisterContent, ["--game", "Zarpick"], width: Width, height: Height);
        host.RunUntil(() => TotalControl.Instance?.levelObj != null, 3f, "the level");
        host.Step(2);
        var group = GameDatas.gamesManager.curGameLevels!;
        var level = TotalControl.Instance!.levelObj!;
        var swipes = new List<(Vector2, Vector2)>();
        foreach (var name in pulls[group.CurLevelObj<LevelPrefab>().url])
        {
            var pin = level.Transform.Find("Pins/" + name)!;
            swipes.Add((Screen(pin.Position), Screen(pin.Position + pin.Right * 2f)));
        }
        var first = Balls(level);
        group.curLevel = 1;
        TotalControl.Instance.CreateNewLevel();
        host.Step(2);
        return (swipes, first, Balls(TotalControl.Instance.levelObj!));
    }

    static List<Vector2> Balls(GameObject level) => level.GetComponentsInChildren<Balls>().Select(b => Screen(b.Transform.Position)).ToList();

    static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    [WindowFact]
    public void From_the_game_card_level_one_is_won_by_swipes_the_win_panel_shows_and_level_two_follows()
    {
        var (swipes, first, second) = Read();
        var script = new StringBuilder().ToFirstLevel();
        script.AppendLine("waitfor Canvas/Caption/LevelText 20");
        script.AppendLine("seconds 1.5");
        script.AppendLine("shot level.png");
        foreach (var (from, to) in swipes)
        {
            script.AppendLine($"drag {from.X:0} {from.Y:0} {to.X:0} {to.Y:0} 12");
            script.AppendLine("seconds 2");
        }
        script.WinToNextLevel();
        script.AppendLine("quit");

        using var run = runner.Run(script.ToString(), TimeSpan.FromSeconds(90), "--game", "Zarpick", "--lang", "English");
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);

        using (var shot = run.Shot("level.png"))
        {
            Assert.Equal((Width, Height), (shot.Width, shot.Height));
            foreach (var p in first) Assert.True(Painted(shot, p) > 0.6f, $"level 1: the ball at {p} shows {Painted(shot, p):P0} colour");
        }
        using (var shot = run.Shot("win.png")) Assert.True(GameRoad.CoarseColours(shot) > 12, "the win panel looks blank");
        using (var shot = run.Shot("level2.png"))
            foreach (var p in second) Assert.True(Painted(shot, p) > 0.3f, $"level 2: the ball at {p} shows {Painted(shot, p):P0} ball colour");
    }

    /// <summary>The share of a small square around a point (y up) that is a ball's paint or its grey, not the board behind.</summary>
    static float Painted(SKBitmap shot, Vector2 centre)
    {
        int n = 0, all = 0;
        int cx = (int)centre.X, cy = Height - (int)centre.Y;
        for (int y = cy - 4; y <= cy + 4; y++)
        for (int x = cx - 4; x <= cx + 4; x++)
        {
            if (x < 0 || y < 0 || x >= shot.Width || y >= shot.Height) continue;
            var p = shot.GetPixel(x, y);
            all++;
            int max = Math.Max(p.Red, Math.Max(p.Green, p.Blue)), min = Math.Min(p.Red, Math.Min(p.Green, p.Blue));
            bool saturated = max - min > 60;
            bool grey = max < 190 && max - min < 30;
            if (saturated || grey) n++;
        }
        return all == 0 ? 0f : n / (float)all;
    }
}
