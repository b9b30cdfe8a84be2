namespace Kivlash.Tools;

/// <summary>
/// A random cover of a grid by a fixed number of disjoint orthogonal paths. It starts from a
/// serpentine cut into equal pieces and is shuffled by local moves that keep the path count:
/// an end bites back into its own path, or takes over the tail of a neighbouring one.
/// </summary>
public sealed class PathCover
{
    public const int MinLength = 3;

    readonly int rows, columns;
    readonly Random random;
    public readonly List<List<int>> Paths = new();
    readonly int[] pathOf;

    public PathCover(int rows, int columns, int count, Random random)
    {
        this.rows = rows;
        this.columns = columns;
        this.random = random;
        pathOf = new int[rows * columns];
        var snake = new List<int>(rows * columns);
        for (int r = 0; r < rows; r++)
        for (int k = 0; k < columns; k++)
            snake.Add(r * columns + (r % 2 == 0 ? k : columns - 1 - k));
        int start = 0;
        for (int i = 0; i < count; i++)
        {
            int end = (int)((long)snake.Count * (i + 1) / count);
            Paths.Add(snake.GetRange(start, end - start));
            start = end;
        }
        Index();
    }

    public int Rows => rows;
    public int Columns => columns;

    void Index()
    {
        for (int p = 0; p < Paths.Count; p++)
            foreach (int cell in Paths[p]) pathOf[cell] = p;
    }

    bool Adjacent(int a, int b)
    {
        int ra = a / columns, ca = a % columns, rb = b / columns, cb = b % columns;
        return Math.Abs(ra - rb) + Math.Abs(ca - cb) == 1;
    }

    int RandomNeighbour(int cell)
    {
        int r = cell / columns, c = cell % columns;
        while (true)
        {
            switch (random.Next(4))
            {
                case 0: if (r > 0) return cell - columns; break;
                case 1: if (r < rows - 1) return cell + columns; break;
                case 2: if (c > 0) return cell - 1; break;
                default: if (c < columns - 1) return cell + 1; break;
            }
        }
    }

    /// <summary>Random moves; the longest path stays within <paramref name="maxLength"/>.</summary>
    public void Shuffle(int moves, int maxLength)
    {
        for (int step = 0; step < moves; step++) Move(maxLength);
    }

    /// <summary>
    /// Random moves that settle toward covers whose paths never touch themselves (annealing on the
    /// number of self-touches). True when such a cover was reached.
    /// </summary>
    public bool Relax(int moves, int maxLength)
    {
        int energy = Energy();
        var saved = new List<List<int>>(Paths.Count);
        for (int step = 0; step < moves && energy > 0; step++)
        {
            double temperature = 1.5 * (1 - (double)step / moves) + 0.05;
            saved.Clear();
            foreach (var path in Paths) saved.Add(new List<int>(path));
            Move(maxLength);
            int next = Energy();
            if (next <= energy || random.NextDouble() < Math.Exp((energy - next) / temperature))
            {
                energy = next;
                continue;
            }
            for (int p = 0; p < Paths.Count; p++)
            {
                Paths[p].Clear();
                Paths[p].AddRange(saved[p]);
            }
            Index();
        }
        return energy == 0;
    }

    int Energy()
    {
        int energy = SelfTouches();
        foreach (var path in Paths)
            if (path.Count < MinLength || Adjacent(path[0], path[^1])) energy += 2;
        return energy;
    }

    void Move(int maxLength)
    {
        {
            int p = random.Next(Paths.Count);
            var path = Paths[p];
            if (random.Next(2) == 0) path.Reverse();
            int end = path[^1];
            int n = RandomNeighbour(end);
            if (path.Count > 1 && n == path[^2]) return;
            int q = pathOf[n];
            if (q == p)
            {
                // Backbite: link the end to n and drop n's link toward the end.
                int i = path.IndexOf(n);
                path.Reverse(i + 1, path.Count - i - 1);
                return;
            }
            var other = Paths[q];
            int j = other.IndexOf(n);
            bool keepFront = random.Next(2) == 0;
            // keepFront: the other path keeps [0..j-1] and gives up [j..]; else keeps [j+1..] and gives up [..j] reversed.
            int kept = keepFront ? j : other.Count - j - 1;
            int given = other.Count - kept;
            if (kept < MinLength || path.Count + given > maxLength) return;
            if (keepFront)
            {
                path.AddRange(other.GetRange(j, other.Count - j));
                other.RemoveRange(j, other.Count - j);
            }
            else
            {
                var taken = other.GetRange(0, j + 1);
                taken.Reverse();
                path.AddRange(taken);
                other.RemoveRange(0, j + 1);
            }
            foreach (int cell in path) pathOf[cell] = p;
        }
    }

    /// <summary>No path shorter than the minimum, and no pair whose two ends sit side by side.</summary>
    public bool IsClean()
    {
        foreach (var path in Paths)
            if (path.Count < MinLength || Adjacent(path[0], path[^1])) return false;
        return true;
    }

    /// <summary>How often paths touch themselves away from their own links; such covers tend to have other solutions.</summary>
    public int SelfTouches()
    {
        int touches = 0;
        foreach (var path in Paths)
            for (int i = 0; i < path.Count; i++)
            for (int k = i + 2; k < path.Count; k++)
                if (Adjacent(path[i], path[k])) touches++;
        return touches;
    }

    /// <summary>The level of this cover: numbers by a random order of the paths, solutions from the paths.</summary>
    public GameLevel ToLevel()
    {
        var level = GameLevel.Create(rows, columns);
        var order = Enumerable.Range(0, Paths.Count).OrderBy(_ => random.Next()).ToArray();
        for (int n = 0; n < order.Length; n++)
        {
            var path = Paths[order[n]];
            if (random.Next(2) == 0) path.Reverse();
            var line = level.LevelStandard[n].ints;
            foreach (int cell in path) line.Add(new CellPos(cell / columns, cell % columns));
            foreach (var end in new[] { line[0], line[^1] })
                level.items[end.Row].ints[end.Column] = new CellData(ObjectPrefabsName.LineBox, n + 1);
            level.LevelStandardNum[n] = line.Count;
        }
        return level;
    }
}
