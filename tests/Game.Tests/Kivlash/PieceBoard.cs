using Kivlash;

namespace Game.Tests.Kivlash;

/// <summary>
/// Records the pieces the line editor asks for, cell by cell, as the board keeps them: half-pieces
/// by the neighbour they point to, and joints.
/// </summary>
sealed class PieceBoard : ILineBoardView
{
    readonly Dictionary<CellPos, List<CellPos>> halves = new();
    readonly Dictionary<CellPos, int> joints = new();
    public readonly Dictionary<CellPos, int> numbers = new();

    public void AddBoxChild(CellPos near, CellPos point, int number)
    {
        Assert.True(near.IsNextTo(point), $"a piece in {point} points at {near}, which is not a neighbour");
        if (!halves.TryGetValue(point, out var list)) halves[point] = list = new List<CellPos>();
        list.Add(near);
    }

    public void AddBoxChild(CellPos point, int number) => joints[point] = joints.GetValueOrDefault(point) + 1;

    public void InitializationBox(CellPos cell)
    {
        halves.Remove(cell);
        joints.Remove(cell);
        numbers.Remove(cell);
    }

    public void SetLineBoxNum(CellPos cell, int number) => numbers[cell] = number;

    /// <summary>
    /// What a player would see must match the lines: every cell's half-pieces point exactly at its
    /// neighbours along its line, a free cell on a line has one joint and the line's number, and a
    /// cell on no line shows nothing.
    /// </summary>
    public void AssertMatches(LinkRules rules)
    {
        var expected = new Dictionary<CellPos, HashSet<CellPos>>();
        for (int n = 1; n <= LinkRules.LineCount; n++)
        {
            var line = rules.Line(n);
            if (line == null) continue;
            for (int i = 0; i < line.Count; i++)
            {
                var set = expected.TryGetValue(line[i], out var s) ? s : expected[line[i]] = new HashSet<CellPos>();
                if (i > 0) set.Add(line[i - 1]);
                if (i + 1 < line.Count) set.Add(line[i + 1]);
                bool free = rules.KindAt(line[i]) == (int)ObjectPrefabsName.Box;
                if (free)
                {
                    Assert.Equal(1, joints.GetValueOrDefault(line[i]));
                    Assert.Equal(n, numbers.GetValueOrDefault(line[i]));
                    Assert.Equal(n, rules.NumberAt(line[i]));
                }
            }
        }
        for (int r = 0; r < rules.Rows; r++)
        for (int c = 0; c < rules.Columns; c++)
        {
            var cell = new CellPos(r, c);
            var shown = halves.TryGetValue(cell, out var list) ? list : new List<CellPos>();
            var want = expected.GetValueOrDefault(cell) ?? new HashSet<CellPos>();
            Assert.True(want.SetEquals(shown), $"cell {cell} shows pieces toward [{string.Join(" ", shown)}], its line runs to [{string.Join(" ", want)}]");
            Assert.Equal(shown.Count, shown.Distinct().Count());
            if (!expected.ContainsKey(cell))
            {
                Assert.False(joints.ContainsKey(cell), $"cell {cell} is on no line but shows a joint");
                if (rules.KindAt(cell) == (int)ObjectPrefabsName.Box) Assert.Equal(0, rules.NumberAt(cell));
            }
        }
    }
}
