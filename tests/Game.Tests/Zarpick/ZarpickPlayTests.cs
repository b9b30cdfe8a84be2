/*
 * Boots the game headless, drives it with pointer drags and clicks, and checks the pins, panels,
 * coins and ball meshes that result. Boot brings up a level, the static properties find its parts
 * through TotalControl.Instance, and Swipe turns world positions into screen drags. The game's
 * state is reached through statics, so a test reads it only while its booted host is open.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Zarpick;

namespace Game.Tests.Zarpick;

/// <summary>The scene booted headless with the game on the card: pins pulled by swipes through the pointer.</summary>
public class ZarpickPlayTests
{
    static readonly Dictionary<string, string[]> Pulls =
        JsonSerializer.Deserialize<Dictionary<string, string[]>>(Resources.LoadText("levels/zarpick/pulls.json")!)!;

    /// <summary>
    /// The level counts from 0 within the current group, so 2 is the third level.
    /// </summary>
    static HeadlessHost Boot(int level = 0)
    {
        var host = GameApp.BootHeadless("Zarpick", ["--game", "Zarpick", "--lang", "English"]);
        host.RunUntil(() => TotalControl.Instance?.levelObj != null, 3f, "the level");
        if (level > 0)
        {
            // curLevel only selects the level; CreateNewLevel builds it in place of the one made
            // at boot.
            GameDatas.gamesManager.curGameLevels!.curLevel = level;
            TotalControl.Instance!.CreateNewLevel();
        }
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Looked up on each use, because levelObj changes when a level is built and a kept reference
    /// would still point at the old one.
    /// </summary>
    static GameObject Level => TotalControl.Instance!.levelObj!;
    static ControleGame Game => Level.GetComponent<ControleGame>()!;
    static Pin PinNamed(string name) => Level.Transform.Find("Pins/" + name)!.GameObject.GetComponent<Pin>()!;

    static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A drag that starts on the pin and runs <paramref name="length"/> world units along <paramref name="direction"/>.</summary>
    static void Swipe(HeadlessHost host, Pin pin, Vector3 direction, float length = 2f, Vector3 startOffset = default)
    {
        // Both ends pass through the camera, so the length is in world units, like the dead zone,
        // whatever the screen size.
        var from = pin.Transform.Position + startOffset;
        host.Drag(Screen(from), Screen(from + direction * length), 8);
    }

    /// <summary>
    /// The orders are keyed by the level's url, so call this after Boot, once the current level is
    /// the one to play.
    /// </summary>
    static string[] WinningPulls() =>
        Pulls[((LevelPrefab)GameDatas.gamesManager.curGameLevels!.CurLevelObj<LevelPrefab>()).url];

    [Fact]
    public void Swipes_along_the_pins_win_level_one_the_panel_pays_and_next_builds_level_two()
    {
        using var host = Boot();
        var group = GameDatas.gamesManager.curGameLevels!;
        int coins = GameDatas.Coin;
        var first = Level;
        // This wait and the 1.6 s after each pull match PullReplay.Play, which replays the same
        // winning orders.
        host.Advance(0.8f);
        foreach (var name in WinningPulls())
        {
            var pin = PinNamed(name);
            // Transform.Right is the pin's own axis, so the swipe also suits a rotated pin.
            Swipe(host, pin, pin.Transform.Right);
            Assert.True(pin.MovePin, $"{name} was not pulled");
            Assert.True(TotalControl.Instance!.gameStart);
            host.Advance(1.6f);
        }
        host.RunUntil(() => Game.win, 10f, "the win");
        Assert.True(Game.winimg!.ActiveSelf);
        Assert.False(Game.score!.ActiveSelf);
        var next = GameDatas.commonUI!.gameWin.nextBtn;
        // The link must be visible, interactable and open to raycasts before the click, or the
        // click could come too early and do nothing.
        host.RunUntil(() => next.IsInteractable() && next.GameObject.ActiveInHierarchy && next.TargetGraphic is { RaycastTarget: true }, 10f, "the win panel's next link");
        Assert.Equal(coins + 10, GameDatas.Coin);
        host.Click(next.GameObject);
        // Comparing with the first level's object keeps the wait going while the old level is
        // still in place or none is.
        host.RunUntil(() => TotalControl.Instance!.levelObj is { } l && l != first, 10f, "level two");
        Assert.Equal(1, group.curLevel);
        Assert.False(TotalControl.Instance!.gameStart);
    }

    /// <summary>
    /// 0.9 stays inside the dead zone of 1; the other drags are long enough, so only their
    /// direction or starting point can stop the pull.
    /// </summary>
    public static TheoryData<string, float, float, float> NoPulls() => new()
    {
        // case, drag direction (degrees from the pin's own axis), length, start offset off the pin (world units)
        { "too short", 0f, 0.9f, 0f },
        { "backwards", 180f, 2f, 0f },
        { "across", 90f, 2f, 0f },
        { "started off the pin", 0f, 2f, 1.2f },
    };

    [Theory]
    [MemberData(nameof(NoPulls))]
    public void A_swipe_that_is_not_along_the_pin_pulls_nothing(string @case, float degrees, float length, float offset)
    {
        using var host = Boot();
        var pin = PinNamed(WinningPulls()[0]);
        // Turns the drag within the level's plane: at 90 degrees a pin pointing along +X is swiped
        // along +Y.
        var direction = Vector3.Transform(pin.Transform.Right, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f));
        Swipe(host, pin, direction, length, new Vector3(0f, offset, 0f));
        Assert.False(pin.MovePin, @case);
        Assert.False(TotalControl.Instance!.gameStart, @case);
    }

    [Fact]
    public void Pulling_the_coloured_ball_out_first_strands_the_grey_one_and_the_fail_skip_books_the_win()
    {
        // Level 3: a coloured ball under a grey one; its bottom pin first drops the coloured ball alone.
        using var host = Boot(level: 2);
        host.Advance(0.8f);
        // The winning order pulls this pin last; pulling it first is what strands the grey ball.
        var bottom = PinNamed(WinningPulls()[^1]);
        Swipe(host, bottom, bottom.Transform.Right);
        host.RunUntil(() => Game.lose, 10f, "the fail");
        var fail = GameDatas.commonUI!.gameFail;
        host.RunUntil(() => fail.GameObject.ActiveInHierarchy, 5f, "the fail panel");
        var win = GameDatas.commonUI!.gameWin;
        // The win panel must be hidden here, so that its appearance below can only come from the
        // skip.
        Assert.False(win.GameObject.ActiveInHierarchy);
        fail.nextAction!();
        host.Step(2);
        Assert.True(win.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_ball_dropped_on_the_bomb_sets_it_off_and_fails_the_level()
    {
        // A column with a bomb under a coloured ball: that ball's pin first drops it on the bomb.
        using var host = Boot();
        var group = GameDatas.gamesManager.curGameLevels!;
        // Replaces the path in the current slot, so a level of another group is built without
        // changing group.
        group.levelObjs[group.curLevel] = "levels/zarpick/base2/01";
        TotalControl.Instance!.CreateNewLevel();
        host.Step(2);
        var bomb = Level.GetComponentInChildren<Explosion>()!;
        var above = PinNamed("Pin1_1");
        host.Advance(0.8f);
        Swipe(host, above, above.Transform.Right);
        host.RunUntil(() => bomb.FuseLit, 3f, "the fuse");
        // A lit fuse alone does not lose the level; the blast does.
        Assert.False(Game.lose);
        host.RunUntil(() => Game.lose, 4f, "the blast");
        // The reference itself is still set, so Alive is asked whether the engine object behind it
        // has gone.
        Assert.False(EngineObject.Alive(bomb));
        host.RunUntil(() => GameDatas.commonUI!.gameFail.GameObject.ActiveInHierarchy, 5f, "the fail panel");
    }

    [Fact]
    public void A_skin_change_reskins_every_ball_in_play()
    {
        using var host = Boot();
        var skins = GameDatas.gamesManager.curGame!.skinDatabase!;
        // Setting the id only records the choice; UpdateSkin applies it to the balls already in
        // play.
        skins.curSkinIds[0] = 2;
        TotalControl.Instance!.UpdateSkin();
        foreach (var ball in Level.GetComponentsInChildren<Balls>())
        {
            Assert.Same(ZarpickArt.Ball, ball.meshFilter!.SharedMesh);
            Assert.Same(ball.IsColoured ? ZarpickArt.Stripes : null, ball.render!.Material.MainTexture);
        }
        skins.curSkinIds[0] = 1;
        TotalControl.Instance!.UpdateSkin();
        foreach (var ball in Level.GetComponentsInChildren<Balls>())
        {
            Assert.Same(ZarpickArt.Gem, ball.meshFilter!.SharedMesh);
            // The stripes of the previous skin must be cleared, not just covered by a new colour.
            Assert.Null(ball.render!.Material.MainTexture);
            if (ball.IsColoured) Assert.Contains(ball.render.Material.Color, ZarpickArt.Pastel);
        }
    }
}
