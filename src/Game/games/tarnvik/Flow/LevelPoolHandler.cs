using Framework;

namespace Tarnvik;

/// <summary>One framework pool per car kind and per obstacle kind, five made in advance; the obstacle pools follow the car-park skin.</summary>
public static class LevelPoolHandler
{
    public const int PreMade = 5;
    public static readonly Dictionary<int, Pool> obstaclePools = new();
    public static readonly Dictionary<int, Pool> movablePools = new();

    public static void InitPools()
    {
        obstaclePools.Clear();
        movablePools.Clear();
        AddObstaclePools();
        var db = GameController.LevelDatabase;
        for (int i = 0; i < db.MovableObjectsCount; i++)
        {
            string name = "Movable_" + i;
            var pool = PoolManager.GetPoolByName(name) ?? PoolManager.AddPool(new PoolSettings(name, db.GetMovableObject(i), PreMade, true, null));
            if (pool != null) movablePools[i] = pool;
        }
    }

    static void AddObstaclePools()
    {
        var db = GameController.LevelDatabase;
        int skin = GameController.EnvironmentSkinId;
        for (int i = 0; i < db.ObstaclesCount; i++)
        {
            var templates = db.GetObstacle(i)!;
            string name = "Obstacle_" + i;
            var pool = PoolManager.AddPool(new PoolSettings(name, templates[Math.Clamp(skin, 0, templates.Length - 1)], PreMade, true, null));
            if (pool != null) obstaclePools[i] = pool;
        }
    }

    /// <summary>A level naming a kind the catalogue lacks cannot be spawned.</summary>
    public static Pool GetObstaclePool(int kind) =>
        obstaclePools.TryGetValue(kind, out var p) ? p : throw new InvalidOperationException($"no pool for obstacle kind {kind}");

    public static Pool GetMovablePool(int kind) =>
        movablePools.TryGetValue(kind, out var p) ? p : throw new InvalidOperationException($"no pool for car kind {kind}");

    public static void ReturnObstaclesToPool()
    {
        foreach (var pool in obstaclePools.Values) pool.ReturnToPoolEverything();
    }

    public static void ReturnMovablesToPool()
    {
        foreach (var pool in movablePools.Values) pool.ReturnToPoolEverything();
    }

    /// <summary>After a car-park skin change: the obstacle pools are made again with the new skin's templates.</summary>
    public static void ResetObstaclesSkinPools(bool respawn)
    {
        ReturnObstaclesToPool();
        foreach (var pool in obstaclePools.Values) PoolManager.DestroyPool(pool);
        obstaclePools.Clear();
        AddObstaclePools();
        if (respawn) LevelObjectsSpawner.SpawnObstacles(true);
    }
}
