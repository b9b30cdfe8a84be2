using System.Numerics;

namespace Engine.Rendering3D;

/// <summary>
/// A ribbon left behind a moving object: a point is dropped each time the object has moved
/// <see cref="MinVertexDistance"/>, and points older than <see cref="Time"/> seconds fall away.
/// Width and colour run from their start values at the object to their end values at the tail.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    Vector3[] points = new Vector3[64];
    float[] births = new float[64];
    int head, count;   // ring buffer: oldest at head
    readonly Ribbon ribbon = new();
    Bounds bounds;
    bool hasBounds;

    /// <summary>Seconds a point lasts.</summary>
    public float Time { get; set; } = 5f;
    public float StartWidth { get; set; } = 1f;
    public float EndWidth { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public float MinVertexDistance { get; set; } = 0.1f;
    /// <summary>While false no new points are added; the trail already there still fades.</summary>
    public bool Emitting { get; set; } = true;
    public bool Additive { get; set; }

    /// <summary>Points currently in the trail, the object's own position not counted.</summary>
    public int PositionCount => count;

    public Vector3 GetPosition(int index) => (uint)index < (uint)count ? points[(head + index) % points.Length] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Removes every point, so the trail starts afresh from where the object is.</summary>
    public void Clear()
    {
        head = count = 0;
        hasBounds = false;
    }

    internal override int Queue => Math.Max(RenderQueue.Transparent, SharedMaterial?.RenderQueue ?? RenderQueue.Transparent);

    protected override void OnRendererEnabled() => Clear();

    protected override void LateUpdate()
    {
        float now = Engine.Time.TimeSinceStart;
        while (count > 0 && now - births[head] >= Time)
        {
            head = (head + 1) % points.Length;
            count--;
        }
        var position = Transform.Position;
        if (Emitting && (count == 0 || Vector3.Distance(points[(head + count - 1) % points.Length], position) >= MinVertexDistance))
            Push(position, now);
        RebuildRibbon(now);
    }

    void Push(Vector3 position, float now)
    {
        if (count == points.Length) Grow();
        int at = (head + count) % points.Length;
        points[at] = position;
        births[at] = now;
        count++;
    }

    void Grow()
    {
        var p = new Vector3[points.Length * 2];
        var b = new float[points.Length * 2];
        for (int i = 0; i < count; i++)
        {
            p[i] = points[(head + i) % points.Length];
            b[i] = births[(head + i) % points.Length];
        }
        points = p;
        births = b;
        head = 0;
    }

    void RebuildRibbon(float now)
    {
        ribbon.Clear();
        float life = MathF.Max(1e-4f, Time);
        for (int i = 0; i < count; i++)
        {
            int at = (head + i) % points.Length;
            float t = Math.Clamp((now - births[at]) / life, 0f, 1f); // 0 at the object, 1 at the tail
            ribbon.Add(points[at], StartWidth + (EndWidth - StartWidth) * t, Color.Lerp(StartColor, EndColor, t));
        }
        // The strip reaches the object itself between dropped points.
        var position = Transform.Position;
        if (Emitting && count > 0 && points[(head + count - 1) % points.Length] != position)
            ribbon.Add(position, StartWidth, StartColor);
        hasBounds = ribbon.TryGetBounds(out bounds);
    }

    internal override bool TryGetWorldBounds(out Bounds b)
    {
        b = bounds;
        return hasBounds;
    }

    internal override void Render(RenderFrame frame) => ribbon.Draw(frame, SharedMaterial?.MainTexture, Additive);
}
