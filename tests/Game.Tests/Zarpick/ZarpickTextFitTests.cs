/*
 * Boots the first level in each language, waits for its guide and lets TextFit.Check collect
 * misfits in a list that must stay empty.
 */
using Game.Tests.Fit;
using Zarpick;

namespace Game.Tests.Zarpick;

/// <summary>The caption and the first level's guide fit their boxes in both languages.</summary>
public class ZarpickTextFitTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void The_caption_and_the_guide_fit_in_both_languages(string language)
    {
        using var host = GameApp.BootHeadless("Zarpick", ["--game", "Zarpick", "--lang", language]);
        // Comparing with true makes a missing control or guide count as not ready.
        host.RunUntil(() => TotalControl.Instance?.guide?.ActiveSelf == true, 3f, "the first level's guide");
        host.Step();
        var problems = new List<string>();
        TextFit.Check("Zarpick " + language, problems);
        Assert.Empty(problems);
    }
}
