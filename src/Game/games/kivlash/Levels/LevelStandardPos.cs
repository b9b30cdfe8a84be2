namespace Kivlash;

/// <summary>One solution line, from one endpoint to the other, both included.</summary>
public sealed class LevelStandardPos
{
    public List<CellPos> ints = new();
}
