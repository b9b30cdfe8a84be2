using GameKit;

namespace Tesquor;

/// <summary>
/// Checks a level before it is played or shipped: exactly 20 rows of 20 cells (the board, the
/// camera, the win test and the skins read every slot), every cell a box or a piece 1 to 8, and
/// at least one piece. A piece's cells need not touch: the player still places it as drawn.
/// </summary>
public static class LevelValidator
{
    public static LevelProblems Validate(GameLevel? level) => LevelProblems.Check(problems => Check(level, problems));

    static void Check(GameLevel? level, LevelProblems problems)
    {
        if (level == null)
        {
            problems.Add("no level");
            return;
        }
        var rows = level.items;
        if (rows == null || rows.Length != FitRules.MaxSize)
        {
            problems.Add($"the board has {rows?.Length ?? 0} rows, not {FitRules.MaxSize}");
            return;
        }
        bool anyPiece = false;
        for (int r = 0; r < rows.Length; r++)
        {
            var cells = rows[r]?.ints;
            if (cells == null || cells.Length != FitRules.MaxSize)
            {
                problems.Add($"row {r} has {cells?.Length ?? 0} cells, not {FitRules.MaxSize}");
                continue;
            }
            for (int c = 0; c < cells.Length; c++)
            {
                var cell = cells[c];
                if (cell == null) problems.Add($"cell ({r},{c}) is missing");
                else if (cell.objectType < 0 || cell.objectType > FitRules.Pieces)
                    problems.Add($"cell ({r},{c}) has type {cell.objectType}; only boxes (0) and pieces 1 to {FitRules.Pieces} are played");
                else if (cell.objectType != FitRules.Box) anyPiece = true;
            }
        }
        if (problems.IsSound && !anyPiece) problems.Add("the board has no piece cells");
    }
}
