namespace Tarnvik;

/// <summary>
/// The fewest moves that empty a lot. Every car needs at least one move, so when taking out any
/// car with a clear lane, again and again, empties the lot, that order is optimal; otherwise a
/// breadth-first search over the cars' places finds the optimum.
/// </summary>
public static class ParkingSolver
{
    /// <summary>An optimal solution, or null when none is found within <paramref name="maxStates"/>.</summary>
    public static List<ParkingLot.Move>? Solve(Level level, int maxStates = 500_000)
    {
        var greedy = Greedy(ParkingLot.FromLevel(level));
        return greedy ?? Search(ParkingLot.FromLevel(level), maxStates);
    }

    /// <summary>Takes out cars with a clear lane while there are any; the order when it empties the lot.</summary>
    public static List<ParkingLot.Move>? Greedy(ParkingLot lot)
    {
        var moves = new List<ParkingLot.Move>();
        bool progress = true;
        while (progress)
        {
            progress = false;
            for (int i = 0; i < lot.Cars.Count; i++)
            {
                var car = lot.Cars[i];
                if (!car.Present) continue;
                foreach (int sign in Signs)
                {
                    if (!lot.HasClearLane(car, sign)) continue;
                    var move = new ParkingLot.Move(i, sign);
                    lot.Apply(move);
                    moves.Add(move);
                    progress = true;
                    break;
                }
            }
        }
        return lot.CarsLeft == 0 ? moves : null;
    }

    static readonly int[] Signs = [1, -1];

    public static List<ParkingLot.Move>? Search(ParkingLot lot, int maxStates)
    {
        ulong start = lot.Key();
        var parent = new Dictionary<ulong, (ulong From, ParkingLot.Move Move)> { [start] = (start, default) };
        var queue = new Queue<ulong>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            ulong key = queue.Dequeue();
            lot.Restore(key);
            if (lot.CarsLeft == 0) return Path(parent, start, key);
            for (int i = 0; i < lot.Cars.Count; i++)
            {
                if (!lot.Cars[i].Present) continue;
                foreach (int sign in Signs)
                {
                    lot.Restore(key);
                    lot.Apply(new ParkingLot.Move(i, sign));
                    ulong next = lot.Key();
                    if (parent.ContainsKey(next)) continue;
                    parent[next] = (key, new ParkingLot.Move(i, sign));
                    if (parent.Count > maxStates) return null;
                    queue.Enqueue(next);
                }
            }
        }
        return null;
    }

    static List<ParkingLot.Move> Path(Dictionary<ulong, (ulong From, ParkingLot.Move Move)> parent, ulong start, ulong end)
    {
        var path = new List<ParkingLot.Move>();
        for (ulong k = end; k != start; k = parent[k].From) path.Add(parent[k].Move);
        path.Reverse();
        return path;
    }
}
