using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A scrolling view: the <see cref="Content"/> rectangle moves inside the <see cref="Viewport"/>
/// (put a <see cref="RectMask"/> on the viewport to clip it) when dragged or turned with the
/// wheel, horizontally and/or vertically, with inertia after a flick, and is kept inside:
/// content never scrolls past its edges. <see cref="NormalizedPosition"/> is (0, 0) at the
/// lower-left end and (1, 1) at the upper-right one; <see cref="OnValueChanged"/> reports it
/// whenever it changes.
/// </summary>
/// <remarks>The content is expected to be a direct child of the viewport.</remarks>
public class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    internal static readonly List<ScrollRect> Active = new();

    Vector2 pointerStart, contentStart, velocity, previousPosition, lastNormalized = new(float.NaN);
    bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    /// <summary>Keep moving after a flick, slowing down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Coasting speed in viewport units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    RectTransform View => Viewport ?? UiObjects.RectOf(GameObject);

    protected override void Awake() => UiObjects.RectOf(GameObject);

    protected override void OnEnable()
    {
        if (!Active.Contains(this)) Active.Add(this);
    }

    protected override void OnDisable()
    {
        Active.Remove(this);
        dragging = false;
        velocity = Vector2.Zero;
    }

    public void StopMovement() => velocity = Vector2.Zero;

    // ---- position --------------------------------------------------------------------------------

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    float GetNormalized(int axis)
    {
        if (!Bounds(out var content, out var view)) return 0f;
        float cMin = Axis(content.Min, axis), vMin = Axis(view.Min, axis);
        float hidden = Axis(content.Size, axis) - Axis(view.Size, axis);
        if (hidden <= 0.001f) return vMin > cMin + 0.001f ? 1f : 0f;
        return (vMin - cMin) / hidden;
    }

    void SetNormalized(int axis, float value)
    {
        if (Content == null || !Bounds(out var content, out var view)) return;
        value = float.IsNaN(value) ? 0f : value;
        float hidden = Axis(content.Size, axis) - Axis(view.Size, axis);
        float wantMin = Axis(view.Min, axis) - value * hidden;
        float shift = wantMin - Axis(content.Min, axis);
        if (MathF.Abs(shift) < 1e-4f) return;
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += shift; else p.Y += shift;
        Content.AnchoredPosition = p;
        Clamp();
    }

    static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>
    /// The content's bounds in the viewport's local space, grown to the viewport's size about the
    /// content's pivot when smaller (so a short list stays at its start), and the viewport's rectangle.
    /// </summary>
    bool Bounds(out Rect content, out Rect view)
    {
        view = View.Rect;
        content = default;
        if (Content == null) return false;
        var toView = Content.LocalToWorldMatrix * View.WorldToLocalMatrix;
        var r = Content.Rect;
        var a = Vector2.Transform(r.Min, toView);
        var b = Vector2.Transform(r.Max, toView);
        var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), toView);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), toView);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var excess = view.Size - (max - min);
        var pivot = Content.Pivot;
        if (excess.X > 0) { min.X -= excess.X * pivot.X; max.X += excess.X * (1 - pivot.X); }
        if (excess.Y > 0) { min.Y -= excess.Y * pivot.Y; max.Y += excess.Y * (1 - pivot.Y); }
        content = Rect.MinMax(min.X, min.Y, max.X, max.Y);
        return true;
    }

    /// <summary>How far the content must move (viewport units) to cover the viewport again.</summary>
    Vector2 OutOfBounds()
    {
        if (!Bounds(out var content, out var view)) return Vector2.Zero;
        var offset = Vector2.Zero;
        if (content.XMin > view.XMin) offset.X = view.XMin - content.XMin;
        else if (content.XMax < view.XMax) offset.X = view.XMax - content.XMax;
        if (content.YMin > view.YMin) offset.Y = view.YMin - content.YMin;
        else if (content.YMax < view.YMax) offset.Y = view.YMax - content.YMax;
        return offset;
    }

    void Clamp()
    {
        if (Content == null) return;
        var offset = OutOfBounds();
        if (offset.LengthSquared() < 1e-8f) return;
        Content.AnchoredPosition += offset;
        if (offset.X != 0) velocity.X = 0;
        if (offset.Y != 0) velocity.Y = 0;
    }

    /// <summary>Moves the content to an anchored position, along the scrolling axes only, then keeps it inside.</summary>
    void MoveContentTo(Vector2 position)
    {
        if (Content == null) return;
        var current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current) Content.AnchoredPosition = position;
        Clamp();
    }

    // ---- pointer ---------------------------------------------------------------------------------

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Measured from the press, so the content stays under the pointer (the threshold's distance is not lost).
        if (Content == null || !View.ScreenPointToLocalPoint(eventData.PressPosition, out pointerStart)) return;
        contentStart = Content.AnchoredPosition;
        previousPosition = contentStart;
        velocity = Vector2.Zero;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content == null || !View.ScreenPointToLocalPoint(eventData.Position, out var local)) return;
        MoveContentTo(contentStart + (local - pointerStart));
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null) return;
        var delta = eventData.ScrollDelta;
        // A wheel turned away from the user shows what is above: the content moves down.
        delta.Y = -delta.Y;
        if (Vertical && !Horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
        if (Horizontal && !Vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
        velocity = Vector2.Zero;
        MoveContentTo(Content.AnchoredPosition + delta * ScrollSensitivity);
    }

    // ---- per frame (after layout) ----------------------------------------------------------------

    internal void Tick(float dt)
    {
        if (Content == null) return;
        if (dragging)
        {
            if (Inertia && dt > 0)
            {
                var now = Content.AnchoredPosition;
                var speed = (now - previousPosition) / dt;
                velocity = Vector2.Lerp(velocity, speed, MathF.Min(1f, dt * 10f));
                previousPosition = now;
            }
        }
        else if (velocity != Vector2.Zero)
        {
            if (!Inertia) velocity = Vector2.Zero;
            else
            {
                velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
                MoveContentTo(Content.AnchoredPosition + velocity * dt);
            }
        }
        Clamp();
        var n = NormalizedPosition;
        if (n != lastNormalized)
        {
            bool first = float.IsNaN(lastNormalized.X);
            lastNormalized = n;
            if (!first) OnValueChanged.Invoke(n);
        }
    }
}
