/*
 * Collects the reasons a level cannot be built; Initialization.InitGame passes Validate to the
 * flow as its check when reading a level. Missing data or too many objects end the check at once,
 * while other problems add up so that one pass can report several. The packing check comes last.
 */
using GameKit;

namespace Plimsor;

/// <summary>The checks a packing level must pass before it is built.</summary>
public static class LevelValidator
{
    /// <summary>Two tray rows fit under the container.</summary>
    public const int MaxTrayPieces = 6;
    public const int MaxObjects = 400;
    public const float MaxMapWidth = 12f;

    public static LevelProblems Validate(LevelData? level) => LevelProblems.Check(p => Check(level, p));

    static void Check(LevelData? level, LevelProblems p)
    {
        if (level == null) { p.Add("not a level"); return; }
        if (level.metaDatas == null) { p.Add("no objects"); return; }
        if (level.metaDatas.Count > MaxObjects) { p.Add($"{level.metaDatas.Count} objects, more than {MaxObjects}"); return; }
        // Written as a negated range so that NaN, which fails every comparison, is reported too.
        if (!(level.mapWidth >= 1f && level.mapWidth <= MaxMapWidth)) p.Add($"container width {level.mapWidth} is outside 1 to {MaxMapWidth}");
        int tray = 0;
        foreach (var m in level.metaDatas)
        {
            if (m == null) { p.Add("an empty object entry"); return; }
            if (!Enum.IsDefined(m.prefabName) || m.prefabName is PrefabName.EditorCube or PrefabName.ChooseCube) p.Add($"object kind {(int)m.prefabName} cannot be in a level");
            if (!float.IsFinite(m.hole.X) || !float.IsFinite(m.hole.Y) || !float.IsFinite(m.hole.Z)) p.Add($"{m.prefabName} has no real position");
            // Preset pieces need no seat and do not count toward the tray.
            if (PieceShapes.IsPiece(m.prefabName) && !m.isPresetCube)
            {
                tray++;
                if (m.seat.x < 0 || m.seat.y < 0 || m.seat.y > 2) p.Add($"seat ({m.seat.x}, {m.seat.y}) is not a tray seat");
            }
        }
        // Returns here so that Packing never runs on an oversized tray.
        if (tray > MaxTrayPieces) { p.Add($"{tray} tray pieces, more than {MaxTrayPieces}"); return; }
        foreach (var problem in Packing.Validate(level)) p.Add(problem);
    }
}
