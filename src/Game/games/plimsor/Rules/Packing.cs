using System.Numerics;

namespace Plimsor;

/// <summary>One piece of a packing: its kind, quarter turns and lower-left grid cell (column, row).</summary>
public readonly record struct Placement(PrefabName Kind, int Turns, int Column, int Row)
{
    public IEnumerable<(int Column, int Row)> Cells()
    {
        foreach (var (x, y) in PieceShapes.Cells(Kind, Turns)) yield return (Column + x, Row + y);
    }

    /// <summary>Centre of the piece's footprint in the world, for a container <paramref name="columns"/> cells wide.</summary>
    public Vector3 Centre(int columns)
    {
        var (w, h) = PieceShapes.Size(Kind, Turns);
        var a = ContainerGrid.Cell(columns, Column, Row);
        var b = ContainerGrid.Cell(columns, Column + w - 1, Row + h - 1);
        return (a + b) / 2f;
    }
}

/// <summary>
/// The packing rules: pieces tile the interior below the judge line exactly, and dropped straight down
/// in order, each lands where it belongs (every cell under it is floor, itself or an earlier piece).
/// </summary>
public static class Packing
{
    /// <summary>Why the placements, in drop order, are not a sound packing of the interior; none when they are.</summary>
    public static string? Problem(int columns, int rows, IReadOnlyList<Placement> order)
    {
        var filled = new bool[columns, rows];
        foreach (var p in order)
        {
            var cells = p.Cells().ToList();
            foreach (var (c, r) in cells)
            {
                if (c < 0 || c >= columns || r < 0 || r >= rows) return $"{p.Kind} reaches outside the container at ({c}, {r})";
                if (filled[c, r]) return $"{p.Kind} overlaps an earlier piece at ({c}, {r})";
            }
            foreach (var (c, r) in cells)
                if (r > 0 && !filled[c, r - 1] && !cells.Contains((c, r - 1)))
                    return $"{p.Kind} would hang over an empty cell at ({c}, {r - 1})";
            foreach (var (c, r) in cells) filled[c, r] = true;
        }
        for (int c = 0; c < columns; c++)
            for (int r = 0; r < rows; r++)
                if (!filled[c, r]) return $"cell ({c}, {r}) is left empty";
        return null;
    }

    /// <summary>
    /// Builds a level: the walls round the interior, the judge line above it, the first
    /// <paramref name="presets"/> placements lying in place and the rest in the tray in drop order.
    /// </summary>
    public static LevelData Build(int levelNo, int columns, int rows, IReadOnlyList<Placement> order, int presets,
        Arrange arrange, Func<int, bool> canRotate)
    {
        var level = new LevelData
        {
            levelNo = levelNo,
            mapWidth = columns + 2,
            mapHeight = rows + 1,
            arrange = arrange,
        };
        for (int c = -1; c <= columns; c++)
            level.metaDatas.Add(new MetaData { prefabName = PrefabName.Wall, hole = ContainerGrid.WallCell(columns, c, -1) });
        for (int r = 0; r <= rows + 1; r++)
        {
            level.metaDatas.Add(new MetaData { prefabName = PrefabName.Wall, hole = ContainerGrid.WallCell(columns, -1, r) });
            level.metaDatas.Add(new MetaData { prefabName = PrefabName.Wall, hole = ContainerGrid.WallCell(columns, columns, r) });
        }
        float lineY = ContainerGrid.JudgeLineY(rows);
        level.metaDatas.Add(new MetaData { prefabName = PrefabName.JudgeLine, hole = new Vector3(0, lineY, ContainerGrid.Plane) });
        level.mapCenter = new Vector3(0, lineY, ContainerGrid.Plane);
        int tray = 0;
        for (int i = 0; i < order.Count; i++)
        {
            var p = order[i];
            bool preset = i < presets;
            bool turnable = !preset && canRotate(i);
            int startTurns = turnable ? 0 : p.Turns;
            var (w, h) = PieceShapes.Size(p.Kind, startTurns);
            var meta = new MetaData
            {
                prefabName = p.Kind,
                isPresetCube = preset,
                canRotate = turnable,
                rotation = Turn(startTurns),
                oriShadowSize = new Vector2(w, h),
                target = p.Centre(columns),
                targetTurns = p.Turns,
            };
            if (preset) meta.hole = meta.target;
            else { meta.seat = new Seat(tray / 3, tray % 3); tray++; }
            level.metaDatas.Add(meta);
        }
        level.cubeCount = tray;
        return level;
    }

    /// <summary>A quarter-turn rotation about the viewing axis (anticlockwise as seen from the front).</summary>
    public static Quaternion Turn(int quarters) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (((quarters % 4) + 4) % 4) * MathF.PI / 2f);

    /// <summary>Quarter turns of a rotation about the viewing axis, to the nearest quarter.</summary>
    public static int Turns(Quaternion rotation)
    {
        var v = Vector3.Transform(Vector3.UnitX, rotation);
        int q = (int)MathF.Round(MathF.Atan2(v.Y, v.X) / (MathF.PI / 2f));
        return ((q % 4) + 4) % 4;
    }

    /// <summary>Data faults that stop a level from being built; empty when it can be played.</summary>
    public static List<string> Validate(LevelData? level)
    {
        var problems = new List<string>();
        if (level == null) { problems.Add("not a level"); return problems; }
        if (level.JudgeLine == null) problems.Add("no judge line");
        var seats = new HashSet<(int, int)>();
        foreach (var piece in level.TrayPieces)
            if (!seats.Add((piece.seat.x, piece.seat.y))) problems.Add($"two tray pieces share seat ({piece.seat.x}, {piece.seat.y})");
        int tray = level.TrayPieces.Count();
        if (level.cubeCount != tray) problems.Add($"count {level.cubeCount} but {tray} tray pieces");
        for (int i = 0; i < tray; i++)
            if (!seats.Contains((i / 3, i % 3))) problems.Add($"seat ({i / 3}, {i % 3}) is empty");
        return problems;
    }

    /// <summary>The level's intended packing: interior size and every piece (presets first, then the tray in seat order) in drop order.</summary>
    public static (int Columns, int Rows, List<Placement> Order) Solution(LevelData level)
    {
        int columns = (int)level.mapWidth - 2, rows = (int)level.mapHeight - 1;
        var order = new List<Placement>();
        foreach (var m in level.PresetPieces.Concat(level.TrayPieces.OrderBy(t => t.seat.x * 3 + t.seat.y)))
        {
            var (w, h) = PieceShapes.Size(m.prefabName, m.targetTurns);
            var lowerLeft = m.target - new Vector3((w - 1) * ContainerGrid.SideLength / 2f, (h - 1) * ContainerGrid.CellHeight / 2f, 0);
            int column = (int)MathF.Round(lowerLeft.X / ContainerGrid.SideLength + (columns - 1) / 2f);
            int row = (int)MathF.Round((lowerLeft.Y - ContainerGrid.FloorTop) / ContainerGrid.CellHeight - 0.5f);
            order.Add(new Placement(m.prefabName, m.targetTurns, column, row));
        }
        return (columns, rows, order);
    }
}
