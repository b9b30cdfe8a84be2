/*
 * Runs a car's departure as one chain of routines, each step started only after the one before it
 * has ended. The public MoveToFinish records the target in finishSnap, and the private overload
 * then moves the stage on as it awaits the wait, the drive, one of two turns and the last drive.
 * The drives and turns take speed and direction from motion and write the car's Transform
 * directly. The caller raises motion.IsFinishing beforehand; the chain lowers it at the end, just
 * before it reports to LevelController.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweens;

namespace Tarnvik;

public enum FinishStage
{
    WAITING = 0,
    MOVING_IN_PARKING = 1,
    ROTATING = 2,
    FINISHING = 3,
}

/// <summary>Where a car on its way out is, and where its road ends.</summary>
public struct FinishSnap
{
    public FinishStage stage;
    public Vector3 finishPosition;
}

// The way out: wait for the road, drive to the lot's edge, turn right onto the road (a quarter
// circle forwards, or a two-arc reversing turn backwards), then drive off out of sight.
public sealed partial class MovableController
{
    const float TurnRadius = 2.5f;
    const float ReverseRate = 400f;
    static readonly WaitSeconds HootGap = new(0.5f);

    public IEnumerator MoveToFinish(Vector3 finishPosition)
    {
        finishSnap = new FinishSnap { stage = FinishStage.WAITING, finishPosition = finishPosition };
        yield return MoveToFinish(finishSnap);
    }

    /// <summary>
    /// The struct is passed by value, so stage changes go to the finishSnap field while snap only
    /// supplies the end position.
    /// </summary>
    IEnumerator MoveToFinish(FinishSnap snap)
    {
        finishSnap.stage = FinishStage.WAITING;
        yield return StartRoutine(IsOtherFinishingMovableClose());

        finishSnap.stage = FinishStage.MOVING_IN_PARKING;
        exhaustParticle?.Play();
        yield return StartRoutine(MoveToTarget(EdgeTarget(), false));

        finishSnap.stage = FinishStage.ROTATING;
        yield return StartRoutine(motion.isMovingBackwards ? BeckwardsCircle() : MoveInCircle());

        finishSnap.stage = FinishStage.FINISHING;
        yield return StartRoutine(MoveToTarget(snap.finishPosition, true));
        exhaustParticle?.Stop();
        motion.IsFinishing = false;
        LevelController.MovableFinished(this);
    }

    /// <summary>
    /// Keeps the coordinate across the travel and replaces the one along it with the lot's edge. A
    /// reversing car goes 1.5 further: on a lot 6 wide, a car travelling along +X stops at x = 6
    /// forwards and at 7.5 backwards.
    /// </summary>
    Vector3 EdgeTarget()
    {
        var level = LevelController.CurrentLevel;
        float w = level?.size.x ?? 0, h = level?.size.y ?? 0;
        float back = motion.isMovingBackwards ? 1.5f : 0f;
        var p = Transform.Position;
        var d = motion.movementDirection;
        if (d.Z > 0.5f) return new Vector3(p.X, 0f, h + back);
        if (d.Z < -0.5f) return new Vector3(p.X, 0f, -back);
        if (d.X > 0.5f) return new Vector3(w + back, 0f, p.Z);
        return new Vector3(-back, 0f, p.Z);
    }

    public IEnumerator IsOtherFinishingMovableClose()
    {
        // Asked again after each hoot. The nudge out and back takes 0.3 s, less than the 0.5 s
        // gap, so the body is at rest before the next one starts.
        while (LevelController.IsOtherFinishingMovableClose(this))
        {
            IsWaitingForOtherCarToPass = true;
            float sign = motion.isMovingBackwards ? -1f : 1f;
            // The body inches along the car's own forward (its parent's +z) and back.
            var nudge = bodyRestPosition + Vector3.UnitZ * (0.3f * sign);
            collidablePart.TweenLocalPosition(nudge, 0.15f).SetEase(Ease.OutQuad)
                .OnComplete(() => collidablePart.TweenLocalPosition(bodyRestPosition, 0.15f).SetEase(Ease.InOutSine));
            GameAudioController.PlayHornShortAudio();
            yield return HootGap;
        }
        IsWaitingForOtherCarToPass = false;
    }

    /// <summary>
    /// Drives in a straight line at the current speed. The last drive may end before the target, as
    /// soon as the renderer is out of view, and the finish sound plays only in that case.
    /// </summary>
    public IEnumerator MoveToTarget(Vector3 target, bool final)
    {
        yield return null;
        while (true)
        {
            var p = Transform.Position;
            var to = target - p;
            float distance = to.Length();
            float step = motion.speed * Time.DeltaTime;
            // A step that would overshoot lands exactly on the target, and the zero test keeps the
            // division from producing NaN.
            Transform.Position = distance <= step || distance == 0f ? target : p + to / distance * step;
            if (final && !movableRenderer.IsVisible)
            {
                GameAudioController.PlayFinishAudio();
                yield break;
            }
            if (Vector3.Distance(Transform.Position, target) <= 0.001f) yield break;
            yield return null;
        }
    }

    /// <summary>
    /// The unit vector to the right of a car at this yaw: 0° gives +X and 90° gives −Z.
    /// </summary>
    static Vector3 Right(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(a), 0f, -MathF.Sin(a));
    }

    void SetYaw(float degrees) => Transform.Rotation = global::Engine.Euler.ToQuaternion(0f, degrees, 0f);

    public IEnumerator MoveInCircle()
    {
        float a0 = YawOf(motion.movementDirection);
        // 3.926991 is the quarter arc's length, 2.5 × π / 2, so the turn keeps the driving speed;
        // at speed 16 it lasts about 0.245 s. The floor of 0.01 avoids dividing by zero.
        float duration = 3.926991f / MathF.Max(motion.speed, 0.01f);
        float rate = 90f / duration;
        var centre = Transform.Position + TurnRadius * Right(a0);
        yield return null;
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            // The last frame is pinned to exactly 90°, so the road drive starts square whatever
            // the frame rate.
            float c = elapsed >= duration ? a0 + 90f : a0 + elapsed * rate;
            Transform.Position = centre - TurnRadius * Right(c);
            SetYaw(c);
            if (elapsed >= duration) yield break;
            yield return null;
        }
    }

    /// <summary>
    /// Reverses along one arc while braking to a stop, then pulls forward along a second arc while
    /// speeding up again. Each arc takes 45° off the yaw, so the car ends facing the same way as
    /// after a forward turn: travelling at yaw 0° it faces 180° and finishes at 90°.
    /// </summary>
    public IEnumerator BeckwardsCircle()
    {
        float v0 = MathF.Max(motion.speed, 0.01f);
        float T = v0 / ReverseRate;
        float d = 0.5f * ReverseRate * T * T;
        // Makes d / r equal π / 4, an eighth of a circle, at any speed. At speed 16, T is 0.04 s,
        // d is 0.32 and r is about 0.41.
        float r = 4f * d / MathF.PI;
        // Facing against the travel: the car's own yaw, which the reversing turn swings by 90°.
        float theta0 = YawOf(-motion.movementDirection) * MathF.PI / 180f;
        var c1 = Transform.Position + r * new Vector3(MathF.Cos(theta0), 0f, -MathF.Sin(theta0));
        yield return null;
        float elapsed = 0f;
        float theta;
        while (true)
        {
            elapsed += Time.DeltaTime;
            if (elapsed >= T) break;
            float s = v0 * elapsed - 0.5f * ReverseRate * elapsed * elapsed;
            theta = theta0 - s / r;
            Transform.Position = c1 - r * new Vector3(MathF.Cos(theta), 0f, -MathF.Sin(theta));
            SetYaw(theta * 57.29578f);
            yield return null;
        }
        float theta1 = theta0 - d / r;
        Transform.Position = c1 - r * new Vector3(MathF.Cos(theta1), 0f, -MathF.Sin(theta1));
        SetYaw(theta1 * 57.29578f);
        // The second centre lies on the other side of the car, in line with the first, so position
        // and yaw carry on without a jump where the arcs meet.
        var c2 = Transform.Position - r * new Vector3(MathF.Cos(theta1), 0f, -MathF.Sin(theta1));
        elapsed = 0f;
        while (true)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            if (elapsed >= T) break;
            theta = theta1 - 0.5f * ReverseRate * elapsed * elapsed / r;
            Transform.Position = c2 + r * new Vector3(MathF.Cos(theta), 0f, -MathF.Sin(theta));
            SetYaw(theta * 57.29578f);
        }
        theta = theta1 - d / r;
        Transform.Position = c2 + r * new Vector3(MathF.Cos(theta), 0f, -MathF.Sin(theta));
        SetYaw(theta * 57.29578f);
    }

    static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
}
