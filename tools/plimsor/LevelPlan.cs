namespace Plimsor.Tools;

/// <summary>One level to make: its container, the most tray pieces, whether pieces must be turned, and its tray layout.</summary>
public sealed record PlannedLevel(string Group, int Index, int Columns, int Rows, bool Turns, Arrange Arrange, int Seed)
{
    public string FileName => $"{Index:00}.json";
}

/// <summary>The shipped groups, 15 levels each: small containers first, then wider ones with pieces to turn.</summary>
public static class LevelPlan
{
    public const int Levels = 15;
    public const int MaxTray = 6;

    public static readonly (string folder, string name, string english, string medal, int coin, int ticket)[] Groups =
    [
        ("base1", "初装果冻", "First Packs", "SilverMedal", 0, 0),
        ("base2", "果冻满箱", "Full Crates", "GoldMedal", 200, 0),
    ];

    /// <summary>Levels whose first packing jammed in the physics proof (a tall piece wedged across a gap), packed again from another seed.</summary>
    static readonly Dictionary<(int Group, int Index), int> Reseeded = new() { [(1, 9)] = 1 };

    public static IEnumerable<PlannedLevel> All()
    {
        for (int g = 0; g < Groups.Length; g++)
            for (int i = 1; i <= Levels; i++)
            {
                int columns = g == 0 ? (i <= 5 ? 3 : 4) : (i <= 7 ? 4 : 5);
                int rows = g == 0 ? (i <= 3 ? 2 : 3) : (i <= 10 ? 3 : 4);
                bool turns = g == 1 || i > 10;
                var arrange = g == 1 && i % 3 == 0 ? Arrange.FourElement : Arrange.Default;
                int seed = 7919 * (g + 1) + i * 104729 + (Reseeded.TryGetValue((g, i), out int bump) ? bump : 0);
                yield return new PlannedLevel(Groups[g].folder, i, columns, rows, turns, arrange, seed);
            }
    }

    /// <summary>The kinds a level may use: no singles in the first levels, the longer shapes later.</summary>
    public static PrefabName[] Kinds(PlannedLevel plan) => plan.Group == "base1" && plan.Index <= 5
        ? [PrefabName.Cube01, PrefabName.Cube02, PrefabName.Cube03, PrefabName.Cube08]
        : [PrefabName.Cube01, PrefabName.Cube02, PrefabName.Cube03, PrefabName.Cube05, PrefabName.Cube06,
           PrefabName.Cube07, PrefabName.Cube08, PrefabName.Cube09, PrefabName.Cube10, PrefabName.Cube11, PrefabName.Cube12];
}
