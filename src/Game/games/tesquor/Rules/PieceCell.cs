namespace Tesquor;

/// <summary>A level cell of a piece: where on the board that piece cell belongs.</summary>
public readonly record struct PieceCell(int Row, int Column);

/// <summary>A piece's extent: rows spanned − 1 (H), columns spanned − 1 (W), and how far its first cell lies right of its leftmost column (O).</summary>
public readonly record struct Extent(int H, int W, int O);
