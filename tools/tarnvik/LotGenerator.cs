namespace Tarnvik.Tools;

/// <summary>
/// Builds a level in reverse: obstacles first, then cars one by one, each placed where it has a
/// clear lane to an edge of the lot as it stands; taking them out last-first empties the lot.
/// A "stuck" car is placed without that test, so the level needs the search.
/// </summary>
sealed class LotGenerator(Random random)
{
    public Level? Make(int width, int depth, int cars, int obstacles, double vanShare, bool gates, int stuck)
    {
        var level = new Level { size = new Int2(width, depth) };
        var lot = new ParkingLot(width, depth);
        var obstacleList = new List<ObstacleData>();
        for (int i = 0; i < obstacles; i++)
        {
            int kind = gates && random.NextDouble() < 0.35 ? LevelKinds.GateKind : random.Next(2);
            // Obstacles keep off the outer ring, so they stand among the cars rather than block a whole edge.
            var cell = new Int2(random.Next(1, width - 1), random.Next(1, depth - 1));
            var size = LevelKinds.Obstacles[kind].Size;
            var rect = Footprint.Cells(size, cell, 0);
            if (!lot.IsFree(rect)) continue;
            lot.AddObstacle(size, cell, 0);
            obstacleList.Add(new ObstacleData { obstacle = kind, position = cell, angle = 0 });
        }
        level.obstacles = [.. obstacleList];

        var carList = new List<MovableObjectData>();
        int tries = 0;
        while (carList.Count < cars && tries++ < 4000)
        {
            int kind = random.NextDouble() < vanShare ? 1 : 0;
            int angle = random.Next(4) * 90;
            var size = LevelKinds.Cars[kind].Size;
            var cell = carList.Count > 0 && random.NextDouble() < 0.8
                ? NearLane(lot, size, angle)
                : new Int2(random.Next(width), random.Next(depth));
            var rect = Footprint.Cells(size, cell, angle);
            if (!lot.InLot(rect) || !lot.IsFree(rect)) continue;
            var car = lot.AddCar(size, cell, angle);
            bool needsLane = carList.Count >= stuck;
            if (needsLane && !lot.HasClearLane(car, 1) && !lot.HasClearLane(car, -1))
            {
                car.Present = false;
                continue;
            }
            carList.Add(new MovableObjectData { movableObject = kind, position = cell, angle = angle });
        }
        if (carList.Count < cars) return null;
        // Cars were added in reverse order of leaving; the level lists them in a shuffled order.
        for (int i = carList.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (carList[i], carList[j]) = (carList[j], carList[i]);
        }
        level.movableObjects = [.. carList];
        return level;
    }

    /// <summary>
    /// An anchor that puts the new car across the lane of a car already placed, so the cars come
    /// to block each other in chains rather than all drive straight out.
    /// </summary>
    Int2 NearLane(ParkingLot lot, Int2 size, int angle)
    {
        var cars = lot.Cars;
        var target = cars[random.Next(cars.Count)];
        if (!target.Present) return new Int2(random.Next(lot.Width), random.Next(lot.Depth));
        var r = target.Cells;
        int sign = random.Next(2) == 0 ? 1 : -1;
        int reach = 1 + random.Next(3);
        // A cell ahead of the target car on its axis.
        int col, row;
        if (target.AlongZ)
        {
            col = r.MinCol;
            row = sign > 0 ? r.MinRow - reach : r.MaxRow + reach;
        }
        else
        {
            row = r.MinRow;
            col = sign > 0 ? r.MaxCol + reach : r.MinCol - reach;
        }
        // Any cell of the new car's footprint may be the one across the lane.
        var probe = Footprint.Cells(size, new Int2(0, 0), angle);
        int dx = random.Next(probe.MinCol, probe.MaxCol + 1), dy = random.Next(probe.MinRow, probe.MaxRow + 1);
        return new Int2(col - dx, row - dy);
    }

    /// <summary>Rounds of "take out every car with a clear lane" that empty the lot: how deep the cars block each other.</summary>
    public static int Depth(Level level)
    {
        var lot = ParkingLot.FromLevel(level);
        int rounds = 0;
        while (lot.CarsLeft > 0)
        {
            var free = new List<int>();
            for (int i = 0; i < lot.Cars.Count; i++)
                if (lot.Cars[i].Present && (lot.HasClearLane(lot.Cars[i], 1) || lot.HasClearLane(lot.Cars[i], -1))) free.Add(i);
            if (free.Count == 0) return -1;
            foreach (int i in free) lot.Cars[i].Present = false;
            rounds++;
        }
        return rounds;
    }
}
