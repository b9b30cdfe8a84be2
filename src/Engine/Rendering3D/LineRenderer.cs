/*
 * Turns a list of points into a ribbon whose width and colour blend from start to end by distance
 * travelled. The setters only store values; Rebuild does the work on demand, called by both
 * TryGetWorldBounds and Render, so whichever comes first in a frame pays for it. Point changes set
 * the dirty flag and force another rebuild within the same frame, while width, colour, loop or
 * pose changes made after a rebuild show from the next frame.
 */
using System.Numerics;

namespace Engine.Rendering3D;

/// <summary>A camera-facing ribbon through a list of points, in world space or in the object's own space.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>
    /// May be longer than the line; only the first count entries are valid.
    /// </summary>
    Vector3[] positions = new Vector3[2];
    int count = 2;
    readonly Ribbon ribbon = new();
    bool dirty = true;
    Bounds bounds;
    bool hasBounds;
    int builtFrame = -1;

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }
    /// <summary>True: the positions are world points; false: they move with the object.</summary>
    public bool UseWorldSpace { get; set; } = true;
    public bool Additive { get; set; }

    public float Width
    {
        set { StartWidth = value; EndWidth = value; }
    }

    public Color Color
    {
        set { StartColor = value; EndColor = value; }
    }

    public int PositionCount
    {
        get => count;
        set
        {
            int n = Math.Max(0, value);
            if (n > positions.Length) Array.Resize(ref positions, Math.Max(n, positions.Length * 2));
            // Clears slots left over from a longer line: going from 3 points to 1 and back to 3
            // gives zeros at 1 and 2, not the old points.
            for (int i = count; i < n; i++) positions[i] = Vector3.Zero;
            count = n;
            dirty = true;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"line '{Name}' has {count} positions; {index} was set");
        positions[index] = position;
        dirty = true;
    }

    public Vector3 GetPosition(int index) =>
        (uint)index < (uint)count ? positions[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Replaces the points (and their number).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> values)
    {
        // Set first, so that the array is large enough for the copy.
        PositionCount = values.Length;
        values.CopyTo(positions);
        dirty = true;
    }

    /// <summary>
    /// Raises a lower material queue to Transparent, which is also used when there is no material.
    /// </summary>
    internal override int Queue => Math.Max(RenderQueue.Transparent, SharedMaterial?.RenderQueue ?? RenderQueue.Transparent);

    void Rebuild()
    {
        // Widths, colours and the object's pose may change between frames; points may change at any time.
        if (!dirty && builtFrame == Time.FrameCount) return;
        dirty = false;
        builtFrame = Time.FrameCount;
        var m = Transform.LocalToWorldMatrix;
        ribbon.Clear();
        // Closing the loop visits the first point again: 4 points give 5 steps, and the modulo
        // maps step 4 to point 0. Two points or fewer stay open.
        int n = Loop && count > 2 ? count + 1 : count;
        float total = 0f;
        // Lengths are measured on the stored points, before any object transform.
        for (int i = 1; i < n; i++) total += Vector3.Distance(positions[(i - 1) % count], positions[i % count]);
        float along = 0f;
        for (int i = 0; i < n; i++)
        {
            if (i > 0) along += Vector3.Distance(positions[(i - 1) % count], positions[i % count]);
            // Points at 0, 1 and 4 along a line give t of 0, 0.25 and 1, so widths from 0.1 to 0.5
            // become 0.1, 0.2 and 0.5. When all points coincide, t stays 0 rather than dividing by
            // zero.
            float t = total > 0 ? along / total : 0f;
            var p = positions[i % count];
            ribbon.Add(UseWorldSpace ? p : Vector3.Transform(p, m), StartWidth + (EndWidth - StartWidth) * t, Color.Lerp(StartColor, EndColor, t));
        }
        hasBounds = ribbon.TryGetBounds(out bounds);
    }

    internal override bool TryGetWorldBounds(out Bounds b)
    {
        Rebuild();
        b = bounds;
        return hasBounds;
    }

    internal override void Render(RenderFrame frame)
    {
        Rebuild();
        ribbon.Draw(frame, SharedMaterial?.MainTexture, Additive);
    }
}
