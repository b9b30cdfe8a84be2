namespace Kivlash;

/// <summary>
/// What the line editor asks the board to show. The board keeps each cell's pieces in the order
/// they are added, which is how it tells a turn from a straight run.
/// </summary>
public interface ILineBoardView
{
    /// <summary>A half-segment in cell <paramref name="point"/> pointing toward its neighbour <paramref name="near"/>.</summary>
    void AddBoxChild(CellPos near, CellPos point, int number);

    /// <summary>The joint (centre piece) of cell <paramref name="point"/>.</summary>
    void AddBoxChild(CellPos point, int number);

    /// <summary>Removes a cell's pieces; a free cell also loses its number.</summary>
    void InitializationBox(CellPos cell);

    /// <summary>A free cell now belongs to the line of <paramref name="number"/>.</summary>
    void SetLineBoxNum(CellPos cell, int number);
}

/// <summary>A board that shows nothing: for the generator, the solver and rule tests.</summary>
public sealed class NoLineBoardView : ILineBoardView
{
    public static readonly NoLineBoardView Instance = new();

    public void AddBoxChild(CellPos near, CellPos point, int number) { }
    public void AddBoxChild(CellPos point, int number) { }
    public void InitializationBox(CellPos cell) { }
    public void SetLineBoxNum(CellPos cell, int number) { }
}
