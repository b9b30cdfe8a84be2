/*
 * Moves the ball through one swipe as a chain of coroutines. MoveTo stores the target and the
 * cells to paint, then SwipeMove waits for MoveToPosition and paints the stop cell. If cells
 * remain it ends with one Bounce; otherwise it runs Bounce, FinalJump and Bounce before finishing
 * the level. IsMoving is what LevelController.CanMove reads to accept a new press, and it is
 * cleared before the ordinary bounce, so a swipe may cut that bounce short.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Quibrel;

/// <summary>
/// The ball: it rolls to the cell a swipe picked, speeding up to its top speed and painting the
/// cells it passes by the corner-point rule, squashes against the wall, and after the last cell
/// jumps once before the level is won.
/// </summary>
public sealed class PlayerController : Behaviour, ITriggerHandler
{
    public float maxSpeed = 5f;
    public float acceleration = 40f;

    /// <summary>
    /// The logical cell. MoveTo sets it to the stop cell at once, so during a roll it is ahead of
    /// the visible ball.
    /// </summary>
    public Int2 LevelPosition { get; private set; }
    public bool IsMoving { get; private set; }
    public BallSkin? skin;
    public float speed;

    /// <summary>
    /// The outer sequence and the step it is waiting for; StopRoll ends both, since either may be
    /// running.
    /// </summary>
    Routine? rollRoutine, subRoutine;
    Int2 rollDirection;
    Vector3 target;
    readonly List<Int2> cellsToPaint = new();
    int nextCellToPaint;

    public void Init(Int2 startingPosition)
    {
        IsMoving = false;
        skin?.DisableTrail();
        // Comes before the ball is placed, or a roll still running would pull it towards the old
        // target.
        StopRoll();
        LevelPosition = startingPosition;
        Transform.Position = PaintRule.BallPoint(startingPosition);
        // An interrupted bounce would leave the ball squashed for the whole next level.
        Transform.LocalScale = Vector3.One;
        LevelController.PaintCell(startingPosition);
        skin?.ResetColor();
    }

    void StopRoll()
    {
        StopRoutine(subRoutine);
        StopRoutine(rollRoutine);
        subRoutine = rollRoutine = null;
    }

    public void MoveTo(Int2 finalLevelPosition, Int2 levelDirection)
    {
        if (rollRoutine != null && rollRoutine.IsRunning)
        {
            // A swipe during the last roll's bounce: the bounce ends here, with the ball back on its cell.
            StopRoll();
            Transform.LocalScale = Vector3.One;
            Transform.Position = PaintRule.BallPoint(LevelPosition);
        }
        IsMoving = true;
        GameController.AddStep();
        skin?.EnableTrail();
        target = PaintRule.BallPoint(finalLevelPosition);
        // Saved before LevelPosition is overwritten, because the path needs both ends.
        var start = LevelPosition;
        LevelPosition = finalLevelPosition;
        rollDirection = levelDirection;
        SlideRules.CellsBetween(start, finalLevelPosition, levelDirection, cellsToPaint);
        nextCellToPaint = 0;
        rollRoutine = StartRoutine(SwipeMove(finalLevelPosition));
    }

    IEnumerator SwipeMove(Int2 final)
    {
        // Taken before the roll, since afterwards the ball is on the target and no direction is
        // left. A zero offset gives a zero vector instead of a failed normalisation, and the
        // bounce then does nothing.
        var offset = target - Transform.Position;
        var unit = offset.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(offset);
        subRoutine = StartRoutine(MoveToPosition());
        yield return subRoutine;
        LevelController.PaintCell(final);

        if (LevelController.CheckLevelComplition())
        {
            var down = -Vector3.UnitY;
            yield return subRoutine = StartRoutine(Bounce(down, Transform.Position));
            yield return subRoutine = StartRoutine(FinalJump());
            GameAudioController.PlayWinAudio();
            yield return subRoutine = StartRoutine(Bounce(down, Transform.Position));
            GameController.FinishLevel();
            // Stays true through the whole win sequence, so no swipe can start during the jump.
            IsMoving = false;
            yield break;
        }

        IsMoving = false;
        // Checked only after the completion test, so painting the last cell with the last step
        // wins.
        if (!GameController.HasStep()) GameController.GameFail();
        yield return subRoutine = StartRoutine(Bounce(unit, target));
    }

    IEnumerator MoveToPosition()
    {
        speed = 0f;
        // Horizontal axis at right angles to the roll: direction (1, 0) gives (0, 0, -1), and (0,
        // 1) gives (1, 0, 0).
        var axis = new Vector3(rollDirection.y, 0f, -rollDirection.x);
        while (true)
        {
            float dt = Time.DeltaTime;
            // With the default values the top speed of 5 is reached after 5 / 40 = 0.125 s.
            if (speed < maxSpeed) speed = MathF.Min(maxSpeed, speed + acceleration * dt);
            if (skin != null) skin.Transform.RotateAround(Transform.Position, axis, speed * 0.5f);

            var position = Transform.Position;
            float r = Vector3.Distance(position, target);
            while (nextCellToPaint < cellsToPaint.Count && PaintRule.Reached(position, target, cellsToPaint[nextCellToPaint]))
                LevelController.PaintCell(cellsToPaint[nextCellToPaint++]);

            // The rest of the way fits into this frame's step, so the ball snaps to the target
            // instead of overshooting. At speed 5 and 0.02 s a frame, that is within 0.1 units.
            if (r <= speed * dt)
            {
                Transform.Position = target;
                // Path cells the rule hasn't reported yet are painted below, so the snap leaves no
                // gaps.
                speed = 0f;
                while (nextCellToPaint < cellsToPaint.Count) LevelController.PaintCell(cellsToPaint[nextCellToPaint++]);
                yield break;
            }
            Transform.Position = position + Vector3.Normalize(target - position) * speed * dt;
            yield return null;
        }
    }

    IEnumerator Bounce(Vector3 direction, Vector3 position)
    {
        const float duration = 0.15f;
        float elapsed = 0f;
        var start = position;
        // Without the absolute value, a roll in a negative direction would stretch the ball
        // instead of squashing it.
        var abs = Vector3.Abs(direction);
        while (true)
        {
            elapsed += Time.DeltaTime;
            float k = elapsed / duration;
            // Folds the time into a rise and fall that peaks at 0.5, where the ball is 0.75 of its
            // size along the axis and shifted by 0.125 units. At 0.03 s and at 0.12 s k is 0.2,
            // which gives scale 0.9.
            if (k >= 0.5f) k = 1f - k;
            // A frame that ends past the duration would make k negative; zero puts the ball back
            // on its start.
            k = MathF.Max(0f, k);
            Transform.LocalScale = Vector3.One - abs * (0.5f * k);
            Transform.Position = start + direction * 0.25f * k;
            if (elapsed >= duration)
            {
                Transform.LocalScale = Vector3.One;
                yield break;
            }
            yield return null;
        }
    }

    IEnumerator FinalJump()
    {
        // The acceleration itself falls over time, so the ball lifts smoothly, peaks about 0.55
        // units up after 0.4 s and lands after about 0.6 s.
        float v = 0f, a = 20f;
        const float g = 98.1f;
        while (true)
        {
            float dt = Time.DeltaTime;
            v += a * dt;
            a -= g * dt;
            Transform.Position += Vector3.UnitY * v * dt;
            if (!IsMoving || Transform.Position.Y <= 0.5f) break;
            yield return null;
        }
        var p = Transform.Position;
        // The last step may end below the resting height, so the height is set exactly.
        Transform.Position = new Vector3(p.X, 0.5f, p.Z);
        skin?.DisableTrail();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Coin.CoinTag) return;
        GameAudioController.Vibrate();
        var coin = other.GetComponent<Coin>();
        // PaintCell can reach the same coin first; the flag lets only one of them collect it.
        if (coin == null || coin.Collecting) return;
        coin.Collect();
        LevelController.RemoveCoin(coin);
    }

    /// <summary>Replaces the visible ball with a copy of a ball skin template.</summary>
    public void ChangeSkin(string newSkinPrefab)
    {
        if (skin != null && EngineObject.Alive(skin)) Destroy(skin.GameObject);
        var go = Templates.Instantiate(newSkinPrefab, Transform);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        // Null when the template has no BallSkin; the trail and colour calls are then skipped.
        skin = go.GetComponent<BallSkin>();
        skin?.ResetColor();
    }
}
