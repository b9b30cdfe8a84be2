using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Engine.Tweens;

namespace Mossfen;

/// <summary>
/// One pooled jelly cell: wears a body from the pools, slides along a move and leaves the board when
/// its slide ends in a merge, wobbles when something merges into it, splashes on contact, and plays
/// its hide animation (a disappearing puff, then off) when the level lets it go.
/// </summary>
public sealed partial class CellBehaviour : Behaviour
{
    public const string HideTrigger = "Hide";
    public const float HideLength = 0.45f;

    /// <summary>The slide time of every jelly and the wait of every move.</summary>
    public static float animationTime = 0.2f;

    public Transform graphicsHolderTransform = null!;
    public Animator animator = null!;
    public Pool? simpleCubePool, plimsorPool, hitParticlePool, disableParticlePool;
    public JellyBehaviour? jellyRef;
    public SimpleJellyBehaviour? simpleJellyRef;
    public GraphicsType graphicsType;
    public bool showHitParticle;
    public ColorId colorId;
    public bool wasMoved;
    public bool disableAfterMove;
    public Transform transformRef = null!;

    TweenHandle slide;
    bool sliding;
    Action onSlideEnd = null!;
    static readonly WaitSeconds HitLead = new(0.9f * 0.2f), HitTail = new(0.1f * 0.2f);

    /// <summary>The grid cell under the jelly: its position with the fractions dropped.</summary>
    public Int2 IndexPosition => new((int)transformRef.Position.X, (int)transformRef.Position.Z);

    protected override void Awake()
    {
        transformRef = Transform;
        onSlideEnd = OnMovementComplete;
        simpleCubePool = PoolManager.GetPoolByName(LevelController.SimpleCubePoolName);
        plimsorPool = PoolManager.GetPoolByName(LevelController.PlimsorPoolName);
        hitParticlePool = PoolManager.GetPoolByName(LevelController.HitParticlePoolName);
        disableParticlePool = PoolManager.GetPoolByName(LevelController.DisappearingParticlePoolName);
    }

    public void Init(ColorId cellColor, GraphicsType type)
    {
        disableAfterMove = false;
        wasMoved = false;
        Transform.LocalScale = Vector3.One;
        graphicsHolderTransform.LocalScale = Vector3.One;
        colorId = cellColor;
        InitGraphics(type);
    }

    public void InitGraphics(GraphicsType type)
    {
        ReleaseBody();
        graphicsType = type;
        var position = Transform.Position;
        if (type == GraphicsType.Simple)
        {
            simpleJellyRef = simpleCubePool?.GetPooledObject(position)?.GetComponent<SimpleJellyBehaviour>();
            simpleJellyRef?.Init(graphicsHolderTransform, colorId);
        }
        else
        {
            jellyRef = plimsorPool?.GetPooledObject(position)?.GetComponent<JellyBehaviour>();
            jellyRef?.Init(graphicsHolderTransform, colorId);
        }
    }

    // ---- the slide --------------------------------------------------------------------------

    public void Move(Int2 vector, bool disableAfterMove)
    {
        wasMoved = true;
        this.disableAfterMove = disableAfterMove;
        if (vector == default)
        {
            OnMovementComplete();
            return;
        }
        sliding = true;
        var to = Transform.Position + new Vector3(vector.x, 0f, vector.y);
        slide = Transform.TweenPosition(to, animationTime).SetEase(Ease.InSine).OnComplete(onSlideEnd).SetRecyclable().Handle;
        if (graphicsType == GraphicsType.Simple && simpleJellyRef != null)
        {
            float length = MathF.Sqrt(vector.x * vector.x + vector.y * vector.y);
            simpleJellyRef.PlayMoveAnimation(vector, SquashStrength(length, Rng.Range(0.85f, 1.15f)));
        }
    }

    /// <summary>The squash of a slide of that many cells: a fifth a cell, up to four cells, times the random factor.</summary>
    public static float SquashStrength(float cells, float factor) => Math.Min(cells, 4f) / 5f * factor;

    public void OnMovementComplete()
    {
        bool moved = sliding;
        sliding = false;
        slide = default;
        if (moved) LevelController.instance?.OnJellyArrived(this, disableAfterMove);
        if (disableAfterMove) Disable();
        else Transform.Position = RoundedPosition();
        wasMoved = false;
    }

    Vector3 RoundedPosition()
    {
        var p = Transform.Position;
        return new Vector3(MathF.Round(p.X, MidpointRounding.ToEven), 0f, MathF.Round(p.Z, MidpointRounding.ToEven));
    }

    // ---- hits, contacts and particles -------------------------------------------------------------

    public void PlayHitAnimation(Int2 direction)
    {
        if (IsActiveAndEnabled) StartRoutine(HitSequence());
    }

    IEnumerator HitSequence()
    {
        yield return HitLead;
        if (showHitParticle) ShowHitParticle();
        yield return HitTail;
        if (graphicsType == GraphicsType.Simple) simpleJellyRef?.DoBounce();
        else jellyRef?.Bounce();
    }

    /// <summary>Something touched this jelly: a splash now when it stands, a splash in its later hits when it slides.</summary>
    public void OnContact()
    {
        if (disableAfterMove) return;
        if (!wasMoved) ShowHitParticle();
        else showHitParticle = true;
    }

    public void ShowHitParticle()
    {
        if (Rng.Range(0f, 1f) >= LevelController.ParticleSpawnChance) return;
        var particle = hitParticlePool?.GetPooledObject(Transform.Position);
        if (particle == null) return;
        PlaceHitParticle(particle.Transform, LevelController.LastMove);
        particle.GetComponent<ParticleSetuper>()?.SetMaterial(ColorsController.GetColorMaterial(colorId));
    }

    public void PlaceHitParticle(Transform particle, Int2 d)
    {
        var p = Transform.Position;
        particle.Position = new Vector3(p.X - d.x * 0.4f, 0.465f, p.Z - d.y * 0.4f);
        float yaw = d.y > 0 ? 0f : d.x > 0 ? 90f : d.y < 0 ? 180f : d.x < 0 ? 270f : 0f;
        particle.LocalRotation = Euler.ToQuaternion(0f, yaw, 0f);
    }

    // ---- leaving the board ------------------------------------------------------------------

    public void Hide() => animator.SetTrigger(HideTrigger);

    public void ShowDisappearedParticle()
    {
        var particle = disableParticlePool?.GetPooledObject(Transform.Position);
        particle?.GetComponent<ParticleSetuper>()?.SetMaterial(ColorsController.GetColorMaterial(colorId));
    }

    public void OnHideAnimationExit() => Disable();

    /// <summary>Off the board: counted off the active jellies, the body released, the object off.</summary>
    public void Disable()
    {
        if (!GameObject.ActiveSelf) return;
        LevelController.OnCellDeactivated();
        GameObject.SetActive(false);
    }

    // A pool reset deactivates the cell where it stands: the body goes back too, in its default pose.
    protected override void OnDisable()
    {
        slide.Kill();
        slide = default;
        sliding = false;
        ReleaseBody();
        animator.ResetTrigger(HideTrigger);
    }

    void ReleaseBody()
    {
        if (simpleJellyRef != null && EngineObject.Alive(simpleJellyRef)) simpleJellyRef.Disable();
        if (jellyRef != null && EngineObject.Alive(jellyRef)) jellyRef.Disable();
        simpleJellyRef = null;
        jellyRef = null;
    }

    /// <summary>Shrinks the jelly for the hide animation (1: full size).</summary>
    public void SetHideScale(float scale)
    {
        graphicsHolderTransform.LocalScale = new Vector3(scale);
        jellyRef?.SetShrink(scale);
    }

    // ---- the cell's own animation controller --------------------------------------------------------

    static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= BuildController();

    static AnimatorController BuildController()
    {
        var c = new AnimatorController();
        c.AddState("Idle");
        var hide = new AnimationClip("Hide", HideLength)
            .Animate(static (a, s) => a.GetComponent<CellBehaviour>()?.SetHideScale(s),
                new Keyframe<float>(0f, 1f), new Keyframe<float>(0.12f, 1.18f), new Keyframe<float>(HideLength, 0f))
            .Event(0.14f, static a => a.GetComponent<CellBehaviour>()?.ShowDisappearedParticle())
            .Event(HideLength, static a => a.GetComponent<CellBehaviour>()?.OnHideAnimationExit());
        c.AddState(HideTrigger, hide);
        c.AddTransition(AnimatorController.AnyState, HideTrigger).OnTrigger(HideTrigger);
        return c;
    }
}
