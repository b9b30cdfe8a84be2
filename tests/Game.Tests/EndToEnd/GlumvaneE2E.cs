using System.Text;
using System.Text.Json;
using Engine;
using Engine.Hosting;
using Glumvane;
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The main road in the real window: from the menu's game card to the first group's first
/// level, played with the solver's pours as clicks, to the win panel and on to level 2, with
/// screenshots of the level, a pour in progress, the win panel and the next level. Where the
/// bottles are is read from the same scene booted headless at the window's game-view size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GlumvaneE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    const int Width = 540, Height = 960;

    static LevelData Level(int number) =>
        JsonSerializer.Deserialize<LevelData>(Resources.LoadText($"levels/glumvane/base1/{number:00}.json")!, Resources.JsonOptions)!;


    /// <summary>Where one bottle's liquid lies on the shot: its columns, and the rows of a band of units.</summary>
    sealed record Place(int X0, int X1, float Bottom, float PerUnit)
    {
        public (int X0, int Y0, int X1, int Y1) Band(int from, int to, int inset = 3) =>
            (X0 + inset, (int)(Bottom - PerUnit * to) + inset, X1 - inset, (int)(Bottom - PerUnit * from) - inset);
    }

    /// <summary>The bottles' places at rest in two levels, and the box of the win panel's stars once it shows.</summary>
    static (List<Place> First, List<Place> Second, (int X0, int Y0, int X1, int Y1) Stars) Layout(LevelData second)
    {
        using var host = HeadlessHost.Boot(GlumvaneScene.Name, GameApp.RegisterContent, width: Width, height: Height);
        host.Step(2);
        var first = Places(host, Map.map!.rules.BottleCount);
        Map.map.LoadLevel(second);
        host.Step();
        var next = Places(host, Map.map.rules.BottleCount);
        GameController.controller!.GameWin();
        host.Advance(1.5f);
        var c = ((Engine.UI.RectTransform)host.Find("CommonUI/GameWin/Stars").Transform).GetWorldCorners();
        var stars = ((int)c.Min(p => p.X), (int)(Height - c.Max(p => p.Y)), (int)c.Max(p => p.X), (int)(Height - c.Min(p => p.Y)));
        return (first, next, stars);
    }

    static List<Place> Places(HeadlessHost host, int count)
    {
        var list = new List<Place>();
        for (int i = 0; i < count; i++)
        {
            var bottle = host.Get<Bottle>($"Canvas/Board/{Map.BottleName(i)}");
            var t = bottle.Transform;
            var left = t.TransformPoint(new(-bottle.halfWidth, bottle.minHeight, 0f));
            var right = t.TransformPoint(new(bottle.halfWidth, bottle.minHeight, 0f));
            var full = t.TransformPoint(new(0f, bottle.minHeight + bottle.waterHeight, 0f));
            list.Add(new Place((int)left.X, (int)right.X, Height - left.Y, (full.Y - left.Y) / PourRules.Capacity));
        }
        return list;
    }

    [WindowFact]
    public void From_the_game_card_level_one_is_played_to_the_win_panel_and_level_two_follows()
    {
        var start = PourRules.FromLevel(Level(1));
        var second = PourRules.FromLevel(Level(2));
        var moves = PourSolver.Solve(start.Clone()).Moves;
        var (places, secondPlaces, stars) = Layout(Level(2));

        var script = new StringBuilder();
        script.ToFirstLevel();
        script.AppendLine("waitfor Canvas/Board/Bottle0 20");
        script.AppendLine("frames 30");
        script.AppendLine("shot level.png");
        for (int i = 0; i < moves.Count; i++)
        {
            script.AppendLine($"click Canvas/Board/{Map.BottleName(moves[i].from)}");
            script.AppendLine($"click Canvas/Board/{Map.BottleName(moves[i].to)}");
            if (i == 0)
            {
                // The stream shows once the first units leave the source.
                script.AppendLine("waitfor Canvas/Board/PourWater 10");
                script.AppendLine("frames 6");
                script.AppendLine("shot pour.png");
            }
            script.AppendLine("seconds 2.2");
        }
        script.WinToNextLevel();
        script.AppendLine("quit");

        using var run = runner.Run(script.ToString(), TimeSpan.FromSeconds(90), "--lang", "English");
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);

        // The level: every layer shows its colour where it lies.
        using (var shot = run.Shot("level.png"))
        {
            Assert.Equal((Width, Height), (shot.Width, shot.Height));
            for (int b = 0; b < start.BottleCount; b++)
                ExpectLayers(shot, places[b], start, b, $"level, bottle {b}");
        }

        // A pour in progress: the source has left its place and a stream of its colour falls into the target.
        using (var shot = run.Shot("pour.png"))
        {
            var first = moves[0];
            var layers = start.Layers(first.from);
            int bottom = layers[^1].colorId;
            var home = places[first.from].Band(0, layers[^1].height);
            Assert.True(Share(shot, home, bottom) < 0.1f, "the source should have flown from its place");
            var target = places[first.to];
            int mid = (target.X0 + target.X1) / 2;
            float rim = target.Bottom - target.PerUnit * (PourRules.Capacity + 20);
            var above = (mid - 12, (int)rim - 50, mid + 12, (int)rim);
            Assert.True(Share(shot, above, start.TopColor(first.from)) > 0.12f, $"a stream should fall into bottle {first.to} ({above})");
        }

        // The last pour wins: the win panel shows its golden stars over the board.
        using (var shot = run.Shot("win.png"))
        {
            int gold = 0, all = 0;
            for (int y = Math.Max(0, stars.Y0); y < Math.Min(Height, stars.Y1); y++)
                for (int x = Math.Max(0, stars.X0); x < Math.Min(Width, stars.X1); x++)
                {
                    var p = shot.GetPixel(x, y);
                    all++;
                    if (p.Red > 220 && p.Green > 160 && p.Blue < 110) gold++;
                }
            Assert.True(gold > all * 0.15f, $"the win panel's stars: {gold} golden pixels of {all} in {stars}");
        }

        // Next: level 2 is built in place, its layers where they belong.
        using (var shot = run.Shot("level2.png"))
            for (int b = 0; b < second.BottleCount; b++)
                ExpectLayers(shot, secondPlaces[b], second, b, $"level 2, bottle {b}");
    }

    static void ExpectLayers(SKBitmap shot, Place place, PourRules rules, int bottle, string what)
    {
        var layers = rules.Layers(bottle);
        for (int k = 0; k < layers.Length; k++)
        {
            int below = k + 1 < layers.Length ? layers[k + 1].height : 0;
            var band = place.Band(below, layers[k].height);
            float share = Share(shot, band, layers[k].colorId);
            Assert.True(share > 0.6f, $"{what}: layer {k} (colour {layers[k].colorId}) shows in {share:P0} of {band}");
        }
    }

    /// <summary>The part of a box whose pixels are the liquid colour (its shading darkens it a little).</summary>
    static float Share(SKBitmap shot, (int X0, int Y0, int X1, int Y1) box, int colorId)
    {
        var w = WaterPalette.Get(colorId);
        int n = 0, all = 0;
        for (int y = Math.Max(0, box.Y0); y < Math.Min(shot.Height, box.Y1); y++)
            for (int x = Math.Max(0, box.X0); x < Math.Min(shot.Width, box.X1); x++)
            {
                all++;
                if (Near(shot.GetPixel(x, y), w)) n++;
            }
        return all == 0 ? 0f : n / (float)all;
    }

    static bool Near(SKColor p, Color c)
    {
        foreach (float k in new[] { 1.04f, 0.96f, 0.88f, 0.8f, 0.72f })
        {
            float dr = p.Red - c.R * 255f * k, dg = p.Green - c.G * 255f * k, db = p.Blue - c.B * 255f * k;
            if (dr * dr + dg * dg + db * db < 34f * 34f) return true;
        }
        return false;
    }
}
