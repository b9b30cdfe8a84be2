/*
 * Checks EaseEval.Evaluate against a table with one row per Ease name: the value at 0, at the
 * midpoint, at 1 and a little beyond. A second test ties the table to the enum, and a third looks
 * between the sampled points for the overshoot of the Back curves.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class EaseTests
{
    // Ease name (as data spells it) and its value at t = 0.5.
    public static readonly TheoryData<string, float> Midpoints = new()
    {
        { "Linear", 0.5f },
        { "InSine", 0.29289f }, { "OutSine", 0.70711f }, { "InOutSine", 0.5f },
        { "InQuad", 0.25f }, { "OutQuad", 0.75f }, { "InOutQuad", 0.5f },
        { "InCubic", 0.125f }, { "OutCubic", 0.875f }, { "InOutCubic", 0.5f },
        { "InQuart", 0.0625f }, { "OutQuart", 0.9375f }, { "InOutQuart", 0.5f },
        { "InQuint", 0.03125f }, { "OutQuint", 0.96875f }, { "InOutQuint", 0.5f },
        { "InExpo", 0.03125f }, { "OutExpo", 0.96875f }, { "InOutExpo", 0.5f },
        { "InCirc", 0.13397f }, { "OutCirc", 0.86603f }, { "InOutCirc", 0.5f },
        { "InBack", -0.08770f }, { "OutBack", 1.08770f }, { "InOutBack", 0.5f },
        { "InElastic", -0.015625f }, { "OutElastic", 1.015625f }, { "InOutElastic", 0.5f },
        { "InBounce", 0.234375f }, { "OutBounce", 0.765625f }, { "InOutBounce", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Every_ease_starts_at_0_ends_at_1_and_passes_its_known_midpoint(string name, float middle)
    {
        // The name is parsed with its exact case, so a renamed enum member fails here.
        var ease = Enum.Parse<Ease>(name);
        Assert.Equal(0f, EaseEval.Evaluate(ease, 0f), 5);
        Assert.Equal(middle, EaseEval.Evaluate(ease, 0.5f), 4);
        Assert.Equal(1f, EaseEval.Evaluate(ease, 1f), 5);
        // Elapsed time that ran a little past the end gives the final value.
        Assert.Equal(1f, EaseEval.Evaluate(ease, 1.03f), 5);
    }

    [Fact]
    public void The_table_covers_the_whole_set()
    {
        var named = Midpoints.Select(row => (string)row[0]).ToHashSet();
        // Sets are compared both ways: a new Ease without a row fails, and so does a row without
        // an Ease.
        Assert.Equal(Enum.GetNames<Ease>().ToHashSet(), named);
    }

    [Fact]
    public void Back_overshoots_past_both_ends()
    {
        // Samples 0.01 to 0.99 and leaves out the ends, where the curves are exactly 0 and 1.
        var ts = Enumerable.Range(1, 99).Select(i => i / 100f).ToArray();
        Assert.True(ts.Max(t => EaseEval.Evaluate(Ease.OutBack, t)) > 1.05f);
        Assert.True(ts.Min(t => EaseEval.Evaluate(Ease.InBack, t)) < -0.05f);
    }
}
