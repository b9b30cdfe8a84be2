/*
 * Boots the editor scene and works it mostly with the pointer, finding screen points by projecting
 * grid tiles through the main camera. EditorUI holds the panel's settings. EditorMap holds the
 * grid: objs lists the placed items, mapValues points each covered cell at its item, and curObj is
 * the item held at the pointer. The usual path is to set the options, pick a kind with Hold and
 * tap a cell with Place. Saving and loading go through files in the host's data folder.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Obrunt;

namespace Game.Tests.Obrunt;

/// <summary>The level editor in the headless host, played with the pointer over its grid.</summary>
public sealed class ObruntEditorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each one starts with its own host and an
    /// empty grid.
    /// </summary>
    readonly HeadlessHost host = GameApp.BootHeadless(ObruntEditorScene.Name, ["--lang", "English"]);

    public ObruntEditorTests() => host.Step(3);

    public void Dispose() => host.Dispose();

    static EditorMap Map => EditorMap.editorMap!;
    static EditorUI Ui => EditorUI.editorUI!;

    Vector2 PointOf(int x, int y)
    {
        // Single throws when no tile has this position, so a cell outside the grid fails here.
        var tile = Map.editorCubes.Single(t => t.GetComponent<EditorCube>()!.position == (x, y));
        var s = Camera.Main!.WorldToScreenPoint(tile.Transform.Position);
        return new Vector2(s.X, s.Y);
    }

    void Hover(int x, int y) => host.MoveTo(PointOf(x, y));

    void Place(int x, int y)
    {
        // Hovering first brings the held item to the cell, where its fit is worked out before the
        // tap.
        Hover(x, y);
        host.Tap(PointOf(x, y));
    }

    void Secondary(int x, int y)
    {
        Hover(x, y);
        // The last flag is the secondary button. It is down for one step and up for the next,
        // which makes one complete press.
        Input.Feed.Pointer(PointOf(x, y), false, true);
        host.Step();
        Input.Feed.Pointer(PointOf(x, y), false, false);
        host.Step();
    }

    /// <summary>
    /// Kinds are 0 pusher, 1 factory, 2 target, 3 box and 4 conveyor.
    /// </summary>
    void Hold(int kind)
    {
        // -1 means nothing is held. Letting go first means the item is picked afresh with the
        // current settings, even when the same kind was held before.
        Ui.ChangeBtn(-1);
        Ui.ChangeBtn(kind);
    }

    void Belt(Direction dir, int length)
    {
        Ui.SetConveyorDirection((int)dir);
        Ui.SetConveyorLength(length.ToString());
        Hold(4);
    }

    [Fact]
    public void A_wide_pusher_that_would_run_off_the_grid_is_hidden_and_cannot_be_placed()
    {
        // Arm 0 points up. Three cells wide from x = 3 would need x = 5, past a grid of five
        // columns; from x = 2 it ends at 4 and fits.
        Ui.SetArm(0, "3");
        Hold(0);
        Hover(3, 2);
        Assert.False(Map.curObj!.Shown);
        host.Tap(PointOf(3, 2));
        Assert.Empty(Map.objs);

        Place(2, 2);
        var pusher = Assert.Single(Map.objs);
        Assert.Equal(((2, 2), (3, 1)), (pusher.pos, pusher.size));
        for (int x = 2; x < 5; x++) Assert.Same(pusher, Map.mapValues[x, 2]);
    }

    [Fact]
    public void Placing_over_items_removes_each_of_them_whole()
    {
        Hold(3);
        Place(1, 1);
        Place(3, 1);
        Assert.Equal(2, Map.objs.Count);

        // The belt covers (1, 1) to (3, 1) and so lies over both boxes.
        Belt(Direction.Right, 3);
        Place(1, 1);
        var belt = Assert.Single(Map.objs);
        Assert.Equal(PrefabName.Conveyor, belt.type);
        for (int x = 1; x <= 3; x++) Assert.Same(belt, Map.mapValues[x, 1]);

        // A box dropped on the belt's middle takes that cell and the whole belt goes.
        Hold(3);
        Place(2, 1);
        Assert.Equal(PrefabName.Box, Assert.Single(Map.objs).type);
        Assert.Null(Map.mapValues[1, 1]);
        Assert.Null(Map.mapValues[3, 1]);
    }

    [Fact]
    public void A_secondary_press_drops_the_held_item_then_removes_the_item_under_the_pointer()
    {
        Hold(3);
        Place(0, 0);
        // With a box in hand the press only lets go of it, so the placed box under the pointer
        // stays.
        Secondary(0, 0);
        Assert.Null(Map.curObj);
        Assert.Equal(-1, Ui.curButton);
        Assert.Single(Map.objs);

        // The hand is empty now, so the same press removes the item and clears its cell.
        Secondary(0, 0);
        Assert.Empty(Map.objs);
        Assert.Null(Map.mapValues[0, 0]);
    }

    [Fact]
    public void The_panel_is_played_with_the_pointer_and_the_keyboard()
    {
        host.Click("Canvas/Panel/SizeRow/Width");
        // Backspace takes out the old one-digit width, so the typed 8 replaces it instead of being
        // added to it.
        host.PressKey(Key.Backspace);
        Input.Feed.Text("8");
        host.Step();
        host.PressKey(Key.Enter);
        host.Click("Canvas/Panel/SizeRow/Create");
        Assert.Equal((8, 5), Map.size);
        Assert.Equal("New 8 × 5 board", Ui.status.Content);

        host.Click("Canvas/Panel/KindRow/Kind3");
        Assert.Equal(3, Ui.curButton);
        Assert.Equal(EditorUI.Selected, Ui.btns[3].btn.TargetGraphic!.Color);
        Assert.True(Ui.btns[3].editorUI!.ActiveSelf);
        Place(7, 4);
        Assert.Equal((7, 4), Assert.Single(Map.objs).pos);

        host.Click("Canvas/Panel/FileRow/Save");
        Assert.StartsWith("Saved level 1", Ui.status.Content);
        // Create empties the grid, so the box found after Load can only have come from the file.
        host.Click("Canvas/Panel/SizeRow/Create");
        host.Click("Canvas/Panel/FileRow/Load");
        Assert.Equal((7, 4), Assert.Single(Map.objs).pos);
    }

    /// <summary>
    /// Other characters are skipped rather than ending the number: 1a2 reads 12, and -3 loses its
    /// sign. No digits at all reads 0.
    /// </summary>
    [Theory]
    [InlineData("1a2", 12)]
    [InlineData("-3", 3)]
    [InlineData("", 0)]
    [InlineData("99999999999999", 999_999)] // stops growing instead of overflowing
    public void A_field_reads_its_digits_only(string text, int read) => Assert.Equal(read, EditorUI.ChkNum(text));

    [Fact]
    public void Size_fields_clamp_to_ten_and_zero_keeps_the_size()
    {
        // 25 is cut to 10, while 0 leaves the height at 5. The fields are rewritten to show the
        // sizes in force.
        Ui.SetSize(0, "25");
        Ui.SetSize(1, "0");
        Assert.Equal((10, 5), Ui.size);
        Assert.Equal("10", Ui.sizeInputs[0].Text);
        Assert.Equal("5", Ui.sizeInputs[1].Text);
        // 10 columns by 5 rows make 50 tiles.
        Ui.CreateMap();
        Assert.Equal(50, Map.editorCubes.Count);
    }

    [Fact]
    public void A_saved_level_loads_back_as_it_was_and_plays_in_the_game()
    {
        // The pusher at (1, 4) faces up towards a box at (1, 3) and a target at (1, 2), which
        // gives the solver a win in one press.
        Ui.SetArm(0, "1");
        Hold(0);
        Place(1, 4);
        Hold(3);
        Place(1, 3);
        Hold(2);
        Place(1, 2);
        Ui.ToggleFactory(2);
        Hold(1);
        Place(3, 0);
        Belt(Direction.Left, 2);
        Place(3, 2);
        Ui.SetStep("4");
        Ui.SetLevel("3");
        // ToList copies the entries now, because Map.objs is emptied before the comparison.
        var before = Map.objs.Select(o => (o.type, o.value, o.pos)).ToList();

        Ui.CreateData();
        Assert.StartsWith("Saved level 3", Ui.status.Content);
        string path = Path.Combine(host.DataFolder, EditorLevelFiles.FolderName, "level-0003.json");
        var saved = JsonSerializer.Deserialize<LevelData>(File.ReadAllText(path), Resources.JsonOptions)!;
        Assert.True(LevelValidator.Validate(saved).IsSound);
        Assert.Equal((5, 5, 4), (saved.size.x, saved.size.y, saved.step));
        Assert.NotNull(PressSolver.Solve(saved));

        // The limit is set to 0 so that the 4 read after loading must come from the file.
        Ui.SetStep("0");
        Ui.CreateMap();
        Assert.Empty(Map.objs);
        Ui.LoadData();
        Assert.StartsWith("Loaded level 3", Ui.status.Content);
        Assert.Equal(before, Map.objs.Select(o => (o.type, o.value, o.pos)).ToList());
        Assert.Equal(4, Ui.step);
        // The belt was placed last, at (3, 2) with length 2, so its second cell must point to it
        // as well.
        Assert.Same(Map.objs[^1], Map.mapValues[4, 2]);
    }

    [Fact]
    public void Loading_a_level_never_saved_says_so_and_keeps_the_grid()
    {
        Hold(3);
        Place(0, 0);
        Ui.SetLevel("7");
        Ui.LoadData();
        Assert.Equal("Level 7 not loaded: not saved yet", Ui.status.Content);
        Assert.Single(Map.objs);
    }

    public static TheoryData<string, string> Refused() => new()
    {
        { "ring", "ring" },
        { "pusher", "inside its own wide footprint" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_layout_the_game_would_refuse_is_not_saved_and_the_panel_says_why(string layout, string why)
    {
        if (layout == "ring")
        {
            // These belts feed one another in a circle: (0, 0) to (2, 0), (2, 2), (0, 2) and back.
            Belt(Direction.Right, 2);
            Place(0, 0);
            Belt(Direction.Down, 2);
            Place(2, 0);
            Belt(Direction.Left, 2);
            Place(1, 2);
            Belt(Direction.Up, 2);
            Place(0, 1);
        }
        else
        {
            // The up arm is two wide and covers (1, 3) and (2, 3). Arm 1 points right, so it would
            // push into (2, 3), a cell of the pusher itself.
            Ui.SetArm(0, "2");
            Ui.SetArm(1, "1");
            Hold(0);
            Place(1, 3);
        }
        Ui.SetLevel("2");
        Ui.CreateData();
        Assert.StartsWith("Not saved:", Ui.status.Content);
        Assert.Contains(why, Ui.status.Content);
        // A refusal must leave no level file behind.
        Assert.False(File.Exists(Path.Combine(host.DataFolder, EditorLevelFiles.FolderName, "level-0002.json")));
    }
}
