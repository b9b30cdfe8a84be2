using System.Numerics;
using Engine;
using Engine.Physics;
using GameKit;

namespace Skeltro;

/// <summary>Marks a collider that a car's contact query can meet, with what it is on the board.</summary>
public sealed class ContactPart : Behaviour
{
    public ContactKind kind;
    public int index;
}

/// <summary>
/// The cars' contacts from the physics engine: every car's contact ball, coin, pole sense,
/// raised pole and metal box is a collider on the contact layer, placed where the board has it,
/// and a car touches what an overlap query at its place finds. A query is geometry only, with no
/// simulation, so runs stay the same step for step.
/// </summary>
public sealed class PhysicsProbe : IContactProbe
{
    public const string Layer = "CarContact";

    readonly GameObject[] cars, boxes;
    readonly Collider[] poles;
    readonly List<Collider> results = new();
    readonly int mask = GameLayers.Mask(Layer);

    /// <param name="cars">Each car's contact ball, an object of its own at the car's driving height.</param>
    public PhysicsProbe(GameObject[] cars, GameObject[] boxes, Collider[] poles)
    {
        this.cars = cars;
        this.boxes = boxes;
        this.poles = poles;
    }

    public void Touching(RunBoard board, int car, List<Contact> found)
    {
        found.Clear();
        Place(board);
        Physics.OverlapSphere(board.Drives[car].Position, RunBoard.CarRadius, results, mask, hitTriggers: true);
        foreach (var collider in results)
        {
            var part = collider.GetComponent<ContactPart>();
            if (part == null) continue;
            // A car that crashed flies off: it is out of the run.
            if (part.kind == ContactKind.Car && (part.index == car || board.Crashed[part.index])) continue;
            found.Add(new Contact(part.kind, part.index));
        }
    }

    /// <summary>The driving cars' contact balls and the boxes where the board has them; a pole is solid only while raised.</summary>
    void Place(RunBoard board)
    {
        var lift = new Vector3(0, StrokeSampler.Lift, 0);
        for (int i = 0; i < cars.Length; i++)
            if (!board.Crashed[i]) cars[i].Transform.LocalPosition = board.Drives[i].Position;
        for (int b = 0; b < boxes.Length; b++) boxes[b].Transform.LocalPosition = board.Boxes[b] - lift;
        for (int p = 0; p < poles.Length; p++)
        {
            bool raised = board.Poles[p].Raised;
            if (poles[p].Enabled != raised) poles[p].Enabled = raised;
        }
    }

    /// <summary>Puts a contact collider of <paramref name="kind"/> on <paramref name="go"/>'s contact layer.</summary>
    public static T Mark<T>(GameObject go, ContactKind kind, int index) where T : Collider, new()
    {
        go.Layer = GameLayers.Layer(Layer);
        var part = go.AddComponent<ContactPart>();
        part.kind = kind;
        part.index = index;
        return go.AddComponent<T>();
    }
}
