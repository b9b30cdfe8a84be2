/*
 * Fills the board's texts with their longest values and lets TextFit collect whatever overflows,
 * once per language.
 */
using Game.Tests.Fit;

namespace Game.Tests.Wembril;

/// <summary>The board's texts fit their boxes in both languages, at their widest.</summary>
public class WembrilTextFitTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void The_caption_target_count_and_countdown_fit_in_both_languages(string language)
    {
        using var table = WembrilTable.Boot(language);
        table.Display.LineTimeBackground.SetActive(true);
        table.Display.ShowSeconds(999);
        // 225 is 15 × 15, the number of cells on the board, so no jelly count can be wider.
        table.Display.levelTarget.Content = "≥225";
        table.Display.SetlevelCurrent(225);
        // A frame passes before measuring, so the new texts are in place.
        table.Host.Step();
        var problems = new List<string>();
        TextFit.Check("Wembril " + language, problems);
        Assert.Empty(problems);
    }
}
