using System.Numerics;

namespace Skeltro;

/// <summary>What a car's body can touch on the board.</summary>
public enum ContactKind { Car, Coin, Pole, PoleSense, Box }

/// <summary>One thing a car touches: its kind and its index among the level's things of that kind.</summary>
public readonly record struct Contact(ContactKind Kind, int Index);

/// <summary>
/// Finds what a car touches after the cars moved in a step. The scene asks the physics engine;
/// the level tool, which has no engine, measures footprints on the floor. Both see the same
/// shapes: a car is a ball of <see cref="RunBoard.CarRadius"/> at driving height, coins and pole
/// senses are balls, a raised pole a tall capsule and a metal box a box.
/// </summary>
public interface IContactProbe
{
    /// <summary>Lists in <paramref name="found"/> what car <paramref name="car"/> touches now (every car still driving and every box at its place on the board).</summary>
    void Touching(RunBoard board, int car, List<Contact> found);
}

/// <summary>Contacts measured as circles and squares on the floor.</summary>
public sealed class FootprintProbe : IContactProbe
{
    public static readonly FootprintProbe Instance = new();

    public void Touching(RunBoard board, int car, List<Contact> found)
    {
        found.Clear();
        var level = board.Level;
        var a = Flat(board.Drives[car].Position);
        for (int c = 0; c < level.coins.Count; c++)
            if (Vector2.Distance(a, new Vector2(level.coins[c].x, level.coins[c].z)) < RunBoard.CarRadius + RunBoard.CoinRadius) found.Add(new(ContactKind.Coin, c));
        for (int p = 0; p < level.poles.Count; p++)
        {
            float d = Vector2.Distance(a, new Vector2(level.poles[p].x, level.poles[p].z));
            if (board.Poles[p].Raised && d < RunBoard.CarRadius + RunBoard.PoleRadius) found.Add(new(ContactKind.Pole, p));
            if (d < RunBoard.PoleSense) found.Add(new(ContactKind.PoleSense, p));
        }
        for (int b = 0; b < board.Boxes.Length; b++)
            if (RunBoard.BoxGap(a, Flat(board.Boxes[b]), out _) < RunBoard.CarRadius) found.Add(new(ContactKind.Box, b));
        for (int j = 0; j < board.Drives.Length; j++)
            if (j != car && !board.Crashed[j] && Vector2.Distance(a, Flat(board.Drives[j].Position)) < 2 * RunBoard.CarRadius) found.Add(new(ContactKind.Car, j));
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
