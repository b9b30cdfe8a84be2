namespace Drellup;

public enum HoldState { Idle, Checking, Dropping, Grace, Dead, Won }

public enum HoldEvent { None, DropStarted, Smashed, Won, Died, Ended }

public enum PressResult { Ignored, Held, FirstPress }

/// <summary>
/// The ball's hold, stepped at the physics rate: while the press is held the ball drops through
/// the top platform and smashes it, one platform per drop; an obstacle under the ball kills it,
/// unless the hold has already smashed and the press is let go within the grace time, or fever
/// runs. The game's ball, the level solver and the tests all step this one class.
/// </summary>
public sealed class HoldSequence
{
    public readonly ComboMeter combo;
    public readonly float playerFallTime;
    public readonly float playerSafeTime;

    public HoldState State { get; private set; } = HoldState.Idle;
    public bool isEnabled { get; private set; } = true;
    public bool isGameStarted { get; private set; }
    public bool mouseDown { get; private set; }
    public int destructInARow { get; private set; }
    /// <summary>The platform the running drop falls through.</summary>
    public int DropPlatform { get; private set; } = -1;
    /// <summary>How far the running drop has gone, 0 to 1.</summary>
    public float DropFraction => playerFallTime > 0 ? Math.Clamp(dropTime / playerFallTime, 0f, 1f) : 1f;
    /// <summary>The platform that killed the ball, or the last one smashed.</summary>
    public int LastPlatform { get; private set; } = -1;
    public ComboChange LastComboChange { get; private set; }
    /// <summary>The last smash landed, press released, on an obstacle after two or more smashes.</summary>
    public bool LandingBounce { get; private set; }

    float dropTime;
    float graceTime;

    public HoldSequence(ComboMeter combo, float fallTime, float safeTime)
    {
        this.combo = combo;
        playerFallTime = fallTime;
        playerSafeTime = safeTime;
    }

    public bool IsFever => combo.isComboReached;
    public bool IsDropping => State == HoldState.Dropping;

    /// <summary>A new level or a replay: idle on the top platform, input on.</summary>
    public void Init()
    {
        State = HoldState.Idle;
        isEnabled = true;
        isGameStarted = false;
        mouseDown = false;
        DropPlatform = LastPlatform = -1;
        dropTime = graceTime = 0f;
        DisableCombo();
    }

    public void DisableCombo()
    {
        combo.Disable();
        destructInARow = 0;
    }

    /// <summary>A press; <paramref name="isOver"/> is the level's end, which blocks presses until the next start.</summary>
    public PressResult Press(bool isOver)
    {
        if (!isEnabled || mouseDown || isOver) return PressResult.Ignored;
        mouseDown = true;
        bool first = !isGameStarted;
        isGameStarted = true;
        destructInARow = 0;
        // A drop still running finishes first; the new hold takes over at its next check.
        if (State == HoldState.Idle) State = HoldState.Checking;
        return first ? PressResult.FirstPress : PressResult.Held;
    }

    /// <summary>A release. It does not stop a running drop; the hold ends at its next check.</summary>
    public void Release()
    {
        if (isGameStarted) mouseDown = false;
    }

    /// <summary>One frame of the combo meter (its drain also resets the hold's smash count).</summary>
    public bool TickCombo(float frameTime)
    {
        if (!isEnabled) return false;
        if (!combo.Tick(frameTime, mouseDown)) return false;
        destructInARow = 0;
        return true;
    }

    /// <summary>One physics step of the hold.</summary>
    public HoldEvent Step(float dt, IHelixTower tower)
    {
        LandingBounce = false;
        LastComboChange = ComboChange.None;
        switch (State)
        {
            case HoldState.Dropping:
                dropTime += dt;
                if (dropTime < playerFallTime) return HoldEvent.None;
                return Smash(tower, dt);
            case HoldState.Checking:
                return Check(tower, dt);
            case HoldState.Grace:
                if (!mouseDown) return End();
                if (graceTime <= 0f) return Die();
                graceTime -= dt;
                return HoldEvent.None;
            default:
                return HoldEvent.None;
        }
    }

    HoldEvent Check(IHelixTower tower, float dt)
    {
        if (!mouseDown) return End();
        int top = tower.Top;
        if (top < 0) return End();
        if (!tower.ObstacleUnderBall(top) || IsFever)
        {
            State = HoldState.Dropping;
            DropPlatform = top;
            dropTime = 0f;
            return HoldEvent.DropStarted;
        }
        LastPlatform = top;
        graceTime = destructInARow > 0 ? playerSafeTime : 0f;
        if (graceTime <= 0f) return Die();
        State = HoldState.Grace;
        // The grace counts from the step that finds the obstacle.
        graceTime -= dt;
        return HoldEvent.None;
    }

    HoldEvent Smash(IHelixTower tower, float dt)
    {
        int p = DropPlatform;
        LastPlatform = p;
        DropPlatform = -1;
        destructInARow++;
        tower.Destruct(p);
        if (tower.Top < 0)
        {
            State = HoldState.Won;
            isEnabled = false;
            mouseDown = false;
            return HoldEvent.Won;
        }
        LastComboChange = combo.OnSmash(destructInARow);
        if (destructInARow >= 2 && !mouseDown && tower.ObstacleUnderBall(tower.Top)) LandingBounce = true;
        State = HoldState.Checking;
        // The next check follows at once, so a held run takes one drop's steps per platform; it
        // may start the next drop or, with no grace, end the ball (State tells).
        Check(tower, dt);
        return HoldEvent.Smashed;
    }

    HoldEvent Die()
    {
        State = HoldState.Dead;
        isEnabled = false;
        mouseDown = false;
        return HoldEvent.Died;
    }

    HoldEvent End()
    {
        State = HoldState.Idle;
        return HoldEvent.Ended;
    }
}
