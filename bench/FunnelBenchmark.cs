using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;

namespace Bench;

/// <summary>
/// Six plane-held balls tumbling through a funnel of slanted boxes past a sliding kinematic bar,
/// each put back on top once it has fallen out: contact pairs begin and end every few frames,
/// so the frames measured are of the physics making, telling and dropping new contacts. The
/// physics library still grows a set now and then to a size a world has not needed before; the
/// line shows those bytes apart from ours.
/// </summary>
public sealed class FunnelBenchmark : FrameBenchmark
{
    const int Balls = 6;

    public override string Name => "funnel";
    protected override int WarmupFrames => 3600;

    protected override HeadlessHost Boot() => HeadlessHost.Boot("BenchFunnel", () =>
    {
        SceneManager.Register("Menu", () => { });
        SceneManager.Register("BenchFunnel", Build);
    });

    public static void Build()
    {
        Slant("FunnelLeft", new Vector3(-2.3f, 0f, 0), -35f);
        Slant("FunnelRight", new Vector3(2.3f, 0f, 0), 35f);
        Slant("Ramp", new Vector3(0.8f, -3.2f, 0), 12f);
        Wall("Back", new Vector3(0, 1, -0.7f), new Vector3(8, 12, 0.2f));

        var mouth = new GameObject("Mouth");
        mouth.Transform.Position = new Vector3(0, -1.4f, 0);
        var trigger = mouth.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(2f, 0.3f, 1f);
        trigger.IsTrigger = true;
        mouth.AddComponent<Listener>();

        var bar = Wall("Bar", new Vector3(0, -2f, 0), new Vector3(1.2f, 0.2f, 1f));
        var barBody = bar.AddComponent<Rigidbody>();
        barBody.IsKinematic = true;
        bar.AddComponent<Slider>().Body = barBody;

        for (int i = 0; i < Balls; i++)
        {
            var go = new GameObject("Ball" + i);
            go.Transform.Position = Top(i);
            go.AddComponent<SphereCollider>().Radius = 0.4f;
            var body = go.AddComponent<Rigidbody>();
            body.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
            go.AddComponent<Listener>();
            go.AddComponent<Recycler>().Body = body;
        }
    }

    static Vector3 Top(int i) => new(-1.2f + (i % 4) * 0.8f, 2.5f + (i / 4) * 0.9f, 0);

    static void Slant(string name, Vector3 position, float degrees)
    {
        var go = Wall(name, position, new Vector3(3f, 0.2f, 1f));
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    static GameObject Wall(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>Hears every contact and trigger transition, as a game's balls do, and does nothing with them.</summary>
    sealed class Listener : Behaviour, ICollisionHandler, ITriggerHandler
    {
        public int Heard;
        public void OnCollisionEnter(Collision collision) => Heard += collision.ContactCount;
        public void OnCollisionStay(Collision collision) => Heard++;
        public void OnTriggerEnter(Collider other) => Heard++;
    }

    /// <summary>Slides the bar back and forth under the funnel's mouth.</summary>
    sealed class Slider : Behaviour
    {
        public Rigidbody Body = null!;
        float clock;

        protected override void FixedUpdate()
        {
            clock += Time.FixedDeltaTime;
            Body.MovePosition(new Vector3(1.5f * MathF.Sin(clock * 2.3f), -2f, 0));
        }
    }

    /// <summary>Puts a ball that has fallen out back above the funnel, still.</summary>
    sealed class Recycler : Behaviour
    {
        public Rigidbody Body = null!;
        int turn;

        protected override void FixedUpdate()
        {
            if (Body.Position.Y > -6f) return;
            Body.Position = Top(turn++ % Balls) + new Vector3(0, 1.5f, 0);
            Body.Velocity = Vector3.Zero;
            Body.AngularVelocity = Vector3.Zero;
        }
    }
}
