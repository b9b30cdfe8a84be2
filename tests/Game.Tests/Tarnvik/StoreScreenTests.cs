/*
 * Drives the store screen in the scene that StoreFixture builds, mostly by clicking buttons and
 * cells, and checks the store's state, the wallet, the worn skin and the animations. A test boots
 * the fixture, opens the screen with a chosen number of coins, acts, and calls Settle before it
 * reads results that come after an unlock or a preview change. Much of the screen's state is
 * static on StoreUIController and StoreController, so some tests change it directly to reach a
 * case quickly and then refresh the page. Checks made without a step in between pin down what
 * happens at the press itself.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Framework;
using Tarnvik;
using Tarnvik.UI;
using static Game.Tests.TarnvikTests.StoreFixture;

namespace Game.Tests.TarnvikTests;

/// <summary>The car park's store screen played through its buttons and cells in the headless host.</summary>
public class StoreScreenTests
{
    static StoreProduct Product(int id) => StoreController.GetProduct(id)!;

    static int GameSkin(StoreProductType type) => type == StoreProductType.CharacterSkin ? GameController.CarSkinId : GameController.EnvironmentSkinId;

    /// <summary>
    /// Store ids and the game's skin indexes are different numbers: car id 3, for instance, is skin
    /// index 2.
    /// </summary>
    static int SkinIndex(StoreProductType type, int id) =>
        type == StoreProductType.CharacterSkin ? TarnvikSkins.CarIndexOf(id) : TarnvikSkins.EnvironmentIndexOf(id);

    /// <summary>
    /// The last value is how many skins stay locked on the page. Cars have ids 1 to 6 with only the
    /// first one open, so five are locked before the purchase and four after it.
    /// </summary>
    [Theory]
    [InlineData(StoreProductType.CharacterSkin, TarnvikStoreData.CharacterSkinPrice, 4)]
    [InlineData(StoreProductType.EnvironmentSkin, TarnvikStoreData.EnvironmentSkinPrice, 2)]
    public void A_random_unlock_takes_exactly_the_price_and_dresses_the_game_in_the_skin_it_stops_on(StoreProductType type, int price, int lockedAfter)
    {
        using var f = StoreFixture.Boot();
        // One coin under the price tests the edge of the check; the exact price follows below.
        f.Open(coins: price - 1);
        if (type == StoreProductType.EnvironmentSkin)
        {
            f.Host.Click(Panel + "/ParksTab");
            f.Settle();
        }
        int before = StoreController.GetSelectedProductSkinID(type);

        // One coin short: the press does nothing.
        f.Host.Click(Panel + "/UnlockRandom");
        Assert.False(StoreUIController.isAnimationRunning);
        Assert.Equal(price - 1, GameDatas.coin);

        GameDatas.Coin = price;
        f.Host.Click(Panel + "/UnlockRandom");
        Assert.True(StoreUIController.isAnimationRunning);
        // The price is taken at the press, before the random pick has stopped, and the counter
        // shows it in the same frame.
        Assert.Equal((0, "0"), (GameDatas.coin, Store.coinsAmountText.Content));
        f.Settle();

        int bought = StoreController.GetSelectedProductSkinID(type);
        // The pick runs among locked skins, so it can't end on the one that was already selected.
        Assert.NotEqual(before, bought);
        Assert.True(StoreController.IsProductUnlocked(bought));
        Assert.Equal(lockedAfter, StoreUIController.closedSkinsOnCurrentPageIndexes.Count);
        Assert.Equal(SkinIndex(type, bought), GameSkin(type));
        var product = Product(bought);
        Assert.Equal((product.previewSprite, 1f), (Store.previewImage.Sprite!.Name, Store.previewImage.Alpha));
        Assert.Equal(product.storeBackgroundColor, Store.storeBackground.Color);
        Assert.True(File.Exists(StoreController.SaveFilePath));
        // Read again after the animation: its end must not charge a second time.
        Assert.Equal(0, GameDatas.coin);
    }

    [Fact]
    public void The_last_locked_skin_of_a_page_is_bought_at_once_and_the_button_goes()
    {
        using var f = StoreFixture.Boot();
        f.Open(coins: 1000);
        // Writing to the saved data skips payment and selection, and the page does not follow by
        // itself. UpdateCurrentPage below rebuilds the list of locked cells, which then holds only
        // id 6.
        for (int id = 2; id <= 5; id++) StoreController.savedData.UnlockProduct(id);
        Store.UpdateCurrentPage(true);
        Assert.Single(StoreUIController.closedSkinsOnCurrentPageIndexes);

        f.Host.Click(Panel + "/UnlockRandom");

        // With one candidate left there is nothing to pick from, so the purchase is complete
        // within the click and needs no Settle.
        Assert.False(StoreUIController.isAnimationRunning);
        Assert.True(StoreController.IsProductUnlocked(6));
        Assert.Equal(6, StoreController.SelectedCharacterSkinId);
        Assert.Equal(1000 - TarnvikStoreData.CharacterSkinPrice, GameDatas.coin);
        Assert.False(Store.unlockRandomButtonObject.ActiveSelf);
    }

    [Fact]
    public void Closing_is_refused_while_a_random_unlock_runs_and_works_once_it_is_over()
    {
        using var f = StoreFixture.Boot();
        f.Open(coins: TarnvikStoreData.CharacterSkinPrice);
        f.Host.Click(Panel + "/UnlockRandom");
        f.Host.Click(Close);
        // Long enough for an accepted close to have hidden the canvas, so a canvas still shown
        // means that the press was refused.
        f.Host.Advance(Store.animationConfig.BackDuration + 0.2f);
        // Guards the test itself: had the unlock ended by now, the check on the canvas would say
        // nothing about closing during one.
        Assert.True(StoreUIController.isAnimationRunning);
        Assert.True(Store.storeCanvas.Enabled);

        f.Settle();
        f.Host.Click(Close);
        f.Host.Advance(Store.animationConfig.BackDuration + 0.1f);
        Assert.False(Store.storeCanvas.Enabled);
    }

    [Fact]
    public void A_locked_cell_does_nothing_the_selected_one_dresses_the_game_again_and_another_one_changes_the_preview()
    {
        using var f = StoreFixture.Boot();
        f.Open();
        // Unlocked but not selected: the selection stays on id 1 until the cell is tapped.
        StoreController.savedData.UnlockProduct(3);
        Store.UpdateCurrentPage(true);
        // The game wears another skin than the store's selection, as after a pick in the shell's skin store.
        GameController.SetCarSkin(Product(4));
        var preview = Store.previewImage.Sprite;

        // Cell 0 holds the selected product 1. The tap puts the game back into skin 0, but the
        // preview already shows that car and must not animate.
        f.Tap(f.Cell(0));
        Assert.Equal(0, GameController.CarSkinId);
        Assert.False(StoreUIController.previewAnimationPlaying);
        Assert.Same(preview, Store.previewImage.Sprite);

        // Cell 1 holds product 2, still locked, so neither the selection nor the worn skin moves.
        f.Tap(f.Cell(1));
        Assert.Equal((1, 0), (StoreController.SelectedCharacterSkinId, GameController.CarSkinId));
        Assert.False(StoreUIController.previewAnimationPlaying);

        // Cell 2 holds the unlocked product 3: it becomes the selection, the game wears index 2,
        // and presses are blocked while the preview changes.
        f.Tap(f.Cell(2));
        Assert.Equal((3, 2), (StoreController.SelectedCharacterSkinId, GameController.CarSkinId));
        Assert.True(StoreUIController.previewAnimationPlaying);
        Assert.False(Store.CanInteract);
        f.Settle();
        Assert.Equal(Product(3).previewSprite, Store.previewImage.Sprite!.Name);
        Assert.Equal(f.Cell(2).outlineColorSelected, f.Cell(2).outlineImage!.Color);
        Assert.Equal(f.Cell(0).outlineColorNeutral, f.Cell(0).outlineImage!.Color);
    }

    /// <summary>Cars on two pages (one locked placeholder on the second); car parks on one page, locked ones all placeholders.</summary>
    static StoreDatabase TwoPages()
    {
        StoreProductBase<TarnvikCopy> Car(int id, StorePageName page, bool dummy = false) => new CharacterSkinProduct
        {
            id = id, page = page, isDefault = id == 1, behaviourType = dummy ? BehaviourType.Dummy : BehaviourType.Default,
            unlockedIcon = TarnvikSkinPictures.CarIcon(0), lockedIcon = TarnvikSkinPictures.LockedCar, previewSprite = TarnvikSkinPictures.CarPreview(0),
        };
        // No page is given, so the car parks share the enum's default page and the tab has a
        // single page.
        StoreProductBase<TarnvikCopy> Park(int id, bool dummy = false) => new EnvironmentSkinProduct
        {
            id = id, isDefault = id == 11, behaviourType = dummy ? BehaviourType.Dummy : BehaviourType.Default,
            unlockedIcon = TarnvikSkinPictures.EnvironmentIcon(0), lockedIcon = TarnvikSkinPictures.LockedEnvironment, previewSprite = TarnvikSkinPictures.EnvironmentPreview(0),
        };
        return new StoreDatabase
        {
            products = [Car(1, StorePageName.Page1), Car(2, StorePageName.Page1), Car(3, StorePageName.Page1), Car(4, StorePageName.Page2), Car(5, StorePageName.Page2, dummy: true),
                Park(11), Park(12, dummy: true), Park(13, dummy: true)],
            characterSkinPrice = 10, environmentSkinPrice = 20, coinsForAdsAmount = 5,
        };
    }

    /// <summary>
    /// Opacity of the page dots in page order: 1 for the page in view, 0.4 for another one.
    /// </summary>
    static float[] DotAlphas() => StoreUIController.pageDotsImagesList.Select(d => d.Color.A).ToArray();

    [Fact]
    public void Two_pages_show_two_dots_one_page_none_and_a_page_of_locked_placeholders_has_no_unlock_button()
    {
        using var f = StoreFixture.Boot(TwoPages);
        // 100 coins cover both prices, 10 and 20, so a missing unlock button below can't be put
        // down to a lack of money.
        f.Open(coins: 100);
        Assert.Equal((2, 0), (StoreUIController.pagesAmount, StoreUIController.currentPageIndex));
        Assert.Equal([1f, 0.4f], DotAlphas());
        Assert.True(Store.unlockRandomButtonObject.ActiveSelf);

        f.Host.Click(Panel + "/ParksTab");
        f.Settle();
        Assert.Equal(1, StoreUIController.pagesAmount);
        // A single page gets no dots at all, not one lit dot.
        Assert.Empty(StoreUIController.pageDotsImagesList);
        // Ids 12 and 13 are locked, but as placeholders they can't be bought, which leaves the
        // button nothing to unlock.
        Assert.False(Store.unlockRandomButtonObject.ActiveSelf);

        // A car selected on the second page brings that page into view, whose only locked car is a placeholder.
        StoreController.UnlockProduct(4);
        f.Host.Click(Panel + "/CarsTab");
        f.Settle();
        Assert.Equal(1, StoreUIController.currentPageIndex);
        Assert.Equal([0.4f, 1f], DotAlphas());
        Assert.False(Store.unlockRandomButtonObject.ActiveSelf);
    }

    [Fact]
    public void The_tab_shown_at_closing_is_shown_at_the_next_opening_with_the_circle_tinted_in_its_skins_colour()
    {
        using var f = StoreFixture.Boot();
        f.Open();
        Assert.Equal(Product(1).storeBackgroundColor, Store.storeBackground.Color);
        f.Host.Click(Panel + "/ParksTab");
        f.Settle();
        f.Host.Click(Close);
        f.Host.Advance(Store.animationConfig.BackDuration + 0.1f);
        Assert.False(Store.storeCanvas.Enabled);

        StoreUIController.OpenStore();
        // Read before any step: the tab is restored by OpenStore itself, not by the animation that
        // follows.
        Assert.Equal(StoreProductType.EnvironmentSkin, StoreUIController.CurrentProductType);
        // The opening colour list starts at white and tints to the selected car park's colour.
        Assert.Equal(Color.White, Store.storeBackground.Color);
        f.Host.RunUntil(() => Store.closeButton.Enabled, 3f, "the screen to open");
        Assert.Equal(Product(11).storeBackgroundColor, Store.storeBackground.Color);
        Assert.Equal(Product(11).previewSprite, Store.previewImage.Sprite!.Name);
        // Index 1 is the car parks' tab and index 0 the cars', so the highlight must have moved
        // along with the page.
        var tabs = Store.tabsList;
        Assert.Equal((tabs[1].backSelectedColor, tabs[0].backNeutralColor), (tabs[1].backPanelImage!.Color, tabs[0].backPanelImage!.Color));
    }

    [Fact]
    public void A_preview_change_during_another_cuts_it_short_and_the_last_one_asked_for_is_shown()
    {
        using var f = StoreFixture.Boot();
        f.Open();
        StoreUIController.ChangePreview(Product(2));
        f.Host.Step(3);
        float alpha = Store.previewImage.Alpha;
        // Strictly between the ends: the test needs a fade that is really under way when the next
        // change arrives.
        Assert.InRange(alpha, 0.01f, 0.99f);

        // Two requests in the same frame: product 4 is replaced by product 3 before it is ever
        // shown.
        StoreUIController.ChangePreview(Product(4));
        StoreUIController.ChangePreview(Product(3));
        f.Host.Step();
        // The running fade jumped to its end; the new change starts from there.
        Assert.Equal(0f, Store.previewImage.Alpha);
        Assert.True(StoreUIController.previewAnimationPlaying);
        // The request to cut the fade short must be used up by now, or it would cut off the new
        // change as well.
        Assert.False(StoreUIController.shouldKillPreviewAnimation);

        f.Settle();
        Assert.Equal((Product(3).previewSprite, 1f), (Store.previewImage.Sprite!.Name, Store.previewImage.Alpha));
        Assert.Equal(Product(3).storeBackgroundColor, Store.storeBackground.Color);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    public void A_stage_applies_its_start_value_at_once_and_animates_after_its_delay(float delay)
    {
        using var f = StoreFixture.Boot();
        var min = new Vector3(0.3f);
        Store.animationConfig = new StoreAnimationConfig
        {
            circleScale = { new() { delay = delay, duration = 0.4f, ease = Engine.Tweens.Ease.Linear, minValue = min, maxValue = Vector3.One } },
        };
        var circle = Store.storeBackground.Transform;
        // Set to full size first, so that reading 0.3 right after OpenStore proves the stage wrote
        // its start value.
        circle.LocalScale = Vector3.One;

        StoreUIController.OpenStore();
        Assert.Equal(min, circle.LocalScale);
        if (delay > 0f)
        {
            // With a delay of 0.2 s this is 0.15 s in, still before the tween starts.
            f.Host.Advance(delay - 0.05f);
            Assert.Equal(min, circle.LocalScale);
        }
        // The linear tween is now 0.1 s in without a delay (0.3 + 0.7 × 0.25 = 0.475), or 0.05 s
        // in with one (about 0.39). Both lie inside the range checked below.
        f.Host.Advance(0.1f);
        Assert.InRange(circle.LocalScale.X, min.X + 0.01f, 0.99f);
        // 0.5 s in all without a delay and 0.65 s with one, past the ends at 0.4 s and 0.6 s.
        f.Host.Advance(0.4f);
        Assert.Equal(1f, circle.LocalScale.X, 3);
    }

    [Theory]
    [InlineData("circleScaleBack")]
    [InlineData("circleColorBack")]
    [InlineData("panelPositionBack")]
    [InlineData("panelFadeBack")]
    [InlineData("previewPositionBack")]
    [InlineData("previewFadeBack")]
    public void Closing_waits_for_the_longest_closing_list_before_it_hides_the_canvas(string longest)
    {
        // The longest list takes 0.1 + 0.2 + 0.3 = 0.6 s; every other one 0.25 s.
        static List<T> List<T>(bool isLongest) where T : StoreAnimationConfig.AnimationStage, new() => isLongest
            ? [new T { delay = 0.1f, duration = 0.2f }, new T { duration = 0.3f }]
            : [new T { duration = 0.25f }];
        var config = new StoreAnimationConfig
        {
            circleScaleBack = List<StoreAnimationConfig.AnimationStageScale>(longest == "circleScaleBack"),
            circleColorBack = List<StoreAnimationConfig.AnimationStageColor>(longest == "circleColorBack"),
            panelPositionBack = List<StoreAnimationConfig.AnimationStageAnchoredPosition>(longest == "panelPositionBack"),
            panelFadeBack = List<StoreAnimationConfig.AnimationStageFade>(longest == "panelFadeBack"),
            previewPositionBack = List<StoreAnimationConfig.AnimationStageAnchoredPosition>(longest == "previewPositionBack"),
            previewFadeBack = List<StoreAnimationConfig.AnimationStageFade>(longest == "previewFadeBack"),
        };
        // The config is made in code, so OnValidate is called by hand once the lists are filled
        // and before BackDuration is read.
        config.OnValidate();
        Assert.Equal(0.6f, config.BackDuration, 5);
        // The sum is checked for all six lists, but the real closing is played for one only.
        if (longest != "previewFadeBack") return;

        using var f = StoreFixture.Boot();
        f.Open();
        Store.animationConfig = config;
        f.Host.Click(Close);
        // The canvas must still be shown at 0.55 s and be gone at 0.65 s, either side of the 0.6 s
        // total; going by a 0.25 s list would hide it too soon.
        f.Host.Advance(0.55f);
        Assert.True(Store.storeCanvas.Enabled);
        f.Host.Advance(0.1f);
        Assert.False(Store.storeCanvas.Enabled);
    }

    [Fact]
    public void Closing_a_hidden_screen_does_nothing_and_opening_it_while_it_closes_keeps_it()
    {
        using var f = StoreFixture.Boot();
        f.Open();
        f.Host.Click(Close);
        f.Host.Advance(Store.animationConfig.BackDuration + 0.1f);
        // The circle's scale after a finished close. A second close that replayed its animation
        // would move it away from this value.
        var circle = Store.storeBackground.Transform.LocalScale;

        // The win closes the screen on every win, shown or not.
        StoreUIController.CloseStore();
        f.Host.Step(5);
        Assert.Equal(circle, Store.storeBackground.Transform.LocalScale);
        Assert.False(Store.storeCanvas.Enabled);

        StoreUIController.OpenStore();
        // Lets the screen open far enough to take the close press, which is then interrupted 0.1 s
        // into the closing.
        f.Host.Advance(0.6f);
        f.Host.Click(Close);
        f.Host.Advance(0.1f);
        StoreUIController.OpenStore();
        // Longer than the rest of the interrupted close, so a hide left pending by it would have
        // struck by now.
        f.Host.Advance(Store.animationConfig.BackDuration + 0.5f);
        Assert.True(Store.storeCanvas.Enabled);
        Assert.True(Store.closeButton.Enabled);
        Assert.Equal(Vector3.One, Store.storeBackground.Transform.LocalScale);
    }

    [Fact]
    public void A_preview_change_cut_off_by_leaving_the_scene_leaves_the_next_visits_screen_taking_presses()
    {
        using var f = StoreFixture.Boot();
        f.Open();
        // The scene is loaded one frame into the change, so the animation never reaches the end
        // that would clear its flag.
        StoreUIController.ChangePreview(Product(3));
        f.Host.Step();
        SceneManager.LoadScene(StoreFixture.Scene);
        f.Host.Step(3);

        // The flag is static and outlives the scene's objects; left set, it would keep the rebuilt
        // screen from taking presses.
        Assert.False(StoreUIController.previewAnimationPlaying);
        f.Open();
        Assert.True(Store.CanInteract);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void Every_text_of_the_screen_fits_its_box(string language)
    {
        using var f = StoreFixture.Boot(language: language);
        // A six-digit amount makes the coin counter a wide text to fit.
        f.Open(coins: 123456);
        foreach (var text in Store.GameObject.GetComponentsInChildren<Text>())
        {
            Assert.True(text.FitsRect, $"{text.GameObject.Path}: \"{text.Content}\"");
            Assert.True(text.HasAllGlyphs(), $"{text.GameObject.Path}: \"{text.Content}\"");
        }
    }
}
