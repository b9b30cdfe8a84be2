using System.Numerics;
using Tarnvik;

namespace Game.Tests.TarnvikTests;

/// <summary>The car rules as tables: where objects stand, which way a drag sends a car, the snap, the contacts and the end of a level.</summary>
public class CarRulesTests
{
    public static TheoryData<int, int, int, int, int, int, int, int, int> Footprints() => new()
    {
        // width, length, cell x, cell y, angle → min col, max col, min row, max row
        { 1, 2, 2, 3, 0, 2, 2, 3, 4 },
        { 1, 2, 2, 3, 90, 1, 2, 3, 3 },
        { 1, 2, 2, 3, 180, 2, 2, 2, 3 },
        { 1, 2, 2, 3, 270, 2, 3, 3, 3 },
        { 1, 2, 2, 3, -90, 2, 3, 3, 3 },
        { 1, 2, 2, 3, -180, 2, 2, 2, 3 },
        { 1, 2, 2, 3, -270, 1, 2, 3, 3 },
        { 1, 2, 2, 3, 360, 2, 2, 3, 4 },
        { 1, 3, 4, 4, 0, 4, 4, 4, 6 },
        { 1, 3, 4, 4, 90, 2, 4, 4, 4 },
        { 1, 3, 4, 4, 180, 4, 4, 2, 4 },
        { 1, 3, 4, 4, 270, 4, 6, 4, 4 },
        { 2, 3, 4, 4, 0, 4, 5, 4, 6 },
        { 2, 3, 4, 4, 90, 2, 4, 4, 5 },
        { 2, 3, 4, 4, 180, 3, 4, 2, 4 },
        { 2, 3, 4, 4, 270, 4, 6, 3, 4 },
        { 1, 1, 0, 0, 90, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Footprints))]
    public void Footprint_cells_and_world_centre_agree_for_every_angle_and_size(int w, int l, int x, int y, int angle, int minCol, int maxCol, int minRow, int maxRow)
    {
        const int depth = 10;
        var cells = Footprint.Cells(new Int2(w, l), new Int2(x, y), angle);
        Assert.Equal(new CellRect(minCol, maxCol, minRow, maxRow), cells);

        // The placed centre is the centre of those cells in the world, and the anchor lands on whole cells.
        var centre = Footprint.WorldCentre(new Int2(w, l), new Int2(x, y), angle, depth);
        var (x0, x1, z0, z1) = Footprint.World(cells, depth);
        Assert.Equal((x0 + x1) / 2f, centre.X, 4);
        Assert.Equal((z0 + z1) / 2f, centre.Z, 4);
        var anchor = centre - Footprint.Offset(new Int2(w, l), angle);
        Assert.Equal(MathF.Round(anchor.X), anchor.X, 4);
        Assert.Equal(MathF.Round(anchor.Z), anchor.Z, 4);
    }

    public static TheoryData<int, float, float, float, float, bool> Drags() => new()
    {
        // angle, drag (press − current) x, y → direction x, z, backwards
        { 0, 0f, -80f, 0f, 1f, false },     // up the screen: +z
        { 0, 0f, 80f, 0f, -1f, true },      // down: −z, against the facing
        { 0, 90f, 0f, 0f, 1f, false },      // sideways, vertical component 0: +z
        { 180, 0f, -80f, 0f, 1f, true },    // up, facing −z: backwards
        { 90, -80f, 10f, 1f, 0f, false },   // to the right: +x
        { 270, -80f, 0f, 1f, 0f, true },
        { -90, 80f, 0f, -1f, 0f, false },
        { 90, 0f, -80f, 1f, 0f, false },    // along z only: x component 0 gives +x
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_moves_a_car_along_its_axis_by_the_sign_of_the_matching_component(int angle, float dx, float dy, float x, float z, bool backwards)
    {
        var direction = DragRule.Direction(angle, new Vector2(dx, dy));
        Assert.Equal(new Vector3(x, 0f, z), direction);
        Assert.Equal(backwards, DragRule.IsBackwards(angle, direction));
    }

    [Theory]
    [InlineData(50f, false)]
    [InlineData(51f, true)]
    public void Only_a_drag_longer_than_fifty_pixels_moves(float length, bool moves) =>
        Assert.Equal(moves, DragRule.IsDrag(new Vector2(0f, length)));

    [Theory]
    // anchor 3 (centre 3.5 with offset 0.5), run along x by `run` cells, then touch: where it ends
    [InlineData(0.8f, 1f, 3.5f)]
    [InlineData(0.9f, 1f, 4.5f)]
    [InlineData(-0.8f, -1f, 3.5f)]
    [InlineData(-0.9f, -1f, 2.5f)]
    [InlineData(0.3f, 1f, 3.5f)]
    [InlineData(2.1f, 1f, 5.5f)]
    public void A_touching_car_snaps_back_unless_it_ran_more_than_five_sixths_of_a_cell(float run, float direction, float expected) =>
        Assert.Equal(expected, SnapRule.Snap(3.5f + run, 0.5f, direction), 4);

    sealed class Bed
    {
        public readonly MovingCars Moving = new();
        public readonly MoveLimit Limit = new();
        public readonly CarMotion Car;

        public Bed(int limit)
        {
            Limit.Reset(limit);
            Car = new CarMotion(Moving, Limit.AddStep);
        }
    }

    [Fact]
    public void Two_contacts_in_one_step_give_one_bounce_one_decrement_and_one_booked_move()
    {
        var bed = new Bed(3);
        Assert.True(bed.Car.TryMove(0, new Vector2(0f, -80f)));
        Assert.False(bed.Car.TryMove(0, new Vector2(0f, -80f)));
        Assert.Equal(1, bed.Moving.Count);

        Assert.Equal(ContactKind.Bounce, bed.Car.Contact());
        Assert.Equal(ContactKind.ReactOnly, bed.Car.Contact());
        Assert.Equal(1, bed.Moving.Count);

        Assert.True(bed.Car.SettlePendingStop());
        Assert.False(bed.Car.SettlePendingStop());
        Assert.Equal(0, bed.Moving.Count);
        Assert.Equal(1, bed.Limit.curStep);

        // Parked again, a contact does nothing; bounced out, the next drag is a new move.
        Assert.Equal(ContactKind.Ignored, bed.Car.Contact());
        bed.Car.BounceEnded();
        Assert.True(bed.Car.TryMove(0, new Vector2(0f, 80f)));
        Assert.Equal(2, bed.Limit.curStep);
    }

    [Fact]
    public void A_car_placed_or_disabled_mid_move_leaves_the_count_and_a_finishing_car_ignores_contacts()
    {
        var bed = new Bed(0);
        bed.Car.TryMove(90, new Vector2(-80f, 0f));
        bed.Car.IsFinishing = true;
        Assert.Equal(ContactKind.Ignored, bed.Car.Contact());
        Assert.Equal(Vector3.Zero, bed.Car.Travel(0.02f));
        bed.Car.Disabled();
        Assert.Equal(0, bed.Moving.Count);

        bed.Car.TryMove(90, new Vector2(-80f, 0f));
        bed.Car.Placed();
        bed.Car.Placed();
        Assert.Equal(0, bed.Moving.Count);
        // With no limit nothing is counted and a move may always start.
        Assert.Equal(0, bed.Limit.curStep);
        Assert.True(bed.Limit.HasMoveStep());
    }

    [Theory]
    // cars left, a move may start, cars moving → outcome
    [InlineData(0, false, 0, LevelOutcome.Won)]      // the last allowed move empties the lot: a win, not a fail
    [InlineData(0, true, 1, LevelOutcome.Won)]
    [InlineData(2, false, 0, LevelOutcome.Failed)]
    [InlineData(2, false, 1, LevelOutcome.Playing)]  // another car still moves: it may yet leave
    [InlineData(2, true, 0, LevelOutcome.Playing)]
    public void An_empty_lot_wins_before_the_limit_is_asked(int carsLeft, bool hasMove, int moving, LevelOutcome outcome) =>
        Assert.Equal(outcome, LevelRules.AfterCarLeft(carsLeft, hasMove, moving));

    [Fact]
    public void The_limit_stops_new_moves_after_its_last_one()
    {
        var limit = new MoveLimit();
        limit.Reset(2);
        limit.AddStep();
        Assert.True(limit.HasMoveStep());
        limit.AddStep();
        Assert.False(limit.HasMoveStep());
        limit.AddStep();
        Assert.Equal(0, limit.Remaining);
    }

    [Theory]
    [InlineData(60f, -60f, TutorialInfo.SwipeDirection.Top)]   // a diagonal reads as up or down
    [InlineData(60f, 10f, TutorialInfo.SwipeDirection.Left)]   // the finger moved left
    [InlineData(-60f, 10f, TutorialInfo.SwipeDirection.Right)]
    [InlineData(0f, 60f, TutorialInfo.SwipeDirection.Down)]
    public void A_swipe_reads_by_its_larger_component(float dx, float dy, TutorialInfo.SwipeDirection swipe) =>
        Assert.Equal(swipe, TutorialSteps.Read(new Vector2(dx, dy)));
}
