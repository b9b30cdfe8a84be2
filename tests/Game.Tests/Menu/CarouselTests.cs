/*
 * Exercises the statistics window from its pure figures up to real drags. Two theories call static
 * helpers directly; the others go through OpenCarousel, which boots to the game menu, lets the
 * test adjust the Achievement data, clicks Statistics and waits until the window takes input. The
 * front card is items[0], with the right neighbour in items[1] and the left one in items[2], and
 * idx names the catalogue entry at the front. A turn therefore changes idx and the cards'
 * contents, while items[0] ends at the centre again.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Menu;

/// <summary>The statistics carousel: its cards, the beats figure and turning by drags.</summary>
public class CarouselTests
{
    /// <summary>
    /// The cases include both sides of a step, where 50 wins give 40 and 51 give 43, and the
    /// ceiling, where 1000 and 5000 wins both give 99.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(10, 8)]
    [InlineData(50, 40)]
    [InlineData(51, 43)]
    [InlineData(100, 45)]
    [InlineData(500, 69)]
    [InlineData(1000, 99)]
    [InlineData(5000, 99)]
    public void The_beats_figure_rises_with_the_wins(long wins, long percent) =>
        Assert.Equal(percent, Achievement.BeatsPercent(wins));

    static MenuBed OpenCarousel(Action<Achievement>? before = null)
    {
        var bed = MenuBed.AtGameMenu();
        // Runs before the click because the cards are filled when the window opens; data changed
        // later would not be what the opening shows.
        before?.Invoke(bed.Menu.achievement);
        bed.Click("GameMenu/Buttons/Statistics");
        bed.Host.RunUntil(() => bed.Menu.achievement.GameObject.ActiveSelf && !bed.Menu.achievement.unclick.ActiveSelf, 5f, "the carousel");
        return bed;
    }

    [Fact]
    public void It_opens_on_catalogue_entry_zero_with_its_neighbours_at_the_sides_and_clears_its_dot()
    {
        using var bed = OpenCarousel();
        var a = bed.Menu.achievement;
        var games = GameDatas.gamesManager.smallGames;
        Assert.Equal(0, a.idx);
        Assert.Equal(games[0].EnglishName, a.items[0].gameName.Content);
        Assert.Equal(games[1].EnglishName, a.items[1].gameName.Content);
        // The list wraps around: left of entry zero stands the last game.
        Assert.Equal(games[^1].EnglishName, a.items[2].gameName.Content);
        Assert.Equal(new Vector3(Achievement.SideX, 0f, 0f), a.items[1].Transform.LocalPosition);
        Assert.Equal(Achievement.SideScale, a.items[2].Transform.LocalScale.X, 5);
        Assert.False(a.items[3].GameObject.ActiveSelf);
        Assert.False(GameMenu.showFlags[4]);
        Assert.True(a.ranks[1].ActiveSelf); // no wins yet: no figure
    }

    [Theory]
    [InlineData(30, 0)]    // short of the minimum to the right: no turn
    [InlineData(-30, 0)]   // short of it to the left: no turn
    [InlineData(120, -1)]  // to the right: the left card comes to the front
    [InlineData(-120, 1)]  // to the left: the right card comes to the front
    public void A_drag_beyond_the_minimum_turns_the_carousel_its_way_and_a_shorter_one_does_not(float dx, int turn)
    {
        using var bed = OpenCarousel();
        var a = bed.Menu.achievement;
        int n = GameDatas.gamesManager.smallGames.Length;
        var from = new Vector2(540f, 1000f);
        bed.Host.Drag(from, from + new Vector2(dx, 0f), 8);
        // Gives the turn time to finish, since the position and the unclick state below are those
        // of a carousel at rest.
        bed.Settle(0.6f);
        // Wraps a negative turn into the index range, as C#'s % keeps the sign: with 10 games, -1
        // becomes (-1 + 10) % 10 = 9.
        Assert.Equal(((turn % n) + n) % n, a.idx);
        Assert.Equal(GameDatas.gamesManager.smallGames[a.idx].EnglishName, a.items[0].gameName.Content);
        Assert.Equal(Vector3.Zero, a.items[0].Transform.LocalPosition);
        Assert.False(a.unclick.ActiveSelf);
    }

    [Fact]
    public void A_catalogue_of_one_game_shows_it_on_every_card_and_its_figure()
    {
        SmallGameDatas? only = null;
        using var bed = OpenCarousel(a =>
        {
            only = GameDatas.gamesManager.smallGames[GameDatabase.FeaturedIndex];
            only.winLevelNum = 100;
            // With a single entry the previous, current and next indexes all fall on it, so the
            // three cards must repeat the same game instead of running out of range.
            a.datas = new[] { only };
        });
        var items = bed.Menu.achievement.items;
        Assert.All(items[..3], card => Assert.Equal(only!.EnglishName, card.gameName.Content));
        Assert.True(bed.Menu.achievement.ranks[0].ActiveSelf);
        // 100 wins give 45, the same pair as in the beats theory.
        Assert.Equal("45", bed.Menu.achievement.rankVlue.Content);
        Assert.Equal("Levels won: 100\nTotal time: 0 s", items[0].data.Content);
    }

    [Theory]
    [InlineData(1)] // a silver group
    [InlineData(2)] // a gold group
    [InlineData(3)] // the extend group, gold
    public void A_fully_cleared_group_earns_its_medal_slot_with_the_medal_its_grid_shows(int slot)
    {
        SmallGameLevelDatas group = null!;
        using var bed = OpenCarousel(a =>
        {
            var game = GameDatas.gamesManager.smallGames[GameDatabase.FeaturedIndex];
            int b = game.baseLevelItems.Length;
            // Slots count through the base groups and go on into the extended ones. With three
            // base groups, slots 1 and 2 are base groups and slot 3 is extendLevelItems[0].
            group = slot < b ? game.baseLevelItems[slot] : game.extendLevelItems[slot - b];
            // Clearing as many levels as the group holds is what earns the medal. Group 0 is left
            // uncleared so that slot 0 can show the contrast.
            group.clearLevel = group.levelObjs.Length;
            a.datas = new[] { game };
        });
        var card = bed.Menu.achievement.items[0];
        var menu = bed.Menu;
        Assert.Same(menu.loseMedalSprites[0], card.medals[0].Sprite);
        // Sprites lie in blocks of six per medal type, with the group's id as the offset: type
        // value 1 and id 2 pick sprite 8.
        Assert.Same(menu.gotMedalSprites[(int)group.medalType * 6 + group.id], card.medals[slot].Sprite);
        Assert.Equal(group.medalType == LevelMedalType.GoldMedal ? "menu/medal_gold_big" : "menu/medal_silver_big", card.medals[slot].Sprite!.Name);
        Assert.NotNull(card.medals[slot].Material);
        Assert.Null(card.medals[0].Material);
        // Four groups: four slots of the six show.
        Assert.Equal(4, Array.FindAll(card.medals, m => m.GameObject.ActiveSelf).Length);
    }

    /// <summary>
    /// A zero remainder is left out, so 60 reads "1 min", and seconds are dropped once hours show:
    /// 3725 is 1 h 2 min 5 s but reads "1 h 2 min".
    /// </summary>
    [Theory]
    [InlineData(59, "59 s")]
    [InlineData(60, "1 min")]
    [InlineData(61, "1 min 1 s")]
    [InlineData(3600, "1 h")]
    [InlineData(3725, "1 h 2 min")]
    public void The_english_play_time_reads_like_the_chinese_one(long seconds, string text) =>
        Assert.Equal(text, AchievementItem.EnglishPlayTime(seconds));
}
