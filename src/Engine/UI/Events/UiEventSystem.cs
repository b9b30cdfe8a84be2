using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns this frame's pointer into UI events before the behaviours' per-frame callbacks:
/// enter and exit as the pointer moves over targets; down on the topmost raycast target (or its
/// nearest handling ancestor); begin drag once the pointer moves past the threshold, drag while
/// it moves, end drag on release; up to the object that took the down; click when the release is
/// over that same object and no drag began; scroll for the wheel.
/// </summary>
internal sealed class UiEventSystem : EngineSystem
{
    readonly PointerEventData data = new();
    readonly List<GameObject> entered = new(16), nowOver = new(16);

    public override int Order => 110;

    public override void BeforeUpdate()
    {
        var position = Input.PointerPosition;
        var hit = UiRaycaster.Raycast(position);
        var hitObject = hit?.GameObject;
        UiEvents.IsPointerOverUi = hit != null;
        UiEvents.PointerOverObject = hitObject;

        data.Position = position;
        data.Delta = Input.PointerDelta;
        data.PointerCurrentRaycast = hitObject;

        UpdateHover(hitObject);
        if (Input.PointerDown) Press(hitObject);
        if (Input.PointerHeld) Move();
        if (Input.PointerUp) Release(hitObject);

        var scroll = Input.ScrollDelta;
        if (scroll != Vector2.Zero && hitObject != null)
        {
            data.ScrollDelta = scroll;
            var target = UiHandlers.Find<IScrollHandler>(hitObject);
            if (target != null) UiHandlers.Send<IScrollHandler>(target, data, static (h, d) => h.OnScroll(d));
            data.ScrollDelta = Vector2.Zero;
        }
    }

    void Press(GameObject? hit)
    {
        data.ResetPress();
        data.PressPosition = data.Position;
        data.PressTime = Time.RealTime;
        data.EligibleForClick = true;

        // Pressing anywhere but the focused field ends its edit.
        var focused = UiEvents.FocusedInput;
        if (focused != null && (hit == null || !hit.Transform.IsChildOf(focused.Transform))) focused.DeactivateInputField();

        if (hit == null) return;
        var press = UiHandlers.Find<IPointerDownHandler>(hit);
        data.PointerPress = press ?? UiHandlers.Find<IPointerClickHandler>(hit);
        data.PointerDrag = UiHandlers.Find<IDragHandler>(hit);
        if (press != null) UiHandlers.Send<IPointerDownHandler>(press, data, static (h, d) => h.OnPointerDown(d));
    }

    void Move()
    {
        var drag = data.PointerDrag;
        if (drag == null || !UiHandlers.IsLive(drag)) return;
        if (!data.Dragging)
        {
            bool far = Vector2.DistanceSquared(data.Position, data.PressPosition) >= Sq(UiEvents.DragThresholdPixels);
            if (!far && data.UseDragThreshold) return;
            data.Dragging = true;
            data.EligibleForClick = false;
            UiHandlers.Send<IBeginDragHandler>(drag, data, static (h, d) => h.OnBeginDrag(d));
            // The object that took the press (a button in a scrolling list) lets go: this is a drag now.
            var press = data.PointerPress;
            if (press != null && press != drag)
            {
                UiHandlers.Send<IPointerUpHandler>(press, data, static (h, d) => h.OnPointerUp(d));
                data.PointerPress = null;
            }
        }
        if (data.Delta != Vector2.Zero)
            UiHandlers.Send<IDragHandler>(drag, data, static (h, d) => h.OnDrag(d));
    }

    void Release(GameObject? hit)
    {
        var press = data.PointerPress;
        if (press != null)
        {
            UiHandlers.Send<IPointerUpHandler>(press, data, static (h, d) => h.OnPointerUp(d));
            var clickTarget = hit != null ? UiHandlers.Find<IPointerClickHandler>(hit) : null;
            if (data.EligibleForClick && clickTarget == press)
                UiHandlers.Send<IPointerClickHandler>(press, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.Dragging && data.PointerDrag != null)
            UiHandlers.Send<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.ResetPress();
    }

    /// <summary>Exit for the objects the pointer left, enter for the ones it reached (the target and its ancestors).</summary>
    void UpdateHover(GameObject? hit)
    {
        if (hit == data.PointerEnter && (hit == null || UiHandlers.IsLive(hit))) return;
        nowOver.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) nowOver.Add(t.GameObject);
        for (int i = 0; i < entered.Count; i++)
        {
            var go = entered[i];
            if (!nowOver.Contains(go) && UiHandlers.IsLive(go))
                UiHandlers.SendHere<IPointerExitHandler>(go, data, static (h, d) => h.OnPointerExit(d));
        }
        data.PointerEnter = hit;
        for (int i = nowOver.Count - 1; i >= 0; i--)
        {
            var go = nowOver[i];
            if (!entered.Contains(go))
                UiHandlers.SendHere<IPointerEnterHandler>(go, data, static (h, d) => h.OnPointerEnter(d));
        }
        entered.Clear();
        entered.AddRange(nowOver);
    }

    static float Sq(float x) => x * x;

    public override void SceneChanging() => Forget();

    public override void Reset() => Forget();

    void Forget()
    {
        data.ResetPress();
        data.PointerEnter = null;
        entered.Clear();
        nowOver.Clear();
        UiEvents.Reset();
    }
}
