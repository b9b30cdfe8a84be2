/*
 * Boots the headless game once per language, waits until the level is playing, then puts the
 * caption of each base and extended group into the level text and collects whatever TextFit finds.
 */
using Engine;
using Game.Tests.Fit;
using GameKit;
using Skeltro;

namespace Game.Tests.Skeltro;

/// <summary>The caption fits its plate in both languages, with every group's name at its last level.</summary>
public class SkeltroTextFitTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void Every_groups_caption_fits_in_both_languages(string language)
    {
        using var host = GameApp.BootHeadless("Skeltro", ["--game", "Skeltro", "--lang", language]);
        host.RunUntil(() => TotalController.Instance?.flow.IsPlaying == true, 3f, "the level");
        var game = GameDatas.gamesManager.curGame!;
        var problems = new List<string>();
        foreach (var group in game.baseLevelItems.Concat(game.extendLevelItems ?? []))
        {
            // Set before the strings are built, because both read the group's state; twenty levels
            // would give index 19.
            group.curLevel = group.levelObjs.Length - 1;
            TotalController.Instance!.levelText.Content = Localization.Pick(group.LevelEnglishString(), group.LevelString());
            host.Step();
            TextFit.Check($"Skeltro {language} {group.EnglishName}", problems);
        }
        // Checked after the loop, so one run reports the misfits of all groups.
        Assert.Empty(problems);
    }
}
