/*
 * Plays one click script through the shell's panels in two languages and judges the screenshots by
 * counting pixels of expected colours inside known rectangles. A headless boot of the same scene
 * supplies those rectangles, keyed by part path, before either window run starts. Each run must
 * exit cleanly with no error in its log before its pixels are looked at. Colour counts then show
 * that a panel is there, and a comparison of white pixels between the two runs shows that its
 * caption changed. Pixel failures gather in one list, asserted at the end.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The developer scene of the shell's panels played in the real window, once per language: the
/// board with the strip, the win panel, the fail panel, settings, the skin store, the chest room
/// after three chests, the online chest's reward and a toast, each in a screenshot. Where the
/// panels' parts are is read from the same container built headless at the window's size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShellPanelsE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);
    /// <summary>
    /// The headless layout is built at this size and its boxes index the screenshots directly, so
    /// it has to equal the size of the window's shots; Height also turns y-up coordinates into rows
    /// counted from the top.
    /// </summary>
    const int Width = 540, Height = 960;

    // Waits are seconds of the driven run's steady clock, so every shot lands on the same state.
    const string Script = """
        waitfor Board/Buttons/Win 20
        seconds 2
        shot board.png
        click Board/Buttons/Win
        seconds 4.5
        shot win.png
        seconds 2
        click CommonUI/GameWin/NextBtn
        seconds 0.5
        click Board/Buttons/Fail
        seconds 0.5
        shot fail.png
        click CommonUI/GameFail/Card/ReplayBtn
        seconds 0.5
        click Board/Buttons/Settings
        seconds 0.5
        shot settings.png
        click CommonUI/GameSetting/Card/CloseBtn
        seconds 0.3
        click Board/Buttons/Store
        seconds 0.5
        shot store.png
        click CommonUI/SkinStore/Card/CloseBtn
        seconds 0.3
        click Board/Buttons/Chest
        seconds 0.5
        click CommonUI/ChestSystem/Chests/Chest0/Box
        frames 8
        click CommonUI/ChestSystem/Chests/Chest4/Box
        frames 8
        click CommonUI/ChestSystem/Chests/Chest8/Box
        seconds 2.5
        shot chest.png
        click CommonUI/ChestSystem/CloseBtn
        seconds 7
        click CommonUI/GameWin/NextBtn
        # the third shared press shows an interstitial
        seconds 3.2
        click Board/Buttons/ChestReady
        seconds 1.6
        click CommonUI/GameButtons/ChestBtn
        seconds 1.5
        click CommonUI/OpenOnlineChest/GetBtn
        seconds 2
        shot online.png
        click CommonUI/OpenOnlineChest/CloseBtn
        seconds 0.3
        click Board/Buttons/Toast
        seconds 0.5
        shot toast.png
        quit
        """;

    /// <summary>
    /// Paths below the common UI root, which also serve as the keys of the box dictionary. A part
    /// named in a check has to be listed here, or its lookup throws KeyNotFoundException.
    /// </summary>
    static readonly string[] Parts =
    {
        "GameButtons/NextBtn", "GameButtons/ReplayBtn", "GameWin/Stars", "GameWin/Ribbon", "GameFail/Card/Face", "GameFail/Card/Ribbon",
        "GameSetting/Card/Music/Icon", "GameSetting/Card/Ribbon", "SkinStore/Card/Stage", "SkinStore/Card/Ribbon", "ChestSystem/Backdrop",
        "ChestSystem/Chests/Chest2", "ChestSystem/Ribbon", "OpenOnlineChest/Target", "OpenOnlineChest/Ribbon",
    };

    /// <summary>Screen boxes (pixels, y down) of the container's parts, built headless at the window's size.</summary>
    static Dictionary<string, (int X0, int Y0, int X1, int Y1)> Layout()
    {
        using var host = HeadlessHost.Boot(ShellPanelsScene.Name, GameApp.RegisterContent, width: Width, height: Height);
        // Boxes are read only after this wait; measured earlier, the strip's tabs would be caught
        // short of the place they have in the shots.
        host.Advance(1f);   // the strip's sides have slid in
        var root = GameDatas.commonUI!.Transform;
        var boxes = new Dictionary<string, (int, int, int, int)>();
        foreach (var path in Parts)
        {
            // A renamed or removed part stops the test here with its path, before any window is
            // opened.
            var rt = (RectTransform)(root.Find(path) ?? throw new InvalidOperationException($"no {path}"));
            // The online chest's display shows at four times its built size.
            float grow = path == "OpenOnlineChest/Target" ? 4f : 1f;
            var c = rt.GetWorldCorners();
            // Opposite corners average to the centre, which stays fixed while the box grows: with
            // a factor of 4, an edge 10 pixels left of the centre moves to 40 pixels left of it.
            var centre = (c[0] + c[2]) / 2f;
            var xs = c.Select(p => centre.X + (p.X - centre.X) * grow).ToArray();
            // Flipping y swaps top and bottom, so the edges are taken by Min and Max afterwards
            // and not by corner index.
            var ys = c.Select(p => Height - (centre.Y + (p.Y - centre.Y) * grow)).ToArray();
            // Rounding the far edges up keeps partly covered pixels, since the loops over a box
            // leave out X1 and Y1: edges at 10.6 and 20.2 give columns 10 to 20.
            boxes[path] = ((int)xs.Min(), (int)ys.Min(), (int)MathF.Ceiling(xs.Max()), (int)MathF.Ceiling(ys.Max()));
        }
        return boxes;
    }

    /// <summary>
    /// Counts the box's pixels that satisfy the predicate. The box is clipped to the image, so a
    /// part reaching past the edge is counted only where it shows, and one wholly outside gives 0.
    /// </summary>
    static int Count(SKBitmap shot, (int X0, int Y0, int X1, int Y1) box, Func<SKColor, bool> colour)
    {
        int n = 0;
        for (int y = Math.Max(0, box.Y0); y < Math.Min(shot.Height, box.Y1); y++)
            for (int x = Math.Max(0, box.X0); x < Math.Min(shot.Width, box.X1); x++)
                if (colour(shot.GetPixel(x, y))) n++;
        return n;
    }

    /// <summary>
    /// These ranges are loose enough for shading and may overlap: (255, 170, 50) is both Gold and
    /// Orange. A match therefore means something only within the box of a part whose colour is
    /// known.
    /// </summary>
    static bool Gold(SKColor c) => c.Red > 220 && c.Green > 150 && c.Blue < 110;
    static bool Red(SKColor c) => c.Red > 190 && c.Green < 110 && c.Blue < 120;
    static bool Green(SKColor c) => c.Green > 150 && c.Red < 160 && c.Blue < 120;
    static bool Orange(SKColor c) => c.Red > 220 && c.Green is > 90 and < 200 && c.Blue < 90;
    static bool Purple(SKColor c) => c.Blue > 90 && c.Blue > c.Red && c.Green < 90;
    static bool Wood(SKColor c) => c.Red > 130 && c.Green is > 60 and < 160 && c.Blue < 80;
    static bool White(SKColor c) => c.Red > 240 && c.Green > 240 && c.Blue > 240;

    /// <summary>
    /// Exit code and log are checked first, so a broken run fails here at once instead of as a list
    /// of missing colours. The caller owns the returned run and disposes it.
    /// </summary>
    WindowRun Play(string language)
    {
        var run = runner.Run(Script, TimeSpan.FromSeconds(90), "--scene", ShellPanelsScene.Name, "--lang", language);
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);
        return run;
    }

    [WindowFact]
    public void Every_panel_shows_in_both_languages_and_the_captions_follow_the_language()
    {
        var boxes = Layout();
        using var english = Play("English");
        using var chinese = Play("Chinese");
        var problems = new List<string>();
        // Notes a shortfall without throwing, so one test run reports every panel that is wrong.
        // The minimum is inclusive: with 2500, a count of 2500 passes and 2499 is noted.
        void Expect(WindowRun run, string shot, string part, Func<SKColor, bool> colour, int atLeast, string what)
        {
            using var image = run.Shot(shot);
            int n = Count(image, boxes[part], colour);
            if (n < atLeast) problems.Add($"{shot}: {part} shows {n} pixels of {what}; at least {atLeast} expected");
        }
        foreach (var run in new[] { english, chinese })
        {
            Expect(run, "board.png", "GameButtons/NextBtn", Green, 2500, "the green skip tab");
            Expect(run, "board.png", "GameButtons/ReplayBtn", Orange, 2500, "the orange replay tab");
            Expect(run, "win.png", "GameWin/Stars", Gold, 8000, "gold stars");
            Expect(run, "win.png", "GameWin/Ribbon", Red, 6000, "the red ribbon");
            Expect(run, "fail.png", "GameFail/Card/Face", Gold, 5000, "the sad face");
            Expect(run, "settings.png", "GameSetting/Card/Music/Icon", Orange, 600, "the music icon");
            Expect(run, "store.png", "SkinStore/Card/Stage", Red, 4000, "the selected red ball");
            Expect(run, "chest.png", "ChestSystem/Backdrop", Purple, 100000, "the room");
            Expect(run, "chest.png", "ChestSystem/Chests/Chest2", Wood, 1500, "a closed chest");
            Expect(run, "online.png", "OpenOnlineChest/Target", Gold, 3000, "the reward coin");
            using var toast = run.Shot("toast.png");
            // The toast has no entry in the boxes, so a fixed band just above the middle is
            // searched: x 40 to 499, y 420 to 469.
            int white = Count(toast, (40, Height / 2 - 60, Width - 40, Height / 2 - 10), White);
            if (white < 400) problems.Add($"toast.png: {white} white pixels of the risen toast");
        }
        // Same panels, other words: the ribbons' captions differ between the languages.
        foreach (var (shot, part) in new[] { ("win.png", "GameWin/Ribbon"), ("fail.png", "GameFail/Card/Ribbon"),
                     ("settings.png", "GameSetting/Card/Ribbon"), ("store.png", "SkinStore/Card/Ribbon"), ("chest.png", "ChestSystem/Ribbon") })
        {
            using var a = english.Shot(shot);
            using var b = chinese.Shot(shot);
            int differ = 0;
            var box = boxes[part];
            for (int y = Math.Max(0, box.Y0); y < Math.Min(Height, box.Y1); y++)
                for (int x = Math.Max(0, box.X0); x < Math.Min(Width, box.X1); x++)
                    if (White(a.GetPixel(x, y)) != White(b.GetPixel(x, y))) differ++;
            if (differ < 300) problems.Add($"{shot}: the {part} caption looks the same in both languages ({differ} pixels differ)");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
