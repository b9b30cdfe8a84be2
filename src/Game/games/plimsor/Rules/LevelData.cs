using System.Numerics;

namespace Plimsor;

public enum Arrange
{
    Default = 0,
    FourElement = 1,
}

/// <summary>A tray seat: x is the row (0 on top), y the column 0 to 2.</summary>
public struct Seat
{
    public int x;
    public int y;

    public Seat(int row, int column) { x = row; y = column; }
}

/// <summary>One object of a level: a tray piece, a preset piece, a wall block or the judge line.</summary>
public sealed class MetaData
{
    public Vector3 hole;
    public Quaternion rotation = Quaternion.Identity;
    public PrefabName prefabName;
    /// <summary>The piece's footprint across the drop plane; x is its drop shadow's width.</summary>
    public Vector2 oriShadowSize;
    public bool canRotate;
    public bool isPresetCube;
    public Seat seat;
    /// <summary>Where the piece rests in the intended solution (level tools and proofs; the game ignores it).</summary>
    public Vector3 target;
    /// <summary>Quarter turns the piece needs in the intended solution.</summary>
    public int targetTurns;
}

/// <summary>A packing level, shipped as JSON under assets/levels/plimsor/.</summary>
public sealed class LevelData
{
    public int levelNo;
    public List<MetaData> metaDatas = new();
    /// <summary>The tray pieces that must be dropped.</summary>
    public int cubeCount;
    public Vector3 mapCenter;
    public float mapWidth;
    public float mapHeight;
    public Arrange arrange;

    public IEnumerable<MetaData> TrayPieces => metaDatas.Where(m => PieceShapes.IsPiece(m.prefabName) && !m.isPresetCube);
    public IEnumerable<MetaData> PresetPieces => metaDatas.Where(m => PieceShapes.IsPiece(m.prefabName) && m.isPresetCube);
    public IEnumerable<MetaData> Walls => metaDatas.Where(m => m.prefabName == PrefabName.Wall);
    public MetaData? JudgeLine => metaDatas.FirstOrDefault(m => m.prefabName == PrefabName.JudgeLine);
}
