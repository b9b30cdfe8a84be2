namespace GameKit;

/// <summary>Which side buttons of the shell's strip a result slides out.</summary>
[Flags]
public enum SideButtons
{
    None = 0,
    /// <summary>Skip and return.</summary>
    Left = 1,
    /// <summary>Replay.</summary>
    Right = 2,
    Both = Left | Right,
}
