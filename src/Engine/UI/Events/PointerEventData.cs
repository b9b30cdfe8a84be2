using System.Numerics;

namespace Engine.UI;

/// <summary>What a pointer handler is told: where the pointer is and what it pressed, dragged and entered.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in screen pixels (y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down, in pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame (positive y: away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost raycast target under the pointer, or null.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the press (its down handler), if any.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that takes the drag events of this press, if any.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The raycast target the pointer is over (enter/exit follow it).</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>True between begin drag and end drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>
    /// Set false by a down handler to start dragging at once instead of after the pointer has
    /// moved by the drag threshold (a slider does this).
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>True while a release here would still be a click (the pointer has not dragged).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Time since start at the press, in unscaled seconds.</summary>
    public float PressTime { get; internal set; }

    internal void ResetPress()
    {
        PointerPress = null;
        PointerDrag = null;
        Dragging = false;
        UseDragThreshold = true;
        EligibleForClick = false;
    }
}
