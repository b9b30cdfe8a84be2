/*
 * Checks the pin-pull rules as direct calls on PinRules, SwipeTracker and BasketTally, with no
 * scene or host. The PinRules cases stand alone, since each passes its whole input as arguments.
 * SwipeTracker and BasketTally remember earlier calls, so in their tests the order of the calls is
 * part of the case.
 */
using Zarpick;

namespace Game.Tests.ZarpickTests;

/// <summary>The pin-pull rules: swipes, pulls, fuses, the score and the end of a level.</summary>
public class PinRulesTests
{
    [Theory]
    [InlineData(0.6f, 0.6f, SwipeDirection.None)]      // squared length 0.72: inside the dead zone
    [InlineData(1f, 0f, SwipeDirection.None)]          // exactly on the dead zone is not past it
    [InlineData(1.01f, 0f, SwipeDirection.Right)]
    [InlineData(-2f, 1f, SwipeDirection.Left)]
    [InlineData(0.5f, -3f, SwipeDirection.Down)]
    [InlineData(0f, 1.5f, SwipeDirection.Up)]
    [InlineData(2f, 2f, SwipeDirection.Up)]            // a tie is vertical
    [InlineData(-2f, -2f, SwipeDirection.Down)]
    public void A_drag_is_classified_by_its_longer_axis_past_the_dead_zone(float dx, float dy, SwipeDirection expected) =>
        Assert.Equal(expected, PinRules.Classify(dx, dy));

    /// <summary>
    /// Sharing the pin's axis is not enough: an up swipe leaves a "down" pin in place.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.Right, "right", true)]
    [InlineData(SwipeDirection.Left, "right", false)]
    [InlineData(SwipeDirection.Up, "down", false)]
    [InlineData(SwipeDirection.None, "", false)]
    [InlineData(SwipeDirection.Down, "down", true)]
    public void Only_a_swipe_along_the_pins_own_direction_pulls_it(SwipeDirection swipe, string pin, bool pulls) =>
        Assert.Equal(pulls, PinRules.Pulls(swipe, pin));

    [Fact]
    public void One_press_gives_one_swipe_and_a_press_that_hit_nothing_gives_none()
    {
        // The flags read as press began, held, released and over a pin, followed by the pointer's
        // position.
        var t = new SwipeTracker();
        Assert.Equal(SwipeDirection.None, t.Update(true, true, false, true, 0f, 0f));     // down on a pin at the origin
        Assert.Equal(SwipeDirection.None, t.Update(false, true, false, true, 0.5f, 0f));
        // The drag is measured from the press point: 0.5 was still inside the dead zone, 1.5 is
        // past it.
        Assert.Equal(SwipeDirection.Right, t.Update(false, true, false, true, 1.5f, 0f));
        Assert.Equal(SwipeDirection.None, t.Update(false, true, false, true, 5f, 0f));    // same press, further on
        Assert.Equal(SwipeDirection.None, t.Update(false, false, true, false, 0f, 0f));

        // The release above ended the first press, so the same tracker can start another. Being
        // over a pin counts only when the press begins, so even a drag of 4 units gives nothing.
        Assert.Equal(SwipeDirection.None, t.Update(true, true, false, false, 0f, 0f));    // down on nothing
        Assert.Equal(SwipeDirection.None, t.Update(false, true, false, true, 0f, -4f));   // then dragged over a pin
    }

    /// <summary>
    /// Both limits are inclusive: falling at 3 or moving sideways at 0.5, either way. Rising at 5
    /// lights nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, -3f, true)]
    [InlineData(0f, -2.9f, false)]
    [InlineData(0.5f, 0f, true)]
    [InlineData(-0.5f, 0f, true)]
    [InlineData(0.49f, -1f, false)]
    [InlineData(0f, 5f, false)]
    public void A_bomb_lights_its_fuse_when_falling_fast_or_pushed_sideways(float vx, float vy, bool lit) =>
        Assert.Equal(lit, PinRules.LightsFuse(vx, vy));

    /// <summary>
    /// The fraction is cut, not rounded: 2 of 3 is 66.7 and shows 66%. A total of zero gives 0%
    /// instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "66%")]
    [InlineData(0, 4, "0%")]
    [InlineData(5, 5, "100%")]
    [InlineData(1, 7, "14%")]
    [InlineData(0, 0, "0%")]
    public void The_score_is_the_whole_percentage_in_the_basket(int inBasket, int total, string text) =>
        Assert.Equal(text, PinRules.ScoreText(inBasket, total));

    /// <summary>
    /// Equal counts are not enough: a level with no balls is not won.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(3, 2, false)]
    [InlineData(0, 0, false)]
    public void Won_when_every_ball_went_through_coloured(int total, int counted, bool won) =>
        Assert.Equal(won, PinRules.IsWon(total, counted));

    /// <summary>
    /// With 2 coloured of 3 and both in the basket, nothing is left to colour the grey one. With no
    /// coloured ball, 0 of 0 are in, which also counts as stranded.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3, true)]    // the last free coloured ball dropped in; a grey one still waits
    [InlineData(1, 2, 3, false)]
    [InlineData(3, 3, 3, false)]   // all coloured: that is the win's business
    [InlineData(0, 0, 2, true)]    // no coloured ball at all
    public void Stranded_when_every_coloured_ball_is_in_while_grey_ones_remain(int inBasket, int coloured, int total, bool stranded) =>
        Assert.Equal(stranded, PinRules.IsStranded(inBasket, coloured, total));

    [Theory]
    [InlineData("Movable", "Pin")]
    [InlineData("Obstacle", "Ball")]
    [InlineData("Default", "Collidable")]
    [InlineData("Wall", "Collidable")]
    public void Authoring_layers_move_to_runtime_layers(string authoring, string runtime) =>
        Assert.Equal(runtime, PinRules.RuntimeLayer(authoring));

    [Fact]
    public void A_ball_is_counted_once_however_often_it_leaves_the_detector()
    {
        // The number identifies the ball: 7 counts once, 8 is a new ball, and grey 9 is reported
        // without adding to the count, which leaves 2.
        var tally = new BasketTally();
        Assert.Equal(BasketEvent.Coloured, tally.Leave(7, coloured: true));
        Assert.Equal(BasketEvent.None, tally.Leave(7, coloured: true));
        Assert.Equal(BasketEvent.Coloured, tally.Leave(8, coloured: true));
        Assert.Equal(BasketEvent.Grey, tally.Leave(9, coloured: false));
        Assert.Equal(2, tally.countColorBall);
    }
}
