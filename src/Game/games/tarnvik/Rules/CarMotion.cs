using System.Numerics;

namespace Tarnvik;

/// <summary>The number of cars in motion, which the fail rule reads; every change is reported.</summary>
public sealed class MovingCars
{
    public int Count { get; private set; }
    public Action<int>? Changed;

    public void Reset() => Count = 0;

    public void Increment()
    {
        Count++;
        Changed?.Invoke(Count);
    }

    public void Decrement()
    {
        Count--;
        Changed?.Invoke(Count);
    }
}

/// <summary>What a contact does to the car that ran into something.</summary>
public enum ContactKind
{
    /// <summary>The car is finishing or parked: neither it nor the object hit reacts.</summary>
    Ignored,
    /// <summary>The object hit reacts, but this car bounces already (one bounce per move).</summary>
    ReactOnly,
    /// <summary>The object hit reacts and this car snaps to the grid and bounces.</summary>
    Bounce,
}

/// <summary>
/// One car's motion, as plain state the car component drives every fixed step: a move begins on
/// an accepted drag, the speed rises to the top speed, a contact starts one bounce and stops the
/// car one step later, and the moving-car count goes up once per move and down once when it ends.
/// </summary>
public sealed class CarMotion
{
    readonly MovingCars moving;
    readonly Action bookMove;

    public bool isMoving;
    public bool isMovingBackwards;
    public bool isCollisionMovement;
    public bool IsFinishing;
    public float speed;
    public Vector3 movementDirection;
    bool stopPending;

    /// <param name="bookMove">Counts the move on the level's limit; moves are booked here and nowhere else.</param>
    public CarMotion(MovingCars moving, Action bookMove)
    {
        this.moving = moving;
        this.bookMove = bookMove;
    }

    /// <summary>Begins a move and books it; false, and nothing counted or booked, while the car still moves.</summary>
    public bool TryMove(int angle, Vector2 delta)
    {
        if (isMoving) return false;
        movementDirection = DragRule.Direction(angle, delta);
        isMovingBackwards = DragRule.IsBackwards(angle, movementDirection);
        moving.Increment();
        speed = 0f;
        isMoving = true;
        bookMove();
        return true;
    }

    public void Accelerate(float dt, float acceleration, float maxSpeed)
    {
        if (!isMoving || speed >= maxSpeed) return;
        speed += acceleration * dt;
        if (speed > maxSpeed) speed = maxSpeed;
    }

    /// <summary>The step's travel, or zero while finishing, bouncing or parked.</summary>
    public Vector3 Travel(float dt) =>
        isMoving && !IsFinishing && !isCollisionMovement ? movementDirection * (speed * dt) : Vector3.Zero;

    public ContactKind Contact()
    {
        if (IsFinishing || !isMoving) return ContactKind.Ignored;
        if (isCollisionMovement || stopPending) return ContactKind.ReactOnly;
        stopPending = true;
        isCollisionMovement = true;
        return ContactKind.Bounce;
    }

    /// <summary>
    /// The start of a fixed step: a contact of the last step stops the car now. True when that
    /// stop ended a counted move, so the caller asks the fail rule.
    /// </summary>
    public bool SettlePendingStop()
    {
        if (!stopPending) return false;
        stopPending = false;
        bool counted = isMoving;
        if (counted) moving.Decrement();
        isMoving = false;
        return counted;
    }

    public void BounceEnded() => isCollisionMovement = false;

    /// <summary>A car placed for a level: a move still counted is taken off the count.</summary>
    public void Placed()
    {
        if (isMoving) moving.Decrement();
        speed = 0f;
        isMoving = false;
        stopPending = false;
        movementDirection = Vector3.Zero;
        isCollisionMovement = false;
    }

    /// <summary>A car taken off the board.</summary>
    public void Disabled()
    {
        if (isMoving) moving.Decrement();
        IsFinishing = false;
        isMoving = false;
        stopPending = false;
        isCollisionMovement = false;
    }
}
