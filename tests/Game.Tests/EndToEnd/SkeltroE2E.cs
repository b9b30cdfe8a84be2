using System.Numerics;
using System.Text;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Skeltro;
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The car game from a cold boot in the real window: the card, the first group, level 1 won by
/// dragging its witness stroke from the car to its space, the win panel, and level 2. Where the
/// car and its drag lie on screen is read from the same scene booted headless at the window's size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SkeltroE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    const int Width = 540, Height = 960;
    const string Grid = "Menu/LevelMenu/Scroll/Viewport/Content";

    /// <summary>Level 1's witness drag as screen points (pixels, y up) and the car's line colour.</summary>
    static (Vector2 from, Vector2 to, Color color) Read()
    {
        using var host = HeadlessHost.Boot(SkeltroScene.Name, GameApp.RegisterContent, ["--game", "Skeltro"], width: Width, height: Height);
        host.Step(2);
        var game = GameController.Instance!;
        var w = game.level.witness[0];
        Assert.Equal(2, w.drag.Count);
        Vector2 Screen(float[] p)
        {
            var s = Camera.Main!.WorldToScreenPoint(new Vector3(p[0], SkeltroLevel.FloorTop, p[1]));
            return new Vector2(s.X, s.Y);
        }
        return (Screen(w.drag[0]), Screen(w.drag[1]), SkeltroArt.LineColor[game.level.cars[w.car].type.ColorIndex()]);
    }

    [WindowFact]
    public void From_the_game_card_level_one_is_driven_to_the_win_panel_and_level_two_follows()
    {
        var (from, to, color) = Read();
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
        script.AppendLine("waitfor Level/Cars/Car0 20");
        script.AppendLine("frames 30");
        script.AppendLine("shot level.png");
        script.AppendLine($"drag {from.X:0} {from.Y:0} {to.X:0} {to.Y:0} 40");
        script.AppendLine("frames 4");
        script.AppendLine("shot drawn.png");
        script.AppendLine("waitfor CommonUI/GameWin 10");
        script.AppendLine("seconds 1.5");
        script.AppendLine("shot win.png");
        script.AppendLine("seconds 5");
        script.AppendLine("click CommonUI/GameWin/NextBtn");
        script.AppendLine("seconds 1.5");
        script.AppendLine("shot level2.png");
        script.AppendLine("quit");

        using var run = runner.Run(script.ToString(), TimeSpan.FromSeconds(90), "--game", "Skeltro", "--lang", "English");
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);

        using (var shot = run.Shot("level.png"))
        {
            Assert.Equal((Width, Height), (shot.Width, shot.Height));
            Assert.True(Count(shot, (from + to) / 2, 10, color) < 10, "no path shows before the stroke");
        }
        // The ribbon lies between the car and its space in the car's colour.
        using (var shot = run.Shot("drawn.png"))
        {
            var middle = (from + to) / 2;
            int n = Count(shot, middle, 10, color);
            Assert.True(n > 40, $"the path's middle shows {n} pixels of its colour");
        }
        using (var shot = run.Shot("win.png")) Assert.Equal((Width, Height), (shot.Width, shot.Height));
        using (var shot = run.Shot("level2.png")) Assert.Equal((Width, Height), (shot.Width, shot.Height));
    }

    /// <summary>Pixels near a colour in a square around a point (y up).</summary>
    static int Count(SKBitmap shot, Vector2 centre, int half, Color c)
    {
        int n = 0;
        for (int y = (int)(shot.Height - centre.Y) - half; y <= (int)(shot.Height - centre.Y) + half; y++)
        for (int x = (int)centre.X - half; x <= (int)centre.X + half; x++)
        {
            if (x < 0 || y < 0 || x >= shot.Width || y >= shot.Height) continue;
            var p = shot.GetPixel(x, y);
            float dr = p.Red - c.R * 255f, dg = p.Green - c.G * 255f, db = p.Blue - c.B * 255f;
            if (dr * dr + dg * dg + db * db < 40f * 40f) n++;
        }
        return n;
    }
}
