using Wembril;

namespace Game.Tests.Wembril;

/// <summary>
/// Small boards drawn as text, placed with their top-left character at [ox, oy]: row r of the
/// text is line x = ox + r and column c is y = oy + c. '#' wall, 'S' special wall, 'o' jelly,
/// '.' empty; everything off the drawing is wall.
/// </summary>
static class Boards
{
    public static GameLevel Level(int ox, int oy, params string[] rows)
    {
        var level = GameLevel.Walled();
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                level.items[ox + r].ints[oy + c].objectType = (int)(rows[r][c] switch
                {
                    'o' => ObjectPrefabsName.Jelly,
                    '.' => ObjectPrefabsName.Null,
                    'S' => ObjectPrefabsName.BoxSpecial,
                    _ => ObjectPrefabsName.Box,
                });
        return level;
    }

    public static string[] Draw(SplitRules rules, int ox, int oy, int rows, int columns)
    {
        var lines = new string[rows];
        for (int r = 0; r < rows; r++)
        {
            var line = new char[columns];
            for (int c = 0; c < columns; c++)
                line[c] = rules[ox + r, oy + c] switch
                {
                    ObjectPrefabsName.Jelly => 'o',
                    ObjectPrefabsName.Null => '.',
                    ObjectPrefabsName.BoxSpecial => 'S',
                    _ => '#',
                };
            lines[r] = new string(line);
        }
        return lines;
    }
}
