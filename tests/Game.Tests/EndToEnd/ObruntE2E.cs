using System.Numerics;
using System.Text;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Obrunt;
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The main road in the real window: from a cold boot with the game on the menu's card to the
/// first group's first level, won by tapping the solver's presses through the pointer, the win
/// panel, and level 2 built in place. Where the buttons are is read from the same scene booted
/// headless at the window's game-view size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ObruntE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    const int Width = 540, Height = 960;
    const string Grid = "Menu/LevelMenu/Scroll/Viewport/Content";

    /// <summary>The screen points (pixels, y up) of level 1's buttons in the solver's order and of level 2's floor cells.</summary>
    static (List<Vector2> Taps, List<Vector2> Floor) Read()
    {
        using var host = HeadlessHost.Boot(ObruntScene.Name, GameApp.RegisterContent, ["--game", "Obrunt"], width: Width, height: Height);
        host.Step(2);
        var map = Map.map!;
        var taps = PressSolver.Solve(map.data!)!.Select(i => Point(map.items[i]!.GetComponent<PressButton>()!.GetButtonPosition())).ToList();
        var group = GameDatas.gamesManager.curGameLevels!;
        group.curLevel = 1;
        map.InitGame();
        host.Step(2);
        var floor = map.cubes.Where(c => c.ActiveSelf).Select(c => Point(c.Transform.Position)).ToList();
        return (taps, floor);
    }

    static Vector2 Point(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [WindowFact]
    public void From_the_game_card_level_one_is_won_by_its_presses_the_win_panel_shows_and_level_two_follows()
    {
        var (taps, floor) = Read();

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
        foreach (var t in taps)
        {
            script.AppendLine($"tap {t.X:0} {t.Y:0}");
            script.AppendLine("frames 6");
            script.AppendLine("shot press.png");
            script.AppendLine("seconds 1.5");
        }
        script.AppendLine("waitfor CommonUI/GameWin 10");
        script.AppendLine("seconds 1.5");
        script.AppendLine("shot win.png");
        script.AppendLine("seconds 5");
        script.AppendLine("click CommonUI/GameWin/NextBtn");
        script.AppendLine("seconds 1.5");
        script.AppendLine("shot level2.png");
        script.AppendLine("quit");

        using var run = runner.Run(script.ToString(), TimeSpan.FromSeconds(90), "--game", "Obrunt", "--lang", "English");
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);

        using (var shot = run.Shot("level.png"))
        {
            Assert.Equal((Width, Height), (shot.Width, shot.Height));
            foreach (var p in taps) Assert.False(Backdrop(shot, p), $"level 1: the button at {p} shows the backdrop");
        }
        using (var shot = run.Shot("level2.png"))
            foreach (var p in floor) Assert.False(Backdrop(shot, p), $"level 2: the floor at {p} shows the backdrop");
        using (var shot = run.Shot("win.png")) Assert.Equal((Width, Height), (shot.Width, shot.Height));
    }

    /// <summary>Whether the point (y up) shows the scene's dark backdrop instead of the board.</summary>
    static bool Backdrop(SKBitmap shot, Vector2 centre)
    {
        var p = shot.GetPixel(Math.Clamp((int)centre.X, 0, shot.Width - 1), Math.Clamp(Height - (int)centre.Y, 0, shot.Height - 1));
        return Math.Abs(p.Red - 0x3b) < 12 && Math.Abs(p.Green - 0x2a) < 12 && Math.Abs(p.Blue - 0x4f) < 12;
    }
}
