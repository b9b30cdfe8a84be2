using Vornask;

namespace Game.Tests.VornaskTests;

/// <summary>
/// Boards drawn as text, top row (highest z) first: '.' empty, '#' wall, 'P' the player,
/// 'a' 'b' 'c' enemies 1 to 3.
/// </summary>
static class FightBoards
{
    static ColorId ColorOf(char c) => c switch
    {
        'P' => ColorId.Player,
        'a' => ColorId.Enemy1,
        'b' => ColorId.Enemy2,
        'c' => ColorId.Enemy3,
        _ => ColorId.None,
    };

    static char CharOf(ColorId color) => color switch
    {
        ColorId.Player => 'P',
        ColorId.Enemy1 => 'a',
        ColorId.Enemy2 => 'b',
        ColorId.Enemy3 => 'c',
        _ => '?',
    };

    /// <summary>The level of a board: walls and enemy starts; the player's cell is left empty, for the tap.</summary>
    public static (Level level, Index2? tap) LevelOf(params string[] rows)
    {
        int height = rows.Length, width = rows[0].Length;
        var level = Level.Create(width, height);
        Index2? tap = null;
        for (int r = 0; r < height; r++)
        for (int x = 0; x < width; x++)
        {
            int z = height - 1 - r;
            char c = rows[r][x];
            if (c == '#') level.items[x].ints[z] = new Level.CellData(ItemType.Wall, ColorId.None);
            else if (c == 'P') tap = new Index2(x, z);
            else if (c != '.') level.items[x].ints[z] = new Level.CellData(ItemType.Active, ColorOf(c));
        }
        return (level, tap);
    }

    /// <summary>
    /// A fight already past spreading: every letter is a block of its colour (as many per colour
    /// as drawn) and every group with blocks captures.
    /// </summary>
    public static SpreadingRules Painted(IRandomSource random, params string[] rows)
    {
        var rules = new SpreadingRules(random);
        int height = rows.Length, width = rows[0].Length;
        var empty = Level.Create(width, height);
        for (int r = 0; r < height; r++)
        for (int x = 0; x < width; x++)
            if (rows[r][x] == '#') empty.items[x].ints[height - 1 - r] = new Level.CellData(ItemType.Wall, ColorId.None);
        rules.Load(empty);
        for (int r = 0; r < height; r++)
        for (int x = 0; x < width; x++)
        {
            var color = ColorOf(rows[r][x]);
            if (color != ColorId.None) rules.InitActiveItem(rules.Cell(x, height - 1 - r), color, false);
        }
        foreach (var group in rules.groupsDataList)
            if (group.size > 0) group.state = ColorsGroupData.State.Ocupation;
        return rules;
    }

    /// <summary>The board as text, in the same form.</summary>
    public static string[] Draw(SpreadingRules rules)
    {
        var rows = new string[rules.Rows];
        for (int z = 0; z < rules.Rows; z++)
        {
            var chars = new char[rules.Columns];
            for (int x = 0; x < rules.Columns; x++)
            {
                var cell = rules.Cell(x, z);
                chars[x] = cell.Type switch
                {
                    ItemType.Wall => '#',
                    ItemType.None => '.',
                    _ => CharOf(cell.ColorId),
                };
            }
            rows[rules.Rows - 1 - z] = new string(chars);
        }
        return rows;
    }
}

/// <summary>Tie-breaks taken from a list, then the first choice; records how many ties were drawn.</summary>
sealed class ListedRandom(params int[] choices) : IRandomSource
{
    int next;
    public int Draws => next;

    public int Range(int min, int max)
    {
        int choice = next < choices.Length ? choices[next] : 0;
        next++;
        return min + choice;
    }
}
