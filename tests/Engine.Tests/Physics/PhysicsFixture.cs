using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Boots an empty scene and builds the bodies the physics tests drop, push and shoot at.</summary>
public static class PhysicsFixture
{
    public static HeadlessHost Boot() => HeadlessHost.Boot("Physics", () =>
    {
        SceneManager.Register("Physics", () => { });
        SceneManager.Register("Menu", () => { });
    });

    public static GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    /// <summary>A floor whose top is at y = 0.</summary>
    public static GameObject Floor(float width = 40f) => Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(width, 1, width));

    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        return go.AddComponent<Rigidbody>();
    }
}

/// <summary>Writes every contact and trigger callback its object hears as "kind other" lines.</summary>
public sealed class ContactLog : Behaviour, ICollisionHandler, ITriggerHandler
{
    public readonly List<string> Lines = new();
    public Vector3 FirstNormal, FirstRelativeVelocity;
    public Action<Collision>? OnEnter;

    public void OnCollisionEnter(Collision c)
    {
        if (!Lines.Any(l => l.StartsWith("enter")))
        {
            FirstNormal = c.ContactCount > 0 ? c.GetContact(0).Normal : Vector3.Zero;
            FirstRelativeVelocity = c.RelativeVelocity;
        }
        Lines.Add("enter " + c.GameObject.Name);
        OnEnter?.Invoke(c);
    }

    public void OnCollisionStay(Collision c) => Lines.Add("stay " + c.GameObject.Name);
    public void OnCollisionExit(Collision c) => Lines.Add("exit " + c.GameObject.Name);
    public void OnTriggerEnter(Collider other) => Lines.Add("trigger-enter " + other.GameObject.Name);
    public void OnTriggerExit(Collider other) => Lines.Add("trigger-exit " + other.GameObject.Name);

    public int Count(string line) => Lines.Count(l => l == line);

    /// <summary>The lines with repeats of the same line in a row folded into one.</summary>
    public List<string> Transitions()
    {
        var folded = new List<string>();
        foreach (var l in Lines)
            if (folded.Count == 0 || folded[^1] != l) folded.Add(l);
        return folded;
    }
}

/// <summary>Moves its object's transform at a fixed velocity, one step of it per physics step.</summary>
public sealed class Mover : Behaviour
{
    public Vector3 Velocity;
    protected override void FixedUpdate() => Transform.Position += Velocity * Time.DeltaTime;
}
