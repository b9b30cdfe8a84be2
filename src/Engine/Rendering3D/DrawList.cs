using System.Numerics;
using Engine.UI;

namespace Engine.Rendering3D;

/// <summary>
/// What one camera draws, in order: opaque renderers by render queue, then the sorted ones
/// (transparent queues) by queue, sorting order and distance, farthest first. World-space canvases
/// are sorted items of the transparent queue with their canvas's sort order. Reused each frame.
/// </summary>
internal sealed class DrawList
{
    internal struct Item
    {
        public Renderer? Renderer;
        /// <summary>A world-space canvas, when this item is one instead of a renderer.</summary>
        public Canvas? Canvas;
        /// <summary>Set for a renderer that can be drawn together with others of the same mesh and material.</summary>
        public Mesh? Mesh;
        public Material? Material;
        public int Queue, SortingOrder, Index;
        public float Depth;
    }


    static readonly Comparison<Item> SortedOrder = (a, b) =>
    {
        if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        if (a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
        return a.Index.CompareTo(b.Index);
    };

    public readonly List<Item> Opaque = new(256);
    long[] opaqueKeys = new long[256];
    public readonly List<Item> Sorted = new(256);

    public void Build(Camera camera)
    {
        Clear();
        var frustum = camera.Frustum;
        var position = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var renderers = Renderer.Enabled3D;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.DrawnBy(camera) || !r.TryGetWorldBounds(out var bounds) || !frustum.Intersects(bounds)) continue;
            var item = new Item
            {
                Renderer = r,
                Queue = r.Queue,
                SortingOrder = r.SortingOrder,
                Index = i,
                // Distance along the view, so objects side by side at one depth sort alike.
                Depth = Vector3.Dot(bounds.Center - position, forward),
            };
            if (RenderQueue.IsTransparent(item.Queue)) Sorted.Add(item);
            else
            {
                if (r is MeshRenderer mesh && mesh.TryGetBatchKey(out var m, out var mat))
                {
                    item.Mesh = m;
                    item.Material = mat;
                }
                if (Opaque.Count == opaqueKeys.Length) Array.Resize(ref opaqueKeys, opaqueKeys.Length * 2);
                opaqueKeys[Opaque.Count] = OpaqueKey(item);
                Opaque.Add(item);
            }
        }
        AddWorldCanvases(camera, renderers.Count);
        // Sorting on whole-number keys is several times faster than a comparison over the items (big boards).
        opaqueKeys.AsSpan(0, Opaque.Count).Sort(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Opaque));
        Sorted.Sort(SortedOrder);
    }

    /// <summary>
    /// Queue, then material, then mesh, then the order of enabling: renderers sharing a mesh and a
    /// material end up next to each other, so that they draw in one call. Ids are cut to 17 bits;
    /// two materials sharing the cut id only draw in more calls (runs compare the objects).
    /// </summary>
    static long OpaqueKey(in Item item)
    {
        long queue = Math.Clamp(item.Queue, 0, 4095);
        long material = (item.Material?.Id ?? 0) & 0x1FFFF, mesh = (item.Mesh?.Id ?? 0) & 0x1FFFF;
        return queue << 51 | material << 34 | mesh << 17 | (item.Index & 0x1FFFFL);
    }

    void AddWorldCanvases(Camera camera, int firstIndex)
    {
        var canvases = Canvases.InOrder;
        var frustum = camera.Frustum;
        Span<Vector3> corners = stackalloc Vector3[4];
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsWorldSpace || !canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            if ((camera.CullingMask & (1 << (canvas.GameObject.Layer & 31))) == 0) continue;
            var bounds = WorldBounds(canvas, corners);
            if (!frustum.Intersects(bounds)) continue;
            Sorted.Add(new Item
            {
                Canvas = canvas,
                Queue = RenderQueue.Transparent,
                SortingOrder = canvas.SortOrder,
                Index = firstIndex + i,
                Depth = Vector3.Dot(bounds.Center - camera.Transform.Position, camera.Transform.Forward),
            });
        }
    }

    /// <summary>The box around a world-space canvas's rectangle (its children may reach outside it and are drawn regardless).</summary>
    internal static Bounds WorldBounds(Canvas canvas, Span<Vector3> corners)
    {
        canvas.RectTransform.GetWorldCorners(corners);
        var bounds = Bounds.FromMinMax(Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3])),
            Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3])));
        return bounds;
    }

    public void Clear()
    {
        Opaque.Clear();
        Sorted.Clear();
    }
}
