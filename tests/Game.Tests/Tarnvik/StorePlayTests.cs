/*
 * Boots the whole car-park table, gives the wallet exactly one unlock's price, and buys a random
 * skin by clicking the store's own buttons. It then follows the bought id from the store's
 * selection to the game's skin index, the shell's skin table and the car or lot that wears it.
 * Waits stand between the clicks because the store takes presses only when its animations are
 * over.
 */
using Framework;
using Tarnvik;
using Tarnvik.UI;

namespace Game.Tests.TarnvikTests;

/// <summary>The store screen in the real car-park scene: opened from the shop button, paid from the shell's wallet, dressing the lot.</summary>
public class StorePlayTests
{
    const string Panel = "StoreCanvas/SafeArea/Panel";

    [Theory]
    [InlineData(StoreProductType.CharacterSkin, TarnvikStoreData.CharacterSkinPrice)]
    [InlineData(StoreProductType.EnvironmentSkin, TarnvikStoreData.EnvironmentSkinPrice)]
    public void The_shop_button_opens_the_store_whose_random_unlock_takes_exactly_the_price_and_dresses_the_lot(StoreProductType type, int price)
    {
        using var table = TarnvikTable.Boot();
        table.StartFromStartScreen();
        GameDatas.Coin = price;
        table.Host.Click("Canvas/Hud/StoreButton");
        var store = StoreUIController.instance!;
        table.Host.RunUntil(() => store.closeButton.Enabled, 3f, "the store to open");
        Assert.Equal(price.ToString(), store.coinsAmountText.Content);
        // The store opens on the cars' tab, so the car-park case must change tabs and wait for the
        // preview before it can buy.
        if (type == StoreProductType.EnvironmentSkin)
        {
            table.Host.Click(Panel + "/ParksTab");
            table.Host.RunUntil(() => store.CanInteract, 3f, "the tab's preview");
        }

        table.Host.Click(Panel + "/UnlockRandom");
        table.Host.RunUntil(() => store.CanInteract, 8f, "the random unlock");

        Assert.Equal((0, "0"), (GameDatas.coin, store.coinsAmountText.Content));
        int id = StoreController.GetSelectedProductSkinID(type);
        int skin = type == StoreProductType.CharacterSkin ? TarnvikSkins.CarIndexOf(id) : TarnvikSkins.EnvironmentIndexOf(id);
        // Index 0 would mean that the first skin was still selected and the unlock had changed
        // nothing.
        Assert.NotEqual(0, skin);
        // The shell's skin table is where the game reads its skins from.
        Assert.Equal(skin, GameDatas.gamesManager.curGame!.skinDatabase!.GettSkinId((int)type));
        if (type == StoreProductType.CharacterSkin) Assert.Equal(skin, GameController.CarSkinId);
        else Assert.Equal(skin, table.Environment.SkinId);

        table.Host.Click("StoreCanvas/SafeArea/Close");
        table.Host.RunUntil(() => !store.storeCanvas.Enabled, 3f, "the store to close");
    }
}
