namespace Engine;

/// <summary>
/// Device vibration. The desktop has no vibration motor, so a request is only recorded, for tests
/// to see. Whether vibration is allowed at all is the game's setting, not this service's.
/// Main thread only.
/// </summary>
public static class Vibration
{
    /// <summary>Only the most recent requests are kept, so a long session does not grow the list without end.</summary>
    const int MaxKept = 1024;

    static readonly List<int> requests = new();

    /// <summary>The durations in milliseconds of the requests since the last clear, oldest first.</summary>
    public static IReadOnlyList<int> Requests => requests;

    public static void Vibrate(int milliseconds)
    {
        if (requests.Count >= MaxKept) requests.RemoveRange(0, MaxKept / 2);
        requests.Add(milliseconds);
    }

    internal static void Clear() => requests.Clear();
}
