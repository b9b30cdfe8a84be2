namespace Drellup;

/// <summary>The ring templates the game ships, by platform type id: how many parts each ring has.</summary>
public static class RingTypes
{
    public static readonly int[] PartCounts = [8, 10, 12];

    public static bool IsKnown(int typeId) => typeId >= 0 && typeId < PartCounts.Length;
}
