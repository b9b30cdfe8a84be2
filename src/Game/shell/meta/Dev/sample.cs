/*
 * Replaces the object with a block of short-lived spheres when it enters a matching trigger, then
 * applies an explosion force around its position. Start prepares the offset that Burst subtracts
 * from each piece's place.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;

#pragma warning disable CS8981 // the component keeps its lower-case name
/// <summary>
/// A sphere-burst sample: meeting a trigger tagged "cube", it breaks into a cube of small
/// spheres that live for a second and pushes every rigid body nearby away.
/// </summary>
public sealed class sample : Behaviour, ITriggerHandler
{
    public float sphereSize = 0.8f;
    public int sphereInRow = 3;
    public float explosionradius = 4f;
    public float explosionForce = 50f;
    public float explosionUpward = 0.4f;
    public Vector3 spherePivot;

    protected override void Start()
    {
        // Half the block's edge: 0.8 × 3 × 0.5 = 1.2. It is worked out once, so later changes to
        // the size fields do not reach it.
        float s = sphereSize * sphereInRow * 0.5f;
        spherePivot = new Vector3(s, s, s);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "cube") return;
        Log.Info("triggered");
        Burst();
        Destroy(GameObject);
    }

    void Burst()
    {
        var origin = Transform.Position;
        for (int i = 0; i < sphereInRow; i++)
            for (int j = 0; j < sphereInRow; j++)
                for (int k = 0; k < sphereInRow; k++)
                {
                    var piece = Primitives.Create(PrimitiveType.Sphere, "Piece");
                    // With the default sizes, pieces stand at −1.2, −0.4 and 0.4 from the origin
                    // on each axis, 27 in all.
                    piece.Transform.Position = origin + sphereSize * new Vector3(i, j, k) - spherePivot;
                    piece.Transform.LocalScale = new Vector3(sphereSize);
                    piece.AddComponent<SphereCollider>();
                    piece.AddComponent<Rigidbody>().Mass = sphereSize;
                    Destroy(piece, 1f);
                }
        // The pieces were only just placed, so physics must take over their transforms before the
        // overlap query can find them there. Colliders without a rigid body are skipped by the
        // push.
        Physics.SyncTransforms();
        foreach (var hit in Physics.OverlapSphere(origin, explosionradius))
            hit.AttachedRigidbody?.AddExplosionForce(explosionForce, origin, explosionradius, explosionUpward);
    }
}
