namespace Quibrel;

/// <summary>
/// Checks a level before it is played or shipped: a grid whose rows match its size, the ball on a
/// floor cell, a limit that is not negative, and enough floor for the start cell and the ten coins
/// (the coin draw could never finish on a smaller floor).
/// </summary>
public static class LevelValidator
{
    public const int MinFloorCells = CoinPlacement.CoinCount + 1;
    public const int MaxSide = 30;

    /// <summary>Every problem found; empty when the level is sound.</summary>
    public static List<string> Validate(RollerLevel? level)
    {
        var problems = new List<string>();
        if (level == null)
        {
            problems.Add("no level");
            return problems;
        }
        var size = level.size;
        if (size.x < 1 || size.y < 1 || size.x > MaxSide || size.y > MaxSide)
        {
            problems.Add($"size {size} is outside 1..{MaxSide} in some axis");
            return problems;
        }
        if (level.levelField == null || level.levelField.Length != size.y)
            problems.Add($"the grid has {level.levelField?.Length ?? 0} rows, not {size.y}");
        else
            for (int y = 0; y < size.y; y++)
            {
                var row = level.levelField[y]?.row;
                if (row == null || row.Length != size.x) problems.Add($"row {y} has {row?.Length ?? 0} cells, not {size.x}");
                else
                    foreach (var cell in row)
                        if (cell != RollerLevel.RollerLevelCell.Empty && cell != RollerLevel.RollerLevelCell.Wall)
                        {
                            problems.Add($"row {y} holds the unknown cell {(int)cell}");
                            break;
                        }
            }
        if (problems.Count > 0) return problems;

        if (!level.IsFloor(level.startingPosition)) problems.Add($"the ball starts on {level.startingPosition}, which is not a floor cell");
        if (level.step < 0) problems.Add($"the move limit {level.step} is negative");
        int floor = level.FloorCount();
        if (floor < MinFloorCells) problems.Add($"{floor} floor cells; the start and ten coins need {MinFloorCells}");
        return problems;
    }
}
