/*
 * Assembles the chest room's object tree in code and hands the pieces to a ChestRoomController,
 * which does everything after that. Build lays out the panels from top to bottom, adds the
 * controller last and fills in its references. Chest and Key make the repeated parts, and each
 * chest's button is wired to report its own chest to the controller. Texts and sprites that depend
 * on the round hold placeholders until OpenChestRoom sets them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using GameKit;

namespace Quibrel.UI;

/// <summary>
/// Builds the chest room's canvas (closed until the developer opens it): the balance, the top
/// prize, nine chests, the three keys and the extra-keys offer. Laid out for 1080 × 1920.
/// </summary>
public static class QuibrelChestRoom
{
    public const int SortOrder = 1600;
    /// <summary>The coin amounts a chest can hold.</summary>
    public static readonly int[] CoinRewards = [26, 51, 76, 101, 126, 151, 201, 251];

    static Color Ink => QuibrelHud.Ink;

    public static ChestRoomController Build()
    {
        var canvasGo = GameObject.Create<RectTransform>("ChestRoom");
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        // Matches by width to begin with; the controller's Awake switches to height on
        // proportionally wider screens.
        scaler.MatchWidthOrHeight = 0f;
        canvasGo.AddComponent<Canvas>().SortOrder = SortOrder;
        var root = (RectTransform)canvasGo.Transform;
        // All visible parts hang under this child, so the controller can hide the screen without
        // deactivating the root object it sits on itself.
        var canvasObject = GameHud.Stretch("Screen", root, 0f, 0f);
        var dim = canvasObject.GameObject.AddComponent<Image>();
        dim.Color = new Color(0.16f, 0.08f, 0.3f, 0.94f);

        UiBuild.Label(GameHud.Top("ChooseChestText", canvasObject, 0f, 150f, 900f, 90f), Localization.Pick("Pick a chest", "选择一个宝箱"), 64f, Color.White, Color.FromHex("#2a1846"));

        var coinsPanel = GameHud.Picture(GameHud.Anchored("CoinsPanel", canvasObject, new Vector2(0f, 1f), new Vector2(50f, -50f), 300f, 84f), "quibrel/moves_panel", ImageType.Sliced);
        GameHud.Picture(GameHud.Centered("Coin", coinsPanel.RectTransform, -104f, 2f, 70f, 70f), "quibrel/coin");
        var coinsText = UiBuild.Label(GameHud.Centered("Amount", coinsPanel.RectTransform, 34f, 0f, 200f, 70f), "0", 44f, Color.White, null);

        var prize = GameHud.Top("TopPrize", canvasObject, 0f, 260f, 420f, 330f);
        var shine = GameHud.Picture(GameHud.Centered("TopPrizeShine", prize, 0f, -10f, 360f, 360f), "quibrel/shine");
        shine.Color = Color.White.WithAlpha(0.8f);
        UiBuild.Label(GameHud.Top("Caption", prize, 0f, 0f, 420f, 64f), Localization.Pick("Top prize", "大奖"), 48f, Color.FromHex("#ffd45c"), Color.FromHex("#2a1846"));
        // The coin pile and the product picture below share the same place. OpenChestRoom shows
        // one of them, depending on whether a product was passed.
        var prizeCoins = GameHud.Centered("MainPrizeCoins", prize, 0f, -30f, 240f, 240f);
        GameHud.Picture(GameHud.Stretch("Pile", prizeCoins, 0f, 0f), "quibrel/coin_pile");
        UiBuild.Label(GameHud.Bottom("Amount", prizeCoins, 0f, -30f, 240f, 60f), ChestRoomController.TopPrizeCoins.ToString(), 48f, Color.White, Color.FromHex("#2a1846"));
        // The ball sprite is only a placeholder; the product's icon replaces it, and the winning
        // chest later shows that same icon.
        var prizeImage = GameHud.Picture(GameHud.Centered("MainPrizeImage", prize, 0f, -30f, 220f, 220f), "quibrel/ball0");
        prizeImage.PreserveAspect = true;

        var chests = new ChestUIBehaviour[9];
        for (int i = 0; i < chests.Length; i++)
        {
            // Three columns 300 apart, centred on 0, and rows 280 apart going down. Chest 0 lands
            // at (−300, 170), chest 5 at (300, −110) and chest 8 at (300, −390).
            float x = (i % 3 - 1) * 300f, y = 170f - (i / 3) * 280f;
            chests[i] = Chest(canvasObject, i, x, y);
        }

        var keys = GameHud.Bottom("Keys", canvasObject, 0f, 170f, 700f, 170f);
        var keysGroup = keys.GameObject.AddComponent<CanvasGroup>();
        // These positions must match the names, since the controller spends the keys from right to
        // left.
        var left = Key(keys, "LeftKey", -220f);
        var middle = Key(keys, "MiddleKey", 0f);
        var right = Key(keys, "RightKey", 220f);

        var extra = GameHud.Bottom("ExtraKeys", canvasObject, 0f, 120f, 800f, 260f);
        var extraGroup = extra.GameObject.AddComponent<CanvasGroup>();
        // The controller does not exist yet at this point, so the handler looks up instance when
        // clicked and does nothing if there is none.
        var get = UiBuild.Button(GameHud.Centered("GetExtraKeys", extra, 0f, 40f, 560f, 150f), "quibrel/button_green",
            () => ChestRoomController.instance?.GetExtraKeysButton(), ImageType.Sliced);
        var g = (RectTransform)get.Transform;
        GameHud.Picture(GameHud.Centered("Key", g, -190f, 0f, 96f, 96f), "quibrel/key");
        // The 3 is fixed text. It agrees with the default of extraKeysAmount, and the two have to
        // be changed together.
        UiBuild.Label(GameHud.Centered("Label", g, 40f, 0f, 400f, 70f), Localization.Pick("3 more keys", "再得3把钥匙"), 46f, Color.White, Color.FromHex("#145a24"));

        var close = UiBuild.Button(GameHud.Anchored("CloseChestRoom", canvasObject, new Vector2(1f, 1f), new Vector2(-40f, -40f), 120f, 120f), "quibrel/close",
            () => ChestRoomController.instance?.CloseChestRoomButton());

        var room = canvasGo.AddComponent<ChestRoomController>();
        // Copies the amounts into a new list, so that InitCoinsReward can clear and refill it
        // without touching the shared array.
        room.coinsRewardsList = [.. CoinRewards];
        room.mainCanvas = root;
        room.mainCanvasScaler = scaler;
        room.canvasObject = canvasObject.GameObject;
        room.coinsText = coinsText;
        room.chestsBehavioursArray = chests;
        room.keysContainerObject = keys.GameObject;
        room.keysPanelCanvasGroup = keysGroup;
        room.leftKeyImage = left;
        room.middleKeyImage = middle;
        room.rightKeyImage = right;
        room.keySprite = Sprites.Get("quibrel/key");
        room.keyUncollectedSprite = Sprites.Get("quibrel/key_used");
        room.extraKeysPanelObject = extra.GameObject;
        room.extraKeysPanelCanvasGroup = extraGroup;
        room.closeChestRoomButton = close;
        room.mainPrizeCoins = prizeCoins.GameObject;
        room.mainPrizeImage = prizeImage;
        return room;
    }

    static Image Key(RectTransform parent, string name, float x)
    {
        var key = GameHud.Picture(GameHud.Centered(name, parent, x, 0f, 150f, 150f), "quibrel/key");
        return key;
    }

    /// <summary>
    /// Builds one chest as three overlapping views, closed, product and coins, under a single
    /// rectangle. ChestUIBehaviour then shows one of them at a time.
    /// </summary>
    static ChestUIBehaviour Chest(RectTransform parent, int index, float x, float y)
    {
        var rt = GameHud.Centered("Chest" + index, parent, x, y, 240f, 240f);
        // A transparent image over the full 240 × 240 area serves as the button's graphic, so the
        // button does not depend on which view is showing.
        var hit = rt.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        var closed = GameHud.Picture(GameHud.Stretch("Closed", rt, 0f, 0f), "quibrel/chest");
        var item = GameHud.Stretch("ItemReward", rt, 0f, 0f);
        GameHud.Picture(GameHud.Stretch("Open", item, 0f, 0f), "quibrel/chest_open");
        var itemImage = GameHud.Picture(GameHud.Centered("Item", item, 0f, 40f, 150f, 150f), "quibrel/ball0");
        itemImage.PreserveAspect = true;
        var coins = GameHud.Stretch("CoinsReward", rt, 0f, 0f);
        GameHud.Picture(GameHud.Stretch("Open", coins, 0f, 0f), "quibrel/chest_open");
        GameHud.Picture(GameHud.Centered("Coin", coins, 0f, 60f, 100f, 100f), "quibrel/coin");
        var amount = UiBuild.Label(GameHud.Centered("Amount", coins, 0f, -30f, 240f, 70f), "0", 52f, Color.White, Color.FromHex("#2a1846"));

        var chest = rt.GameObject.AddComponent<ChestUIBehaviour>();
        chest.buttonRef = button;
        chest.chestImageObject = closed.GameObject;
        chest.itemRewardPanel = item.GameObject;
        chest.itemRewardImage = itemImage;
        chest.coinsRewardPanel = coins.GameObject;
        chest.coinRewardText = amount;
        // The handler captures this chest, so the controller knows which one was picked. The
        // button sound plays even when the controller ignores the click for lack of keys.
        button.OnClick.AddListener(() =>
        {
            GameAudioController.PlayButtonAudio();
            ChestRoomController.OnChestClick(chest);
        });
        // Needs every reference set above; it hides both reward views so the chest starts closed.
        chest.Reset();
        return chest;
    }
}
