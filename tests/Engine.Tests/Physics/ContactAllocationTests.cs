using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ContactAllocationTests
{
    /// <summary>
    /// Balls bouncing on a floor and through a trigger, listened to on every side: each bounce
    /// begins and ends a contact pair and each pass a trigger overlap. Stepped frames of a fresh
    /// world, from the first contact on, allocate nothing outside the physics library's own step.
    /// </summary>
    [Fact]
    public void Contacts_and_triggers_beginning_and_ending_allocate_nothing_of_ours()
    {
        // A first run in the process pays for what is made once per process (method tables,
        // the check of each listener type); the second, in a fresh world, is what is measured.
        Run();
        var (own, heard) = Run();

        Assert.True(heard > 20, $"the fixture should bounce and pass the trigger; heard {heard}");
        Assert.Equal(0, own);
    }

    static (long Own, int Heard) Run()
    {
        using var host = PhysicsFixture.Boot();
        PhysicsFixture.Floor().AddComponent<Listener>();
        PhysicsFixture.Box("Gate", new Vector3(0, 1.5f, 0), new Vector3(20, 0.2f, 20), trigger: true).AddComponent<Listener>();
        var listeners = new List<Listener>();
        for (int i = 0; i < 6; i++)
        {
            var ball = PhysicsFixture.Ball("Ball" + i, new Vector3(i * 1.5f - 4f, 2.5f + i * 0.3f, 0), 0.4f);
            // A second collider on the body: a bounce begins several pairs at once.
            var second = ball.GameObject.AddComponent<SphereCollider>();
            second.Radius = 0.4f;
            second.Center = new Vector3(0.3f, 0, 0);
            ball.GameObject.AddComponent<Bouncer>().Body = ball;
            listeners.Add(ball.GameObject.AddComponent<Listener>());
        }
        host.Step(3);   // colliders are built into the world on the first physics step

        long before = GC.GetAllocatedBytesForCurrentThread();
        long libraryBefore = PhysicsSystem.LibraryStepBytes;
        host.Advance(4f);
        long own = GC.GetAllocatedBytesForCurrentThread() - before - (PhysicsSystem.LibraryStepBytes - libraryBefore);

        int heard = 0;
        foreach (var l in listeners) heard += l.Heard;
        return (own, heard);
    }

    /// <summary>Hears every transition and reads what a game would, keeping nothing.</summary>
    sealed class Listener : Behaviour, ICollisionHandler, ITriggerHandler
    {
        public int Heard;

        public void OnCollisionEnter(Collision c)
        {
            Heard++;
            for (int i = 0; i < c.ContactCount; i++) _ = c.GetContact(i).Normal;
        }

        public void OnCollisionStay(Collision c) => _ = c.RelativeVelocity;
        public void OnCollisionExit(Collision c) => Heard++;
        public void OnTriggerEnter(Collider other) => Heard++;
        public void OnTriggerExit(Collider other) => Heard++;
    }

    /// <summary>Kicks its ball back up whenever it has come to rest low, so contacts keep ending and beginning.</summary>
    sealed class Bouncer : Behaviour
    {
        public Rigidbody Body = null!;

        protected override void FixedUpdate()
        {
            if (Body.Position.Y < 0.6f && MathF.Abs(Body.Velocity.Y) < 0.5f)
                Body.AddForce(new Vector3(0, 7f, 0), ForceMode.VelocityChange);
        }
    }
}
