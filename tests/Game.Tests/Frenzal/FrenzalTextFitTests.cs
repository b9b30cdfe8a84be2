/*
 * Boots the board in the given language, steps the host once, then lets the shared text check add
 * what it finds to a list that must stay empty.
 */
using Game.Tests.Fit;

namespace Game.Tests.Frenzal;

/// <summary>The board's texts fit their boxes in both languages.</summary>
public class FrenzalTextFitTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void The_caption_and_the_target_heading_fit_in_both_languages(string language)
    {
        using var table = FrenzalTable.Boot(language);
        table.Host.Step();
        var problems = new List<string>();
        TextFit.Check("Frenzal " + language, problems);
        Assert.Empty(problems);
    }
}
