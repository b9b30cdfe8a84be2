using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Engine.Tweens;

namespace Tarnvik;

/// <summary>
/// One car on the lot: placed on its cell, driven along its axis by a drag, snapped back to the
/// grid and bounced by a contact, tilted when hit while parked, and taken off along the road once
/// it reaches the lot's edge. Its motion rules live in <see cref="CarMotion"/>; this component
/// moves the body, finds contacts and plays the looks.
/// </summary>
public sealed partial class MovableController : Behaviour
{
    public const string ALBEDO = "_Albedo", SWAPPABLE_COLOR = "_SwappableColor", GRAYSCALE_INTENSITY = "_GrayscaleIntensity";

    /// <summary>Cars in motion, which the fail rule reads. Reset at every level start, so a visit left mid-move never skews a later one.</summary>
    public static readonly MovingCars moveCarNum = new() { Changed = n => Log.Info("moveCarNum :" + n) };
    public static int MoveCarNum => moveCarNum.Count;

    public Mesh[] carSkins = [];
    public MeshFilter meshFilter = null!;
    public MeshRenderer movableRenderer = null!;
    public Transform collidablePart = null!;
    public ParticleSystem? exhaustParticle, hitParticle;
    public float acceleration = 70f;
    public float maxSpeed = 16f;

    public CarMotion motion = null!;
    public Vector3 offset;
    public Color bodyColor;
    public FinishSnap finishSnap;
    MaterialPropertyBlock propertyBlock = null!;
    bool skinned;
    Routine? bounce;
    Vector3 bodyRestPosition;

    public MovableObjectData Data { get; private set; } = new();
    public LevelKinds.Kind Kind { get; private set; } = LevelKinds.Cars[0];
    public bool IsInteractable { get; private set; } = true;
    public bool IsTilting { get; set; }
    public bool IsWaitingForOtherCarToPass { get; private set; }
    public Transform? Road { get; private set; }
    public bool IsFinishing => motion.IsFinishing;
    public bool isMoving => motion.isMoving;
    public bool isCollisionMovement => motion.isCollisionMovement;
    public bool isMovingBackwards => motion.isMovingBackwards;
    public Vector3 movementDirection => motion.movementDirection;
    public float speed => motion.speed;

    public Vector3 Position => Transform.Position;
    public Vector3 Euler => Transform.EulerAngles;
    public Quaternion Rotation => Transform.Rotation;
    public Vector3 ForwardPosition => Position + Footprint.Facing(Data.angle) * (Kind.Size.y / 2f);
    public Vector3 BackPosition => Position - Footprint.Facing(Data.angle) * (Kind.Size.y / 2f);
    public Color BodyColor
    {
        get => bodyColor;
        set
        {
            bodyColor = value;
            propertyBlock.SetColor(SWAPPABLE_COLOR, value);
            Apply();
        }
    }

    protected override void Awake()
    {
        propertyBlock = new MaterialPropertyBlock();
        IsInteractable = true;
        motion = new CarMotion(moveCarNum, LevelController.AddStep);
        bodyRestPosition = collidablePart.LocalPosition;
    }

    protected override void OnEnable()
    {
        if (skinned) return;
        skinned = true;
        IsWaitingForOtherCarToPass = false;
        motion.BounceEnded();
        IsTilting = false;
        ChangeSkin();
    }

    /// <summary>Places a pooled car for a new level.</summary>
    public void Init(MovableObjectData data)
    {
        Data = data;
        Kind = LevelKinds.Cars[data.movableObject];
        Transform.Rotation = global::Engine.Euler.ToQuaternion(0f, data.angle, 0f);
        offset = Footprint.Offset(Kind.Size, data.angle);
        int depth = LevelController.CurrentLevel?.size.y ?? 0;
        Transform.Position = Footprint.WorldCentre(Kind.Size, data.position, data.angle, depth);
        collidablePart.LocalPosition = bodyRestPosition;
        motion.Placed();
        BodyColor = (LevelController.CarColorPack ?? ColorPack.Of(0)).GetRandomBodyColor();
        IsInteractable = true;
        SetGrey(0f);
    }

    /// <summary>Begins a move from a drag (press point minus current point, pixels); books it on the level.</summary>
    public void TryMove(Vector2 delta)
    {
        if (!motion.TryMove(Data.angle, delta)) return;
        StartRoutine(Shine());
        GameAudioController.VibrateShort();
    }

    /// <summary>Takes the car off the board: hidden, out of the count, its routines stopped.</summary>
    public void Disable()
    {
        GameObject.SetActive(false);
        motion.Disabled();
        IsTilting = false;
        IsWaitingForOtherCarToPass = false;
        Road = null;
        StopAllRoutines();
        bounce = null;
        exhaustParticle?.Stop();
    }

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        if (motion.SettlePendingStop()) LevelController.CarStopped();
        motion.Accelerate(dt, acceleration, maxSpeed);
        var travel = motion.Travel(dt);
        if (travel == Vector3.Zero) return;
        Transform.Position += travel;
        CarContacts.Touch(this);
        if (motion.isMoving && !motion.IsFinishing && !motion.isCollisionMovement && CarContacts.LeavesLot(this, out int side))
            EnterRoad(side);
    }

    /// <summary>A contact with something solid: the thing hit reacts, and this car bounces once per move.</summary>
    public void OnContact(MovableController? car, ObstacleController? obstacle)
    {
        var kind = motion.Contact();
        if (kind == ContactKind.Ignored) return;
        var direction = motion.movementDirection;
        if (obstacle != null)
        {
            if (!obstacle.IsTilting) obstacle.Collide(direction);
        }
        else if (car != null && !car.IsTilting && !car.isMoving && !car.IsFinishing) car.Collide(direction);
        if (kind == ContactKind.ReactOnly) return;

        if (obstacle != null) GameAudioController.PlayObstacleHitAudio();
        else
        {
            if (hitParticle != null)
            {
                var local = hitParticle.Transform.LocalPosition;
                local.Z = motion.isMovingBackwards ? -MathF.Abs(local.Z) : MathF.Abs(local.Z);
                hitParticle.Transform.LocalPosition = local;
                hitParticle.Play();
            }
            GameAudioController.PlayHornShortAudio();
        }
        var p = Transform.Position;
        p.X = SnapRule.Snap(p.X, offset.X, direction.X);
        p.Z = SnapRule.Snap(p.Z, offset.Z, direction.Z);
        p.Y = offset.Y;
        Transform.Position = p;
        bounce = StartRoutine(Bounce());
        GameAudioController.VibrateShort();
    }

    IEnumerator Bounce()
    {
        var from = Transform.Position;
        var to = from + motion.movementDirection * 0.3f;
        yield return null;
        float t = 0f;
        while (t < 0.075f)
        {
            t += Time.DeltaTime;
            Transform.Position = from + (to - from) * (t / 0.075f);
            yield return null;
        }
        var turn = Transform.Position;
        t = 0f;
        while (t < 0.075f)
        {
            t += Time.DeltaTime;
            Transform.Position = turn + (from - turn) * (t / 0.075f);
            yield return null;
        }
        Transform.Position = from;
        motion.BounceEnded();
        bounce = null;
    }

    void EnterRoad(int side)
    {
        var env = LevelController.Environment;
        if (env == null) return;
        motion.IsFinishing = true;
        Road = env.Road(side);
        StartRoutine(MoveToFinish(LevelController.GetFinishPosition(Road)));
        GameAudioController.PlayDrivingAwayAudio();
    }

    /// <summary>The car was hit while parked: its body wobbles.</summary>
    public void Collide(Vector3 direction)
    {
        IsTilting = true;
        // The signs come from the level's whole angle, not from a float read back from the transform.
        bool acrossX = Footprint.Quarter(Data.angle) % 2 == 1;
        float sx = acrossX ? 1f : -1f, sz = acrossX ? -1f : 1f;
        StartRoutine(HitTilt.Collision(this, collidablePart, sx * direction.Z, sz * direction.X, Data.angle + 90f, new Vector3(0f, 90f, 0f), TiltEnded));
    }

    void TiltEnded() => IsTilting = false;

    public void SetInteractable(bool interactable)
    {
        if (interactable == IsInteractable) return;
        IsInteractable = interactable;
        StartRoutine(ChangeTint());
    }

    void Apply() => movableRenderer.SetPropertyBlock(propertyBlock);

    void SetGrey(float v)
    {
        propertyBlock.SetFloat(GRAYSCALE_INTENSITY, v);
        Apply();
    }

    /// <summary>The chosen car skin's body; the skin is read from the one place both stores write.</summary>
    public void ChangeSkin()
    {
        int id = GameController.CarSkinId;
        if (carSkins.Length > 0) meshFilter.SharedMesh = carSkins[Math.Clamp(id, 0, carSkins.Length - 1)];
    }

    static readonly Vector4 ShineTop = new(0.4f, 0.4f, 0.4f, 0.4f);

    IEnumerator Shine()
    {
        propertyBlock.SetColor(SWAPPABLE_COLOR, bodyColor);
        yield return null;
        float t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            propertyBlock.SetVector(ALBEDO, ShineTop * EaseEval.Evaluate(Ease.OutSine, t / 0.2f));
            Apply();
            if (t >= 0.2f) break;
            yield return null;
        }
        t = 0f;
        while (true)
        {
            yield return null;
            t += Time.DeltaTime;
            propertyBlock.SetVector(ALBEDO, ShineTop - ShineTop * EaseEval.Evaluate(Ease.InSine, t / 0.2f));
            Apply();
            if (t >= 0.2f) break;
        }
        propertyBlock.SetVector(ALBEDO, Vector4.Zero);
        Apply();
    }

    IEnumerator ChangeTint()
    {
        yield return null;
        float elapsed = 0f;
        bool toColour = IsInteractable;
        while (elapsed < 1f)
        {
            elapsed += Time.DeltaTime;
            SetGrey(toColour ? 1f - elapsed : elapsed);
            yield return null;
        }
    }
}
