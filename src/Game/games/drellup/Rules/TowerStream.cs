namespace Drellup;

/// <summary>
/// Which platforms of a tower are live: the first spawn from the top down and the streaming of
/// one more at the bottom after each smash. The controller and the solver both follow it.
/// </summary>
public sealed class TowerStream
{
    /// <summary>How many platforms the level load asks for.</summary>
    public const int PlatformsOnStart = 20;

    readonly List<int> live = new(PlatformsOnStart);

    public int PlatformCount { get; private set; }
    /// <summary>The next platform index to stream in; negative when none is left.</summary>
    public int lastSpawnedPlatformIndex { get; private set; } = -1;
    /// <summary>The live platform indices, top first.</summary>
    public IReadOnlyList<int> Live => live;
    public int LiveCount => live.Count;
    /// <summary>The top live platform, or -1.</summary>
    public int Top => live.Count > 0 ? live[0] : -1;

    public void Reset(int platformCount)
    {
        PlatformCount = platformCount;
        live.Clear();
        lastSpawnedPlatformIndex = -1;
    }

    /// <summary>
    /// The first spawn. With n ≥ count the last index spawned is n − count + 1, so one platform
    /// fewer than asked is live, and streaming starts at n − count.
    /// </summary>
    public void SpawnPlatforms(int count, Action<int>? spawn = null)
    {
        int n = PlatformCount;
        lastSpawnedPlatformIndex = n - 1;
        int last = n < count ? 0 : n - count + 1;
        for (int i = n - 1; i >= last; i--) Spawn(spawn);
    }

    /// <summary>The top platform is smashed: it leaves and the next one streams in at the bottom. Returns the index streamed in, or -1.</summary>
    public int Destruct(Action<int>? spawn = null)
    {
        if (live.Count > 0) live.RemoveAt(0);
        if (lastSpawnedPlatformIndex < 0) return -1;
        int index = lastSpawnedPlatformIndex;
        Spawn(spawn);
        return index;
    }

    void Spawn(Action<int>? spawn)
    {
        int i = lastSpawnedPlatformIndex;
        live.Add(i);
        lastSpawnedPlatformIndex--;
        spawn?.Invoke(i);
    }
}
