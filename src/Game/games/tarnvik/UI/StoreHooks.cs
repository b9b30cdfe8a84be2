namespace Tarnvik;

/// <summary>
/// Where the game's own store screen plugs in: the shop button opens it, the win closes it. The
/// store screen sets both when it is created; unset, the calls do nothing.
/// </summary>
public static class StoreHooks
{
    public static Action? OpenStore;
    public static Action? CloseStore;
}
