using System.Numerics;
using Engine;

/// <summary>
/// The swipe detector: a press starts a drag, and the first frame the drag is longer than
/// <see cref="magnitude"/> pixels raises one direction flag for that frame (the longer axis; a tie
/// is vertical). One drag makes at most one swipe; a new swipe needs a new press.
/// </summary>
public sealed class Swipe : Behaviour
{
    public bool swipeLeft, swipeRight, swipeTop, swipeBottom;
    public bool isDragging;
    public Vector2 startTouch, swipeDelta;
    public float magnitude = 50f;

    public bool SwipeLeft => swipeLeft;
    public bool SwipeRight => swipeRight;
    public bool SwipeTop => swipeTop;
    public bool SwipeBottom => swipeBottom;
    public Vector2 SwipeDelta => swipeDelta;


    protected override void Update()
    {
        swipeLeft = swipeRight = swipeTop = swipeBottom = false;
        if (Input.PointerDown)
        {
            isDragging = true;
            startTouch = Input.PointerPosition;
        }
        else if (Input.PointerUp) Reset();

        if (!isDragging) return;
        swipeDelta = Input.PointerHeld ? Input.PointerPosition - startTouch : Vector2.Zero;
        if (swipeDelta.Length() <= magnitude) return;
        if (MathF.Abs(swipeDelta.X) > MathF.Abs(swipeDelta.Y))
        {
            if (swipeDelta.X > 0) swipeRight = true;
            else swipeLeft = true;
        }
        else if (swipeDelta.Y > 0) swipeTop = true;
        else swipeBottom = true;
        Reset();
    }

    public void Reset()
    {
        startTouch = swipeDelta = Vector2.Zero;
        isDragging = false;
    }
}
