namespace Skeltro;

/// <summary>One run's coins, each counted once, and the level's win, booked once.</summary>
public sealed class RunTally
{
    readonly bool[] eaten;
    public int Coins { get; private set; }
    public bool Passed { get; private set; }

    public RunTally(int coinCount) => eaten = new bool[coinCount];

    /// <summary>A car touched coin <paramref name="index"/>; true the first time in this run.</summary>
    public bool Eat(int index)
    {
        if (eaten[index]) return false;
        eaten[index] = true;
        Coins++;
        return true;
    }

    /// <summary>A new run: every coin is back and the count is 0.</summary>
    public void NewRun()
    {
        Array.Clear(eaten);
        Coins = 0;
    }

    /// <summary>
    /// Called at each arrival: true exactly once, when every car that must park (all but bulldozers) has parked.
    /// A level of bulldozers only is never won.
    /// </summary>
    public bool PassCheck(IReadOnlyList<CarType> types, IReadOnlyList<bool> parked)
    {
        int bulldozers = 0, finished = 0;
        for (int i = 0; i < types.Count; i++)
        {
            if (!types[i].MustPark()) bulldozers++;
            else if (parked[i]) finished++;
        }
        if (Passed || finished != types.Count - bulldozers || finished == 0) return false;
        Passed = true;
        return true;
    }
}
