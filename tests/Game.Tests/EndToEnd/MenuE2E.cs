/*
 * Drives the menu in the real window with one scripted run per language, then judges the
 * screenshots that run leaves behind. Script writes the steps as text, and RunIn hands them to the
 * runner, checks the exit code and log, and walks the Shots table. The steps form a chain: each
 * popup is closed before the next button is clicked, and the level is entered and left from the
 * grid opened just before. A shot name added to Shots must also be taken in Script.
 */
using System.Text;
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The menu scene in the real window: the loading screen, the game menu, the group list, the
/// level grid, a level and the way back, the carousel and every window, in both languages.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MenuE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    /// <summary>
    /// Holds the group rows (LevelTypeItem) first and the level cells (LevelItem) later, so waiting
    /// for the item's name tells which of the two lists is showing.
    /// </summary>
    const string List = "Menu/LevelMenu/Scroll/Viewport/Content";

    /// <summary>The screens and windows shot, each with whether a popup's panel lies in the middle.</summary>
    static readonly (string shot, bool panel)[] Shots =
    {
        ("loading.png", false), ("signin.png", true), ("home.png", false), ("tasks.png", true), ("store.png", true),
        ("rank.png", true), ("rename.png", true), ("settings.png", true), ("note.png", true), ("stats.png", false),
        ("groups.png", false), ("unlock.png", true), ("grid.png", false), ("game.png", false), ("back.png", false),
    };

    static string Script()
    {
        var s = new StringBuilder();
        // Starts and ends on the home screen, which is what lets the calls below follow one
        // another. The pause after the close click gives the popup time to go before the next
        // button is clicked.
        void Window(string button, string window, string shot)
        {
            s.AppendLine($"click {button}");
            s.AppendLine("seconds 0.7");
            s.AppendLine($"shot {shot}");
            s.AppendLine($"click Menu/{window}/Window/Close");
            s.AppendLine("seconds 0.7");
        }
        s.AppendLine("waitfor Menu/Loading 20");
        s.AppendLine("frames 20");
        s.AppendLine("shot loading.png");
        s.AppendLine("waitfor Menu/SignWindows/Window/Get 20");
        s.AppendLine("seconds 0.7");
        s.AppendLine("shot signin.png");
        s.AppendLine("click Menu/SignWindows/Window/Get");
        s.AppendLine("seconds 0.3");
        // Claiming the reward is followed by an explicit close, because the home shot and all
        // later clicks need this window gone.
        s.AppendLine("click Menu/SignWindows/Window/Close");
        s.AppendLine("seconds 0.7");
        s.AppendLine("shot home.png");
        Window("Menu/GameMenu/Buttons/Tasks", "TaskWindows", "tasks.png");
        Window("Menu/GameMenu/Buttons/Store", "StoreWindows", "store.png");
        Window("Menu/GameMenu/Buttons/Rank", "RankWindows", "rank.png");
        Window("Menu/GameMenu/Top/Profile", "RenameWindows", "rename.png");
        Window("Menu/GameMenu/Buttons/Settings", "SettingWindows", "settings.png");
        Window("Menu/GameMenu/Top/Level", "LevelNote", "note.png");
        s.AppendLine("click Menu/GameMenu/Buttons/Statistics");
        s.AppendLine("seconds 1.5");
        // Drags 250 pixels to the left at a constant height, so the shot shows the carousel after
        // it has been moved.
        s.AppendLine("drag 400 500 150 500 8");
        s.AppendLine("seconds 0.8");
        s.AppendLine("shot stats.png");
        s.AppendLine("click Menu/Achievement/Top/Return");
        s.AppendLine("waitfor Menu/GameMenu 5");
        s.AppendLine("seconds 1.2");
        s.AppendLine("click Menu/GameMenu/GameContent/GameItem");
        s.AppendLine($"waitfor {List}/LevelTypeItem 10");
        s.AppendLine("seconds 1.5");
        s.AppendLine("shot groups.png");
        // The second row, a locked group: its place on the 540 × 960 view.
        s.AppendLine("tap 270 578");
        s.AppendLine("seconds 0.7");
        s.AppendLine("shot unlock.png");
        // The unlock window has to be closed before the group row beneath it is clicked.
        s.AppendLine("click Menu/UnlockGameLevel/Window/Close");
        s.AppendLine("seconds 0.7");
        s.AppendLine($"click {List}/LevelTypeItem");
        s.AppendLine($"waitfor {List}/LevelItem 10");
        s.AppendLine("seconds 1.5");
        s.AppendLine("shot grid.png");
        s.AppendLine($"click {List}/LevelItem");
        s.AppendLine("waitfor Canvas/Board 20");
        s.AppendLine("seconds 1.5");
        s.AppendLine("shot game.png");
        // Back by the in-game settings panel's way to the levels.
        s.AppendLine("click CommonUI/GameButtons/SettingBtn");
        s.AppendLine("seconds 0.8");
        s.AppendLine("click CommonUI/GameSetting/Card/ReturnBtn");
        s.AppendLine($"waitfor {List}/LevelItem 10");
        s.AppendLine("seconds 1.5");
        // Taken after the same wait and the same 1.5 second pause as grid.png, since RunIn
        // compares the two images.
        s.AppendLine("shot back.png");
        s.AppendLine("quit");
        return s.ToString();
    }

    [WindowFact]
    public void Every_screen_and_window_of_the_menu_draws_in_english() => RunIn("English");

    [WindowFact]
    public void Every_screen_and_window_of_the_menu_draws_in_chinese() => RunIn("Chinese");

    /// <summary>
    /// One script serves both languages because its steps name scene paths and screen points, not
    /// captions.
    /// </summary>
    void RunIn(string language)
    {
        // The script's own pauses add up to 21.8 seconds, before any waiting for scenes; longer
        // pauses use up more of the 120 seconds given here.
        using var run = runner.Run(Script(), TimeSpan.FromSeconds(120), "--lang", language);
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);
        foreach (var (name, panel) in Shots)
        {
            using var shot = run.Shot(name);
            // A step of 4 applies both across and down, so one pixel in sixteen is read.
            int colours = DistinctColours(shot, step: 4);
            Assert.True(colours >= 40, run.Describe($"{name} looks blank: {colours} distinct colours in a 1-in-4 sample"));
            if (panel)
            {
                // A popup: its light panel in the middle over the dimmed screen at the edge.
                int middle = BrightestNearMiddle(shot);
                int edge = Light(shot.GetPixel(4, shot.Height / 2));
                // Both halves are needed: a bright screen without a popup could pass the first
                // test alone, and a dark frame the second.
                Assert.True(middle > 200 && edge < 150, run.Describe($"{name}: no popup panel over a dimmed screen ({middle}, {edge})"));
            }
        }
        // Back from the level: the grid of the group just played.
        using var back = run.Shot("back.png");
        using var grid = run.Shot("grid.png");
        Assert.True(Similar(back, grid) > 0.9, run.Describe("coming back from the level does not show its grid again"));
    }

    /// <summary>
    /// Weighted brightness; the weights add up to 10, so the result stays within 0 to 255. White
    /// gives 255, pure green 153 and pure red 76.
    /// </summary>
    static int Light(SKColor c) => (c.Red * 3 + c.Green * 6 + c.Blue) / 10;

    /// <summary>The lightest of a few points around the middle (a panel's content may cover one of them).</summary>
    static int BrightestNearMiddle(SKBitmap shot)
    {
        // On a 540 × 960 shot the points are x = 150, 270 and 390 at y = 480, and y = 420 and 540
        // at x = 270. Taking the maximum means one uncovered point is enough.
        int best = 0;
        foreach (var (dx, dy) in new[] { (0, 0), (-120, 0), (120, 0), (0, -60), (0, 60) })
            best = Math.Max(best, Light(shot.GetPixel(shot.Width / 2 + dx, shot.Height / 2 + dy)));
        return best;
    }

    /// <summary>The share of sampled pixels that nearly match.</summary>
    static double Similar(SKBitmap a, SKBitmap b)
    {
        // Samples every eighth pixel each way over the size of a and reads b at the same
        // coordinates, so b must be at least as large as a.
        int same = 0, total = 0;
        for (int y = 0; y < a.Height; y += 8)
            for (int x = 0; x < a.Width; x += 8)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                total++;
                // The three channel differences are summed: 13 in each channel (39) still matches,
                // 14 in each (42) does not.
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) < 40) same++;
            }
        return (double)same / total;
    }

    static int DistinctColours(SKBitmap bitmap, int step)
    {
        // Keeps exact colours, so pixels one step apart in a single channel count as two;
        // gradients and smoothed text edges raise the count.
        var seen = new HashSet<uint>();
        for (int y = 0; y < bitmap.Height; y += step)
            for (int x = 0; x < bitmap.Width; x += step)
                seen.Add((uint)bitmap.GetPixel(x, y));
        return seen.Count;
    }
}
