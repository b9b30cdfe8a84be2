/*
 * Stores an experience total before the menu boots, opens the level note with a tap on the top bar
 * and compares its text, then closes it and checks that its object is gone.
 */
using Engine;

namespace Game.Tests.Menu;

public class LevelNoteTests
{
    [Theory]
    [InlineData("English", 1, 0, "Current level：1\nLower level experience：30")]
    [InlineData("Chinese", 1, 10, "当前等级：1\n下级经验：20")]
    [InlineData("English", 998, 50, "Current level：998\nLower level experience：150")]
    [InlineData("English", 999, 0, "Current level: 999")]
    [InlineData("Chinese", 1200, 0, "当前等级：999")]
    public void The_note_shows_the_level_and_the_experience_still_missing(string language, int level, int into, string text)
    {
        // Level 1 starts at zero, so 10 points into it leave 20 of its 30; 50 points into level
        // 998 leave 150 of 200.
        int exp = (level <= 1 ? 0 : GameMenuTests.ExpOfLevel(level)) + into;
        using var bed = MenuBed.AtGameMenu(new[] { "--lang", language }, () => Prefs.SetInt("UserExp", exp));
        bed.Click("GameMenu/Top/Level");
        bed.Settle(0.5f);
        Assert.True(bed.Host.Find("Menu/LevelNote").ActiveSelf);
        Assert.Equal(text, bed.Host.Get<LevelNote>("Menu/LevelNote").text!.Content);
        bed.Click("LevelNote/Window/Ok");
        bed.Settle(0.5f);
        Assert.Null(bed.Host.TryFind("Menu/LevelNote"));
    }
}
