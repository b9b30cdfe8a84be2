using System.Numerics;
using System.Text;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using SkiaSharp;
using Tesquor;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The block-fitting game from a cold boot in the real window: the card, the first group, level 1
/// won by dragging every piece from the tray onto its cells, the win panel, and level 2. Where the
/// pieces and cells are is read from the same scene booted headless at the window's game-view size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TesquorE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    const int Width = 540, Height = 960;

    sealed record Piece(int Number, Vector2 From, Vector2 To);

    /// <summary>Level 1's drags (each piece's first cell in the tray to its board cell) and level 2's tray pieces.</summary>
    static (List<Piece> First, List<Piece> Second, Color[] Colours) Read()
    {
        using var host = HeadlessHost.Boot(TesquorScene.Name, GameApp.RegisterContent, ["--game", "Tesquor"], width: Width, height: Height);
        host.Step(2);
        var first = Pieces();
        GameDatas.gamesManager.curGameLevels!.curLevel = 1;
        LevelController.instance!.SetLevel();
        host.Step(2);
        return (first, Pieces(), ColorController.instance!.ColorList.ToArray());
    }

    static List<Piece> Pieces()
    {
        var map = Map.instance!;
        var list = new List<Piece>();
        for (int k = 1; k <= FitRules.Pieces; k++)
        {
            var cells = map.rules.PieceCells[k - 1];
            if (cells.Count == 0) continue;
            // On the cells' tops: a tray cell stands 0.35 high at tray scale, a board cell 0.5.
            var from = Screen(map.JigsawPuzzle[k - 1].Transform.GetChild(0).Position + new Vector3(0f, 0.3f, 0f));
            var to = Screen(map.Transform.TransformPoint(FitRules.CellPoint(cells[0].Row, cells[0].Column)) + new Vector3(0f, 0.45f, 0f));
            list.Add(new Piece(k, from, to));
        }
        return list;
    }

    static Vector2 Screen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [WindowFact]
    public void From_the_game_card_level_one_is_won_by_dragging_the_pieces_the_win_panel_shows_and_level_two_follows()
    {
        var (first, second, colours) = Read();

        var script = new StringBuilder();
        script.ToFirstLevel();
        script.AppendLine("waitfor Canvas/Caption/LevelText 20");
        script.AppendLine("seconds 1");
        script.AppendLine("shot level.png");
        for (int i = 0; i < first.Count; i++)
        {
            var p = first[i];
            script.AppendLine($"drag {p.From.X:0} {p.From.Y:0} {p.To.X:0} {p.To.Y:0} 24");
            script.AppendLine("frames 6");
            if (i == 0) script.AppendLine("shot placed.png");
        }
        script.WinToNextLevel();
        script.AppendLine("quit");

        using var run = runner.Run(script.ToString(), TimeSpan.FromSeconds(90), "--game", "Tesquor", "--lang", "English");
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);

        using (var shot = run.Shot("level.png"))
        {
            Assert.Equal((Width, Height), (shot.Width, shot.Height));
            foreach (var p in first) Assert.True(Share(shot, p.From, colours[p.Number - 1]) > 0.5f, $"level 1: piece {p.Number} in the tray at {p.From}");
        }
        using (var shot = run.Shot("placed.png"))
        {
            var p = first[0];
            Assert.True(Share(shot, p.To, colours[p.Number - 1]) > 0.5f, $"piece {p.Number} on its cells at {p.To}");
        }
        using (var shot = run.Shot("level2.png"))
            foreach (var p in second) Assert.True(Share(shot, p.From, colours[p.Number - 1]) > 0.5f, $"level 2: piece {p.Number} in the tray at {p.From}");
        using (var shot = run.Shot("win.png")) Assert.Equal((Width, Height), (shot.Width, shot.Height));
    }

    /// <summary>The share of a small square around a point (y up) in a piece colour's hue, lit or shaded.</summary>
    static float Share(SKBitmap shot, Vector2 centre, Color c)
    {
        int n = 0, all = 0;
        int cx = (int)centre.X, cy = Height - (int)centre.Y;
        for (int y = cy - 4; y <= cy + 4; y++)
        for (int x = cx - 4; x <= cx + 4; x++)
        {
            if (x < 0 || y < 0 || x >= shot.Width || y >= shot.Height) continue;
            all++;
            if (Like(shot.GetPixel(x, y), c)) n++;
        }
        return all == 0 ? 0f : n / (float)all;
    }

    /// <summary>The same hue: the pixel's colour above its grey level points the way the piece colour's does, and is not grey itself.</summary>
    static bool Like(SKColor p, Color c)
    {
        float pm = Math.Min(p.Red, Math.Min(p.Green, p.Blue));
        var a = new Vector3(p.Red - pm, p.Green - pm, p.Blue - pm);
        float cm = Math.Min(c.R, Math.Min(c.G, c.B));
        var b = new Vector3(c.R - cm, c.G - cm, c.B - cm);
        if (a.Length() < 40f || b.Length() < 1e-3f) return false;
        return Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)) > 0.93f;
    }
}
