using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// World settings and queries: ray casts and overlap tests against the colliders of the
/// current scene, filtered by a layer mask. Triggers are left out unless asked for. The
/// list-taking forms fill a caller's list and allocate nothing.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    static readonly PhysicsQueries queries = new();

    public static Vector3 Gravity { get; set; } = DefaultGravity;

    internal static void ResetSettings() => Gravity = DefaultGravity;

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>; a ray that starts inside a collider does not hit it.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false) =>
        queries.Raycast(ray, out hit, maxDistance, layerMask, hitTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false) =>
        queries.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Every collider along the ray (its nearest point each), nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false) =>
        queries.RaycastAll(ray, results, maxDistance, layerMask, hitTriggers);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false)
    {
        var list = new List<RaycastHit>();
        queries.RaycastAll(ray, list, maxDistance, layerMask, hitTriggers);
        return list.ToArray();
    }

    /// <summary>Colliders that overlap the sphere, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = false) =>
        queries.OverlapSphere(center, radius, results, layerMask, hitTriggers);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool hitTriggers = false)
    {
        var list = new List<Collider>();
        queries.OverlapSphere(center, radius, list, layerMask, hitTriggers);
        return list.ToArray();
    }

    /// <summary>Colliders that overlap the box (half extents, turned by <paramref name="orientation"/>), into <paramref name="results"/> (cleared first).</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = false) =>
        queries.OverlapBox(center, halfExtents, orientation, results, layerMask, hitTriggers);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers, bool hitTriggers = false)
    {
        var list = new List<Collider>();
        queries.OverlapBox(center, halfExtents, orientation, list, layerMask, hitTriggers);
        return list.ToArray();
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.Identity);

    /// <summary>Puts new colliders in and moved static colliders where their transforms are now (queries do this themselves).</summary>
    public static void SyncTransforms() => PhysicsSystem.Active?.SyncForQuery();
}
