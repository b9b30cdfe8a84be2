namespace Tarnvik;

/// <summary>
/// The car and obstacle kinds a level may name, by index: their footprint in cells (x width,
/// y length) and, for obstacles, whether they run a gate's open-and-close cycle.
/// </summary>
public static class LevelKinds
{
    public sealed record Kind(string Name, Int2 Size, bool Moves = false);

    public static readonly Kind[] Cars =
    [
        new("Car", new Int2(1, 2)),
        new("Van", new Int2(1, 3)),
    ];

    public static readonly Kind[] Obstacles =
    [
        new("Cone", new Int2(1, 1)),
        new("Planter", new Int2(1, 1)),
        new("Gate", new Int2(1, 1), Moves: true),
    ];

    public const int GateKind = 2;

    public static Kind? Car(int index) => index >= 0 && index < Cars.Length ? Cars[index] : null;
    public static Kind? Obstacle(int index) => index >= 0 && index < Obstacles.Length ? Obstacles[index] : null;
}
