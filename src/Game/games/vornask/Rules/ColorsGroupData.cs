namespace Vornask;

/// <summary>One colour's group: its cell count and whether it still spreads or already captures.</summary>
public sealed class ColorsGroupData
{
    public enum State
    {
        Expansion = 0,
        Ocupation = 1,
    }

    public ColorId color;
    public State state;
    public int size;
    public bool wasExpansionRegistred;

    public ColorsGroupData(ColorId color) => this.color = color;
}
