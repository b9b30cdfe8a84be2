using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Drellup;

/// <summary>
/// The tower: the pillar, the live platforms streamed from the pool from the top down, the
/// turn in the physics step, and the tower as the ball's rules see it.
/// </summary>
public sealed class LevelController : Behaviour, IHelixTower
{
    public const float PLATFORM_ROTATE_VALUE = HelixMath.PLATFORM_ROTATE_VALUE;
    public const float PLATFORM_POSITION_VALUE = HelixMath.PLATFORM_POSITION_VALUE;

    public ProjectData projectData = new();
    public Transform platformsContainer = null!;
    public Transform pillarTransform = null!;
    /// <summary>Where the ball rests, used to find the part under it.</summary>
    public Transform? ballTransform;

    public PoolSimple? platformPool;
    public LevelData? level;
    public readonly List<Platform> platformsQueue = new(TowerStream.PlatformsOnStart);
    readonly TowerStream stream = new();
    BreathingScale scale = null!;

    public float currentScaleValue => scale.currentScaleValue;
    public bool isScaleGrow => scale.isScaleGrow;
    public int lastSpawnedPlatformIndex => stream.lastSpawnedPlatformIndex;

    public Platform? NextPlatform => platformsQueue.Count > 0 ? platformsQueue[0] : null;
    public int PlatformsQueueCount => platformsQueue.Count;

    Action<int> spawn = null!;

    protected override void Awake()
    {
        scale = new BreathingScale(projectData.minScaleValue, projectData.maxScaleValue, projectData.scaleStep);
        spawn = SpawnAndInitializePlatform;
    }

    public void Setup(PoolSimple pool, LevelData level)
    {
        platformPool = pool;
        this.level = level;
    }

    public void ResetLevel()
    {
        platformPool?.ReturnToPoolEverything();
        platformsQueue.Clear();
        int n = level?.PlatformCount ?? 0;
        stream.Reset(n);
        // The pillar (a cylinder two units high) runs from just under the bottom platform to the top one.
        float top = (n - 1) * PLATFORM_POSITION_VALUE, height = top + 1f;
        pillarTransform.LocalScale = new Vector3(1f, height * 0.5f, 1f);
        pillarTransform.LocalPosition = new Vector3(0f, top - height * 0.5f, 0f);
        scale.Reset();
    }

    public void SpawnPlatforms(int count) => stream.SpawnPlatforms(count, spawn);

    public void SpawnAndInitializePlatform(int index)
    {
        var go = platformPool!.GetPooledObject(true)!;
        var t = go.Transform;
        t.SetParent(platformsContainer, false);
        t.Position = new Vector3(0f, index * PLATFORM_POSITION_VALUE, 0f);
        t.LocalEulerAngles = new Vector3(0f, index * PLATFORM_ROTATE_VALUE, 0f);
        go.Name = NumberNames.Get(index);
        float s = scale.Next();
        var preset = level!.levelColorPreset!;
        float f = HelixMath.HeightFraction(index, level.PlatformCount);
        var color = Color.Lerp(preset.endColor, preset.startColor, Math.Clamp(f, 0f, 1f));
        var platform = go.GetComponent<Platform>()!;
        platform.Init(index, level.levelPlatformsData[index].data, color, f, s, GameController.DefaultPlatformMaterial, GameController.ObstaclePlatformMaterial);
        platformsQueue.Add(platform);
    }

    public void DestructPlatform(Platform platform)
    {
        platform.DestructObject();
        if (platformsQueue.Count > 0) platformsQueue.RemoveAt(0);
        stream.Destruct(spawn);
    }

    public void UnloadLevel()
    {
        platformPool?.DestroyAll();
        platformPool = null;
        platformsQueue.Clear();
    }

    protected override void FixedUpdate()
    {
        platformsContainer.LocalEulerAngles = platformsContainer.LocalEulerAngles + new Vector3(0f, projectData.platformsRotationSpeed * Time.FixedDeltaTime, 0f);
    }

    // ---- the tower as the ball's rules see it ----

    public int Top => platformsQueue.Count > 0 ? platformsQueue[0].platformIndex : -1;

    public bool ObstacleUnderBall(int platform) => CheckPlatformGround(NextPlatform);

    /// <summary>The part of a platform under the ball, found by the ball's angle in the platform's own frame, is an obstacle.</summary>
    public bool CheckPlatformGround(Platform? platform)
    {
        if (platform == null || ballTransform == null || platform.PartCount == 0) return false;
        var local = platform.Transform.InverseTransformPoint(ballTransform.Position);
        float degrees = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
        return platform.PartAt(degrees).Tag == Platform.ObstacleTag;
    }

    public void Destruct(int platform)
    {
        var p = NextPlatform;
        if (p != null) DestructPlatform(p);
    }
}

/// <summary>Platform names ("0", "1", …) made once, so streaming a platform in allocates nothing.</summary>
static class NumberNames
{
    static readonly List<string> names = new();

    public static string Get(int i)
    {
        while (names.Count <= i) names.Add(names.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return names[i];
    }
}
