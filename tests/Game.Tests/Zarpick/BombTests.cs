/*
 * Drops or pushes bodies around one bomb in the headless physics and follows it through two
 * moments: one second in, when the fuse is lit or not, and three seconds in, when a lit bomb must
 * have gone off. Bench builds the shared part, a floor and a bomb tied to its ControleGame, and
 * each case adds its own ball or walls before time runs. The outcome is read from the bomb's look,
 * the game's lose flag, the neighbours' motion and the log.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering3D;
using GameKit;
using Zarpick;

namespace Game.Tests.Zarpick;

/// <summary>A bomb on a floor in the physics: what lights its fuse, and what its blast does to the level.</summary>
public class BombTests
{
    sealed class Bench : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly ControleGame Game;
        public readonly Explosion Bomb;
        public readonly GameObject Root;

        public Bench()
        {
            // TotalControl.Instance is static and outlives a test, so one left by an earlier bench
            // is dropped before the new host boots.
            TotalControl.Instance = null;
            // The blast's impulses are random draws: a fixed seed keeps each case the same whatever ran before.
            Rng.Seed(7);
            Host = HeadlessHost.Boot("Bombs", () =>
            {
                GameLayers.Install();
                SceneManager.Register("Bombs", () => { });
            });
            using (Construction.Begin())
            {
                Root = new GameObject("Level");
                Game = Root.AddComponent<ControleGame>();
                var floor = new GameObject("Floor", Root.Transform);
                floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 0.2f, 2f);
                var bomb = Sphere("Bomb", new Vector3(0f, 0.5f, 0f));
                Bomb = bomb.AddComponent<Explosion>();
                Bomb.layer = GameLayers.Mask("Obstacle");
                Bomb.controlegame = Game;
                bomb.AddComponent<BoardLook>().kind = BoardLook.BombKind;
                TotalControl.Remap(Root);
            }
            // Two frames let the new components start before a case adds its bodies.
            Host.Step(2);
        }

        /// <summary>
        /// Giving a tag also puts the sphere on the Obstacle layer, so the ball cases set the Ball
        /// layer afterwards. Without a tag, as for the bomb, this method leaves tag and layer
        /// alone.
        /// </summary>
        public GameObject Sphere(string name, Vector3 at, string? tag = null)
        {
            var go = new GameObject(name, Root.Transform);
            go.Transform.LocalPosition = at;
            if (tag != null)
            {
                go.Tag = tag;
                go.Layer = GameLayers.Layer("Obstacle");
            }
            go.AddComponent<SphereCollider>().Radius = ZarpickArt.BallRadius;
            go.AddComponent<Rigidbody>().Constraints = Balls.PlaneConstraints;
            return go;
        }

        /// <summary>
        /// Both signs must agree: the first child wears the fuse material and the animator's flag
        /// is set. It reads the bomb's children, so use it only while the bomb still exists, before
        /// the blast.
        /// </summary>
        public bool Lit => Bomb.Transform.GetChild(0).GameObject.GetComponent<Renderer>()!.SharedMaterial == ZarpickArt.Fuse
            && Bomb.GetComponentInChildren<Animator>()!.GetBool(BombAnimations.ExplosionBool);

        public void Dispose() => Host.Dispose();
    }

    public static TheoryData<string, bool, bool> Cases() => new()
    {
        // case, lit within 1 s, level failed after the blast
        { "a ball dropped on it", true, true },
        { "a ball dropped on it beside a wall with no body", true, true },
        { "pushed sideways with a ball near", true, false },
        { "left alone at rest", false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_sets_a_bomb_off_and_whether_its_blast_fails_the_level(string @case, bool lit, bool fails)
    {
        GameObject? near = null, wall = null;
        using var bench = new Bench();
        int logged = Log.Recent.Count;
        using (Construction.Begin())
        {
            switch (@case)
            {
                case "a ball dropped on it":
                    // Starts two units above the bomb and has to land within the first second for
                    // the fuse to count as lit.
                    bench.Sphere("Ball", new Vector3(0f, 2.5f, 0f), Balls.ColourTag).Layer = GameLayers.Layer("Ball");
                    break;
                case "a ball dropped on it beside a wall with no body":
                    bench.Sphere("Ball", new Vector3(0f, 2.5f, 0f), Balls.ColourTag).Layer = GameLayers.Layer("Ball");
                    // A collider without a Rigidbody on the balls' layer, within the blast's
                    // surroundings: the blast must cope with the missing body, so the end of the
                    // test wants the wall unmoved and no error logged.
                    wall = new GameObject("Wall", bench.Root.Transform);
                    wall.Layer = GameLayers.Layer("Ball");
                    wall.Transform.LocalPosition = new Vector3(1.2f, 0.6f, 0f);
                    wall.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 1f, 1f);
                    break;
                case "pushed sideways with a ball near":
                    // Walls off the blast's mask keep the bomb in reach of the ball beyond the left one.
                    foreach (float x in new[] { -0.9f, 0.9f })
                    {
                        // Each side is 0.2 wide and centred at 0.9, so its inner face stands at
                        // 0.8 and stops the pushed bomb on that side.
                        var side = new GameObject("Side", bench.Root.Transform);
                        side.Transform.LocalPosition = new Vector3(x, 0.6f, 0f);
                        side.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 1f, 1f);
                    }
                    near = bench.Sphere("Ball", new Vector3(-1.5f, 0.5f, 0f), Balls.ColourTag);
                    near.Layer = GameLayers.Layer("Ball");
                    break;
            }
        }
        bench.Host.Step(2);
        // VelocityChange ignores mass, so the bomb sets off at 1.5 units a second whatever its
        // weight. This case shows that being moved lights the fuse without a ball touching it.
        if (@case.StartsWith("pushed")) bench.Bomb.GetComponent<Rigidbody>()!.AddForce(new Vector3(1.5f, 0f, 0f), ForceMode.VelocityChange);
        bench.Host.Advance(1f);
        Assert.Equal(lit, bench.Lit);
        Assert.False(bench.Bomb.isend, "the fuse burns two seconds");

        // Makes three seconds in all: a fuse lit at the latest after one second and burning for
        // two has run out by now.
        bench.Host.Advance(2f);
        // A bomb that went off is destroyed, so being gone must match having been lit; the one
        // left at rest must still exist.
        Assert.Equal(lit, !EngineObject.Alive(bench.Bomb));
        // Being lit and failing the level are separate: the pushed bomb goes off and sets the
        // nearby ball moving, yet the level isn't lost.
        Assert.Equal(fails, bench.Game.lose);
        if (near != null) Assert.NotEqual(Vector3.Zero, near.GetComponent<Rigidbody>()!.Velocity);
        if (wall != null) Assert.Equal(new Vector3(1.2f, 0.6f, 0f), wall.Transform.LocalPosition);
        // Only lines added since the bench was built are searched, so errors from earlier tests
        // don't count here.
        Assert.DoesNotContain(Log.Recent.Skip(logged), line => line.Contains("Error") || line.Contains("Exception"));
    }
}
