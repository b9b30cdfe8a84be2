namespace Frenzal;

/// <summary>What one frame of a ball's flight did.</summary>
public enum BallStep
{
    /// <summary>Still between cells, or it crossed an empty cell or a cannon.</summary>
    Moving,
    /// <summary>It reached a box and paints it; it flies on (turned, when the box is a corner that turns it).</summary>
    Painted,
    /// <summary>It reached a stop box: paints it and ends there.</summary>
    Stopped,
    /// <summary>It reached the first cell outside the trimmed rect and ends.</summary>
    Left,
}

/// <summary>
/// A ball in flight in the board's local plane: it heads for the next cell's point along one axis,
/// handles at most one arrival per frame, and at a turning corner carries the distance it had
/// moved past the corner's point onto the new axis, so its speed along the path stays even.
/// </summary>
public struct BallFlight
{
    public const float Speed = 10f;

    public float x, z;
    public MoveDirection direction;
    /// <summary>The direction it had when it reached the last cell (the splash faces it).</summary>
    public MoveDirection arrivedDirection;
    public int cellX, cellY, nextX, nextY;
    public float pointX, pointZ;
    public bool isOut;

    /// <summary>Starts from cell (cx, cy) at local (startX, startZ); true when that cell already lies outside the rect.</summary>
    public bool Init(int cx, int cy, MoveDirection moving, float startX, float startZ, BoardRect rect)
    {
        (cellX, cellY, direction, arrivedDirection, x, z, isOut) = (cx, cy, moving, moving, startX, startZ, false);
        return UpdateNext(rect);
    }

    /// <summary>Moves by <paramref name="distance"/> and handles an arrival; painting is the caller's (<see cref="cellX"/>, <see cref="cellY"/>).</summary>
    public BallStep Advance(float distance, ShotRules rules)
    {
        if (isOut) return BallStep.Left;
        switch (direction)
        {
            case MoveDirection.Up: z += distance; if (z < pointZ) return BallStep.Moving; break;
            case MoveDirection.Down: z -= distance; if (z > pointZ) return BallStep.Moving; break;
            case MoveDirection.Left: x -= distance; if (x > pointX) return BallStep.Moving; break;
            default: x += distance; if (x < pointX) return BallStep.Moving; break;
        }

        (cellX, cellY) = (nextX, nextY);
        arrivedDirection = direction;
        var type = rules.Type(cellX, cellY);
        var step = CornerTurns.IsBox(type) ? BallStep.Painted : BallStep.Moving;
        if (type == ItemType.StopCube)
        {
            UpdateNext(rules.Rect);
            isOut = true;
            return BallStep.Stopped;
        }
        if (CornerTurns.IsCorner(type) && CornerTurns.Turns(type, direction, out var turned)) Turn(turned);
        return UpdateNext(rules.Rect) ? BallStep.Left : step;
    }

    void Turn(MoveDirection turned)
    {
        bool vertical = direction is MoveDirection.Up or MoveDirection.Down;
        float overshoot = vertical ? MathF.Abs(z - pointZ) : MathF.Abs(x - pointX);
        if (vertical) z = pointZ; else x = pointX;
        x += overshoot * CornerTurns.Dx(turned);
        z -= overshoot * CornerTurns.Dy(turned);   // row steps run against local z
        direction = turned;
    }

    /// <summary>Checks the cell it is on and aims at the next; true when the ball has just left the rect.</summary>
    bool UpdateNext(BoardRect rect)
    {
        bool left = false;
        if (!isOut)
        {
            isOut = rect.ChkOut(cellX, cellY);
            left = isOut;
        }
        nextX = cellX + CornerTurns.Dx(direction);
        nextY = cellY + CornerTurns.Dy(direction);
        pointX = rect.X(nextX);
        pointZ = rect.Z(nextY);
        return left;
    }
}
