using System.Numerics;
using Engine;
using Framework;

namespace Tarnvik;

/// <summary>Throws win coins down onto the four roads around the lot, from above the camera's view.</summary>
public sealed class CoinsRain : Behaviour
{
    public const string COINS_POOL_NAME = "coins";
    /// <summary>The largest rain: the base coins plus the richest advert bonus (the win panel's ×50 on 10 coins).</summary>
    public const int LargestRain = 10 + 10 * 49;

    public static Pool? coinsPool;

    protected override void Start() => coinsPool = PoolManager.GetPoolByName(COINS_POOL_NAME);

    protected override void OnDestroy() => coinsPool = null;

    public static void RainCoins(int amount)
    {
        var level = LevelController.CurrentLevel;
        var camera = CameraController.MainCamera;
        coinsPool ??= PoolManager.GetPoolByName(COINS_POOL_NAME);
        if (level == null || coinsPool == null) return;
        float baseHeight = (camera != null ? camera.Transform.Position.Y : 20f) - 10f;
        int w = level.size.x, h = level.size.y;
        for (int i = 0; i < amount; i++)
        {
            var go = coinsPool.GetPooledObject(true);
            if (go == null) continue;
            float speed = 20f + 20f * Rng.Value;
            var position = RoadPoint(i % 4, w, h, baseHeight);
            var rotation = Quaternion.Normalize(new Quaternion(Rng.Value, Rng.Value, Rng.Value, Rng.Value + 0.001f));
            go.GetComponent<Coin>()!.Init(-Vector3.UnitY * speed, position, rotation);
        }
    }

    /// <summary>A random point above one road: 0 left, 1 top, 2 right, 3 bottom.</summary>
    public static Vector3 RoadPoint(int side, int w, int h, float baseHeight)
    {
        float x, z;
        switch (side)
        {
            case 0: x = Rng.Range(-3f, 2f); break;
            case 2: x = Rng.Range(w - 2f, w + 3f); break;
            default: x = Rng.Range(-3f, w + 3f); break;
        }
        float y = baseHeight + 20f * Rng.Value;
        switch (side)
        {
            case 1: z = Rng.Range(h - 2f, h + 3f); break;
            case 3: z = Rng.Range(-3f, 2f); break;
            default: z = Rng.Range(-3f, h + 3f); break;
        }
        return new Vector3(x, y, z);
    }
}
