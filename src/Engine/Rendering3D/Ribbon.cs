/*
 * Gathers a path point by point and emits it as one camera-facing quad per segment. A caller
 * clears it, adds points in path order, then asks for bounds or draws; the parallel arrays share
 * one index, and only entries below Count are live. Draw takes the direction across the strip from
 * Side at each point, and adjoining quads share it, so their edges meet at bends.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering3D;

/// <summary>
/// A strip through points, turned about its own line to face the camera, with a width and a
/// colour at every point. Trails and lines fill one and draw it; the buffers are reused.
/// </summary>
internal sealed class Ribbon
{
    Vector3[] points = new Vector3[16];
    float[] widths = new float[16];
    Color[] colors = new Color[16];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(Vector3 point, float width, Color color)
    {
        if (Count == points.Length)
        {
            // The arrays must grow together, 16 to 32 on the 17th point, since only the length of
            // points is checked.
            int n = points.Length * 2;
            Array.Resize(ref points, n);
            Array.Resize(ref widths, n);
            Array.Resize(ref colors, n);
        }
        points[Count] = point;
        widths[Count] = width;
        colors[Count] = color;
        Count++;
    }

    public bool TryGetBounds(out Bounds bounds)
    {
        bounds = default;
        if (Count < 2) return false;
        Vector3 min = points[0], max = points[0];
        float reach = 0f;
        for (int i = 0; i < Count; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
            // The strip turns with the camera, so the largest half width pads every axis: widths
            // 0.2 and 0.6 give 0.3.
            reach = MathF.Max(reach, MathF.Abs(widths[i]) * 0.5f);
        }
        bounds = Bounds.FromMinMax(min - new Vector3(reach), max + new Vector3(reach));
        return true;
    }

    public void Draw(RenderFrame frame, Texture? texture, bool additive)
    {
        if (Count < 2) return;
        frame.Begin(texture, additive, DrawMode.Quads);
        var previousSide = Side(frame, 0);
        float length = 0f, total = 0f;
        for (int i = 1; i < Count; i++) total += Vector3.Distance(points[i - 1], points[i]);
        for (int i = 1; i < Count; i++)
        {
            var side = Side(frame, i);
            // Texture u follows distance, not index: points at 0, 1 and 4 get 0, 0.25 and 1. If
            // all points coincide, each quad spans 0 to 1.
            float u0 = total > 0 ? length / total : 0f;
            length += Vector3.Distance(points[i - 1], points[i]);
            float u1 = total > 0 ? length / total : 1f;
            var a = points[i - 1];
            var b = points[i];
            var sa = previousSide * widths[i - 1] * 0.5f;
            var sb = side * widths[i] * 0.5f;
            frame.Vertex(a - sa, new Vector2(u0, 0), colors[i - 1]);
            frame.Vertex(b - sb, new Vector2(u1, 0), colors[i]);
            frame.Vertex(b + sb, new Vector2(u1, 1), colors[i]);
            frame.Vertex(a + sa, new Vector2(u0, 1), colors[i - 1]);
            previousSide = side;
        }
        frame.End();
    }

    /// <summary>Unit vector across the strip at point i: across the line and across the view.</summary>
    Vector3 Side(RenderFrame frame, int i)
    {
        // Inner points use the line between both neighbours; the ends clamp to their single
        // segment.
        var along = points[Math.Min(i + 1, Count - 1)] - points[Math.Max(i - 1, 0)];
        var toEye = frame.Camera.Orthographic ? -frame.CameraForward : frame.CameraPosition - points[i];
        var side = Vector3.Cross(along, toEye);
        float length = side.Length();
        // A line aimed at the eye, or coinciding neighbours, gives a cross product too short to
        // normalise.
        return length > 1e-8f ? side / length : frame.CameraUp;
    }
}
