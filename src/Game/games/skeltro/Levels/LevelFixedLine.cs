namespace Skeltro;

/// <summary>The grey cars' preset lines of one level, each picked by its car's grey-car id.</summary>
public sealed class LevelFixedLine
{
    public List<SkeltroLevel.Line> lines { get; set; } = new();
}
