/*
 * Turns pointer positions into a number held between two limits, and shows that number by moving
 * the anchors of the fill and handle rectangles. A press or drag becomes a 0..1 fraction of the
 * track, then a value, and passes through one setter that clamps, stores, redraws and notifies. A
 * drag relies on the grab offset recorded by the press before it. Tinting and the pressed state
 * come from the base class.
 */
using System.Numerics;

namespace Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (0..1 by default), set by
/// pressing the track or dragging the handle. <see cref="OnValueChanged"/> is called once for
/// every actual change. The fill rectangle grows from the start and the handle sits at the value.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    float minValue, maxValue = 1f, value;
    Vector2 grabOffset;
    RectTransform? fillRect, handleRect;

    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect
    {
        get => fillRect;
        set { fillRect = value; UpdateVisuals(); }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set { handleRect = value; UpdateVisuals(); }
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => minValue;
        // The second redraw is needed because Set returns early when the value still fits. With
        // value 0.5 in 0..1, raising the maximum to 2 keeps 0.5 but moves the handle from 0.5 to
        // 0.25.
        set { minValue = value; Set(this.value, notify: true); UpdateVisuals(); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, notify: true); UpdateVisuals(); }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 between the limits.</summary>
    public float NormalizedValue
    {
        // Equal limits give 0 instead of dividing by zero. Limits in descending order work too:
        // 2.5 between 10 and 0 gives -7.5 / -10 = 0.75.
        get => MathF.Abs(maxValue - minValue) < 1e-9f ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = float.Lerp(minValue, maxValue, Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    float Clamp(float v)
    {
        // NaN would pass through Math.Clamp and never equal the stored value, so it becomes the
        // minimum.
        if (float.IsNaN(v)) v = minValue;
        // Sorted because Math.Clamp throws when its lower bound exceeds the upper.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    void Set(float v, bool notify)
    {
        v = Clamp(v);
        // Compared after clamping, so dragging on past an end raises no further events.
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        // Follow the pointer at once: a slider has no drag threshold.
        eventData.UseDragThreshold = false;
        // Cleared before UpdateDrag, which subtracts it. Gripping the handle 5 units right of its
        // centre stores 5, so the handle doesn't jump; a press elsewhere moves the value there.
        grabOffset = Vector2.Zero;
        if (handleRect != null && handleRect.RectangleContainsScreenPoint(eventData.Position)
            && handleRect.ScreenPointToLocalPoint(eventData.Position, out var local))
            grabOffset = local - handleRect.Rect.Center;
        else
            UpdateDrag(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        UpdateDrag(eventData.Position);
    }

    void UpdateDrag(Vector2 screenPoint)
    {
        // Anchors are fractions of the parent, so the pointer is measured in that same rectangle.
        var track = (handleRect?.Parent ?? fillRect?.Parent) as RectTransform ?? RectTransform;
        if (!track.ScreenPointToLocalPoint(screenPoint, out var local)) return;
        var r = track.Rect;
        float t;
        // With XMin -100 and width 200, a pointer at 50 gives 0.75, or 0.25 when reversed.
        if (Horizontal) t = r.Width > 0 ? (local.X - grabOffset.X - r.XMin) / r.Width : 0f;
        else t = r.Height > 0 ? (local.Y - grabOffset.Y - r.YMin) / r.Height : 0f;
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Horizontal ? 0 : 1;
        if (fillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed) Set(ref min, axis, 1f - n); else Set(ref max, axis, n);
            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }
        if (handleRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = Reversed ? 1f - n : n;
            // Both anchors meet at one point on the sliding axis and span the parent on the other.
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            handleRect.AnchorMin = min;
            handleRect.AnchorMax = max;
        }
    }

    static void Set(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }
}
