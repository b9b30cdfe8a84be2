using System.Numerics;

namespace Engine.Rendering3D;

/// <summary>
/// What one camera draws, in order: opaque renderers by render queue, then the sorted ones
/// (transparent queues) by queue, sorting order and distance, farthest first. Reused each frame.
/// </summary>
internal sealed class DrawList
{
    internal struct Item
    {
        public Renderer Renderer;
        public int Queue, SortingOrder, Index;
        public float Depth;
    }

    static readonly Comparison<Item> OpaqueOrder = (a, b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : a.Index.CompareTo(b.Index);

    static readonly Comparison<Item> SortedOrder = (a, b) =>
    {
        if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        if (a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
        return a.Index.CompareTo(b.Index);
    };

    public readonly List<Item> Opaque = new(256);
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
            else Opaque.Add(item);
        }
        Opaque.Sort(OpaqueOrder);
        Sorted.Sort(SortedOrder);
    }

    public void Clear()
    {
        Opaque.Clear();
        Sorted.Clear();
    }
}
