using System.Numerics;

namespace Engine.UI;

/// <summary>What the UI knows about the pointer this frame, for game code that must not act on presses meant for the UI.</summary>
public static class UiEvents
{
    /// <summary>Drag threshold in pixels on a 1080 × 1920 view; it scales with the game view.</summary>
    public const float ReferenceDragThreshold = 10f;

    /// <summary>True when the pointer is over a UI raycast target (as of this frame's pointer events).</summary>
    public static bool IsPointerOverUi { get; internal set; }

    /// <summary>The raycast target under the pointer this frame, or null.</summary>
    public static GameObject? PointerOverObject { get; internal set; }

    /// <summary>The input field being typed into, or null.</summary>
    public static InputField? FocusedInput { get; internal set; }

    /// <summary>How far (pixels) the pointer must move while pressed before a drag begins.</summary>
    public static float DragThresholdPixels =>
        MathF.Max(3f, ReferenceDragThreshold * MathF.Min(Screen.Width / 1080f, Screen.Height / 1920f));

    /// <summary>True when the screen point (pixels, y up) lies over a UI raycast target now.</summary>
    public static bool IsPointOverUi(Vector2 screenPoint) => UiRaycaster.Raycast(screenPoint) != null;

    internal static void Reset()
    {
        IsPointerOverUi = false;
        PointerOverObject = null;
        FocusedInput = null;
    }
}
