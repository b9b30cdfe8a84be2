/*
 * Answers ray casts and sphere or box overlaps against the physics world of the active system.
 * Each query first goes through Prepare, which syncs the physics and stores the call's layer mask
 * and trigger choice in fields; Accepts reads those fields when it judges each shape the tree
 * offers. Raycast lets the tree find the nearest hit, while the list queries gather candidates in
 * a shared buffer, test each shape exactly and leave the caller's list sorted. Because the fields
 * and the buffer are shared, one query must finish before the next starts on the same instance.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Ray casts and overlap tests on the current scene's tree, with reused buffers and filters.</summary>
internal sealed class PhysicsQueries
{
    readonly List<IDynamicTreeProxy> candidates = new(64);
    /// <summary>
    /// Built once in the constructor, so a ray cast creates no delegate; it reads the mask and
    /// trigger choice at call time, not at construction.
    /// </summary>
    readonly DynamicTree.RayCastFilterPre acceptProxy;
    readonly DynamicTree.RayCastFilterPost acceptHit;
    int mask;
    bool withTriggers;

    public PhysicsQueries()
    {
        acceptProxy = proxy => Accepts(proxy, out _);
        // A ray that starts inside a shape reports it at distance zero; that is not a hit here.
        acceptHit = result => result.Lambda > 0f;
    }

    PhysicsScene? Prepare(int layerMask, bool hitTriggers)
    {
        // The sync comes before the scene is handed out, as it attaches dirty colliders and moves
        // bodies, which changes what the tree holds. Null means no physics is installed, and
        // callers then report no hits.
        var system = PhysicsSystem.Active;
        if (system == null) return null;
        system.SyncForQuery();
        mask = layerMask;
        withTriggers = hitTriggers;
        return system.Scene;
    }

    bool Accepts(IDynamicTreeProxy proxy, out Collider collider)
    {
        collider = null!;
        if (proxy is not IColliderPart part) return false;
        collider = part.Owner;
        // Layer 3 tests bit 8 of the mask; the & 31 keeps the shift within the 32 layers.
        return collider.registered
            && (withTriggers || !collider.IsTrigger)
            && (mask & (1 << (collider.GameObject.Layer & 31))) != 0;
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        hit = default;
        var scene = Prepare(layerMask, hitTriggers);
        // Written as a negated comparison so that NaN is turned away along with zero and negative
        // distances.
        if (scene == null || !(maxDistance > 0f)) return false;
        var origin = ray.Origin.ToJ();
        var direction = ray.Direction.ToJ();
        var tree = scene.World.DynamicTree;
        // An infinite reach takes the overload without a limit. Lambda counts in lengths of the
        // direction vector, so it equals a distance when that vector has unit length.
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin, direction, acceptProxy, acceptHit, out var proxy, out var normal, out float lambda)
            : tree.RayCast(origin, direction, maxDistance, acceptProxy, acceptHit, out proxy, out normal, out lambda);
        if (!found || lambda > maxDistance || proxy is not IColliderPart part) return false;
        hit = new RaycastHit(part.Owner, ray.GetPoint(lambda), normal.ToV(), lambda);
        return true;
    }

    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance, int layerMask, bool hitTriggers)
    {
        results.Clear();
        var scene = Prepare(layerMask, hitTriggers);
        if (scene == null || !(maxDistance > 0f)) return 0;
        var origin = ray.Origin.ToJ();
        var direction = ray.Direction.ToJ();
        candidates.Clear();
        // The tree only compares bounding boxes, so each candidate still needs its own exact cast
        // below.
        scene.World.DynamicTree.Query(candidates, in origin, in direction);
        foreach (var proxy in candidates)
        {
            if (!Accepts(proxy, out var collider)) continue;
            var shape = (RigidBodyShape)proxy;
            if (!shape.RayCast(in origin, in direction, out var normal, out float lambda) || !(lambda > 0f) || lambda > maxDistance) continue;
            var hit = new RaycastHit(collider, ray.GetPoint(lambda), normal.ToV(), lambda);
            // A collider can own several shapes but gets one entry, its nearest: parts met at 4
            // and 2.5 leave a single hit at 2.5.
            int existing = IndexOf(results, collider);
            if (existing < 0) results.Add(hit);
            else if (lambda < results[existing].Distance) results[existing] = hit;
        }
        // Few hits: an insertion sort keeps this free of allocations.
        for (int i = 1; i < results.Count; i++)
        {
            var item = results[i];
            int j = i - 1;
            // The strict comparison leaves equal distances in the order they were found; 5, 2, 3
            // becomes 2, 5, 3 and then 2, 3, 5.
            while (j >= 0 && results[j].Distance > item.Distance)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = item;
        }
        return results.Count;
    }

    static int IndexOf(List<RaycastHit> hits, Collider collider)
    {
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].Collider == collider) return i;
        return -1;
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask, bool hitTriggers)
    {
        results.Clear();
        var scene = Prepare(layerMask, hitTriggers);
        // A zero radius is allowed and probes with a sphere of the minimum size; negative and NaN
        // radii find nothing.
        if (scene == null || !(radius >= 0f)) return 0;
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, ShapeMath.MinimumSize));
        var extent = new Vector3(radius);
        Collect(scene, ref sphere, Quaternion.Identity, center, center - extent, center + extent, results);
        return results.Count;
    }

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results, int layerMask, bool hitTriggers)
    {
        results.Clear();
        var scene = Prepare(layerMask, hitTriggers);
        if (scene == null) return 0;
        // Negative half extents count by their size, and a flat box is thickened until each full
        // edge measures at least MinimumSize.
        var half = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(ShapeMath.MinimumSize * 0.5f));
        var box = SupportPrimitives.CreateBox(half.ToJ());
        var r = Matrix4x4.CreateFromQuaternion(orientation);
        // Half size of the world-aligned box around the turned one: each axis sums the absolute
        // reach of all three box edges. Half extents (2, 1, 1) turned 45 degrees about Z give
        // about (2.12, 2.12, 1).
        var extent = new Vector3(
            half.X * MathF.Abs(r.M11) + half.Y * MathF.Abs(r.M21) + half.Z * MathF.Abs(r.M31),
            half.X * MathF.Abs(r.M12) + half.Y * MathF.Abs(r.M22) + half.Z * MathF.Abs(r.M32),
            half.X * MathF.Abs(r.M13) + half.Y * MathF.Abs(r.M23) + half.Z * MathF.Abs(r.M33));
        Collect(scene, ref box, orientation, center, center - extent, center + extent, results);
        return results.Count;
    }

    void Collect<T>(PhysicsScene scene, ref T probe, Quaternion orientation, Vector3 center, Vector3 min, Vector3 max, List<Collider> results)
        where T : ISupportMappable
    {
        var bounds = new JBoundingBox(min.ToJ(), max.ToJ());
        candidates.Clear();
        scene.World.DynamicTree.Query(candidates, in bounds);
        var probeOrientation = Quaternion.Normalize(orientation).ToJ();
        var probePosition = center.ToJ();
        foreach (var proxy in candidates)
        {
            // One overlapping shape is enough to report a collider, so its remaining shapes skip
            // the narrow phase and the list holds no duplicates.
            if (!Accepts(proxy, out var collider) || results.Contains(collider)) continue;
            var shape = (RigidBodyShape)proxy;
            var body = shape.RigidBody;
            // The body's pose alone places the shape, because the collider's frame within the body
            // went into the shape when it was built.
            var shapeOrientation = body.Orientation;
            var shapePosition = body.Position;
            if (NarrowPhase.Overlap(in probe, in shape, in probeOrientation, in shapeOrientation, in probePosition, in shapePosition))
                results.Add(collider);
        }
        // The tree hands shapes back in an order that follows its history; callers get them by id
        // (the order colliders were made in), so the same scene answers the same every run.
        for (int i = 1; i < results.Count; i++)
        {
            var item = results[i];
            int j = i - 1;
            while (j >= 0 && results[j].Id > item.Id)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = item;
        }
    }
}
