/*
 * Checks the puzzle's rules as direct calls, with no scene, host or pointer: tray layout and
 * camera, colour choice, the line and its verdict, snapshots and undo, piece shapes and packings.
 * Each test makes its own state through small factories or inline data, so none depends on another
 * having run. Layout results are expected as fractions of the screen and compared in pixels, while
 * the line and undo tests follow one running count that the pieces lower and an undo restores.
 */
using System.Numerics;
using Plimsor;
using Record;

namespace Game.Tests.PlimsorPuzzle;

public class PlimsorRulesTests
{
    /// <summary>
    /// Expected fractions are multiplied by this portrait size, so the float tolerance of 1 in the
    /// layout tests means one pixel.
    /// </summary>
    const float W = 1080, H = 1920;

    /// <summary>
    /// Fills rows of three from the left: five pieces give (0, 0), (0, 1), (0, 2), (1, 0) and (1,
    /// 1).
    /// </summary>
    static List<(int, int)> Seats(int n) => Enumerable.Range(0, n).Select(i => (i / 3, i % 3)).ToList();

    /// <summary>
    /// Columns stand 0.2 of the width apart around 0.5, so a last row of two lands on 0.4 and 0.6.
    /// Two rows lie equally far from the height of a single one: 0.28886 and 0.14333 average
    /// 0.21610.
    /// </summary>
    [Theory]
    // pieces, seat, x and y as fractions of the screen
    [InlineData(3, 0, 0, 0.3f, 0.21609702f)]
    [InlineData(3, 0, 2, 0.7f, 0.21609702f)]
    [InlineData(5, 0, 1, 0.5f, 0.28886437f)]
    [InlineData(5, 1, 0, 0.4f, 0.14332967f)]
    [InlineData(5, 1, 1, 0.6f, 0.14332967f)]
    [InlineData(1, 0, 0, 0.5f, 0.21609702f)]
    public void Default_tray_places_rows_of_three_and_centres_a_short_last_row(int pieces, int row, int column, float x, float y)
    {
        var points = PlimsorLayout.Default(Seats(pieces), pieces, W, H);
        Assert.Equal(pieces, points.Count);
        Assert.Equal(x * W, points[(row, column)].X, 1f);
        Assert.Equal(y * H, points[(row, column)].Y, 1f);
    }

    [Fact]
    public void Default_tray_stops_at_the_first_missing_seat()
    {
        // Seat (0, 1) is absent, so just one point comes back although two seats are given.
        var points = PlimsorLayout.Default(new[] { (0, 0), (0, 2) }, 3, W, H);
        Assert.Single(points);
    }

    [Fact]
    public void Four_pieces_in_four_element_stand_in_one_row_at_three_quarters_size()
    {
        // The fourth seat is (1, 0), which the default layout would put in a second row; here it
        // has to share the height of the other three.
        var (points, scale) = PlimsorLayout.FourElement(Seats(4), 4, 4, W, H);
        Assert.Equal(0.75f, scale);
        // The default outer columns stay at 0.3 and 0.7, and the gap between them is cut in three:
        // 0.4 / 3 = 0.13333.
        float[] xs = { 0.3f, 0.43333f, 0.56667f, 0.7f };
        var order = new[] { (0, 0), (0, 1), (0, 2), (1, 0) };
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(xs[i] * W, points[order[i]].X, 1f);
            Assert.Equal(0.21609702f * H, points[order[i]].Y, 1f);
        }
    }

    [Fact]
    public void Four_element_with_fewer_than_four_pieces_is_the_default_layout()
    {
        var (points, scale) = PlimsorLayout.FourElement(Seats(3), 3, 3, W, H);
        Assert.Equal(1f, scale);
        // Compared with the default layout's own output instead of fixed numbers, so the two must
        // stay equal when the default changes.
        Assert.Equal(PlimsorLayout.Default(Seats(3), 3, W, H), points);
    }

    /// <summary>
    /// Size grows evenly with map width, about 0.0447 per unit, and halves when the screen width
    /// halves at the same height. The camera does not follow it so smoothly: widths 7 and 7.9 share
    /// one pose.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 5, 0.3935f, 55f, 10f)]
    [InlineData(1080, 1920, 7, 0.48285f, 65f, 7.5f)]
    [InlineData(1080, 1920, 7.9f, 0.52306f, 65f, 7.5f)]
    [InlineData(540, 1920, 5, 0.19675f, 55f, 10f)]
    public void Tray_size_and_camera_widen_with_the_container(float w, float h, float mapWidth, float size, float fov, float pitch)
    {
        Assert.Equal(size, PlimsorLayout.SmallSize(w, h, mapWidth), 0.0001f);
        var (f, p) = PlimsorLayout.WidenedCamera(mapWidth);
        // An int as third argument means decimal places, unlike the float above, which is a
        // tolerance.
        Assert.Equal(fov, f, 3);
        Assert.Equal(pitch, p, 3);
    }

    [Fact]
    public void Nine_colours_repeat_only_from_the_ninth()
    {
        // The fixed seed keeps the draws the same from run to run.
        var random = new Random(3);
        var selector = new ColorSelector(n => random.Next(n));
        // ToList makes the eight draws once; a lazy sequence would draw fresh colours each time
        // the assertions walked it.
        var first = Enumerable.Range(0, 8).Select(_ => selector.RandomColor()).ToList();
        Assert.Equal(8, first.Distinct().Count());
        Assert.Contains(selector.RandomColor(), first);
    }

    [Theory]
    // preset, dropped, touching already, value before → count after (from 2), touching after, value after
    [InlineData(false, true, false, 1, 1, true, 0)]
    [InlineData(false, true, true, 1, 2, true, 1)]      // already in the line: nothing changes
    [InlineData(false, true, false, 0, 2, true, 0)]     // bounced back up: red again, no second count
    [InlineData(false, false, false, 1, 2, false, 1)]   // a tray piece not dropped is not counted
    [InlineData(true, true, false, 0, 2, true, 0)]      // a preset piece turns the line red but gives nothing
    public void Entering_the_line_takes_a_value_once(bool preset, bool dropped, bool touching, int value, int count, bool touchAfter, int valueAfter)
    {
        var piece = new PieceJudgeState { isPreset = preset, isDroped = dropped, isTouch = touching, value = value };
        // Enter both returns the new count and changes the piece, so it must run before the two
        // state checks. In the first case the piece's 1 is taken from 2, leaving 1 and a value of
        // 0.
        Assert.Equal(count, JudgeRules.Enter(piece, 2));
        Assert.Equal(touchAfter, piece.isTouch);
        Assert.Equal(valueAfter, piece.value);
    }

    /// <summary>
    /// Falling out outranks touching: the fourth case has a tray piece in the line, yet gives None
    /// and not Fail. A preset touching the line does not prevent a win.
    /// </summary>
    public static TheoryData<PieceJudgeState[], Verdict> Judgements() => new()
    {
        { new[] { Tray(), Tray() }, Verdict.Win },
        { new[] { Tray(), Tray(touch: true) }, Verdict.Fail },
        { new[] { Tray(), Preset(touch: true) }, Verdict.Win },
        { new[] { Tray(out_: true), Tray(touch: true) }, Verdict.None },
        // A preset piece that fell out has already failed the level: the wait must not win it.
        { new[] { Tray(), Preset(out_: true) }, Verdict.None },
    };

    /// <summary>
    /// Value 0 is the state Enter leaves behind, a piece that has already given its share of the
    /// count.
    /// </summary>
    static PieceJudgeState Tray(bool touch = false, bool out_ = false) => new() { isDroped = true, isTouch = touch, isOut = out_, value = 0 };
    static PieceJudgeState Preset(bool touch = false, bool out_ = false) => new() { isPreset = true, isDroped = true, isTouch = touch, isOut = out_, value = 0 };

    [Theory]
    [MemberData(nameof(Judgements))]
    public void Judgement_fails_on_a_tray_piece_in_the_line_and_adds_nothing_after_a_fall_out(PieceJudgeState[] pieces, Verdict verdict) =>
        Assert.Equal(verdict, JudgeRules.Judge(pieces));

    [Fact]
    public void Presets_hold_no_value_so_a_level_is_not_judged_with_a_piece_in_the_tray()
    {
        // The 1 stands for a tray piece still to be played. The preset's entry must not bring it
        // to 0, because ShouldStart answers true at 0 unless the level is over.
        int count = 1;
        var preset = new PieceJudgeState { isPreset = true, isDroped = true, value = JudgeRules.StartValue(true) };
        count = JudgeRules.Enter(preset, count);
        Assert.False(JudgeRules.ShouldStart(count, isOver: false));
        Assert.True(JudgeRules.ShouldStart(0, isOver: false));
        Assert.False(JudgeRules.ShouldStart(0, isOver: true));
    }

    /// <summary>
    /// Hole and position differ, so a snapshot that mixed up the seat with the current place would
    /// show.
    /// </summary>
    static PieceRecord TrayPiece(Vector3 at, bool dropped, int value) => new()
    {
        prefabName = PrefabName.Cube05, hole = new Vector3(-1, -7, 0), position = at, isDroped = dropped, value = value,
        canRotate = true, oriShadowSize = new Vector2(3, 2), rotation = Packing.Turn(1),
    };

    [Fact]
    public void Snapshots_hold_ten_attributes_for_a_tray_piece_and_six_for_a_preset_and_restore_them()
    {
        var tray = TrayPiece(new Vector3(2, 1, 0), dropped: true, value: 0);
        var preset = new PieceRecord { isPreset = true, prefabName = PrefabName.Cube08, hole = new Vector3(0, -3, 0), position = new Vector3(0.2f, -3.1f, 0) };
        var pieces = new List<IRecordable> { tray, preset };
        // With global:: the first Record is looked up as a root namespace, whatever else in scope
        // has that name.
        global::Record.Record? restored = null;
        // The first delegate supplies the pieces when a snapshot is taken, the second receives the
        // snapshot when it is undone.
        var recorder = new PlimsorRecorder(() => pieces, r => restored = r);
        recorder.TakeARecord();
        recorder.RecordHandle();

        Assert.NotNull(restored);
        Assert.Equal(10, restored!.metaDatas[0].attributes.Count);
        Assert.Equal(6, restored.metaDatas[1].attributes.Count);
        // Starts blank, so the values compared below can only have come through the snapshot.
        // Snapshot entries keep the order of the piece list.
        var back = new PieceRecord();
        back.Recover(restored.metaDatas[0]);
        Assert.False(back.isPreset);
        Assert.Equal((tray.prefabName, tray.hole, tray.position, tray.oriShadowSize, tray.canRotate, tray.isDroped),
                     (back.prefabName, back.hole, back.position, back.oriShadowSize, back.canRotate, back.isDroped));
        var backPreset = new PieceRecord();
        backPreset.Recover(restored.metaDatas[1]);
        Assert.True(backPreset.isPreset);
        Assert.Equal(preset.position, backPreset.position);
    }

    [Fact]
    public void The_held_piece_is_recorded_at_its_seat_and_undo_on_an_empty_stack_does_nothing()
    {
        var held = TrayPiece(new Vector3(0, 2, 0), dropped: false, value: 1);
        held.isHeld = true;
        int restores = 0;
        var recorder = new PlimsorRecorder(() => new List<IRecordable> { held }, _ => restores++);
        recorder.TakeARecord();
        // Peek leaves the record on the stack for the undo below. The piece is held at (0, 2, 0),
        // but its seat (-1, -7, 0) is what gets stored.
        Assert.Equal(held.hole, recorder.records.Peek().metaDatas[0].attributes[PieceRecord.CurPosition]);
        recorder.RecordHandle();
        // The stack is empty by now, so the restore callback must not run again.
        recorder.RecordHandle();
        Assert.Equal(1, restores);
    }

    /// <summary>
    /// All rows fit count - before + after; the first is 0 - 0 + 1 = 1.
    /// </summary>
    [Theory]
    // count now, value held now by the tray pieces, value in the snapshot → count after undo
    [InlineData(0, 0, 1, 1)]   // the undone drop had entered the line: the count rises by one
    [InlineData(1, 1, 1, 1)]   // undone before it reached the line: the count stays
    [InlineData(2, 2, 2, 2)]   // nothing reached the line since the snapshot
    public void Undo_brings_the_count_back_to_what_the_restored_pieces_still_give(int count, int before, int after, int expected) =>
        Assert.Equal(expected, PlimsorRecorder.CountAfterUndo(count, before, after));

    [Theory]
    [InlineData(PrefabName.Cube08, 1)]
    [InlineData(PrefabName.Cube11, 2)]
    [InlineData(PrefabName.Cube05, 4)]
    [InlineData(PrefabName.Cube04, 1)]
    public void Shapes_turn_in_quarter_steps(PrefabName kind, int distinct)
    {
        Assert.Equal(distinct, PieceShapes.DistinctTurns(kind).Count());
        // A quarter turn swaps the two extents, and the line below checks that turning neither
        // adds nor loses cells.
        Assert.Equal(PieceShapes.Size(kind, 0), (PieceShapes.Size(kind, 1).Height, PieceShapes.Size(kind, 1).Width));
        Assert.Equal(PieceShapes.Cells(kind, 0).Length, PieceShapes.Cells(kind, 3).Length);
    }

    [Fact]
    public void Describe_shape_gives_offsets_from_the_centre_cell()
    {
        // The centre is given as row 0, column 1, while offsets run sideways first and then
        // upwards: two arms beside it and the stem at (0, -1). The centre itself is left out, and
        // the list order counts.
        var offsets = PieceShapes.DescribeShape(PieceShapes.Matrix(PrefabName.Cube05, 0), (0, 1));
        Assert.Equal(new List<(int, int)> { (-1, 0), (1, 0), (0, -1) }, offsets);
    }

    [Theory]
    [InlineData("hang")]
    [InlineData("gap")]
    [InlineData("outside")]
    public void Packings_that_cannot_be_dropped_straight_down_are_refused(string fault)
    {
        List<Placement> order = fault switch
        {
            // a tee dropped first over an empty cell under its arms
            "hang" => [new(PrefabName.Cube05, 0, 0, 0), new(PrefabName.Cube04, 0, 0, 0)],
            "gap" => [new(PrefabName.Cube02, 0, 0, 0)],
            _ => [new(PrefabName.Cube11, 0, 0, 0)],
        };
        Assert.NotNull(Packing.Problem(3, 2, order));
        // Control case in the same 3 by 2 container: two flat bars, one on the other, fill it.
        // Problem returns null when it has no objection.
        Assert.Null(Packing.Problem(3, 2, [new(PrefabName.Cube02, 0, 0, 0), new(PrefabName.Cube02, 0, 0, 1)]));
    }

    [Fact]
    public void Levels_with_a_missing_line_a_shared_seat_or_a_wrong_count_are_faulty()
    {
        var level = Packing.Build(1, 3, 2, [new(PrefabName.Cube02, 0, 0, 0), new(PrefabName.Cube02, 0, 0, 1)], 0, Arrange.Default, _ => false);
        // The level must start clean, so that the faults counted below come from the edits alone.
        // Three edits give four entries, so the list is not one entry per edit.
        Assert.Empty(Packing.Validate(level));
        level.cubeCount = 1;
        level.metaDatas.Remove(level.JudgeLine!);
        level.TrayPieces.Last().seat = new Seat(0, 0);
        Assert.Equal(4, Packing.Validate(level).Count);
        // A null level is reported as one fault instead of throwing.
        Assert.Single(Packing.Validate(null));
    }
}
