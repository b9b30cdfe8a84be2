namespace Zarpick;

/// <summary>
/// The plain rules of the pin-pull puzzle, shared by the components, the level tool and the tests:
/// how a drag becomes a swipe, which swipe pulls which pin, when a falling bomb lights its fuse,
/// how the score reads and when a level is won or lost.
/// </summary>
public static class PinRules
{
    /// <summary>Squared drag length, in world units, a press must exceed before it counts as a swipe.</summary>
    public const float DefaultSqrDeadZone = 1f;

    /// <summary>A pulled pin travels until its x passes this line, then stops.</summary>
    public const float PinStopX = 30f;

    /// <summary>The speed a pulled pin travels at along its own right axis, in units a second.</summary>
    public const float PinSpeed = 40f;

    /// <summary>Seconds from a lit fuse to the explosion.</summary>
    public const float FuseSeconds = 2f;

    /// <summary>Radius of a bomb's blast.</summary>
    public const float BlastRadius = 2f;

    /// <summary>
    /// The swipe a drag of (dx, dy) makes: nothing inside the dead zone (a squared length not above it);
    /// horizontal only when |dx| is strictly greater than |dy|, so an exact diagonal counts as vertical.
    /// </summary>
    public static SwipeDirection Classify(float dx, float dy, float sqrDeadZone = DefaultSqrDeadZone)
    {
        if (!(dx * dx + dy * dy > sqrDeadZone)) return SwipeDirection.None;
        if (MathF.Abs(dx) > MathF.Abs(dy)) return dx < 0 ? SwipeDirection.Left : SwipeDirection.Right;
        return dy < 0 ? SwipeDirection.Down : SwipeDirection.Up;
    }

    /// <summary>The pin names of the level data: "right", "left", "up", "down".</summary>
    public static string NameOf(SwipeDirection swipe) => swipe switch
    {
        SwipeDirection.Left => "left",
        SwipeDirection.Right => "right",
        SwipeDirection.Down => "down",
        SwipeDirection.Up => "up",
        _ => "",
    };

    /// <summary>A pin is pulled only by a swipe along its own direction.</summary>
    public static bool Pulls(SwipeDirection swipe, string pinName) => swipe != SwipeDirection.None && NameOf(swipe) == pinName;

    /// <summary>Whether a name is one of the four pull directions (the level loader refuses any other).</summary>
    public static bool IsDirection(string? name) => name is "right" or "left" or "up" or "down";

    /// <summary>A bomb that moves this way on its own (falling fast or pushed sideways) lights its fuse.</summary>
    public static bool LightsFuse(float vx, float vy) => vy <= -3f || vx <= -0.5f || vx >= 0.5f;

    /// <summary>The score text: the whole percentage of balls in the basket, then "%".</summary>
    public static string ScoreText(int inBasket, int total)
    {
        if (total <= 0) return "0%";
        return ((int)((float)inBasket / total * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Won once every ball of the level has gone through the basket detector coloured.</summary>
    public static bool IsWon(int totalBalls, int colouredThroughBasket) =>
        totalBalls > 0 && colouredThroughBasket == totalBalls;

    /// <summary>
    /// Lost when every coloured ball is in the basket while the level still has balls that are not coloured
    /// (grey balls left behind can no longer take colour).
    /// </summary>
    public static bool IsStranded(int inBasket, int colouredNow, int totalBalls) =>
        inBasket == colouredNow && totalBalls != colouredNow;

    /// <summary>The runtime layer a collider authored on a layer moves to when its level is built.</summary>
    public static string RuntimeLayer(string authoringLayer) => authoringLayer switch
    {
        "Movable" => "Pin",
        "Obstacle" => "Ball",
        _ => "Collidable",
    };
}
