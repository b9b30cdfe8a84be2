namespace Skeltro;

/// <summary>The kinds of car; the first four are the drawable colours.</summary>
public enum CarType
{
    red = 0,
    yellow = 1,
    blue = 2,
    green = 3,
    bulldozer = 4,
    graycar = 5,
}

public static class CarTypes
{
    /// <summary>Index into the colour table: the four colours, then one shared entry for bulldozers and grey cars.</summary>
    public static int ColorIndex(this CarType type) => type switch
    {
        CarType.red => 0,
        CarType.yellow => 1,
        CarType.blue => 2,
        CarType.green => 3,
        _ => 4,
    };

    /// <summary>Whether the player draws this car's path (grey cars follow preset lines).</summary>
    public static bool IsDrawable(this CarType type) => type != CarType.graycar;

    /// <summary>Whether this car must park for the level to be won.</summary>
    public static bool MustPark(this CarType type) => type != CarType.bulldozer;
}
