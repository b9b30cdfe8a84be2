using System.Numerics;
using System.Text;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Quibrel;
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The maze-painting road in the real window: from the menu's game card to the first group's
/// first level, painted by swipes of the pointer, the win panel, level 2, and the game's own
/// store screen. Where the cells show is read from the same scene booted headless at the
/// window's game-view size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class QuibrelE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    const int Width = 540, Height = 960;

    sealed record Layout(List<Int2> Moves, List<int> Cells, Vector2 FirstStart, Vector2 FirstFar, Vector2 SecondStart, Vector2 SecondFar, (int X0, int Y0, int X1, int Y1) Stars);

    /// <summary>Level 1's fewest swipes and how long each roll takes, and where the cells that the shots look at show (pixels from the top).</summary>
    static Layout Read()
    {
        using var host = HeadlessHost.Boot(QuibrelScene.Name, GameApp.RegisterContent, ["--game", "Quibrel"], width: Width, height: Height);
        host.Step(2);
        var first = LevelController.CurrentLevel!;
        var moves = new SlideSolver(first).Solve()!;
        var cells = new List<int>();
        var at = first.startingPosition;
        foreach (var move in moves)
        {
            var stop = SlideRules.FindStop(first, at, move);
            cells.Add(Math.Abs(stop.x - at.x) + Math.Abs(stop.y - at.y));
            at = stop;
        }
        var firstStart = Screen(first.startingPosition);
        var firstFar = Screen(Far(first));

        GameUIController.SkipButton();
        host.Advance(1.5f);
        var c = ((Engine.UI.RectTransform)host.Find("CommonUI/GameWin/Stars").Transform).GetWorldCorners();
        var stars = ((int)c.Min(p => p.X), (int)(Height - c.Max(p => p.Y)), (int)c.Max(p => p.X), (int)(Height - c.Min(p => p.Y)));

        var group = GameDatas.gamesManager.curGameLevels!;
        group.NextLevel();
        LevelController.DisposeLevel();
        GameController.InitLevel();
        var second = LevelController.CurrentLevel!;
        return new Layout(moves, cells, firstStart, firstFar, Screen(second.startingPosition), Screen(Far(second)), stars);
    }

    /// <summary>A floor cell at least two cells from the start.</summary>
    static Int2 Far(RollerLevel level) => LevelController.unpaintedCells.First(cell =>
        Math.Abs(cell.x - level.startingPosition.x) + Math.Abs(cell.y - level.startingPosition.y) >= 2);

    static Vector2 Screen(Int2 cell)
    {
        var p = Camera.Main!.WorldToScreenPoint(new Vector3(cell.x + 0.5f, 0.01f, cell.y + 0.5f));
        return new Vector2(p.X, Height - p.Y);
    }

    [WindowFact]
    public void From_the_game_card_level_one_is_painted_by_swipes_to_the_win_panel_level_two_follows_and_the_store_opens()
    {
        var layout = Read();
        var script = new StringBuilder();
        script.ToFirstLevel();
        script.AppendLine("waitfor Canvas/TouchArea 20");
        script.AppendLine("frames 30");
        script.AppendLine("shot level.png");
        for (int i = 0; i < layout.Moves.Count; i++)
        {
            var m = layout.Moves[i];
            // Swipes start in the middle of the view, away from the side buttons; the window's y runs up.
            script.AppendLine($"drag 270 480 {270 + m.x * 150} {480 + m.y * 150} 6");
            script.AppendLine($"seconds {0.5f + layout.Cells[i] / 5f:0.00}");
            if (i == 0) script.AppendLine("shot rolled.png");
        }
        script.WinToNextLevel();
        script.AppendLine("click Canvas/Hud/StoreButton");
        script.AppendLine("seconds 1");
        script.AppendLine("shot store.png");
        script.AppendLine("quit");

        using var run = runner.Run(script.ToString(), TimeSpan.FromSeconds(90), "--game", "Quibrel", "--lang", "English");
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);

        // The level: the ball on its start cell, the floor away from it bare.
        using (var shot = run.Shot("level.png"))
        {
            Assert.Equal((Width, Height), (shot.Width, shot.Height));
            Assert.True(IsBall(Around(shot, layout.FirstStart, 6, 3)), "the ball should stand on the start cell");
            Assert.True(IsFloor(Around(shot, layout.FirstFar, 8, 4)), "a cell away from the start should be bare");
        }

        // After the first roll the ball has left its start cell, which shows painted.
        using (var shot = run.Shot("rolled.png"))
            Assert.True(IsPaint(Around(shot, layout.FirstStart, 8, 4)), "the start cell should be painted once the ball has left it");

        using (var shot = run.Shot("win.png"))
        {
            int gold = 0, all = 0;
            var s = layout.Stars;
            for (int y = Math.Max(0, s.Y0); y < Math.Min(Height, s.Y1); y++)
                for (int x = Math.Max(0, s.X0); x < Math.Min(Width, s.X1); x++)
                {
                    var p = shot.GetPixel(x, y);
                    all++;
                    if (p.Red > 220 && p.Green > 160 && p.Blue < 110) gold++;
                }
            Assert.True(gold > all * 0.15f, $"the win panel's stars: {gold} golden pixels of {all} in {s}");
        }

        // Level 2 is built in place: the ball on its start, the floor away from it bare.
        using (var shot = run.Shot("level2.png"))
        {
            Assert.True(IsBall(Around(shot, layout.SecondStart, 6, 3)), "the ball should stand on level 2's start cell");
            Assert.True(IsFloor(Around(shot, layout.SecondFar, 8, 4)), "a cell away from the start of level 2 should be bare");
        }

        // The store screen: its pale panel and the green unlock button over the game.
        using (var shot = run.Shot("store.png"))
        {
            var panel = shot.GetPixel(Width / 2, 170);
            Assert.True(panel.Red > 225 && panel.Green > 215 && panel.Blue > 235, $"the store's panel, not {panel}");
            int green = 0;
            for (int x = 40; x < 260; x += 4)
            {
                var p = shot.GetPixel(x, 840);
                if (p.Green > 150 && p.Red < 150 && p.Blue < 150) green++;
            }
            Assert.True(green > 20, $"the unlock button should be green ({green})");
        }
    }

    /// <summary>The mean colour of a small box around a point.</summary>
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

    /// <summary>The candy scene's paint: a strong pink, well apart from the pale floor.</summary>
    static bool IsPaint(SKColor c) => c.Red > 190 && c.Green < 160 && c.Blue > 100 && c.Red - c.Green > 70;

    /// <summary>A bare cell of the candy scene: the nearly white floor, or a gold coin on it (coins fall where they fall).</summary>
    static bool IsFloor(SKColor c) => c.Red > 200 && c.Green > 170 && !IsPaint(c);

    /// <summary>The first ball: cherry red.</summary>
    static bool IsBall(SKColor c) => c.Red > 170 && c.Green < 110 && c.Blue < 130;
}
