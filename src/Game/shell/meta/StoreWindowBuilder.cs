/*
 * Builds the store's widgets in code and hands them to StoreWindows, which runs the window
 * afterwards. Build makes the frame, the VIP bar, a grid of tiles from the loaded goods table and
 * finally the benefits popup. The table's entries are shared: BuildTile writes each tile's widgets
 * into its StoreGoods entry, and the store holds the same array. StoreWindows.OnEnable uses the
 * popup, the blocker and the goods, so the window must not be enabled before Build has filled
 * those fields.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static MenuWidgets;

/// <summary>Builds the goods store: the VIP countdown bar, a tile per goods entry and the VIP benefits popup.</summary>
public static class StoreWindowBuilder
{
    /// <summary>
    /// Build centres the middle column with (column - 1), which fits three columns only; another
    /// count needs a new offset there.
    /// </summary>
    const int Columns = 3;
    const float TileWidth = 276f;
    const float TileHeight = 380f;

    public static StoreWindows Build(RectTransform root)
    {
        var frame = PopupFrame.Build(root, "StoreWindows", 960f, 1560f, "Store", "商店");
        var store = frame.Root.GameObject.AddComponent<StoreWindows>();
        store.storeWindow = frame.Window;
        store.unclick = frame.Unclick;
        frame.CloseButton.OnClick.AddListener(store.Close);
        var w = frame.Window;

        var vipBar = Picture("VipBar", w, "meta/vip_bar", 0f, 560f, 860f, 140f, ImageType.Sliced);
        Picture("Crown", vipBar.RectTransform, "menu/vip_on", -350f, 4f, 110f, 110f);
        Label("VipLabel", vipBar.RectTransform, -110f, 22f, 340f, 50f, Localization.Pick("VIP time left", "VIP剩余时间"), 32f, Cream, TextAnchor.MiddleLeft);
        store.vipTime = Caption("VipTime", vipBar.RectTransform, -110f, -26f, 340f, 64f, "00:00:00", 46f);
        store.vipTime.Alignment = TextAnchor.MiddleLeft;
        var info = CaptionButton("VipInfo", vipBar.RectTransform, 300f, 0f, 200f, 96f, "ui/button_blue", Localization.Pick("Perks", "特权"), 40f);
        info.OnClick.AddListener(store.OpenSureWindow);

        // A failed load gives empty arrays, so the loop below makes no tiles and the rest of the
        // window is still built.
        var table = StoreGoodsTable.Load();
        store.goods = table.goods;
        for (int i = 0; i < table.goods.Length; i++)
        {
            // Tiles fill row by row. Entry 4 gets column 1 and row 1, so x = 0 and y = 260 - 410 =
            // -150; the columns stand at x = -296, 0 and 296.
            int column = i % Columns, row = i / Columns;
            float x = (column - 1) * (TileWidth + 20f);
            float y = 260f - row * (TileHeight + 30f);
            // The icon list may be shorter than the goods list; entries past its end get the coin
            // picture.
            string icon = i < table.icons.Length ? table.icons[i] : "ui/coin";
            BuildTile(w, store, table.goods[i], i, x, y, icon);
        }
        Label("Note", w, 0f, -690f, 860f, 56f,
            Localization.Pick("Daily limits start again every day.", "每日限购次数每天重置。"), 32f, SoftInk);

        // Runs last because it lifts the blocker above what has been added under the frame's root.
        BuildSure(frame.Root, store);
        return store;
    }

    /// <summary>
    /// Makes one tile and stores its button, price and limit widgets in the goods entry. The id
    /// must be the entry's index in store.goods, because the press passes it to ClickGoods, which
    /// indexes that array.
    /// </summary>
    static void BuildTile(RectTransform window, StoreWindows store, StoreGoods goods, int id, float x, float y, string icon)
    {
        var tile = Picture("Goods" + id, window, "meta/goods_tile", x, y, TileWidth, TileHeight, ImageType.Sliced);
        tile.RaycastTarget = true;
        var button = tile.GameObject.AddComponent<Button>();
        button.TargetGraphic = tile;
        // The lambda captures this call's own id parameter, so each tile keeps its own index;
        // capturing the loop variable of Build would give every tile the final value.
        button.OnClick.AddListener(() => store.ClickGoods(id));
        goods.button = button;
        var rt = tile.RectTransform;
        var picture = Picture("Icon", rt, icon, 0f, 70f, 180f, 180f);
        picture.PreserveAspect = true;
        Caption("Reward", rt, 0f, -40f, TileWidth - 20f, 60f, RewardText(goods), 38f);

        var price = Picture("Price", rt, goods.IsAdGoods ? "ui/button_orange" : "ui/button_green", 0f, -128f, 230f, 86f, ImageType.Sliced);
        goods.payImage = Picture("PayIcon", price.RectTransform, goods.IsAdGoods ? "meta/ad_video" : "ui/coin", -72f, 4f, 56f, 56f);
        goods.payText = Caption("PayText", price.RectTransform, 32f, 6f, 150f, 70f, PriceText(goods), 36f);

        // Only goods with a daily limit get the counter and the sold-out cover. For the others
        // buyText and lockImage are not set here, so code that uses them must allow for that.
        if (goods.buyInDay > 0)
        {
            var limit = Picture("Limit", rt, "menu/pill", 0f, 150f, 150f, 48f, ImageType.Sliced);
            limit.RectTransform.AnchoredPosition = new Vector2(70f, 160f);
            goods.buyText = Caption("BuyText", limit.RectTransform, 0f, 0f, 140f, 44f, "", 28f);
            var soldOut = Picture("SoldOut", rt, "meta/sold_out", 0f, 0f, TileWidth, TileHeight, ImageType.Sliced);
            goods.lockImage = soldOut.GameObject;
            // The cover starts hidden. It was added after the other pictures and spans the whole
            // tile.
            soldOut.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Picks the wording by reward type; a type without its own arm reads as coins. English adds an
    /// "s" unless the value is 1, so 1 gives "1 ticket" and 3 gives "3 tickets".
    /// </summary>
    static string RewardText(StoreGoods goods) => goods.rewardType switch
    {
        TaskRewardType.VIP => Localization.Pick($"VIP {goods.rewardValue} h", $"VIP {goods.rewardValue}小时"),
        TaskRewardType.UnlockLevel => Localization.Pick($"{goods.rewardValue} ticket" + (goods.rewardValue == 1 ? "" : "s"), $"门票×{goods.rewardValue}"),
        _ => Localization.Pick($"{goods.rewardValue} coins", $"金币×{goods.rewardValue}"),
    };

    /// <summary>The price as the tile shows it until a refresh rewrites it (the advert progress of counted goods).</summary>
    static string PriceText(StoreGoods goods) => goods.IsAdGoods ? (goods.payAd <= 1 ? Localization.Pick("Free", "免费") : "×" + goods.payAd) : goods.payCoin.ToString();

    /// <summary>
    /// Builds the benefits popup under the store's root, beside the window rather than inside it.
    /// The store switches sureBuy, the full-screen layer, on and off but animates only sureWindow,
    /// the panel.
    /// </summary>
    static void BuildSure(RectTransform storeRoot, StoreWindows store)
    {
        var sure = FullScreen("SureBuy", storeRoot, false);
        Dim(sure, 0.4f);
        var panel = Picture("SureWindow", sure, "meta/popup_panel", 0f, 0f, 820f, 900f, ImageType.Sliced);
        panel.RaycastTarget = true;
        var ribbon = Picture("Ribbon", panel.RectTransform, "meta/title_ribbon", 0f, 440f, 600f, 130f, ImageType.Sliced);
        Caption("Title", ribbon.RectTransform, 0f, 10f, 560f, 100f, Localization.Pick("VIP perks", "VIP特权"), 50f);
        // Both arrays need the same length and order: the loop counts the English texts and uses
        // the same index for the Chinese ones. Three rows land at y = 230, 60 and -110.
        string[] en = { "No advert for skipping a level, 10 times a day", "A bigger advert bonus on the win panel", "No interstitial adverts after a win" };
        string[] zh = { "跳过关卡免看广告，每天10次", "胜利面板的广告奖励更丰厚", "胜利后不再插播广告" };
        for (int i = 0; i < en.Length; i++)
        {
            float y = 230f - i * 170f;
            Picture("Tick" + i, panel.RectTransform, "meta/tick", -330f, y, 80f, 80f);
            Label("Perk" + i, panel.RectTransform, 50f, y, 620f, 140f, Localization.Pick(en[i], zh[i]), 36f, Ink, TextAnchor.MiddleLeft);
        }
        var ok = CaptionButton("Ok", panel.RectTransform, 0f, -340f, 320f, 120f, "ui/button_green", Localization.Pick("Got it", "知道了"));
        ok.OnClick.AddListener(store.CloseSureWindow);
        store.sureBuy = sure.GameObject;
        store.sureWindow = panel.Transform;
        // The store's blocker stays the topmost object, over the benefits popup too.
        store.unclick.Transform.SetAsLastSibling();
    }
}
