namespace Mossfen;

public partial class CellBehaviour
{
    /// <summary>Which body a jelly wears: the soft physical one on small boards, the animated slab on big ones.</summary>
    public enum GraphicsType
    {
        Physical = 0,
        Simple = 1,
    }
}
