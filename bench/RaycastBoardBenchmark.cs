using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;

namespace Bench;

/// <summary>
/// A board of 1,000 static box colliders with a four-cell piece moved by its transform every
/// frame, and 100 ray casts a frame down onto the cells under and around the piece.
/// </summary>
public sealed class RaycastBoardBenchmark : FrameBenchmark
{
    const int Columns = 40, Rows = 25;

    public override string Name => "rays-100x1000";

    protected override HeadlessHost Boot() => HeadlessHost.Boot("BenchRays", () =>
    {
        SceneManager.Register("Menu", () => { });
        SceneManager.Register("BenchRays", () =>
        {
            var board = new GameObject("Board");
            for (int x = 0; x < Columns; x++)
                for (int z = 0; z < Rows; z++)
                {
                    var tile = new GameObject($"Tile{x}_{z}", board.Transform);
                    tile.Transform.LocalPosition = new Vector3(x, 0, z);
                    tile.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.2f, 0.9f);
                }
            var piece = new GameObject("Piece");
            for (int i = 0; i < 4; i++)
            {
                var cell = new GameObject("Cell" + i, piece.Transform);
                cell.Transform.LocalPosition = new Vector3(i % 2, 1, i / 2);
                cell.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.9f, 0.9f);
            }
            piece.AddComponent<RayCaster>();
        });
    });

    /// <summary>Drags the piece around the board and casts from above every cell near it.</summary>
    sealed class RayCaster : Behaviour
    {
        float phase;
        public int Hits;

        protected override void Update()
        {
            phase += Time.DeltaTime * 0.5f;
            var centre = new Vector3(Columns * 0.5f + MathF.Sin(phase) * 12f, 0, Rows * 0.5f + MathF.Cos(phase) * 8f);
            Transform.Position = centre;
            for (int i = 0; i < 100; i++)
            {
                var origin = centre + new Vector3(i % 10 - 4.5f, 5f, i / 10 - 4.5f);
                if (Physics.Raycast(new Ray(origin, -Vector3.UnitY), out _, 10f)) Hits++;
            }
        }
    }
}
