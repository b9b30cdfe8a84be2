using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;

namespace Bench;

/// <summary>
/// Twelve jelly pieces (one to three cells each) dropped into a container whose floor shakes
/// gently, so the pile never sleeps: the frames measured are of pieces squashing and settling
/// against each other and the walls.
/// </summary>
public sealed class SoftBodyPileBenchmark : FrameBenchmark
{
    public override string Name => "softbody-pile";
    protected override int WarmupFrames => 3600;

    protected override HeadlessHost Boot() => HeadlessHost.Boot("BenchSoftPile", () =>
    {
        SceneManager.Register("Menu", () => { });
        SceneManager.Register("BenchSoftPile", () =>
        {
            var floor = Wall("Floor", new Vector3(0, -0.5f, 0), new Vector3(8, 1, 4));
            var shaker = floor.AddComponent<Rigidbody>();
            shaker.IsKinematic = true;
            floor.AddComponent<Shaker>().Body = shaker;
            Wall("Left", new Vector3(-2.6f, 4, 0), new Vector3(1, 9, 4));
            Wall("Right", new Vector3(2.6f, 4, 0), new Vector3(1, 9, 4));
            (int, int, int)[][] shapes =
            {
                new[] { (0, 0, 0) },
                new[] { (0, 0, 0), (1, 0, 0) },
                new[] { (0, 0, 0), (0, 1, 0), (1, 0, 0) },
            };
            var pieces = new SoftBody[12];
            for (int i = 0; i < pieces.Length; i++)
            {
                var go = new GameObject("Piece" + i);
                go.Transform.Position = Start(i);
                var soft = go.AddComponent<SoftBody>();
                soft.LockToPlane = true;
                soft.SetCells(shapes[i % shapes.Length]);
                pieces[i] = soft;
            }
        });
    });

    static Vector3 Start(int i) => new(-1.4f + (i % 3) * 1.1f, 1.2f + i * 1.3f, 0);

    static GameObject Wall(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>Moves the floor up and down by a few centimetres, five times a second.</summary>
    sealed class Shaker : Behaviour
    {
        public Rigidbody Body = null!;
        float clock;

        protected override void FixedUpdate()
        {
            clock += Time.FixedDeltaTime;
            Body.MovePosition(new Vector3(0, -0.5f + 0.03f * MathF.Sin(clock * 2f * MathF.PI * 5f), 0));
        }
    }
}
