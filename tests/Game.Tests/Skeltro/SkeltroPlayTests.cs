/*
 * Plays the whole game headless, from boot to win panel, with drags and clicks in place of a
 * player. Boot waits for the level, DrawWitnesses turns the level's own solution into pointer
 * drags, and the tests then look at the controllers, the board and the shell's panels. The skin
 * tests and the refusal tests use the same boot, but call the controllers directly instead of
 * drawing.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Skeltro;

namespace Game.Tests.Skeltro;

/// <summary>The scene booted headless: the witness drags drawn through the pointer win the level and the panel pays the run's coins.</summary>
public class SkeltroPlayTests
{
    static HeadlessHost Boot()
    {
        var host = GameApp.BootHeadless("Skeltro", ["--game", "Skeltro", "--lang", "English"]);
        host.RunUntil(() => GameController.Instance != null, 3f, "the level");
        // The controller exists before its level is dressed, so two more frames are given to it.
        host.Step(2);
        return host;
    }

    static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Draws every witness drag of the level on screen, waiting for each run to settle.</summary>
    static void DrawWitnesses(HeadlessHost host)
    {
        var game = GameController.Instance!;
        foreach (var w in game.level.witness)
        {
            var points = new List<Vector2>();
            for (int i = 0; i < w.drag.Count; i++)
            {
                // The first point has nothing before it, so it is paired with itself.
                var from = i == 0 ? w.drag[0] : w.drag[i - 1];
                var to = w.drag[i];
                // Samples lie at most 0.12 apart in the world: a stretch of 1 takes ceil(8.33) = 9
                // steps. The minimum of 1 avoids dividing by zero when both ends are the same
                // point.
                int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(new(from[0], from[1]), new(to[0], to[1])) / 0.12f));
                // Later stretches skip s = 0, because the stretch before already added that point.
                for (int s = i == 0 ? 0 : 1; s <= steps; s++)
                {
                    var p = Vector2.Lerp(new(from[0], from[1]), new(to[0], to[1]), s / (float)steps);
                    // Witness points are x and z, so p.Y goes into the world z, at the height of
                    // the floor's surface.
                    points.Add(Screen(new Vector3(p.X, SkeltroLevel.FloorTop, p.Y)));
                }
            }
            host.DragPath(points, 1);
            // The run needs these frames to start. Without them, running could still be false and
            // the wait below would end at once, with the next drag drawn too early.
            host.Step(2);
            host.RunUntil(() => !game.running, 30f, "the run to end");
        }
    }

    [Fact]
    public void Witness_drags_through_the_pointer_win_level_one_and_next_builds_level_two()
    {
        using var host = Boot();
        var group = GameDatas.gamesManager.curGameLevels!;
        Assert.Equal(0, group.curLevel);
        DrawWitnesses(host);
        var game = GameController.Instance!;
        Assert.True(game.isPassed);
        // The coins lie on the witness route: the win pays exactly the winning run's coins.
        Assert.Equal(game.level.coins.Count, TotalController.Instance!.coin);
        Assert.All(Enumerable.Range(0, game.level.cars.Count), i => Assert.True(game.board.Drives[i].Parked));
        var shell = GameDatas.commonUI!;
        var next = shell.gameWin.nextBtn;
        // The button must be enabled, visible and open to presses before the click, since the
        // panel takes some time to get there.
        host.RunUntil(() => next.IsInteractable() && next.GameObject.ActiveInHierarchy && next.TargetGraphic is { RaycastTarget: true }, 10f, "the win panel's next link");
        host.Click(next.GameObject);
        // The old controller may still be the instance for some frames, so waiting for a non-null
        // one is not enough.
        host.RunUntil(() => GameController.Instance != null && GameController.Instance != game, 10f, "level two");
        Assert.Equal(1, group.curLevel);
    }

    [Fact]
    public void A_drag_that_stays_near_the_car_starts_no_run()
    {
        using var host = Boot();
        var game = GameController.Instance!;
        var car = game.level.cars[0];
        host.DragPath(new[] { Screen(new Vector3(car.x, 0, car.z)), Screen(new Vector3(car.x + 0.3f, 0, car.z)) }, 3);
        host.Step(3);
        Assert.False(game.running);
        // A drag of only 0.3 leaves no path behind, so it can't be driven by a later run either.
        Assert.Empty(game.board.Paths[0]);
    }
}

/// <summary>Skins: stored under the game's key, worn by the coloured cars only, kept for the next level.</summary>
public class SkeltroSkinTests
{
    [Fact]
    public void A_skin_dresses_the_coloured_cars_pulses_and_is_remembered_an_unknown_one_changes_nothing()
    {
        using var host = GameApp.BootHeadless("Skeltro", ["--game", "Skeltro", "--lang", "English"]);
        host.RunUntil(() => GameController.Instance != null, 3f, "the level");
        host.Step(2);
        var game = GameController.Instance!;
        var car = host.Find("Level/Cars/Car0");
        // Kept so that the check below can tell a replaced model from one that was merely altered.
        var before = car.Transform.Find(CarSkins.ModelName)!.GameObject;
        game.UpdateCarSkin(0, 2);
        host.Step(2);
        var model = car.Transform.Find(CarSkins.ModelName)!.GameObject;
        Assert.NotSame(before, model);
        Assert.NotNull(model.GetComponent<CarBreathe>());
        Assert.Equal(2, Prefs.GetInt(CarSkins.PrefKey, 0));
        float y = model.Transform.LocalScale.Y;
        host.Step(6);
        // The pulse is compared at two moments, 6 frames apart, so this depends on its speed and
        // starting phase.
        Assert.True(model.Transform.LocalScale.Y < y, "the model squashes");

        game.UpdateCarSkin(0, 99);
        host.Step(2);
        Assert.Same(model, car.Transform.Find(CarSkins.ModelName)!.GameObject);
        // The unknown number is stored all the same; only the car's look stays as it was.
        Assert.Equal(99, Prefs.GetInt(CarSkins.PrefKey, 0));
    }
}

/// <summary>A level whose template cannot be played is refused like a bad file, and leaves no objects behind.</summary>
public class SkeltroRefusalTests
{
    public static TheoryData<string> Broken => new() { "does not build", "has no game controller", "has no car" };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_template_that_cannot_be_played_is_refused(string fault)
    {
        using var host = GameApp.BootHeadless("Skeltro", ["--game", "Skeltro", "--lang", "English"]);
        // Level one must be up from its real template first, so that the broken one is met by
        // NewGame and not during boot.
        host.RunUntil(() => TotalController.Instance?.flow.IsPlaying == true, 3f, "the level");
        // The factory runs only when the level is built, so registering a fault throws nothing
        // yet. Any text other than the first two falls through to the bare level, so a new fault
        // needs its own arm.
        Templates.Register("levels/skeltro/base1/level01", () => fault switch
        {
            "does not build" => throw new Engine.Levels.LevelSceneException("levels/skeltro/base1/level01", "names template 'Nope', which is not registered"),
            "has no game controller" => new GameObject("Level"),
            _ => BareLevel(),
        });
        var total = TotalController.Instance!;
        total.NewGame();
        host.Step(2);
        Assert.True(GameKit.LevelRefusedPanel.IsShown);
        Assert.False(total.flow.IsPlaying);
        Assert.Null(total.curLevel);
        // Two of the faults do create a root object, so the refusal has to destroy it as well as
        // report it.
        Assert.Null(GameObject.Find("Level"));
    }

    /// <summary>
    /// Has a controller and a floor, so the missing car is the fault being tested.
    /// </summary>
    static GameObject BareLevel()
    {
        var level = new GameObject("Level");
        level.AddComponent<GameController>();
        new GameObject("Slab", level.Transform).AddComponent<FloorSlab>();
        return level;
    }
}
