/*
 * Loads small boards straight into the live LevelController and measures what the scene then
 * shows: camera height, border mesh, template materials and the body each cell wears. The squash
 * formula alone is tested without booting a scene. Values that depend on earlier activity, such as
 * the preset index or a bone's offset, are read first and compared afterwards. Cells and their
 * bodies are looked up again after each load, since a load rebuilds the board.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Mossfen;

namespace Game.Tests.MossfenTests;

/// <summary>The board view and the jelly bodies in the real scene: camera fit, presets, bodies by board size, squash and release.</summary>
public class MossfenViewTests
{
    /// <summary>
    /// One cell gives 0.2 and four give 0.8; seven would give 1.4 but stays at 0.8.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f)]
    [InlineData(4f, 0.8f)]
    [InlineData(7f, 0.8f)]
    public void A_slide_squashes_by_a_fifth_a_cell_up_to_four_cells(float cells, float strength) =>
        Assert.Equal(strength, CellBehaviour.SquashStrength(cells, 1f), 4);

    [Fact]
    public void The_camera_height_follows_the_longer_side_and_a_wider_border_covers_a_wider_screen()
    {
        using var table = MossfenTable.Boot();
        var camera = Camera.Main!;
        table.Board.LoadLevel(Boards.Level("A.", ".A"));
        float small = camera.Transform.Position.Y;
        table.Board.LoadLevel(Boards.Level("A...", "....", "....", "....", "....", "....", "....", "...A"));
        float tall = camera.Transform.Position.Y;
        // Height is proportional to the longer side plus 1.5. The sides are 2 and 8, so the ratio
        // is 9.5 / 3.5, about 2.714.
        Assert.Equal((8f + 1.5f) / (2f + 1.5f), tall / small, 3);
        // The frame reaches past what the camera sees on every side.
        var bounds = table.Board.borderMeshFilter.SharedMesh!.Bounds;
        // The board lies in the XZ plane, so the view's Y is held against the mesh's Z.
        var size = CameraController.FrustrumSize;
        Assert.True(bounds.Size.X >= size.X - 0.01f && bounds.Size.Z >= size.Y - 0.01f, $"{bounds.Size} against {size}");
    }

    [Fact]
    public void Level_starts_walk_the_shuffled_presets_in_order_and_colour_the_jellies()
    {
        using var table = MossfenTable.Boot();
        var colors = ColorsController.instance!;
        int n = colors.presetsList.Count;
        int start = colors.currentPresetIndex;
        // SetRandomPreset applies the preset at the current index and then advances it, so the
        // expected preset is read before the call.
        var expected = colors.presetsList[start];
        ColorsController.SetRandomPreset();
        Assert.Equal(expected.color1, MossfenTemplates.Color1.Color);
        Assert.Equal(expected.borders, MossfenTemplates.BordersMaterial.Color);
        Assert.Equal((start + 1) % n, colors.currentPresetIndex);
        // One call was made above, so n - 1 more complete the round and bring the index back to
        // where it began.
        for (int i = 0; i < n - 1; i++) ColorsController.SetRandomPreset();
        Assert.Equal(start, colors.currentPresetIndex);
    }

    /// <summary>
    /// 9 x 11 is 99 cells and keeps the physical body; 10 x 10 is 100 and switches, though its
    /// longer side is shorter.
    /// </summary>
    [Theory]
    [InlineData(9, 11, CellBehaviour.GraphicsType.Physical)]
    [InlineData(10, 10, CellBehaviour.GraphicsType.Simple)]
    public void Boards_of_a_hundred_cells_and_more_wear_the_simple_body(int columns, int rows, CellBehaviour.GraphicsType type)
    {
        using var table = MossfenTable.Boot();
        var level = Level.Create(columns, rows);
        // Each colour gets two jellies in opposite corners, so the level is not already won when
        // it loads.
        level.items[0].ints[0] = level.items[columns - 1].ints[rows - 1] = (int)ColorId.Color1;
        level.items[0].ints[rows - 1] = level.items[columns - 1].ints[0] = (int)ColorId.Color2;
        table.Board.LoadLevel(level);
        var cell = table.Board.Item(new Int2(0, 0)).cellBehaviour!;
        Assert.Equal(type, cell.graphicsType);
        Assert.Equal(type == CellBehaviour.GraphicsType.Simple, cell.simpleJellyRef != null);
        Assert.Equal(type == CellBehaviour.GraphicsType.Physical, cell.jellyRef != null);
    }

    [Fact]
    public void A_sliding_soft_jelly_drags_its_top_after_it_and_the_next_level_takes_bodies_in_their_rest_pose()
    {
        using var table = MossfenTable.Boot();
        // The B at (3, 1) has two free cells before the A at (0, 1), which gives the slide enough
        // length to be caught midway.
        table.Board.LoadLevel(Boards.Level("....", "....", "...A", "A..B", "B..."));
        var cell = table.Board.Item(new Int2(3, 1)).cellBehaviour!;
        var jelly = cell.jellyRef!;
        var bone = jelly.topBonesRigidbodies[0].Transform;
        // Ten steps let the soft body settle, so the offset taken next is the one at rest.
        table.Host.Step(10);
        float before = bone.Position.X - cell.Transform.Position.X;
        table.Swipe(Int2.Left);
        table.Host.Step(4);
        // Mid-slide the base has run ahead of the top: the bone trails on the right.
        Assert.True(bone.Position.X - cell.Transform.Position.X > before + 0.05f);
        table.Host.Advance(1f);

        // The slide above has bent the bones. The pose is compared right after the load, with no
        // step between, because the simulation could move the bone again.
        table.Board.LoadLevel(Boards.Level("AB", "BA"));
        var fresh = table.Board.Item(new Int2(0, 0)).cellBehaviour!.jellyRef!;
        Assert.Equal(fresh.defaultBonesPositions![0], fresh.topBonesRigidbodies[0].Transform.LocalPosition);
    }
}
