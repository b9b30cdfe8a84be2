/*
 * Plays the legacy scene's level from boot to the win panel, using the solver's shot order and
 * taps at projected cannon positions. The scene keeps its state in static instances, which are
 * read after two steps. Winning is judged by comparing the names in two parallel lists, the boxes
 * and the pattern.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Frenzal;

namespace Game.Tests.Frenzal;

/// <summary>The legacy board in its own scene: physics balls paint the play boxes, and matching names win once.</summary>
public class FrenzalLegacyTests
{
    [Fact]
    public void The_first_level_fired_in_the_verifiers_order_paints_every_box_and_completes_once()
    {
        using var host = HeadlessHost.Boot(FrenzalLegacyScene.Name, GameApp.RegisterContent, ["--lang", "English"], width: 540, height: 960);
        host.Step(2);
        var ui = InGameUi.instance!;
        var level = ui.level!;
        Assert.Equal("LEVEL " + level.number, ui.levelNumber.Content);
        var manager = GameManager.instance!;
        // Counted from the level data, so the lists are checked against the source and not against
        // each other.
        int boxes = level.items.Sum(r => r.ints.Count(c => CornerTurns.IsBox(c.type)));
        Assert.Equal(boxes, manager._cubes.Count);
        Assert.Equal(boxes, manager._pattern.Count);
        Assert.Equal("1", manager._cubes[0].Name);

        var cannons = Enumerable.Range(0, ui.cannon.ChildCount).Select(i => ui.cannon.GetChild(i).GameObject.GetComponent<FrenzalCannon>()!).ToList();
        // Solver cells are matched to cannons by world position, since the children carry no cell
        // index here. SetCoordinate takes y before x, and Single fails if no cannon, or more than
        // one, lies within 0.01.
        foreach (var (x, y) in ShotVerifier.Solve(level)!)
        {
            var at = InGameUi.SetCoordinate(2, y, x) - new Vector3(1.97f, 0f, 0f);   // boards above 7 cells sit further left
            var cannon = cannons.Single(c => Vector3.Distance(c.Transform.Position, at) < 0.01f);
            var screen = Camera.Main!.WorldToScreenPoint(cannon.Transform.Position);
            host.Tap(new Vector2(screen.X, screen.Y));
            // Each ball gets 3.2 seconds of host time before the next tap, which keeps the shots
            // in the solver's order.
            host.Advance(3.2f);
        }
        host.Advance(2.5f);
        // The names must agree index by index, so a right colour on the wrong box still fails.
        Assert.Equal(manager._pattern.Select(p => p.Name), manager._cubes.Select(c => c.Name));
        Assert.True(manager.once);
        Assert.True(ui.levelCompletePannel.ActiveSelf);
    }
}
