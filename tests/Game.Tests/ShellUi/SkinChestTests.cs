/*
 * Checks the skin chest bar on the win panel and the skin it offers when full. Run sets the number
 * of first clears, shows the panel and collects the percentages seen on the way to the next
 * button. The tests compare that list with the expected range, or expect it to be empty for
 * replays and for games with no locked skin.
 */
using Engine;

namespace Game.Tests.ShellUi;

public class SkinChestTests
{
    const string Win = "CommonUI/GameWin";

    /// <summary>Shows the win panel after the game's first clears reached <paramref name="clears"/>, recording the bar every frame.</summary>
    static (GameWin win, List<int> shown) Run(Engine.Hosting.HeadlessHost host, int clears, bool firstClear = true)
    {
        var game = GameDatas.gamesManager.curGame!;
        game.clearTotal = clears;
        GameDatas.gamesManager.curGameLevels!.isOldLevel = !firstClear;
        var win = GameDatas.commonUI!.gameWin;
        win.Show(() => { }, () => { }, 10);
        var shown = new List<int>();
        // Stops when the next button appears; the cap of 400 frames keeps a stuck panel from
        // hanging the test.
        for (int i = 0; i < 400 && !win.nextBtn.GameObject.ActiveSelf; i++)
        {
            host.Step();
            // A frame counts only while both the bar and its parent layout are visible, so an
            // empty list means the bar was never seen.
            if (win.chest.ActiveSelf && win.showWin.ActiveSelf) shown.Add(int.Parse(win.chestValue.Content.TrimEnd('%')));
        }
        return (win, shown);
    }

    [Theory]
    [InlineData(1, 0, 10)]
    [InlineData(9, 80, 90)]
    [InlineData(10, 90, 98)]
    [InlineData(11, 98, 100)]
    [InlineData(22, 98, 100)]
    [InlineData(23, 0, 10)]
    public void Each_first_clear_fills_the_skin_chest_bar_to_its_target_and_never_past_it(int clears, int from, int to)
    {
        using var host = UiBed.Boot();
        UiBed.Install(host, UiBed.Skins());
        // 1.5 points a frame: without care the bar would jump from 97.5 to 99 past a target of 98.
        host.FrameTime = 0.075f;
        var (win, shown) = Run(host, clears);
        Assert.InRange(shown.First(), from, from + 2);   // the first frame already grows it
        Assert.Equal(to, shown.Last());
        Assert.All(shown, v => Assert.InRange(v, from, to));
        // The skin offer appears only when the bar reaches 100.
        Assert.Equal(to == 100, win.newSkin.ActiveSelf);
        Assert.Equal(-496f, win.coinImage.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_replayed_level_shows_the_plain_layout_without_the_bar()
    {
        using var host = UiBed.Boot();
        UiBed.Install(host, UiBed.Skins());
        // Eleven clears would fill the bar, so its absence here comes from the replay alone.
        var (win, shown) = Run(host, 11, firstClear: false);
        Assert.Empty(shown);
        Assert.False(win.chest.ActiveSelf);
        Assert.Equal((-336f, -600f), (win.coinImage.Transform.LocalPosition.Y, win.nextBtn.Transform.LocalPosition.Y));
    }

    [Fact]
    public void A_game_with_every_skin_owned_shows_no_bar()
    {
        using var host = UiBed.Boot();
        // One ball and one board are both owned from the start, which leaves no skin to offer.
        UiBed.Install(host, UiBed.Skins(balls: 1, boards: 1));
        var (win, shown) = Run(host, 11);
        Assert.Empty(shown);
        Assert.Null(win.randomSkin);
    }

    [Fact]
    public void Taking_the_offered_skin_for_an_advert_unlocks_exactly_that_skin()
    {
        using var host = UiBed.Boot();
        UiBed.Install(host, UiBed.Skins(balls: 3, boards: 2));
        var table = GameDatas.gamesManager.curGame!.skinDatabase!;
        var ui = GameDatas.commonUI!;
        int updates = 0;
        ui.skinStore.Init(() => updates++);
        // The eleventh clear fills the bar, which makes the panel pick a locked skin.
        var (win, _) = Run(host, 11);
        var offered = win.randomSkin!;
        Assert.Same(offered.Icon, win.skinIcons[0].Sprite);

        host.Click($"{Win}/ShowWin/NewSkin/GetSkinBtn");
        UiBed.WatchAdvert(host);
        Assert.False(offered.IsLock);
        Assert.Equal('2', table.Flags[offered.id]);
        // Of 5 skins one ball and one board start owned, leaving 3 locked; after the grant 2
        // remain, and 2 + 2 = 4.
        Assert.Equal(4, table.lockDatas.Count + 2);   // one of the three locked skins granted
        // The store's callback runs once, so an open store can follow the unlock made from the win
        // panel.
        Assert.Equal((1, 1L), (updates, GameDatas.allTaskProgress.adsCount));
        Assert.True(win.showSkin.ActiveSelf);
        Assert.False(win.newSkin.ActiveSelf || win.chest.ActiveSelf);
    }
}
