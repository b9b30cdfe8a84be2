/*
 * Checks what the board shows, in a scene booted for each test by VornaskTable and torn down when
 * the table is disposed. Tests load a level or change a skin through the controllers, then read
 * the camera, materials, audio sources and cell renderers back. The controllers are reached
 * through static instances, so a booted table has to exist before they are used. Two tests feed in
 * levels that cannot be played and expect an empty rules board that takes no input.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Vornask;

namespace Game.Tests.VornaskTests;

/// <summary>The board's views in the real scene: camera fit, colours and skins, pops, refused levels and a skin change mid-fight.</summary>
public class VornaskBoardTests
{
    /// <summary>
    /// Puts the single enemy at (0, 0) and leaves the other cells as Level.Create makes them.
    /// </summary>
    static Level OneEnemy(int columns, int rows)
    {
        var level = Level.Create(columns, rows);
        level.items[0].ints[0] = new Level.CellData(ItemType.Active, ColorId.Enemy1);
        return level;
    }

    [Fact]
    public void A_six_by_ten_board_puts_the_camera_at_eleven_and_a_half_relations_over_its_centre_and_the_plane_under_it()
    {
        using var table = VornaskTable.Boot();
        table.Board.LoadLevel(OneEnemy(6, 10));
        var camera = Camera.Main!.Transform.Position;
        Assert.Equal(11.5f * CameraController.heightToWidthRelation, camera.Y, 3);
        // Cell centres run from 0 to 5 across and 0 to 9 along, so the board's centre is (2.5,
        // 4.5).
        Assert.Equal(2.5f, camera.X, 3);
        // A tilted camera must stand back from the centre to look at it: its height times the
        // tangent of the angle away from straight down. At a pitch of 90 the offset would be zero.
        float back = camera.Y * MathF.Tan((90f - VornaskScene.CameraPitch) * MathF.PI / 180f);
        Assert.Equal(4.5f - back, camera.Z, 3);
        var plane = CameraController.instance!.backPlaneTransform;
        Assert.Equal(new Vector3(2.5f, 0f, 4.5f), plane.Position);
        Assert.Equal(new Vector3(6f, 10f, 1f), plane.LocalScale);
        // The frame leaves the board open: every cell centre is seen by the camera.
        Assert.True(Camera.Main.IsOnScreen(new Vector3(0f, 0f, 0f)) && Camera.Main.IsOnScreen(new Vector3(5f, 0f, 9f)));
    }

    [Fact]
    public void An_own_colour_skin_keeps_its_block_colours_while_the_bar_takes_its_ui_colours_and_the_frame_the_preset()
    {
        using var table = VornaskTable.Boot();
        var store = VornaskTable.Shell.skinStore;
        store.GetNewSkin(0, 2);
        var own = VornaskSkins.All[2].OwnColors!;
        // In a skin's own colours index 0 belongs to the player and index 1 to Enemy1.
        Assert.Equal(own[1], ColorsController.GetActiveCellMaterial(ColorId.Enemy1)!.Color);
        var segment = table.Ui.fillImagesRectList[0].GetComponent<Engine.UI.Image>()!;
        Assert.Equal(own[0], segment.Color);

        var colors = ColorsController.instance!;
        var before = colors.bordersMaterial.Color;
        // A restart moves on to another preset. The frame must change with it while the skin's own
        // block colours stay.
        GameController.Restart();
        Assert.Equal(own[1], ColorsController.GetActiveCellMaterial(ColorId.Enemy1)!.Color);
        Assert.NotEqual(before, colors.bordersMaterial.Color);

        // Back on a preset skin, the blocks take the preset's colours.
        store.GetNewSkin(0, 0);
        // The preset in use is the one before currentPresetIndex. Adding Count − 1 before the
        // remainder wraps index 0 round to the last preset instead of going negative.
        var preset = colors.presetsList[(colors.currentPresetIndex + colors.presetsList.Count - 1) % colors.presetsList.Count];
        Assert.Equal(preset.enemy1, ColorsController.GetActiveCellMaterial(ColorId.Enemy1)!.Color);
        Assert.Equal(preset.playerUI, segment.Color);
    }

    [Fact]
    public void Pops_come_at_most_every_tenth_of_a_second_each_higher_and_the_pitch_restarts_with_the_level()
    {
        using var table = VornaskTable.Boot();
        var sources = BlockSoundsController.instance!.GameObject.GetComponents<Engine.Audio.AudioSource>();
        // Lets the minimum gap pass first, so the first pop is not dropped; the 0.15 seconds below
        // do the same for the third call.
        table.Host.Advance(0.2f);
        BlockSoundsController.PlaySound();
        BlockSoundsController.PlaySound();
        table.Host.Advance(0.15f);
        BlockSoundsController.PlaySound();
        // The second call came too soon: the first source played at 1, the next one a step higher, the third none.
        float step = BlockSoundsController.instance.pitchStep;
        Assert.Equal(1f, sources[0].Pitch, 4);
        Assert.Equal(1f + step, sources[1].Pitch, 4);
        Assert.Equal(1f, sources[2].Pitch, 4);

        BlockSoundsController.instance.UpdateVolume(0.5f);
        // The setting is scaled by 0.7 on its way to the sources: 0.5 becomes 0.35.
        Assert.All(sources, s => Assert.Equal(0.35f, s.Volume, 4));

        table.Board.LoadLevel(OneEnemy(4, 4));
        table.Host.Advance(0.15f);
        BlockSoundsController.PlaySound();
        // The third source already stood at pitch 1, so its pitch alone would prove nothing; that
        // it is playing shows the pop went there. Loading resets the pitch but not the turn of the
        // sources.
        Assert.True(sources[2].IsPlaying);
        Assert.Equal(1f, sources[2].Pitch, 4);
    }

    [Fact]
    public void A_level_with_two_starts_of_one_colour_is_refused_with_a_log_line_and_takes_no_tap()
    {
        using var table = VornaskTable.Boot();
        var level = OneEnemy(4, 4);
        // The first Enemy1 start is at (0, 0), so this one breaks the rule of one start for each
        // colour.
        level.items[3].ints[3] = new Level.CellData(ItemType.Active, ColorId.Enemy1);
        table.Board.LoadLevel(level);
        Assert.Contains(Log.Recent, line => line.Contains("Enemy1 has a second start block"));
        Assert.False(table.Board.waitingForInput);
        Assert.False(table.Board.TryTap(1, 1));
        // A refused level leaves the rules without columns, so the earlier board cannot be played
        // on by mistake.
        Assert.Equal(0, table.Rules.Columns);
    }

    [Fact]
    public void A_level_file_that_cannot_be_read_leaves_no_board_behind()
    {
        using var table = VornaskTable.Boot();
        // Proves that a block was up beforehand; otherwise the check for inactive children could
        // pass on a board that never had any.
        Assert.NotNull(FirstBlock(table));
        string kept = table.Group.levelObjs[0];
        table.Group.levelObjs[0] = "levels/vornask/missing";
        try
        {
            GameController.Restart();
            Assert.Contains(Log.Recent, line => line.Contains("levels/vornask/missing"));
            Assert.Equal(0, table.Rules.Columns);
            Assert.False(table.Board.waitingForInput);
            var board = table.Host.Find("Board").Transform;
            // Block objects may remain under the board, but none may be active.
            for (int i = 0; i < board.ChildCount; i++) Assert.False(board.GetChild(i).GameObject.ActiveSelf, board.GetChild(i).GameObject.Name);
        }
        finally
        {
            // The name is changed in the group's own data, so it is put back even when an
            // assertion fails.
            table.Group.levelObjs[0] = kept;
        }
    }

    [Fact]
    public void Choosing_a_skin_while_the_fight_runs_rebuilds_the_level_and_waits_for_a_new_tap()
    {
        using var table = VornaskTable.Boot();
        table.Tap(table.SureWin());
        // A few frames put the fight under way before the skin changes.
        table.Host.Step(3);
        Assert.True(table.Board.IsFighting);
        VornaskTable.Shell.skinStore.GetNewSkin(0, 5);
        Assert.False(table.Board.IsFighting);
        Assert.True(table.Board.waitingForInput);
        // The rebuilt board has no player block, so the earlier tap is gone along with the fight.
        Assert.Equal(0, table.Rules.Group(ColorId.Player).size);
        Assert.True(table.Ui.menuPanel.ActiveSelf);
        // Cell (0, 0) may hold no block, in which case any block on the board will do.
        var block = table.Board.CellBehaviour(0, 0) ?? FirstBlock(table);
        // The renderer index matches the chosen skin, 5.
        Assert.Same(block.renderers[5], block.rendererRef);
    }

    /// <summary>
    /// Throws when the board has no block, so callers never receive null.
    /// </summary>
    static ActiveCellBehaviour FirstBlock(VornaskTable table)
    {
        for (int x = 0; x < table.Rules.Columns; x++)
        for (int z = 0; z < table.Rules.Rows; z++)
            if (table.Board.CellBehaviour(x, z) is { } b) return b;
        throw new InvalidOperationException("no block on the board");
    }
}
