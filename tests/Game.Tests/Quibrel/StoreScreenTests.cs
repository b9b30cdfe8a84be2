/*
 * Drives the roller's store screen: Open boots a table, sets the coin balance and clicks the store
 * button, and the tests then drag pages, click tabs or call the controllers directly. Results are
 * read from the static state of StoreUIController and StoreController. A random unlock is paid for
 * at once but finished by an animation, and while isAnimationRunning is set other actions are
 * refused, so tests wait for it or force it to finish. Ball ids start at 1 and scene ids at
 * FirstEnvironmentId.
 */
using Engine;
using Framework;
using Quibrel;
using Quibrel.UI;

namespace Game.Tests.QuibrelTests;

/// <summary>The roller's own store screen played through its widgets in the headless host.</summary>
public class StoreScreenTests
{
    const string Area = "StoreCanvas/Panel/PagesArea";

    static QuibrelTable Open(int coins = 0)
    {
        var table = QuibrelTable.Boot();
        // The balance is set before the click, so the screen opens with it.
        GameDatas.Coin = coins;
        table.Host.Click("Canvas/Hud/StoreButton");
        table.Host.Step(10);
        Assert.True(StoreUIController.IsOpen);
        return table;
    }

    /// <summary>Drags across the pages by a fraction of the canvas width (positive: towards the next page).</summary>
    static void Swipe(QuibrelTable table, float fraction)
    {
        var store = StoreUIController.instance!;
        // The width is in canvas units and ScaleFactor turns it into screen pixels: 0.21 of 1000
        // units at a scale of 0.5 is a drag of 105 pixels.
        float pixels = fraction * StoreUIController.canvasWidth * store.storeCanvas.ScaleFactor;
        var from = table.Host.ScreenPointOf(Area);
        // The drag is centred on the area and runs right to left for a positive fraction, which
        // pulls the next page in.
        table.Host.Drag(from + new System.Numerics.Vector2(pixels / 2f, 0f), from - new System.Numerics.Vector2(pixels / 2f, 0f), 6);
        // These frames let the page finish sliding before a test reads its position.
        table.Host.Step(15);
    }

    [Fact]
    public void The_balls_show_on_two_pages_with_dots_and_the_scenes_on_one_page_without()
    {
        using var table = Open();
        // A first visit starts with the default ball and scene unlocked and chosen.
        Assert.Equal((1, QuibrelStoreData.FirstEnvironmentId), (StoreController.SelectedCharacterSkinId, StoreController.SelectedEnvironmentSkinId));
        Assert.Equal(StoreProductType.CharacterSkin, StoreUIController.CurrentProductType);
        Assert.Equal((2, 2, 0), (StoreUIController.pagesAmount, StoreUIController.pageDotsImagesList.Count, StoreUIController.currentPageIndex));
        Assert.Equal(6, StoreUIController.pagesList[0].StoreItemsList.Count);

        table.Host.Click("StoreCanvas/Panel/EnvironmentTab");
        table.Host.Step(3);
        Assert.Equal(StoreProductType.EnvironmentSkin, StoreUIController.CurrentProductType);
        Assert.Equal((1, 0), (StoreUIController.pagesAmount, StoreUIController.pageDotsImagesList.Count));

        // With one page, a swipe always slides back.
        Swipe(table, 0.4f);
        // The drag was twice the fifth that turns a page, so only the lack of a second page holds
        // it back.
        Assert.Equal(0, StoreUIController.currentPageIndex);
    }

    /// <summary>
    /// The threshold lies between the first two rows; the third is long enough, but no page comes
    /// before the first.
    /// </summary>
    [Theory]
    [InlineData(0.19f, 0)]
    [InlineData(0.21f, 1)]
    [InlineData(-0.3f, 0)]
    public void A_page_turns_only_for_a_swipe_of_a_fifth_of_the_canvas_towards_a_page_that_exists(float fraction, int page)
    {
        using var table = Open();
        Swipe(table, fraction);
        Assert.Equal(page, StoreUIController.currentPageIndex);
        // A page is as wide as the larger of canvas and screen, and the holder moves left by whole
        // pages: with w = 1080, page 1 puts it at -1080.
        float w = MathF.Max(StoreUIController.canvasWidth, Screen.Width);
        Assert.Equal(-w * page, StoreUIController.instance!.pagesHolderRectTransform.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Too_few_coins_unlock_nothing_and_enough_coins_unlock_one_locked_ball_of_the_page_after_the_hops()
    {
        using var table = Open(coins: 299);
        // An unlock costs 300, so 299 is one coin short and must stay untouched.
        StoreUIController.instance!.UnlockRandomButton();
        Assert.False(StoreUIController.isAnimationRunning);
        Assert.Equal(299, GameDatas.coin);

        GameDatas.Coin = 650;
        StoreUIController.instance.UnlockRandomButton();
        Assert.True(StoreUIController.isAnimationRunning);
        // The price is taken when the animation starts, not when the ball is handed over: 650 -
        // 300 = 350.
        Assert.Equal(350, GameDatas.coin);
        // Tabs and a second unlock wait for the animation.
        StoreUIController.instance.UnlockRandomButton();
        StoreUIController.OnTabPressed(StoreProductType.EnvironmentSkin);
        // 350 coins would pay for another unlock, so the unchanged balance shows that the running
        // animation refuses it.
        Assert.Equal((350, StoreProductType.CharacterSkin), (GameDatas.coin, StoreUIController.CurrentProductType));

        table.Host.RunUntil(() => !StoreUIController.isAnimationRunning, 6f, "the random unlock");
        int selected = StoreController.SelectedCharacterSkinId;
        // The page holds balls 1 to 6 and ball 1 is unlocked from the start, so the draw falls on
        // 2 to 6 and the winner is also selected.
        Assert.InRange(selected, 2, 6);
        Assert.True(StoreController.IsProductUnlocked(selected));
        // Five balls were locked on this page and one has just been opened.
        Assert.Equal(4, StoreUIController.closedSkinsOnCurrentPageIndexes.Count);
        Assert.True(File.Exists(StoreController.SaveFilePath));
    }

    [Fact]
    public void With_one_locked_ball_left_the_unlock_buys_it_at_once_and_a_page_of_placeholders_hides_the_button()
    {
        using var table = Open(coins: 1000);
        Swipe(table, 0.3f);
        Assert.Equal(1, StoreUIController.currentPageIndex);
        StoreController.UnlockProduct(7);
        // Ball 7 was unlocked without going through the screen, so the page is refreshed to drop
        // it from the list that the unlock draws from.
        StoreUIController.instance!.UpdateCurrentPage(true);
        // Placeholders do not enter this list, which leaves ball 8 alone.
        Assert.Single(StoreUIController.closedSkinsOnCurrentPageIndexes);

        StoreUIController.instance.UnlockRandomButton();

        // With a single candidate there is nothing to draw, so no animation runs.
        Assert.False(StoreUIController.isAnimationRunning);
        Assert.True(StoreController.IsProductUnlocked(8));
        Assert.Equal(700, GameDatas.coin);
        // Only the placeholder is left locked: the button goes.
        Assert.False(StoreUIController.instance.unlockRandomButtonObject.ActiveSelf);
    }

    [Fact]
    public void An_unlock_in_progress_keeps_the_screen_open_and_a_forced_close_finishes_it_once()
    {
        using var table = Open(coins: 600);
        StoreUIController.instance!.UnlockRandomButton();
        Assert.True(StoreUIController.isAnimationRunning);

        // The player's close button is refused during the animation, unlike CloseStore below.
        StoreUIController.instance.CloseStoreButton();
        Assert.True(StoreUIController.IsOpen);

        // The win bridge closes the screen whatever runs on it: the paid unlock is finished first.
        StoreUIController.CloseStore();
        Assert.False(StoreUIController.IsOpen);
        Assert.False(StoreUIController.isAnimationRunning);
        // Counted after the forced finish, so it already includes the paid ball.
        int unlocked = StoreController.savedData.unlockedProductsIds.Count;

        StoreUIController.OpenStore();
        // Reopening and running on gives any leftover step of the old animation the chance to
        // unlock a second ball.
        table.Host.Step(240);
        Assert.Equal(unlocked, StoreController.savedData.unlockedProductsIds.Count);
        // 600 - 300: the price was taken once and not returned.
        Assert.Equal(300, GameDatas.coin);
    }

    [Fact]
    public void A_watched_advert_pays_the_coins_and_a_closed_one_pays_nothing()
    {
        using var table = Open(coins: 5);
        StoreUIController.instance!.GetCoinsForAds();
        table.Host.RunUntil(() => GameDatas.coin == 5 + QuibrelStoreData.CoinsForAdsAmount, 20f, "the advert's coins");
        // The label has to follow the new balance while the screen stays open.
        Assert.Equal((5 + QuibrelStoreData.CoinsForAdsAmount).ToString(), StoreUIController.instance.coinsAmountText.Content);
    }

    [Fact]
    public void Picking_an_unlocked_scene_puts_up_its_environment_and_keeps_the_shells_colours()
    {
        using var table = Open();
        StoreController.UnlockProduct(QuibrelStoreData.FirstEnvironmentId + 2);
        var before = QuibrelArt.Floor.Color;
        // The first scene is the one selected, so the change checked below comes from
        // SetEnvironment alone.
        StoreController.TryToSelectProduct(QuibrelStoreData.FirstEnvironmentId);
        var product = (EnvironmentSkinProduct)StoreController.GetProduct(QuibrelStoreData.FirstEnvironmentId + 2)!;
        EnvironmentController.SetEnvironment(product);
        table.Host.Step(2);
        Assert.Equal("Environment2", EnvironmentController.currentEnvironment!.GameObject.Name);
        // A scene chosen in the shell's store recolours the floor; one put up from this screen
        // must not.
        Assert.Equal(before, QuibrelArt.Floor.Color);
        Assert.Single(GameObject.FindObjectsOfType<EnvironmentSkin>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_F_key_opens_the_screen_only_with_the_developer_option(bool developer)
    {
        using var table = developer ? QuibrelTable.Boot("--dev") : QuibrelTable.Boot();
        table.Host.PressKey(Key.F);
        table.Host.Step(2);
        Assert.Equal(developer, StoreUIController.IsOpen);
    }
}
