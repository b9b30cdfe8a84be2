/*
 * Polls Raylib's input state and hands it to Input.Feed. WindowHost.Loop calls Feed each frame
 * before EngineLoop.Tick, unless a script drives the run. Keys pairs the two key enums, and the
 * scratch array down merges pairs that share an engine key before their state is reported.
 */
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>Reads the window's mouse, wheel, keys and typed characters into <see cref="Input.Feed"/>.</summary>
internal static class RaylibInput
{
    static readonly (KeyboardKey Raylib, Key Key)[] Keys = BuildKeyMap();

    static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>();
        // Adding i relies on both enums numbering these runs without gaps: i = 2 pairs C with C.
        for (int i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyboardKey.Zero + i, Key.Alpha0 + i));
        for (int i = 0; i < 12; i++) map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        map.Add((KeyboardKey.Space, Key.Space));
        map.Add((KeyboardKey.Enter, Key.Enter));
        map.Add((KeyboardKey.KpEnter, Key.Enter));
        map.Add((KeyboardKey.Escape, Key.Escape));
        map.Add((KeyboardKey.Backspace, Key.Backspace));
        map.Add((KeyboardKey.Delete, Key.Delete));
        map.Add((KeyboardKey.Tab, Key.Tab));
        map.Add((KeyboardKey.Home, Key.Home));
        map.Add((KeyboardKey.End, Key.End));
        map.Add((KeyboardKey.Left, Key.Left));
        map.Add((KeyboardKey.Right, Key.Right));
        map.Add((KeyboardKey.Up, Key.Up));
        map.Add((KeyboardKey.Down, Key.Down));
        map.Add((KeyboardKey.LeftShift, Key.LeftShift));
        map.Add((KeyboardKey.RightShift, Key.RightShift));
        map.Add((KeyboardKey.LeftControl, Key.LeftControl));
        map.Add((KeyboardKey.RightControl, Key.RightControl));
        return map.ToArray();
    }

    /// <summary>
    /// Indexed by Key value, so a mapped key numbered above F12 would throw in Feed; the array must
    /// grow with it.
    /// </summary>
    static readonly bool[] down = new bool[(int)Key.F12 + 1];

    public static void Feed(in GameView view)
    {
        var mouse = Raylib.GetMousePosition();
        Input.Feed.Pointer(view.ToView(mouse), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Right));
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.X != 0 || wheel.Y != 0) Input.Feed.Scroll(wheel);

        // Two Raylib keys (both Enter keys) may share one engine key: it is down when either is.
        Array.Clear(down);
        foreach (var (raylibKey, key) in Keys)
            if (Raylib.IsKeyDown(raylibKey)) down[(int)key] = true;
        // Released keys are reported too, as false. Reporting waits for the merge, or an idle
        // keypad Enter would overwrite a held main Enter; Enter is fed twice, with the same value.
        foreach (var (_, key) in Keys) Input.Feed.KeyState(key, down[(int)key]);

        // Committed characters, including those an input method composes.
        int codepoint;
        while ((codepoint = Raylib.GetCharPressed()) != 0) Input.Feed.Text(codepoint);
    }
}
