/*
 * Checks the pure arithmetic behind the progress bar by calling static ProgressBarMath methods
 * with plain floats, so no scene is booted and no state passes between tests. One test fills
 * caller-owned buffers; the others feed rows of inputs to a single function and compare the result
 * with a figure worked out by hand.
 */
using Vornask;

namespace Game.Tests.VornaskTests;

/// <summary>The bar's arithmetic: cumulative segment widths, the text threshold, font sizes and the rounding of figures.</summary>
public class ProgressBarMathTests
{
    [Fact]
    public void Segment_images_take_cumulative_widths_for_the_colours_in_use_only()
    {
        Span<float> widths = stackalloc float[4], cumulative = stackalloc float[4];
        // Of the four shares just three are in use, so the fourth is ignored: 800 × 0.25, 0.5 and
        // 0.125 give 200, 400 and 100, which add up to 200, 600 and 700.
        int n = ProgressBarMath.Widths(800f, [0.25f, 0.5f, 0.125f, 0.125f], 3, widths, cumulative);
        Assert.Equal(3, n);
        Assert.Equal([200f, 400f, 100f], widths[..3].ToArray());
        Assert.Equal([200f, 600f, 700f], cumulative[..3].ToArray());
        // With one share and a colour count of 3, the shorter share list sets the result.
        Assert.Equal(1, ProgressBarMath.Widths(800f, [0.5f], 3, widths, cumulative));
    }

    [Theory]
    [InlineData(120f, false, 30f)]
    [InlineData(120.5f, true, 30.022f)]
    [InlineData(460f, true, 45f)]
    [InlineData(800f, true, 60f)]
    public void Text_shows_only_past_120_and_grows_from_the_smallest_to_the_largest_font(float width, bool shown, float font)
    {
        Assert.Equal(shown, ProgressBarMath.ShowsText(width));
        // Interpolates over the span past 120: at 460, (460 − 120) / (800 − 120) is one half, so
        // the font is 30 + 15 = 45.
        Assert.Equal(font, ProgressBarMath.FontSize(width, 800f, 30f, 60f), 2);
    }

    [Theory]
    [InlineData(0f, 0.125f, 1f, 12)]
    [InlineData(0f, 0.375f, 1f, 38)]
    [InlineData(0.5f, 0.25f, 0.5f, 38)]
    [InlineData(0.2f, 0.6f, 2f, 60)]
    [InlineData(0.2f, 0.6f, -1f, 20)]
    public void Figures_round_halves_to_the_even_neighbour_and_clamp_time(float prev, float next, float t, int percent)
    {
        // 12.5 rounds to 12 but 37.5 to 38; a time of 2 counts as 1 and −1 as 0.
        Assert.Equal(percent, ProgressBarMath.Percent(prev, next, t));
    }

    [Theory]
    [InlineData(40f, 45f, 0.5f, 42)]
    [InlineData(40f, 47f, 0.5f, 44)]
    [InlineData(40f, 45f, 0.1f, 40)]
    public void Font_sizes_round_halves_to_even(float initial, float target, float t, int size)
    {
        // 42.5 becomes 42, while 43.5 becomes 44.
        Assert.Equal(size, ProgressBarMath.FontAt(initial, target, t));
    }

    [Theory]
    [InlineData(new[] { 0.2f, 0.5f, 0.3f }, 1)]
    [InlineData(new[] { 0.4f, 0.4f, 0.2f }, 1)]
    [InlineData(new[] { 0f, 0f }, 1)]
    public void The_leader_is_the_largest_share_and_the_last_of_equals(float[] shares, int best)
    {
        // All-zero shares are equal too, so the last index wins there as well.
        Assert.Equal(best, ProgressBarMath.BestIndex(shares));
    }
}
