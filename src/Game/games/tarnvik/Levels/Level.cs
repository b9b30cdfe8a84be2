namespace Tarnvik;

/// <summary>
/// A car-park level: the lot's size in cells, its obstacles and cars (each a kind, a cell and a
/// yaw in degrees) and the move limit (0 = none). Shipped as JSON under assets/levels/tarnvik/.
/// </summary>
public sealed class Level
{
    public Int2 size;
    public ObstacleData[] obstacles = [];
    public MovableObjectData[] movableObjects = [];
    public int step;

    public Int2 Size => size;
    public int ObstaclesCount => obstacles.Length;
    public int MovableObjectsCount => movableObjects.Length;
    public ObstacleData GetObstacle(int index) => obstacles[index];
    public MovableObjectData GetMovableObject(int index) => movableObjects[index];
}

/// <summary>An obstacle of a level: its kind (an index into <see cref="LevelKinds.Obstacles"/>), cell and yaw.</summary>
public sealed class ObstacleData
{
    public int obstacle;
    public Int2 position;
    public int angle;
}

/// <summary>A car of a level: its kind (an index into <see cref="LevelKinds.Cars"/>), cell and yaw.</summary>
public sealed class MovableObjectData
{
    public int movableObject;
    public Int2 position;
    public int angle;
}
