namespace Tarnvik;

/// <summary>
/// The car park as the solver and the generator see it: cells taken by obstacles and cars. A move
/// slides one car along its axis until it leaves the lot or stops against a blocker; a slide that
/// leaves the lot removes the car. Gates count as blockers: open, they only let a car out sooner.
/// </summary>
public sealed class ParkingLot
{
    /// <summary>Cars fit a state key of 4 bits each.</summary>
    public const int MaxCars = 16;
    const int Gone = 15;

    public readonly int Width, Depth;
    readonly bool[] blocked;
    readonly List<Car> cars = new();

    /// <summary>A car of the lot: its footprint size, yaw and anchor cell; <see cref="Present"/> until it leaves.</summary>
    public sealed class Car
    {
        public Int2 Size;
        public int Angle;
        public Int2 Cell;
        public bool Present = true;
        public bool AlongZ => Footprint.AlongZ(Angle);
        public CellRect Cells => Footprint.Cells(Size, Cell, Angle);
    }

    /// <summary>A move: car index and world sign along its axis (+1 = +x or +z).</summary>
    public readonly record struct Move(int Car, int Sign);

    public ParkingLot(int width, int depth)
    {
        Width = width;
        Depth = depth;
        blocked = new bool[width * depth];
    }

    public static ParkingLot FromLevel(Level level)
    {
        var lot = new ParkingLot(level.size.x, level.size.y);
        foreach (var o in level.obstacles)
            lot.AddObstacle(LevelKinds.Obstacles[o.obstacle].Size, o.position, o.angle);
        foreach (var m in level.movableObjects)
            lot.AddCar(LevelKinds.Cars[m.movableObject].Size, m.position, m.angle);
        return lot;
    }

    public IReadOnlyList<Car> Cars => cars;
    public int CarsLeft { get { int n = 0; foreach (var c in cars) if (c.Present) n++; return n; } }

    public void AddObstacle(Int2 size, Int2 cell, int angle)
    {
        var r = Footprint.Cells(size, cell, angle);
        for (int c = r.MinCol; c <= r.MaxCol; c++)
            for (int row = r.MinRow; row <= r.MaxRow; row++)
                blocked[row * Width + c] = true;
    }

    public Car AddCar(Int2 size, Int2 cell, int angle)
    {
        var car = new Car { Size = size, Cell = cell, Angle = angle };
        cars.Add(car);
        return car;
    }

    public bool InLot(CellRect r) => r.MinCol >= 0 && r.MinRow >= 0 && r.MaxCol < Width && r.MaxRow < Depth;

    /// <summary>The cell is off the lot, an obstacle or under a present car other than <paramref name="except"/>.</summary>
    public bool IsTaken(int col, int row, Car? except = null)
    {
        if (col < 0 || row < 0 || col >= Width || row >= Depth) return false;
        if (blocked[row * Width + col]) return true;
        foreach (var c in cars)
            if (c.Present && c != except && c.Cells.Contains(col, row)) return true;
        return false;
    }

    public bool IsFree(CellRect r, Car? except = null)
    {
        for (int c = r.MinCol; c <= r.MaxCol; c++)
            for (int row = r.MinRow; row <= r.MaxRow; row++)
                if (c < 0 || row < 0 || c >= Width || row >= Depth || IsTaken(c, row, except)) return false;
        return true;
    }

    /// <summary>How far the car slides with this sign: whole cells to the blocker, or −1 when it leaves the lot.</summary>
    public int SlideDistance(Car car, int sign)
    {
        var r = car.Cells;
        for (int k = 1; ; k++)
        {
            var next = Shift(r, car.AlongZ, sign * k);
            if (!InLot(next)) return -1;
            if (!IsFree(next, car)) return k - 1;
        }
    }

    /// <summary>The car's lane to the edge in that direction is clear.</summary>
    public bool HasClearLane(Car car, int sign) => SlideDistance(car, sign) < 0;

    /// <summary>Plays a move: the car leaves (true) or stops at its blocker (false).</summary>
    public bool Apply(Move move)
    {
        var car = cars[move.Car];
        if (!car.Present) return false;
        int d = SlideDistance(car, move.Sign);
        if (d < 0)
        {
            car.Present = false;
            return true;
        }
        car.Cell = ShiftCell(car.Cell, car.AlongZ, move.Sign * d);
        return false;
    }

    /// <summary>A world sign along z is a row change the other way (rows count from the far edge).</summary>
    static CellRect Shift(CellRect r, bool alongZ, int by) => alongZ
        ? new CellRect(r.MinCol, r.MaxCol, r.MinRow - by, r.MaxRow - by)
        : new CellRect(r.MinCol + by, r.MaxCol + by, r.MinRow, r.MaxRow);

    static Int2 ShiftCell(Int2 cell, bool alongZ, int by) => alongZ ? new Int2(cell.x, cell.y - by) : new Int2(cell.x + by, cell.y);

    /// <summary>The cars' places as one number, for the search's visited set.</summary>
    public ulong Key()
    {
        ulong key = 0;
        for (int i = 0; i < cars.Count; i++)
        {
            var c = cars[i];
            ulong v = !c.Present ? Gone : (ulong)(c.AlongZ ? c.Cell.y : c.Cell.x);
            key |= v << (4 * i);
        }
        return key;
    }

    public void Restore(ulong key)
    {
        for (int i = 0; i < cars.Count; i++)
        {
            var c = cars[i];
            int v = (int)((key >> (4 * i)) & 0xF);
            c.Present = v != Gone;
            if (c.Present) c.Cell = c.AlongZ ? new Int2(c.Cell.x, v) : new Int2(v, c.Cell.y);
        }
    }
}
