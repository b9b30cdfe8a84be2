/*
 * Fills the static car and obstacle lists from the current level, with objects taken from
 * LevelPoolHandler's pools, and empties them again. SpawnCars and SpawnObstacles place everything
 * in one call; the bounce routines call them at zero scale, then grow the objects one by one. The
 * hide routines shrink a copy of each list and clear the live one when the last tween is over. The
 * pools must be built and a level must be current before a spawn, or it throws.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweens;

namespace Tarnvik;

/// <summary>Puts a level's obstacles and cars into the scene from their pools, at once or popping in and out one by one.</summary>
public sealed class LevelObjectsSpawner : Behaviour
{
    public static LevelObjectsSpawner? instance;
    public static readonly List<MovableController> movables = new();
    public static readonly List<ObstacleController> obstacles = new();
    // The bounce-out walks a copy: a car that leaves meanwhile edits the live list.
    static readonly List<MovableController> hiding = new();
    static readonly List<ObstacleController> hidingObstacles = new();

    protected override void Awake()
    {
        // The lists are static and outlive this component, so a new scene must start by dropping
        // the old entries.
        instance = this;
        movables.Clear();
        obstacles.Clear();
    }

    protected override void OnDestroy()
    {
        // A newer spawner may already have taken the slot; only the current holder empties it.
        if (instance == this) instance = null;
    }

    public static bool IsMovablesEmpty => movables.Count == 0;
    public static int MovablesCount => movables.Count;
    public static MovableController GetCar(int index) => movables[index];

    /// <summary>
    /// The spawn methods clear their list before they read this, so a spawn that throws here leaves
    /// an empty list.
    /// </summary>
    static Level Current => LevelController.CurrentLevel ?? throw new InvalidOperationException("no level");

    /// <summary>
    /// Seconds between two starts, shorter for longer lists so the total stays small: 4 objects
    /// take 0.2 s, 9 take 0.27 s, 10 take 0.16 s.
    /// </summary>
    public static float StepDelay(int n) => n <= 4 ? 0.05f : n <= 9 ? 0.03f : 0.016f;

    public static void SpawnObstacles(bool visible)
    {
        // This only forgets the old obstacles; handing them back to the pools is a separate step,
        // as in HideBounceObstacles.
        obstacles.Clear();
        foreach (var data in Current.obstacles)
        {
            var go = LevelPoolHandler.GetObstaclePool(data.obstacle).GetPooledObject(true)!;
            var o = go.GetComponent<ObstacleController>()!;
            // Init runs at full scale even for a hidden obstacle, whatever scale the pooled object
            // was left with.
            o.Transform.LocalScale = Vector3.One;
            o.Init(data);
            o.Transform.LocalScale = visible ? Vector3.One : Vector3.Zero;
            obstacles.Add(o);
        }
    }

    /// <summary>
    /// Keeps the level's order, so a car's index here equals its index in movableObjects until a
    /// car is removed; TutorialController.Init relies on that.
    /// </summary>
    public static void SpawnCars(bool visible)
    {
        movables.Clear();
        foreach (var data in Current.movableObjects)
        {
            var go = LevelPoolHandler.GetMovablePool(data.movableObject).GetPooledObject(true)!;
            var car = go.GetComponent<MovableController>()!;
            car.Init(data);
            car.Transform.LocalScale = visible ? Vector3.One : Vector3.Zero;
            movables.Add(car);
        }
    }

    /// <summary>
    /// Lasts 0.15 + 0.35 = 0.5 s, the same 0.5 that SpawnBounceCars adds to its last wait; OutBack
    /// overshoots full size before settling.
    /// </summary>
    static void PopIn(Transform t) =>
        Sequence.Create()
            .Append(t.TweenLocalScale(Vector3.One * 0.5f, 0.15f).SetEase(Ease.Linear))
            .Append(t.TweenLocalScale(Vector3.One, 0.35f).SetEase(Ease.OutBack))
            .SetRecyclable();

    public static IEnumerator SpawnBounceCars()
    {
        SpawnCars(false);
        int n = movables.Count;
        var wait = new WaitSeconds(StepDelay(n));
        for (int i = 0; i < n; i++)
        {
            PopIn(movables[i].Transform);
            // The product is a float before the division, so nothing is truncated: 4 cars give
            // 0.75, 0.875, 1 and 1.125.
            GameAudioController.PlayBounceSpawn(0.75f + 0.5f * i / n);
            yield return wait;
        }
        // Outlasts the last pop: with 4 cars it starts at about 0.15 s and ends at 0.65 s, while
        // the routine ends at about 0.9 s.
        yield return new WaitSeconds(StepDelay(n) * n + 0.5f);
    }

    /// <summary>
    /// Unlike SpawnBounceCars it has no closing wait, so the last obstacles are still growing when
    /// it ends.
    /// </summary>
    public static IEnumerator SpawnBounceObstacles()
    {
        SpawnObstacles(false);
        int n = obstacles.Count;
        var wait = new WaitSeconds(StepDelay(n));
        for (int i = 0; i < n; i++)
        {
            PopIn(obstacles[i].Transform);
            GameAudioController.PlayBounceSpawn(0.75f + 0.5f * i / n);
            yield return wait;
        }
    }

    static readonly Action<Transform, MovableController> noop = (_, _) => { };

    public static IEnumerator HideBounceCars()
    {
        hiding.Clear();
        hiding.AddRange(movables);
        int n = hiding.Count;
        var wait = new WaitSeconds(StepDelay(n));
        for (int i = 0; i < n; i++)
        {
            // A local per pass gives each callback its own car; capturing the loop counter would
            // make them all read its final value.
            var car = hiding[i];
            Sequence.Create()
                .Append(car.Transform.TweenLocalScale(Vector3.One * 0.5f, 0.35f).SetEase(Ease.InBack))
                .Append(car.Transform.TweenLocalScale(Vector3.Zero, 0.15f).SetEase(Ease.Linear))
                .AppendCallback(() =>
                {
                    // Switched off first, so the jump back to full scale for the next use is not
                    // seen.
                    car.GameObject.SetActive(false);
                    car.Transform.LocalScale = Vector3.One;
                    car.Disable();
                });
            GameAudioController.PlayBounceHide(0.75f + 0.5f * i / n);
            yield return wait;
        }
        yield return new WaitSeconds(StepDelay(n) * n + 0.5f);
        // Waits for the last callback, since clearing earlier would report an empty lot while cars
        // are still shrinking.
        movables.Clear();
    }

    public static IEnumerator HideBounceObstacles()
    {
        hidingObstacles.Clear();
        hidingObstacles.AddRange(obstacles);
        int n = hidingObstacles.Count;
        var wait = new WaitSeconds(StepDelay(n));
        for (int i = 0; i < n; i++)
        {
            var o = hidingObstacles[i];
            Sequence.Create()
                .Append(o.Transform.TweenLocalScale(Vector3.One * 0.5f, 0.35f).SetEase(Ease.InBack))
                .Append(o.Transform.TweenLocalScale(Vector3.Zero, 0.15f).SetEase(Ease.Linear))
                .AppendCallback(() =>
                {
                    o.GameObject.SetActive(false);
                    o.Transform.LocalScale = Vector3.One;
                    o.Disable();
                });
            GameAudioController.PlayBounceHide(0.75f + 0.5f * i / n);
            yield return wait;
        }
        yield return new WaitSeconds(StepDelay(n) * n + 0.5f);
        obstacles.Clear();
        // Takes back everything in the obstacle pools, so it must follow the last shrink.
        LevelPoolHandler.ReturnObstaclesToPool();
    }

    /// <summary>
    /// Walks a copy because a foreach over the live list would throw if Disable took a car out of
    /// it. The live list is not cleared here.
    /// </summary>
    public static void DisableMovables()
    {
        hiding.Clear();
        hiding.AddRange(movables);
        foreach (var car in hiding) car.Disable();
    }

    public static void RemoveCar(MovableController car)
    {
        // Removed first, so the count is already right while Disable runs.
        movables.Remove(car);
        car.Disable();
    }

    public static void UpdateCarsSkin()
    {
        foreach (var car in movables)
        {
            car.ChangeSkin();
            car.BodyColor = GameController.randomSkinColor;
        }
    }

    public static void UpdateCarsSkin(CharacterSkinProduct? product)
    {
        // A null product, or one with null or empty carColors, falls back to the pack of the
        // current car skin.
        LevelController.CarColorPack = product is { carColors.Length: > 0 } ? new ColorPack(product.carColors) : ColorPack.Of(GameController.CarSkinId);
        foreach (var car in movables)
        {
            car.ChangeSkin();
            car.BodyColor = LevelController.CarColorPack.GetRandomBodyColor();
        }
    }

    public static void SetInteractables(MovableController car)
    {
        // A car that is not in the list leaves every listed car locked.
        foreach (var m in movables) m.SetInteractable(m == car);
    }

    public static void ResetInteractables()
    {
        foreach (var m in movables) m.SetInteractable(true);
    }
}
