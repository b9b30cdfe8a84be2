using System.Numerics;
using Engine.Physics;
using Phys = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// Queries skip colliders whose transforms did not move; every way a pose can change between
/// queries must still be seen, so one scripted board is replayed with the skip on and off.
/// </summary>
public class QuerySyncTests
{
    // Each change happens between two rounds of queries, with no physics step in between for most.
    static readonly (string Name, Action<Board> Change)[] Changes =
    {
        ("nothing", _ => { }),
        ("move a tile", b => b.Tile(3, 4).Transform.Position += new Vector3(0, 0, 0.6f)),
        ("turn the board", b => b.Root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f)),
        ("scale a tile", b => b.Tile(5, 5).Transform.LocalScale = new Vector3(2.5f, 1, 1)),
        ("scale the board", b => b.Root.Transform.LocalScale = new Vector3(1.2f, 1, 1.2f)),
        ("re-parent a tile", b => b.Tile(2, 7).Transform.SetParent(b.Side.Transform, worldPositionStays: false)),
        ("move the side", b => b.Side.Transform.Position = new Vector3(-3, 0, 1)),
        ("disable a tile", b => b.Tile(6, 1).GetComponent<BoxCollider>()!.Enabled = false),
        ("enable it again", b => b.Tile(6, 1).GetComponent<BoxCollider>()!.Enabled = true),
        ("resize a tile", b => b.Tile(1, 1).GetComponent<BoxCollider>()!.Size = new Vector3(0.2f, 1, 0.2f)),
        ("deactivate a row parent", b => b.Side.SetActive(false)),
        ("reactivate it", b => b.Side.SetActive(true)),
        ("move the board back", b => b.Root.Transform.SetPositionAndRotation(new Vector3(0.4f, 0, 0), Quaternion.Identity)),
    };

    [Fact]
    public void Queries_see_the_same_board_with_and_without_skipping_unchanged_colliders()
    {
        var skipping = Replay(skip: true);
        var syncingAll = Replay(skip: false);

        Assert.Equal(syncingAll, skipping);
        // The replay must show the changes, or equal transcripts would prove nothing.
        Assert.True(skipping.Distinct().Count() > Changes.Length / 2, "most changes alter what the queries see");
    }

    static List<string> Replay(bool skip)
    {
        PhysicsSystem.SkipUnchanged = skip;
        try
        {
            using var host = PhysicsFixture.Boot();
            var board = new Board();
            var ball = PhysicsFixture.Ball("Ball", new Vector3(2.1f, 3, 2.1f), 0.4f);
            host.Step();
            var transcript = new List<string>();
            foreach (var (name, change) in Changes)
            {
                change(board);
                transcript.Add(name + ": " + Survey());
                // Between some changes the physics steps and the ball falls through the lanes.
                host.Step(2);
                transcript.Add(name + " stepped: " + Survey());
            }
            return transcript;
        }
        finally
        {
            PhysicsSystem.SkipUnchanged = true;
        }
    }

    static readonly List<RaycastHit> Hits = new();
    static readonly List<Collider> Found = new();

    /// <summary>Rays down onto every cell, one ray along a row, and an overlap in a corner.</summary>
    static string Survey()
    {
        var lines = new List<string>();
        for (int x = 0; x < Board.Size; x++)
            for (int z = 0; z < Board.Size; z++)
                if (Phys.Raycast(new Ray(new Vector3(x, 5, z), -Vector3.UnitY), out var hit, 20f))
                    lines.Add($"{x},{z}>{hit.GameObject.Name}@{hit.Distance:0.00}");
        Phys.RaycastAll(new Ray(new Vector3(-5, 0, 4), Vector3.UnitX), Hits, 30f);
        lines.Add("row " + string.Join(" ", Hits.Select(h => $"{h.GameObject.Name}@{h.Distance:0.00}")));
        Phys.OverlapSphere(new Vector3(0, 0, 0), 1.2f, Found);
        lines.Add("corner " + string.Join(" ", Found.Select(c => c.GameObject.Name).OrderBy(n => n)));
        return string.Join("; ", lines);
    }

    sealed class Board
    {
        public const int Size = 8;
        public readonly GameObject Root = new("Board");
        public readonly GameObject Side = new("Side");
        readonly GameObject[,] tiles = new GameObject[Size, Size];

        public Board()
        {
            for (int x = 0; x < Size; x++)
                for (int z = 0; z < Size; z++)
                {
                    var tile = PhysicsFixture.Box($"T{x}{z}", new Vector3(x, 0, z), new Vector3(0.8f, 0.5f, 0.8f));
                    tile.Transform.SetParent(Root.Transform, worldPositionStays: true);
                    tiles[x, z] = tile;
                }
        }

        public GameObject Tile(int x, int z) => tiles[x, z];
    }
}
