using GameKit;

namespace Drellup;

/// <summary>
/// What a level must be for the tower to show it truly: a known ring, a playable height, one
/// byte per ring part (a pooled ring keeps the parts a short entry leaves out), each 0 or 1,
/// and on every platform two adjacent normal parts for the ball to pass through.
/// </summary>
public static class LevelValidator
{
    public const int MaxPlatforms = 400;

    public static LevelProblems Validate(LevelData? level) => LevelProblems.Check(p => Check(level, p));

    static void Check(LevelData? level, LevelProblems p)
    {
        if (level == null) { p.Add("the level is empty"); return; }
        var platforms = level.levelPlatformsData;
        if (platforms == null || platforms.Length == 0) { p.Add("the level has no platforms"); return; }
        if (platforms.Length > MaxPlatforms) { p.Add($"the level has {platforms.Length} platforms, at most {MaxPlatforms} fit the tower"); return; }
        if (!RingTypes.IsKnown(level.levelPlatformTypeID))
        {
            p.Add($"platform type {level.levelPlatformTypeID} is not one of the {RingTypes.PartCounts.Length} rings");
            return;
        }
        int parts = RingTypes.PartCounts[level.levelPlatformTypeID];
        for (int i = 0; i < platforms.Length && !p.Stopped; i++)
        {
            var data = platforms[i]?.data;
            if (data == null) { p.Add($"platform {i} has no part bytes"); continue; }
            if (data.Length != parts) { p.Add($"platform {i} has {data.Length} part bytes, its ring has {parts} parts"); continue; }
            bool values = true;
            foreach (byte b in data)
                if (b > LevelBytes.Obstacle) values = false;
            if (!values) { p.Add($"platform {i} has a part byte other than 0 (normal) or 1 (obstacle)"); continue; }
            if (!HasPassage(data)) p.Add($"platform {i} has no two adjacent normal parts");
        }
    }

    /// <summary>Two neighbouring normal parts somewhere round the ring.</summary>
    public static bool HasPassage(byte[] data)
    {
        for (int k = 0; k < data.Length; k++)
            if (data[k] == LevelBytes.Normal && data[(k + 1) % data.Length] == LevelBytes.Normal) return true;
        return false;
    }
}
