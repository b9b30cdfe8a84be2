using Engine.Tweens;

namespace Tarnvik;

/// <summary>One key of a hit tilt: its curve, its length and its size (degrees per unit of the hit).</summary>
public struct CollisionData
{
    public Ease easeFunction;
    public float duration;
    public float offset;

    public CollisionData(Ease ease, float duration, float offset)
    {
        easeFunction = ease;
        this.duration = duration;
        this.offset = offset;
    }
}

/// <summary>The tuned values the cars and obstacles read: the keys of the hit tilt.</summary>
public sealed class GameConfigurations
{
    public CollisionData[] collisionData =
    [
        new(Ease.OutQuad, 0.07f, 7f),
        new(Ease.InOutSine, 0.12f, -4f),
        new(Ease.InOutSine, 0.1f, 1.5f),
        new(Ease.OutQuad, 0.08f, 0f),
    ];
}

/// <summary>The template names of every car kind and, per obstacle kind, one template per car-park skin.</summary>
public sealed class LevelDatabase
{
    public string[] movableObjects = [];
    public string[][] obstacles = [];

    public int MovableObjectsCount => movableObjects.Length;
    public int ObstaclesCount => obstacles.Length;
    public string? GetMovableObject(int index) => index >= 0 && index < movableObjects.Length ? movableObjects[index] : null;
    public string[]? GetObstacle(int index) => index >= 0 && index < obstacles.Length ? obstacles[index] : null;
}
