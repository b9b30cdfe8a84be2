namespace Tesquor;

/// <summary>One row of a level: a cell per column.</summary>
public sealed class DataArray
{
    public CellData[] ints = [];
}
