using Engine.Hosting;

/// <summary>
/// The local wall clock the shell reads for day changes and VIP time. Tests set
/// <see cref="Override"/> to live through a chosen date; every boot goes back to the real clock.
/// </summary>
public static class ShellClock
{
    static ShellClock() => EngineHost.Resetting += () => Override = null;

    public static Func<DateTime>? Override;

    /// <summary>Local date and time, with no time zone attached.</summary>
    public static DateTime Now => Override?.Invoke() ?? DateTime.Now;
}
