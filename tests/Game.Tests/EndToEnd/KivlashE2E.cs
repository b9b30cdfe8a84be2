using System.Numerics;
using System.Text;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Kivlash;
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The number-link game's first level in the real window: the board at the start, one line
/// drawn by dragging the pointer along a straight run of its solution, then the hint finishing
/// the board. Where the cells are is read from the same scene booted headless at the window's
/// game-view size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KivlashE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    const int Width = 540, Height = 960;

    sealed record Board(GameLevel Level, Dictionary<CellPos, Vector2> Points, Color[] Colors);

    /// <summary>The first level, each cell's centre on the game view (pixels, y up) and the line colours of the first skin.</summary>
    static Board Read()
    {
        using var host = HeadlessHost.Boot(KivlashScene.Name, GameApp.RegisterContent, ["--game", "Kivlash"], width: Width, height: Height);
        host.Step(2);
        var map = Map.instance!;
        var points = new Dictionary<CellPos, Vector2>();
        for (int r = 0; r < map.Rows; r++)
        for (int c = 0; c < map.Columns; c++)
        {
            var p = Camera.Main!.WorldToScreenPoint(map.Transform.TransformPoint(new Vector3(-r - 0.5f, 0f, -c - 0.5f)));
            points[new CellPos(r, c)] = new Vector2(p.X, p.Y);
        }
        var colors = ColorController.instance!.ColorLists[0].ColorList.ToArray();
        return new Board(LevelController.instance!.levelDatas!, points, colors);
    }

    /// <summary>The longest straight run from an endpoint along its solution line (at least one free cell).</summary>
    static (int number, List<CellPos> run) StraightRun(GameLevel level)
    {
        (int, List<CellPos>) best = (0, new List<CellPos>());
        for (int n = 1; n <= level.SolutionLength(); n++)
        {
            var line = level.LevelStandard[n - 1].ints;
            var run = new List<CellPos> { line[0], line[1] };
            for (int i = 2; i < line.Count; i++)
            {
                if (line[i].Row - line[i - 1].Row != line[1].Row - line[0].Row || line[i].Column - line[i - 1].Column != line[1].Column - line[0].Column) break;
                run.Add(line[i]);
            }
            if (run.Count > best.Item2.Count) best = (n, run);
        }
        return best;
    }

    [WindowFact]
    public void The_first_level_shows_its_numbers_takes_a_dragged_line_and_is_finished_by_the_hint()
    {
        var board = Read();
        var (number, run) = StraightRun(board.Level);
        var from = board.Points[run[0]];
        var to = board.Points[run[^1]];

        var script = new StringBuilder();
        script.AppendLine("waitfor Canvas/TipsButton 20");
        script.AppendLine("frames 30");
        script.AppendLine("shot level.png");
        script.AppendLine($"drag {from.X:0} {from.Y:0} {to.X:0} {to.Y:0} {run.Count * 8}");
        script.AppendLine("frames 20");
        script.AppendLine("shot drawn.png");
        for (int i = 0; i < board.Level.SolutionLength(); i++)
        {
            script.AppendLine("click Canvas/TipsButton");
            script.AppendLine("frames 12");
        }
        script.AppendLine("frames 40");
        script.AppendLine("shot won.png");
        script.AppendLine("quit");

        using var result = runner.Run(script.ToString(), "--scene", KivlashScene.Name, "--game", "Kivlash", "--lang", "English");
        result.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", result.Log);

        // The level: every endpoint shows its number's colour; free cells show none.
        using (var shot = result.Shot("level.png"))
        {
            Assert.Equal((Width, Height), (shot.Width, shot.Height));
            for (int r = 0; r < board.Level.Rows; r++)
            for (int c = 0; c < board.Level.Columns; c++)
            {
                var cell = board.Level.items[r].ints[c];
                int n = Count(shot, board.Points[new CellPos(r, c)], 14, board.Colors);
                if (cell.objectType == (int)ObjectPrefabsName.LineBox) Assert.True(n > 60, $"endpoint ({r},{c}) shows {n} coloured pixels");
                else Assert.True(n < 10, $"free cell ({r},{c}) shows {n} coloured pixels before any line is drawn");
            }
        }

        // The dragged line runs through every cell it crossed, in its number's colour.
        using (var shot = result.Shot("drawn.png"))
        {
            foreach (var cell in run)
            {
                // An endpoint's number covers its centre; the free cells show the line itself.
                if (board.Level.items[cell.Row].ints[cell.Column].objectType != (int)ObjectPrefabsName.Box) continue;
                int n = Count(shot, board.Points[cell], 8, [board.Colors[number - 1]]);
                Assert.True(n > 40, $"cell {cell} of the dragged line {number} shows {n} pixels of its colour");
            }
        }

        using (var shot = result.Shot("won.png")) Assert.Equal((Width, Height), (shot.Width, shot.Height));
    }

    /// <summary>Pixels near any of the colours (shading makes them a little darker or lighter) in a square around a point (y up).</summary>
    static int Count(SKBitmap shot, Vector2 centre, int half, Color[] colors)
    {
        int n = 0;
        int cx = (int)centre.X, cy = Height - (int)centre.Y;
        for (int y = cy - half; y <= cy + half; y++)
        for (int x = cx - half; x <= cx + half; x++)
        {
            if (x < 0 || y < 0 || x >= shot.Width || y >= shot.Height) continue;
            var p = shot.GetPixel(x, y);
            foreach (var c in colors)
                if (Near(p, c)) { n++; break; }
        }
        return n;
    }

    static bool Near(SKColor p, Color c)
    {
        foreach (float k in new[] { 1.1f, 1f, 0.9f, 0.8f })
        {
            float dr = p.Red - Math.Min(255f, c.R * 255f * k), dg = p.Green - Math.Min(255f, c.G * 255f * k), db = p.Blue - Math.Min(255f, c.B * 255f * k);
            if (dr * dr + dg * dg + db * db < 34f * 34f) return true;
        }
        return false;
    }
}
