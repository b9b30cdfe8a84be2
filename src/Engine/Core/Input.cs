using System.Numerics;
using System.Text;

namespace Engine;

public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Enter, Escape, Backspace, Delete, Tab, Home, End,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>
/// The pointer (window pixels from the bottom-left corner of the game view, y up), keys and
/// typed text of this frame. Hosts feed it; everything else reads it.
/// </summary>
public static class Input
{
    const int KeyCount = (int)Key.F12 + 1;
    static readonly bool[] held = new bool[KeyCount];
    static readonly bool[] wasHeld = new bool[KeyCount];
    static bool primary, primaryPrev, secondary, secondaryPrev;
    static readonly StringBuilder typed = new();
    static string typedThisFrame = "";

    public static Vector2 PointerPosition { get; private set; }
    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    public static Vector2 PointerDelta { get; private set; }
    public static Vector2 ScrollDelta { get; private set; }

    public static bool PointerDown => primary && !primaryPrev;
    public static bool PointerHeld => primary;
    public static bool PointerUp => !primary && primaryPrev;
    public static bool SecondaryDown => secondary && !secondaryPrev;
    public static bool SecondaryHeld => secondary;
    public static bool SecondaryUp => !secondary && secondaryPrev;

    public static bool GetKey(Key key) => held[(int)key];
    public static bool GetKeyDown(Key key) => held[(int)key] && !wasHeld[(int)key];
    public static bool GetKeyUp(Key key) => !held[(int)key] && wasHeld[(int)key];

    /// <summary>Text typed this frame, including committed Chinese characters.</summary>
    public static string TypedText => typedThisFrame;

    // ---- fed by hosts ----------------------------------------------------------------------

    static Vector2 pendingPointer;
    static bool pendingPrimary, pendingSecondary;
    static Vector2 pendingScroll;

    public static class Feed
    {
        public static void Pointer(Vector2 position, bool primaryHeld, bool secondaryHeld = false)
        {
            pendingPointer = position;
            pendingPrimary = primaryHeld;
            pendingSecondary = secondaryHeld;
        }

        public static void PointerMove(Vector2 position) => pendingPointer = position;
        public static void PrimaryButton(bool down) => pendingPrimary = down;

        /// <summary>
        /// A press or release of the primary button as it happened, from a host that sees every
        /// button event. Each frame shows at most one of them, so a press and release that come
        /// within one frame (a short click, a touchpad tap) still make a down frame and an up frame.
        /// </summary>
        public static void PrimaryEvent(bool down) => primaryEvents.Add(down);

        /// <summary>As <see cref="PrimaryEvent"/>, for the secondary button.</summary>
        public static void SecondaryEvent(bool down) => secondaryEvents.Add(down);
        public static void Scroll(Vector2 delta) => pendingScroll += delta;

        public static void KeyState(Key key, bool down)
        {
            if (key != Key.None) pendingKeys[(int)key] = down;
        }

        public static void Text(string text) => typed.Append(text);

        public static void Text(int codepoint)
        {
            if (codepoint > 0) typed.Append(char.ConvertFromUtf32(codepoint));
        }
    }

    static readonly bool[] pendingKeys = new bool[KeyCount];
    static readonly ButtonEvents primaryEvents = new(), secondaryEvents = new();

    /// <summary>Button events fed since the last frame, shown one a frame; a level feed fills the frames between.</summary>
    sealed class ButtonEvents
    {
        const int Capacity = 16; // more than anyone clicks in a frame; older events give way
        readonly bool[] queue = new bool[Capacity];
        int start, count;

        public void Add(bool down)
        {
            if (count == Capacity)
            {
                start = (start + 1) % Capacity;
                count--;
            }
            queue[(start + count) % Capacity] = down;
            count++;
        }

        /// <summary>The state this frame: the next event that changes <paramref name="current"/>, else the fed level.</summary>
        public bool Next(bool current, bool level)
        {
            while (count > 0)
            {
                bool down = queue[start];
                start = (start + 1) % Capacity;
                count--;
                if (down != current) return down;
            }
            return level;
        }

        public void Clear() => start = count = 0;
    }

    /// <summary>Makes what was fed since the last frame this frame's input.</summary>
    internal static void BeginFrame()
    {
        primaryPrev = primary;
        secondaryPrev = secondary;
        primary = primaryEvents.Next(primary, pendingPrimary);
        secondary = secondaryEvents.Next(secondary, pendingSecondary);
        PointerDelta = pendingPointer - PointerPosition;
        PointerPosition = pendingPointer;
        ScrollDelta = pendingScroll;
        pendingScroll = Vector2.Zero;
        Array.Copy(held, wasHeld, KeyCount);
        Array.Copy(pendingKeys, held, KeyCount);
        typedThisFrame = typed.Length == 0 ? "" : typed.ToString();
        typed.Clear();
    }

    internal static void Reset()
    {
        Array.Clear(held);
        Array.Clear(wasHeld);
        Array.Clear(pendingKeys);
        primaryEvents.Clear();
        secondaryEvents.Clear();
        primary = primaryPrev = secondary = secondaryPrev = false;
        pendingPrimary = pendingSecondary = false;
        pendingPointer = PointerPosition = PointerDelta = ScrollDelta = pendingScroll = Vector2.Zero;
        typed.Clear();
        typedThisFrame = "";
    }
}

/// <summary>Size of the game view in pixels (inside any letterbox) and its safe area.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1080;
    public static int Height { get; private set; } = 1920;
    public static Vector2 Size => new(Width, Height);

    /// <summary>The safe area as (x, y, width, height) in pixels; the whole view on desktop.</summary>
    public static (float X, float Y, float Width, float Height) SafeArea => (0, 0, Width, Height);

    public static event Action? Resized;

    public static void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }

    internal static void Reset()
    {
        Width = 1080;
        Height = 1920;
        Resized = null;
    }
}
