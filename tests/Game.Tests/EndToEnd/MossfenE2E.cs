/*
 * Plays a whole level through the real window and checks that the shots along the way are
 * full-sized and not blank. Solution boots the scene headless and solves its starting board, and
 * the test turns each solved move into a pointer drag in the script. This works only while the
 * headless scene and the menu road open the same level, because the moves are fixed before the
 * window starts.
 */
using System.Text;
using Engine.Hosting;
using Mossfen;
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The jelly-merge road in the real window: from the menu's game card to the first group's first
/// level, the tap-to-play overlay pressed, the solver's swipes dragged with the pointer, the win
/// panel and on to level 2. The swipes are read from the same level solved headless.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MossfenE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    const int Width = 540, Height = 960;
    const string Grid = "Menu/LevelMenu/Scroll/Viewport/Content";

    /// <summary>
    /// Steps the host before reading the controller's board, then solves a clone so the search does
    /// not work on the live one. The solver must find a solution: a null list would fail in the
    /// loop over the moves.
    /// </summary>
    static List<Int2> Solution()
    {
        using var host = HeadlessHost.Boot(MossfenScene.Name, GameApp.RegisterContent, ["--game", "Mossfen"], width: Width, height: Height);
        host.Step(2);
        return MergeSolver.Solve(LevelController.instance!.board.Clone()).Solution!;
    }

    [WindowFact]
    public void From_the_game_card_the_solvers_swipes_win_level_one_and_level_two_follows()
    {
        var moves = Solution();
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
        // The board takes swipes only after this overlay has been waited for, shot and pressed.
        script.AppendLine("waitfor Canvas/MenuPanel/TapToPlay 20");
        script.AppendLine("frames 40");
        script.AppendLine("shot level.png");
        script.AppendLine("click Canvas/MenuPanel/TapToPlay");
        script.AppendLine("frames 20");
        foreach (var d in moves)
        {
            // Each swipe starts at the centre, (270, 480), and runs 160 pixels along the move: (1,
            // 0) ends at (430, 480) and (0, -1) at (270, 320), both well inside the view. The 30
            // frames after it give the board time to settle before the next swipe.
            int cx = Width / 2, cy = Height / 2;
            script.AppendLine($"drag {cx} {cy} {cx + d.x * 160} {cy + d.y * 160} 8");
            script.AppendLine("frames 30");
        }
        // Shot before waiting for the win panel, so it catches the board shortly after the last
        // swipe.
        script.AppendLine("shot merged.png");
        script.AppendLine("waitfor CommonUI/GameWin 30");
        script.AppendLine("seconds 1.5");
        script.AppendLine("shot win.png");
        // Gives the panel's next link time to appear before it is clicked.
        script.AppendLine("seconds 4");
        script.AppendLine("click CommonUI/GameWin/NextBtn");
        script.AppendLine("seconds 1.5");
        script.AppendLine("shot level2.png");
        script.AppendLine("quit");

        using var run = runner.Run(script.ToString(), TimeSpan.FromSeconds(120), "--game", "Mossfen", "--lang", "English");
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);
        // These checks cover only size and blankness; that the level was won rests on the script's
        // wait for the win panel and the click on its next link.
        foreach (var name in new[] { "level.png", "merged.png", "win.png", "level2.png" })
        {
            using var shot = run.Shot(name);
            Assert.Equal((Width, Height), (shot.Width, shot.Height));
            Assert.True(Colours(shot) > 12, $"{name} looks blank");
        }
    }

    /// <summary>Distinct coarse colours on a sparse grid of the shot.</summary>
    static int Colours(SKBitmap shot)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < shot.Height; y += 16)
            for (int x = 0; x < shot.Width; x += 16)
            {
                var p = shot.GetPixel(x, y);
                // Keeps the top three bits of each channel, giving a key from 0 to 511: pure red
                // becomes 7 << 6 = 448. Shades within the same 32-wide band count as one colour,
                // so slight noise does not make a blank frame look drawn.
                seen.Add((p.Red >> 5) << 6 | (p.Green >> 5) << 3 | (p.Blue >> 5));
            }
        return seen.Count;
    }
}
