/*
 * Builds the store's node tree in code and fills the references that SkinStore works with.
 * Register has to run before a grid is first filled, because InitData instantiates its cells by
 * template name through BuildItem. Build returns the panel closed, with tabs, preview and grid in
 * provisional places; SkinStore.Show and InitData set the final positions, sizes and sprites from
 * the skin table.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static ShellUi;

/// <summary>The skin store card: coins, the preview, type tabs, a scrolling grid of skins, unlock and advert buttons.</summary>
public static class SkinStoreTemplate
{
    const int TabSlots = 3;

    public static void Register() => Templates.Register(SkinItem.TemplateName, BuildItem);

    static GameObject BuildItem()
    {
        // Hung from the top centre, as InitData's offsets expect. A 248 cell on steps of 280 by
        // 272 leaves gaps of 32 across and 24 down.
        var rt = Node(SkinItem.TemplateName, null, 0f, 0f, 248f, 248f, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var item = rt.GameObject.AddComponent<SkinItem>();
        var background = Picture(rt, "shell/cell");
        // This image is also the button's target graphic, so SetPressable switches the cell's
        // clicks on and off through its RaycastTarget.
        background.RaycastTarget = true;
        item.button = rt.GameObject.AddComponent<Button>();
        item.button.TargetGraphic = background;
        item.icon = Picture("Icon", rt, 0f, 0f, 200f, 200f, "shell/coin");
        item.lockImage = Picture("Lock", rt, 0f, 0f, 248f, 248f, "shell/cell_locked");
        return rt.GameObject;
    }

    public static SkinStore Build(Transform parent)
    {
        var root = PanelRoot("SkinStore", parent);
        var store = root.GameObject.AddComponent<SkinStore>();
        Dim(root);
        var card = Picture("Card", root, 0f, -30f, 980f, 1640f, "shell/panel", sliced: true);
        card.RaycastTarget = true;
        Ribbon(card.Transform, 0f, 800f, "Skins", "皮肤");
        store.closeBtn = CloseButton(card.Transform, 450f, 770f);

        var coins = Picture("Coins", card.Transform, -290f, 640f, 320f, 90f, "shell/pill_dark", sliced: true);
        Picture("Icon", coins.Transform, -118f, 2f, 68f, 68f, "shell/coin");
        store.coinText = Label("Value", coins.Transform, 34f, 0f, 220f, 80f, 46f, Color.White);

        var stage = Picture("Stage", card.Transform, 0f, 420f, 600f, 380f, "shell/stage");
        var preview = Node("Preview", stage.Transform, 0f, 0f, 10f, 10f);
        store.skinImage = Picture("Skin", preview, 0f, 0f, 300f, 300f, "shell/coin");
        store.skinImage.PreserveAspect = true;

        store.titleBtns = new Button[TabSlots];
        store.titles = new Text[TabSlots];
        for (int i = 0; i < TabSlots; i++)
        {
            // The tabs start stacked at x = 0; Show spreads them sideways and keeps their height.
            var tab = Button($"Tab{i}", card.Transform, 0f, 170f, 280f, 96f, "shell/tab");
            store.titleBtns[i] = tab;
            store.titles[i] = Label("Label", tab.Transform, 0f, 2f, 250f, 80f, 42f, Color.White);
        }

        var frame = Picture("Grid", card.Transform, 0f, -250f, 900f, 760f, "shell/grid_well", sliced: true);
        var viewport = Fill("Viewport", frame.Transform);
        // An inset of 12 on each side turns the 900 by 760 frame into 876 by 736, which matches
        // the content's width.
        viewport.OffsetMin = new Vector2(12f, 12f);
        viewport.OffsetMax = new Vector2(-12f, -12f);
        viewport.GameObject.AddComponent<RectMask>();
        // A transparent image across the viewport gives drags something to hit in the gaps between
        // cells and over cells that take no clicks.
        var hit = viewport.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Pinned at the top, so the content grows downwards when InitData replaces the height of
        // 600.
        var content = Node("Content", viewport, 0f, 0f, 876f, 600f, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        scroll.Content = content;
        scroll.Viewport = viewport;
        store.content = content;
        var select = Picture("Select", content, 0f, 0f, 248f, 248f, "shell/select_frame");
        // Same anchor and pivot as a cell, so a cell's AnchoredPosition copied to the frame puts
        // it exactly over that cell.
        select.RectTransform.AnchorMin = select.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        select.RectTransform.Pivot = new Vector2(0.5f, 1f);
        store.selectImage = select.RectTransform;

        store.pool = Node("Pool", root, 0f, 0f, 10f, 10f);
        // The inactive parent hides parked cells, so InitData can move them in and out without
        // switching each one.
        store.pool.GameObject.SetActive(false);

        store.unlockBtn = Button("UnlockBtn", card.Transform, -215f, -725f, 430f, 150f, "shell/btn_green");
        var unlockCaption = Caption("Label", store.unlockBtn.Transform, 0f, 28f, 400f, 60f, 42f, Color.White, "Random unlock", "随机解锁");
        Outlined(unlockCaption, new Color(0f, 0f, 0f, 0.3f), 3f);
        Picture("Coin", store.unlockBtn.Transform, -50f, -28f, 52f, 52f, "shell/coin");
        var price = Label("Price", store.unlockBtn.Transform, 64f, -28f, 140f, 56f, 42f, Color.White, alignment: TextAnchor.MiddleLeft);
        // Taken from the constant that ClickUnlock charges, so the caption and the cost cannot
        // differ.
        price.Content = SkinStore.UnlockPrice.ToString();
        Outlined(price, new Color(0f, 0f, 0f, 0.3f), 3f);

        store.getCoinBtn = Button("GetCoinBtn", card.Transform, 215f, -725f, 430f, 150f, "shell/btn_orange");
        Picture("AdIcon", store.getCoinBtn.Transform, -120f, 4f, 96f, 76f, "shell/ad_icon");
        Picture("Coin", store.getCoinBtn.Transform, 20f, 4f, 56f, 56f, "shell/coin");
        var bonus = Label("Value", store.getCoinBtn.Transform, 134f, 4f, 150f, 70f, 50f, Color.White, alignment: TextAnchor.MiddleLeft);
        bonus.Content = "+" + SkinStore.AdvertCoins;
        Outlined(bonus, new Color(0f, 0f, 0f, 0.3f), 3f);

        root.GameObject.SetActive(false);
        return store;
    }
}
