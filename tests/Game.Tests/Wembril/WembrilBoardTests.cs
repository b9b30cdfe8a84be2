/*
 * Boots the real scene for each test, then edits the loaded level or taps a cell, advances the
 * host's time and checks what the player would see: clock, panels, effects, camera and skins.
 * WembrilTable.Boot returns only once the first level's jellies have grown in, so a test that
 * needs the growing itself calls Replay. Much of the state is static, such as the shared panels,
 * the coins and the object pools, so it has to be read after the boot. Expected outcomes of taps
 * come from a separate SplitRules loaded with the same level.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Wembril;

namespace Game.Tests.Wembril;

/// <summary>What the board shows and how it runs the clock, played in the headless host.</summary>
public class WembrilBoardTests
{
    /// <summary>
    /// Looked up anew at each use, because the panels belong to the booted app; before a boot has
    /// created them the getter behind it throws.
    /// </summary>
    static CommonUI Shell => WembrilTable.Shell;

    [Fact]
    public void A_countdown_of_three_shows_three_two_one_and_zero_a_second_apart_and_the_fail_panels_skip_books_the_level()
    {
        using var table = WembrilTable.Boot();
        var level = table.Board.levelDatas!;
        level.isTimeLimit = true;
        level.TimeLimit = 3;
        // The level was loaded before its limit was edited, so the countdown is started by hand to
        // pick up the new values.
        table.Board.HaveTimeLine();
        Assert.True(table.Display.LineTimeBackground.ActiveSelf);

        var shown = new List<string> { table.Display.LineTime.Content };
        for (int s = 0; s < 3; s++)
        {
            Assert.False(Shell.gameFail.GameObject.ActiveSelf, $"failed after {s} s");
            table.Host.Advance(1f);
            shown.Add(table.Display.LineTime.Content);
        }
        Assert.Equal(["3 s", "2 s", "1 s", "0 s"], shown);
        // The loop looks at the panel only before each advance, at 0, 1 and 2 s. This extra frame
        // lets the board judge the clock that now shows zero.
        table.Host.Step();
        Assert.True(Shell.gameFail.GameObject.ActiveSelf);

        // The skip, paid by its advert, books the level as won, so the paid skip keeps progress.
        int coins = GameDatas.coin;
        table.Host.Click(Shell.gameFail.nextBtn.GameObject);
        Game.Tests.ShellUi.UiBed.WatchAdvert(table.Host);
        Assert.Equal(1, table.Group.clearLevel);
        Assert.True(Shell.gameWin.GameObject.ActiveSelf);
        // A lower bound, so coins gained beyond the ten for the win don't break the test.
        Assert.True(GameDatas.coin >= coins + 10);
    }

    [Fact]
    public void Winning_before_the_countdown_ends_stops_it_and_taps_after_the_win_change_nothing()
    {
        using var table = WembrilTable.Boot();
        var level = table.Board.levelDatas!;
        level.isTimeLimit = true;
        level.TimeLimit = 3;
        table.Board.HaveTimeLine();
        table.PlaySolution();
        table.Host.Step();
        Assert.True(Shell.gameWin.GameObject.ActiveSelf);
        string left = table.Display.LineTime.Content;
        int jellies = table.Jellies();

        // Four seconds outlast the whole countdown of three, so a clock still running would change
        // its text and open the fail panel.
        table.Host.Advance(4f);
        Assert.False(Shell.gameFail.GameObject.ActiveSelf);
        Assert.Equal(left, table.Display.LineTime.Content);
        var (x, y) = FirstJelly(table);
        // Calls the board directly instead of going through the pointer, so it is the board that
        // must ignore the tap, not the win panel lying over it.
        table.Board.Tap(x, y);
        Assert.Equal(jellies, table.Jellies());
    }

    [Fact]
    public void A_board_that_already_meets_its_target_is_won_on_the_next_frame()
    {
        using var table = WembrilTable.Boot();
        // Condition 3 means at least, and no count is below 0, so the target is met without a tap.
        // The board must therefore judge it on each frame, not only after a press.
        table.Board.levelDatas!.PassCondition = 3;
        table.Board.levelDatas.PassNum = 0;
        table.Host.Step();
        Assert.True(Shell.gameWin.GameObject.ActiveSelf);
        Assert.Equal(1, table.Group.clearLevel);
    }

    [Fact]
    public void A_tap_plays_the_rule_with_bursts_and_flashes_that_go_back_to_their_pools_and_new_jellies_at_full_size()
    {
        using var table = WembrilTable.Boot();
        GameDatas.vibrationEnable = true;
        // Emptied so that the single request of 20 expected below can only come from this tap.
        Vibration.Clear();
        var board = table.Board;
        var pools = ObjectPoolManage.objectPool!;
        // A tap beside a wall: some neighbour is a wall on level 1's edge.
        var (x, y) = FirstJelly(table);
        // The press is first played on a separate rules object, which predicts the outcome while
        // the board on show stays untouched until the pointer taps it.
        var expected = new SplitRules();
        expected.Load(board.levelDatas!);
        var result = new TapResult();
        expected.Press(x, y, result);

        table.Tap(x, y);
        Assert.Equal(expected.JellyCount, table.Jellies());
        Assert.Equal(expected.JellyCount.ToString(), table.Display.levelCurrent.Content);
        Assert.Equal([20], Vibration.Requests);
        for (int i = 0; i < result.GrownCount; i++)
        {
            var (dx, dy) = SplitRules.Steps[(int)result.Grown[i]];
            Assert.Equal(Vector3.One, board.items[x + dx, y + dy]!.Transform.LocalScale);
        }
        Assert.True(result.FlashedCount > 0);
        // An empty pool right after the tap means the wall flashes are still out on the board;
        // they are counted again once their time is up.
        Assert.Empty(pools.effectPools[(int)EffectPrefabName.CollisionBox].objects);

        table.Host.Advance(0.55f);
        // One burst for the tapped jelly plus one for each jelly neighbour, as ClearedCount leaves
        // out the tapped one: with two jelly neighbours, three bursts return. At this point the
        // flashes must still be out; they come back during the next half second.
        Assert.Equal(1 + result.ClearedCount, pools.effectPools[(int)EffectPrefabName.ConllisionJelly].objects.Count);
        Assert.Empty(pools.effectPools[(int)EffectPrefabName.CollisionBox].objects);
        table.Host.Advance(0.5f);
        Assert.Equal(result.FlashedCount, pools.effectPools[(int)EffectPrefabName.CollisionBox].objects.Count);
    }

    [Fact]
    public void A_new_level_grows_in_from_nothing_within_a_fifth_of_a_second()
    {
        using var table = WembrilTable.Boot();
        table.Board.Replay();
        var (x, y) = FirstJelly(table);
        var slot = table.Board.items[x, y]!;
        // Checked before any frame has run, since a single step already makes the jelly visible.
        // Boot waits for the growing to finish, which is why the board is replayed first.
        Assert.Equal(Vector3.Zero, slot.Transform.LocalScale);
        table.Host.Step();
        Assert.InRange(slot.Transform.LocalScale.X, 0.01f, 0.99f);
        // With the step already taken, this passes the fifth of a second the growing may last, so
        // the scale must be exactly one and the animation flag cleared.
        table.Host.Advance(0.22f);
        Assert.Equal(Vector3.One, slot.Transform.LocalScale);
        Assert.False(slot.SetScaleAnimation);
    }

    [Fact]
    public void The_camera_frames_the_occupied_lines_and_a_replay_frames_them_the_same_way_again()
    {
        using var table = WembrilTable.Boot();
        var board = table.Board;
        var camera = CameraControl.cameraControl!;
        // The offset is added to the fixed start position, never to where the camera stands. The
        // board's second index runs along world Z, so its lines shift Z and the height stays as it
        // was.
        var expected = WembrilScene.CameraStart + new Vector3(
            OccupiedLines.Offset(board.CameraLocationX, board.positionXs), 0f,
            OccupiedLines.Offset(board.CameraLocationZ, board.positionZs));
        Assert.Equal(expected, camera.Transform.LocalPosition);
        Assert.Equal(board.size.y, Camera.Main!.OrthographicSize);

        // Two replays in a row, because a camera moved relative to its last position would drift
        // further with each rebuild.
        board.Replay();
        board.Replay();
        Assert.Equal(expected, camera.Transform.LocalPosition);

        // Every jelly of the level shows inside the view.
        foreach (var item in board.items)
            if (item?.curObjectName == ObjectPrefabsName.Jelly)
            {
                var p = table.PointOf(item.position.x, item.position.y);
                Assert.InRange(p.X, 0f, Screen.Width);
                Assert.InRange(p.Y, 0f, Screen.Height);
            }
    }

    [Fact]
    public void A_skin_chosen_in_the_store_mid_level_reskins_every_jelly_the_effect_colours_and_both_pictures()
    {
        using var table = WembrilTable.Boot();
        var skins = GameDatas.gamesManager.curGame!.skinDatabase!;
        skins.UnlockSkin(0, 2);
        skins.SelectSkin(0, 2);
        // The skin is unlocked and selected in the data first; the store's callback then has to
        // carry the choice to jellies that are already on the board.
        Shell.skinStore.updateSkin!();

        var colors = ColorControl.instance!;
        foreach (var item in table.Board.items)
        {
            if (item?.curObjectName != ObjectPrefabsName.Jelly) continue;
            var jelly = item.currentObject!.GetComponent<JellyControl>()!;
            // Index 2 is the chosen skin, and the same index picks the jelly's renderer, the
            // effect colour and the picture. With the next check, the other renderers must be
            // hidden.
            Assert.Same(jelly.renderers[2], jelly.JellyObject);
            Assert.Single(jelly.renderers, r => r.ActiveSelf);
        }
        Assert.Equal(WembrilSkins.All[2].EffectColor, colors.colorMaterialDisappearing.Color);
        Assert.Equal(WembrilSkins.All[2].EffectColor, colors.colorMaterialBox.GetColor("_EmissionColor"));
        Assert.Same(colors.TextureList[2], table.Display.TargetImage.Sprite);
        Assert.Same(colors.TextureList[2], table.Display.CurrentImage.Sprite);

        // A jelly grown by a tap comes in the chosen skin too.
        var (x, y) = FirstJelly(table);
        // Grown jellies are not told apart from older ones, so the loop checks the whole board
        // after the tap.
        table.Tap(x, y);
        foreach (var item in table.Board.items)
            if (item?.curObjectName == ObjectPrefabsName.Jelly)
                Assert.Same(item.currentObject!.GetComponent<JellyControl>()!.renderers[2], item.currentObject.GetComponent<JellyControl>()!.JellyObject);
    }

    [Fact]
    public void While_a_shell_popup_is_open_taps_do_nothing()
    {
        using var table = WembrilTable.Boot();
        int jellies = table.Jellies();
        // The counter is static, so the finally block takes it back even when the assertion fails;
        // otherwise later tests would find the game still paused.
        CommonUI.pauseGameUI++;
        try
        {
            var (x, y) = FirstJelly(table);
            table.Tap(x, y);
            Assert.Equal(jellies, table.Jellies());
        }
        finally
        {
            CommonUI.pauseGameUI--;
        }
    }

    /// <summary>The first jelly in board order that has a wall beside it.</summary>
    static (int x, int y) FirstJelly(WembrilTable table)
    {
        // Both loops run from 1 to Size − 2, which is 1 to 13 on a board of 15 lines, so a step to
        // any neighbour stays on the board. When no jelly touches a wall the search throws, so a
        // test can't go on with a meaningless cell.
        var rules = table.Board.rules;
        for (int x = 1; x < SplitRules.Size - 1; x++)
        for (int y = 1; y < SplitRules.Size - 1; y++)
        {
            if (rules[x, y] != ObjectPrefabsName.Jelly) continue;
            foreach (var (dx, dy) in SplitRules.Steps)
                if (SplitRules.IsWall(rules[x + dx, y + dy])) return (x, y);
        }
        throw new InvalidOperationException("no jelly beside a wall");
    }
}
