/*
 * Drops bodies confined to the x-y plane onto bars, block containers and each other, and checks
 * that they stay finite and end up resting where they should. PlaneBall freezes axes of a
 * rigidbody, while LockedPiece builds a SoftBody locked to its plane. The tests that look for NaN
 * clear Log.Recent, check the state after each frame so a failure names the frame, and search the
 * log at the end. DropPile serves both the settling test, which passes it a per-frame check, and
 * PilePositions, whose results from two worlds with different histories must match exactly.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Bodies held in the x-y plane: balls frozen in z and in x and y rotation, soft pieces locked to their plane.</summary>
public class PlaneLockTests
{
    /// <summary>
    /// Movement in x and y and rotation about z stay free, so a ball can still roll along a floor.
    /// </summary>
    const RigidbodyConstraints InPlane =
        RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;

    static Rigidbody PlaneBall(string name, Vector3 position, float radius = 0.4f)
    {
        var ball = PhysicsFixture.Ball(name, position, radius);
        ball.Constraints = InPlane;
        return ball;
    }

    /// <summary>A chamber two wide: walls either side and a kinematic bar as its floor, top at y = 0.09.</summary>
    static void Chamber(bool kinematicFloor)
    {
        // Centred 1.1 out and 0.2 thick, the walls have their inner faces at x = -1 and x = 1. The
        // bar runs from -1 to 2.2, so it meets the left wall flush and passes into the right one.
        PhysicsFixture.Box("WallL", new Vector3(-1.1f, 1.5f, 0), new Vector3(0.2f, 3.5f, 1));
        PhysicsFixture.Box("WallR", new Vector3(1.1f, 1.5f, 0), new Vector3(0.2f, 3.5f, 1));
        var floor = PhysicsFixture.Box("Bar", new Vector3(0.6f, 0, 0), new Vector3(3.2f, 0.18f, 0.5f));
        // Without this the bar is a collider with no rigidbody, which is the still case of the
        // data below.
        if (kinematicFloor) floor.AddComponent<Rigidbody>().IsKinematic = true;
    }

    /// <summary>
    /// IsFinite is false for NaN and for both infinities, so one bad component fails the vector.
    /// </summary>
    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// The heights are ball centres. A ball of radius 0.4 rests on the bar at 0.09 + 0.4 = 0.49, so
    /// one starting at 0.46 begins about 0.03 inside it.
    /// </summary>
    public static TheoryData<string, bool, float, float, float, float> Settlings() => new()
    {
        // name, kinematic floor, left ball x and drop height, right ball x and drop height
        // Dropped a little into the bar, as a level builder with jittered spawn points does: with
        // rounding along the frozen axis in the contact normals these turned NaN within ten frames.
        { "side by side on a kinematic bar", true, -0.46424627f, 0.46033606f, 0.53525406f, 0.47686738f },
        { "side by side on a kinematic bar, left lower", true, -0.55210793f, 0.45692647f, 0.5101515f, 0.47721127f },
        { "side by side on a still bar", false, -0.48332012f, 0.44562265f, 0.45450005f, 0.46577564f },
        { "side by side on a still bar, right higher", false, -0.5119258f, 0.45802313f, 0.5081081f, 0.52262557f },
        { "one dropped onto the other in a corner", true, -0.55f, 0.5f, -0.5f, 1.4f },
    };

    [Theory]
    [MemberData(nameof(Settlings))]
    public void Balls_held_in_the_plane_settle_in_a_corner_with_a_finite_state(string name, bool kinematicFloor, float x1, float y1, float x2, float y2)
    {
        using var host = PhysicsFixture.Boot();
        // The log is static and outlives a single test, so old lines must go before the search for
        // "non-finite" at the end.
        Log.Recent.Clear();
        Chamber(kinematicFloor);
        var balls = new[] { PlaneBall("Left", new Vector3(x1, y1, 0)), PlaneBall("Right", new Vector3(x2, y2, 0)) };

        for (int frame = 0; frame < 150; frame++)
        {
            host.Step();
            foreach (var b in balls)
                Assert.True(Finite(b.Transform.Position) && Finite(b.Velocity), $"{name}: {b.GameObject.Name} at {b.Transform.Position} on frame {frame}");
        }

        Assert.DoesNotContain(Log.Recent, line => line.Contains("non-finite"));
        foreach (var b in balls)
        {
            var p = b.Transform.Position;
            // Compared without tolerance: a frozen axis must not drift at all.
            Assert.Equal(0f, p.Z);
            Assert.True(p.Y > 0.4f && p.X > -1.0f && p.X < 1.0f, $"{name}: {b.GameObject.Name} rests at {p}");
            Assert.True(b.Velocity.Length() < 0.05f, $"{name}: {b.GameObject.Name} still moves at {b.Velocity}");
        }
    }

    /// <summary>A container of touching blocks: a bottom row of seven, tops at y = 0, and a column of five each side.</summary>
    internal static void BlockContainer()
    {
        // Width and spacing are both 1.025, so neighbours share a face with no gap. The side
        // columns stand on the end blocks at 3 * 1.025 = 3.075, which leaves inner faces at x =
        // ±2.5625.
        for (int c = -3; c <= 3; c++)
            PhysicsFixture.Box("Floor" + c, new Vector3(c * 1.025f, -0.5f, 0), new Vector3(1.025f, 1, 1.5f));
        for (int r = 1; r <= 5; r++)
        {
            PhysicsFixture.Box("Left" + r, new Vector3(-3.075f, r - 0.5f, 0), new Vector3(1.025f, 1, 1.5f));
            PhysicsFixture.Box("Right" + r, new Vector3(3.075f, r - 0.5f, 0), new Vector3(1.025f, 1, 1.5f));
        }
    }

    /// <summary>A piece of unit cells centred on its object, as the jelly-packing game builds them.</summary>
    internal static SoftBody LockedPiece(string name, Vector3 position, params (int X, int Y)[] cells)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var soft = go.AddComponent<SoftBody>();
        soft.LockToPlane = true;
        // Cells are expected to start at 0 in x and y, as the size is the largest index plus one.
        // A row of three gives width 3 and offset -1, putting cell centres at -1, 0 and 1. An
        // empty list makes Max throw.
        int width = cells.Max(c => c.X) + 1, height = cells.Max(c => c.Y) + 1;
        soft.Offset = new Vector3(-(width - 1) / 2f, -(height - 1) / 2f, 0);
        soft.SetCells(cells.Select(c => (c.X, c.Y, 0)).ToArray());
        return soft;
    }

    /// <summary>
    /// The x values are multiples of half a block, which decides how cells meet the seams. At
    /// -1.5375 a piece two wide has cells at -2.04 and -1.04, nearly above single blocks; at -1.025
    /// the square's cells straddle the seams.
    /// </summary>
    public static TheoryData<string, float, (int, int)[]> Drops() => new()
    {
        // Dropped six and a half units onto the bottom row, these turned NaN in most runs.
        { "corner of three", -1.5375f, new[] { (0, 1), (0, 0), (1, 0) } },
        { "square", -1.025f, new[] { (0, 0), (1, 0), (0, 1), (1, 1) } },
        { "jay", -1.5375f, new[] { (1, 2), (1, 1), (0, 0), (1, 0) } },
        { "bar of four", 0f, new[] { (0, 0), (1, 0), (2, 0), (3, 0) } },
        { "single cell", 0.5125f, new[] { (0, 0) } },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_locked_piece_dropped_into_a_block_container_rests_on_its_floor_in_its_plane(string name, float x, (int, int)[] cells)
    {
        using var host = PhysicsFixture.Boot();
        Log.Recent.Clear();
        BlockContainer();
        // Stepped first so that the blocks are in the physics world before the piece is made.
        host.Step(2);
        var piece = LockedPiece("Piece", new Vector3(x, 6.4f, 0), cells);

        for (int frame = 0; frame < 180; frame++)
        {
            host.Step();
            for (int i = 0; i < piece.ParticleCount; i++)
                Assert.True(Finite(piece.GetParticlePosition(i)), $"{name}: particle {i} at {piece.GetParticlePosition(i)} on frame {frame}");
        }

        Assert.DoesNotContain(Log.Recent, line => line.Contains("non-finite"));
        var lowest = Enumerable.Range(0, piece.ParticleCount).Min(i => piece.GetParticlePosition(i).Y);
        Assert.True(lowest > -0.1f, $"{name}: sunk to {lowest}");
        Assert.True(piece.Velocity.Length() < 0.05f, $"{name}: still moves at {piece.Velocity}");
        // Every particle keeps the z it was built at (the piece's faces at ±0.5).
        Assert.All(Enumerable.Range(0, piece.ParticleCount), i => Assert.Equal(0.5f, MathF.Abs(piece.GetParticlePosition(i).Z)));
    }

    /// <summary>
    /// A fall of 20 m ends at about 19.8 m/s, or 0.33 m in a sixtieth of a second. That is over
    /// three times the thinnest floor, so a body could skip through it between two steps.
    /// </summary>
    public static TheoryData<string, float, float> ThinFloorDrops() => new()
    {
        // what, drop height above the floor's top, floor thickness
        { "ball", 10f, 0.2f },
        { "ball", 20f, 0.1f },
        { "square", 6.4f, 0.2f },
        { "corner of three", 10f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(ThinFloorDrops))]
    public void Plane_held_bodies_dropped_from_game_heights_stay_on_a_thin_floor(string what, float height, float thickness)
    {
        using var host = PhysicsFixture.Boot();
        PhysicsFixture.Box("Floor", new Vector3(0, -thickness / 2, 0), new Vector3(8, thickness, 1.5f));
        host.Step(2);
        // Kept as a function because it has to read the position after the fall, not at the time
        // of setup.
        Func<float> lowest;
        if (what == "ball")
        {
            var ball = PlaneBall("Ball", new Vector3(0.3f, height + 0.4f, 0));
            lowest = () => ball.Transform.Position.Y - 0.4f;
        }
        else
        {
            var cells = what == "square" ? new[] { (0, 0), (1, 0), (0, 1), (1, 1) } : new[] { (0, 1), (0, 0), (1, 0) };
            // Both shapes are two cells tall and centred, so they reach 1 below their object and
            // start with their underside at the given height.
            var piece = LockedPiece("Piece", new Vector3(0.3f, height + 1, 0), cells);
            lowest = () => Enumerable.Range(0, piece.ParticleCount).Min(i => piece.GetParticlePosition(i).Y);
        }

        host.Advance(4f);

        // Bounded on both sides, so a body left hovering fails as well as one that sank or fell
        // through.
        Assert.InRange(lowest(), -0.05f, 0.05f);
    }

    /// <summary>Four pieces dropped one after another into the block container, each once the last has rested.</summary>
    static void DropPile(HeadlessHost host, List<SoftBody> pieces, Action<int>? eachFrame = null)
    {
        var drops = new (float X, (int, int)[] Cells)[]
        {
            (-1.5375f, new[] { (0, 1), (0, 0), (1, 0) }),
            (1.025f, new[] { (0, 0), (1, 0), (2, 0) }),
            (-1.025f, new[] { (0, 2), (1, 2), (0, 1), (1, 1), (0, 0) }),
            (1.5375f, new[] { (0, 0), (1, 0), (0, 1), (1, 1) }),
        };
        int frame = 0;
        foreach (var (x, cells) in drops)
        {
            var piece = LockedPiece("Piece" + pieces.Count, new Vector3(x, 6.36f, 0), cells);
            piece.Phase = pieces.Count + 1;
            // Added before the stepping, so a per-frame check that reads this same list covers the
            // new piece from its first frame.
            pieces.Add(piece);
            for (int f = 0; f < 90; f++)
            {
                host.Step();
                // With no callback the argument is not evaluated either, so the count only
                // advances when someone listens. A full run then counts frames 0 to 479: four
                // drops of 90 and a final 120.
                eachFrame?.Invoke(frame++);
            }
        }
        for (int f = 0; f < 120; f++)
        {
            host.Step();
            eachFrame?.Invoke(frame++);
        }
    }

    [Fact]
    public void A_pile_of_locked_pieces_settles_in_the_container_with_a_finite_state()
    {
        using var host = PhysicsFixture.Boot();
        Log.Recent.Clear();
        BlockContainer();
        host.Step(2);
        var pile = new List<SoftBody>();
        // The lambda sees the pile as it grows. Its loop ends before the next piece is added, so
        // the list never changes while it is being enumerated.
        DropPile(host, pile, frame =>
        {
            foreach (var piece in pile)
                for (int i = 0; i < piece.ParticleCount; i++)
                    Assert.True(Finite(piece.GetParticlePosition(i)), $"{piece.Name}: particle {i} at {piece.GetParticlePosition(i)} on frame {frame}");
        });

        Assert.DoesNotContain(Log.Recent, line => line.Contains("non-finite"));
        foreach (var piece in pile)
            for (int i = 0; i < piece.ParticleCount; i++)
            {
                var p = piece.GetParticlePosition(i);
                // The x limit of 2.6 lies just outside the container's inner faces at 2.5625,
                // which allows a slight press into the walls.
                Assert.True(Finite(p) && p.Y > -0.1f && MathF.Abs(p.X) < 2.6f && MathF.Abs(p.Z) == 0.5f, $"{piece.Name}: particle {i} at {p}");
            }
    }

    /// <summary>
    /// Builds the pile in a fresh world and returns the final particle positions, piece by piece in
    /// drop order. The extra objects of a disturbed run stand at x = 40 and beyond, far from the
    /// container, so they can affect the pile only through the engine's bookkeeping.
    /// </summary>
    static Vector3[] PilePositions(bool disturbed)
    {
        using var host = PhysicsFixture.Boot();
        if (disturbed)
        {
            // What came before in a process or scene must not matter: other shapes took ids and
            // tree nodes, and objects took hash codes.
            for (int i = 0; i < 7; i++)
                PhysicsFixture.Box("Elsewhere" + i, new Vector3(40 + i * 3, 0, 0), Vector3.One).AddComponent<Rigidbody>().IsKinematic = true;
            var scrap = LockedPiece("Scrap", new Vector3(60, 0, 0), (0, 0));
            host.Step(3);
            GameObject.Destroy(scrap.GameObject);
            for (int i = 0; i < 1000; i++) _ = new object().GetHashCode();
        }
        BlockContainer();
        host.Step(2);
        var pile = new List<SoftBody>();
        DropPile(host, pile);
        // ToArray reads the positions now, while the host is still alive; a lazy sequence would be
        // read after its disposal.
        return pile.SelectMany(p => Enumerable.Range(0, p.ParticleCount).Select(p.GetParticlePosition)).ToArray();
    }

    [Fact]
    public void The_same_pile_dropped_twice_lands_bit_for_bit_the_same()
    {
        var first = PilePositions(disturbed: false);
        var second = PilePositions(disturbed: true);
        Assert.Equal(first.Length, second.Length);
        // Exact equality is intended, as any tolerance would hide a run that had begun to diverge.
        // NaN is not equal to itself, so it fails here too.
        for (int i = 0; i < first.Length; i++)
            Assert.True(first[i] == second[i], $"particle {i}: {first[i]} then {second[i]}");
    }
}
