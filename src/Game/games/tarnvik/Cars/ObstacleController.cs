using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweens;

namespace Tarnvik;

/// <summary>One step of a gate's cycle: where its arm goes, how, and whether it shuts the way from this step on.</summary>
public struct MovementData
{
    public Ease easeFunction;
    public float duration;
    public Vector3 position;
    public bool isInteractable;

    public MovementData(Ease ease, float duration, Vector3 position, bool isInteractable)
    {
        easeFunction = ease;
        this.duration = duration;
        this.position = position;
        this.isInteractable = isInteractable;
    }
}

/// <summary>
/// An obstacle on the lot: placed on its cell, it wobbles and reacts when a car runs into it, and
/// a gate runs its open-and-close cycle, waiting before it shuts until no car stands in its way.
/// </summary>
public sealed class ObstacleController : Behaviour
{
    public Transform collidablePart = null!;
    public ObstacleCollisionAnimation? collisionAnimation;
    public ObstacleCollisionParticle? collisionParticle;
    public bool isMoving;
    public Transform? movablePart;
    public MovementData[] movementData = [];
    /// <summary>The obstacle blocks cars (a gate's arm is down).</summary>
    public bool blockingCollider = true;
    /// <summary>The arm's place when the gate is shut, where every level starts it.</summary>
    public Vector3 closedPosition;

    static readonly WaitSeconds Recheck = new(0.1f);

    public bool IsTilting { get; set; }
    public bool Blocks => blockingCollider;
    public ObstacleData Data { get; private set; } = new();
    public LevelKinds.Kind Kind { get; private set; } = LevelKinds.Obstacles[0];
    public Vector3 offset;

    public Quaternion Rotation => Transform.Rotation;
    public Vector3 EulerAngles => Transform.EulerAngles;
    public Vector3 Position => Transform.Position;

    public void Init(ObstacleData obstacleData)
    {
        Data = obstacleData;
        Kind = LevelKinds.Obstacles[obstacleData.obstacle];
        Transform.Rotation = Euler.ToQuaternion(0f, obstacleData.angle, 0f);
        offset = Footprint.Offset(Kind.Size, obstacleData.angle);
        int depth = LevelController.CurrentLevel?.size.y ?? 0;
        Transform.Position = Footprint.WorldCentre(Kind.Size, obstacleData.position, obstacleData.angle, depth);
        StopAllRoutines();
        blockingCollider = true;
        if (movablePart != null)
        {
            Engine.Tweens.Tweens.Kill(movablePart);
            movablePart.LocalPosition = closedPosition;
        }
        if (isMoving && movementData.Length > 0) StartRoutine(Move());
        IsTilting = false;
    }

    public void Disable()
    {
        IsTilting = false;
        StopAllRoutines();
    }

    public void Collide(Vector3 direction)
    {
        IsTilting = true;
        bool acrossX = Footprint.Quarter(Data.angle) % 2 == 1;
        float sx = acrossX ? 1f : -1f, sz = acrossX ? -1f : 1f;
        float h = direction.X == 1f ? 90f : direction.X == -1f ? 270f : direction.Z == 1f ? 0f : 180f;
        if (collisionAnimation != null)
        {
            var q = Euler.ToQuaternion(new Vector3(0f, h, 0f) - EulerAngles);
            collisionAnimation.Collide(Vector3.Transform(new Vector3(0f, 0f, -1f), q));
        }
        collisionParticle?.Collide(new Vector3(0f, h, 0f));
        StartRoutine(HitTilt.Collision(this, collidablePart, sx * direction.Z, sz * direction.X, Data.angle + 180f, Vector3.Zero, TiltEnded));
    }

    void TiltEnded() => IsTilting = false;

    IEnumerator Move()
    {
        int depth = LevelController.CurrentLevel?.size.y ?? 0;
        while (Enabled && movablePart != null)
        {
            for (int i = 0; i < movementData.Length; i++)
            {
                var step = movementData[i];
                if (!blockingCollider && step.isInteractable)
                    while (CarContacts.AnyCarIn(CarContacts.Of(this, depth))) yield return Recheck;
                movablePart.TweenLocalPosition(step.position, step.duration).SetEase(step.easeFunction);
                blockingCollider = step.isInteractable;
                float t = 0f;
                while (t < step.duration)
                {
                    t += Time.DeltaTime;
                    yield return null;
                }
                yield return null;
            }
        }
    }
}
