/*
 * Builds the store's widget tree in code and wires it to StoreUIController, which does the work
 * once the screen is open. Build creates the canvas, fills the panel from top to bottom, then adds
 * the controller to the pages area and hands it the widgets it has to update. RegisterTemplates
 * files factories for cells, pages and dots under string keys, and Build gives the controller
 * those same keys in place of prefabs, so they must be registered before the controller asks for
 * one. The buttons are created before the controller exists, so their handlers look up
 * StoreUIController.instance at the moment of the press.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using GameKit;
using Framework;

namespace Quibrel.UI;

/// <summary>
/// Builds the store screen's canvas (hidden until it is opened) and registers the templates of
/// its pooled cells, pages and page dots. Laid out for 1080 × 1920.
/// </summary>
public static class QuibrelStoreScreen
{
    public const string ItemTemplate = "Quibrel/StoreItem";
    public const string PageTemplate = "Quibrel/StorePage";
    public const string DotTemplate = "Quibrel/PageDot";
    public const int SortOrder = 1500;
    /// <summary>
    /// Shared by the cell template and the page grid, so a cell's own size and the slot the grid
    /// gives it stay equal.
    /// </summary>
    static readonly Vector2 CellSize = new(270f, 270f);

    static Color Ink => QuibrelHud.Ink;

    /// <summary>
    /// Hands over factories, not finished objects, so a factory must return a complete new object
    /// on each call and keep no state between calls.
    /// </summary>
    public static void RegisterTemplates()
    {
        Templates.Register(ItemTemplate, BuildItem);
        Templates.Register(PageTemplate, BuildPage);
        Templates.Register(DotTemplate, () =>
        {
            var go = GameObject.Create<RectTransform>("PageDot");
            ((RectTransform)go.Transform).SizeDelta = new Vector2(36f, 36f);
            GameHud.Picture((RectTransform)go.Transform, "quibrel/dot");
            return go;
        });
    }

    public static StoreUIController Build()
    {
        var canvasGo = GameObject.Create<RectTransform>("StoreCanvas");
        // Zero scales the canvas by width alone: the 1000-unit panel keeps a margin of 40 on each
        // side of the 1080 layout, while the visible height varies with the screen's shape.
        canvasGo.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0f;
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var root = (RectTransform)canvasGo.Transform;

        // Stretched over the whole canvas with no margins and created before the panel, so it
        // darkens the game but is drawn behind the store.
        var dim = GameHud.Stretch("Dim", root, 0f, 0f).GameObject.AddComponent<Image>();
        dim.Color = new Color(0.12f, 0.06f, 0.22f, 0.72f);

        var panel = GameHud.Picture(GameHud.Centered("Panel", root, 0f, -30f, 1000f, 1640f), "quibrel/store_panel", ImageType.Sliced);
        panel.RaycastTarget = true;
        var p = panel.RectTransform;

        UiBuild.Label(GameHud.Top("Title", p, 0f, 50f, 600f, 90f), Localization.Pick("Store", "商店"), 70f, Ink, null);

        // The press goes through CloseStoreButton, not CloseStore, so it is refused while a random
        // unlock runs. With no live instance the press does nothing.
        UiBuild.Button(GameHud.Anchored("Close", p, new Vector2(1f, 1f), new Vector2(-24f, -24f), 120f, 120f), "quibrel/close", () => StoreUIController.instance?.CloseStoreButton());

        var wallet = GameHud.Picture(GameHud.Anchored("Wallet", p, new Vector2(0f, 1f), new Vector2(40f, -40f), 280f, 84f), "quibrel/moves_panel", ImageType.Sliced);
        GameHud.Picture(GameHud.Centered("Coin", wallet.RectTransform, -96f, 2f, 70f, 70f), "quibrel/coin");
        // OpenStore writes the current coin balance here every time it shows the screen.
        var coinsText = UiBuild.Label(GameHud.Centered("Amount", wallet.RectTransform, 34f, 0f, 190f, 70f), "0", 44f, Color.White, null);

        GameHud.Picture(GameHud.Top("PreviewBack", p, 0f, 160f, 440f, 440f), "quibrel/preview_back");
        // Sits 50 units inside its 440-unit backing on each side (160 + 50 = 210, 340 + 2 × 50 =
        // 440). UpdateProductPreview later swaps in the selected product's icon, and
        // PreserveAspect keeps icons of other proportions undistorted.
        var preview = GameHud.Picture(GameHud.Top("Preview", p, 0f, 210f, 340f, 340f), "quibrel/ball0");
        preview.PreserveAspect = true;

        var tabs = new List<StoreTabBase<QuibrelCopy>>
        {
            Tab(p, "CharacterTab", -170f, StoreProductType.CharacterSkin, Localization.Pick("Balls", "小球")),
            Tab(p, "EnvironmentTab", 170f, StoreProductType.EnvironmentSkin, Localization.Pick("Scenes", "场景")),
        };

        var area = GameHud.Top("PagesArea", p, 0f, 740f, 960f, 600f);
        // The image is fully transparent: it gives the area a graphic without hiding the panel.
        // The controller that handles the drags is added to this same object below.
        area.GameObject.AddComponent<Image>().Color = Color.Clear;
        area.GameObject.AddComponent<RectMask>();
        // Dragging moves this child and not the area itself, so the mask stays in place and clips
        // the pages that slide out of it.
        var holder = GameHud.Centered("PagesHolder", area, 0f, 0f, 960f, 600f);

        var dots = GameHud.Top("PageDots", p, 0f, 1350f, 400f, 44f);
        var row = dots.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 18f;
        row.ChildAlignment = TextAnchor.MiddleCenter;

        // The two bottom buttons are 430 wide and centred at -225 and 225, so they span -440 to
        // -10 and 10 to 440, with a gap of 20 between them.
        var unlock = UiBuild.Button(GameHud.Bottom("UnlockRandom", p, -225f, 60f, 430f, 150f), "quibrel/button_green",
            () => StoreUIController.instance?.UnlockRandomButton(), ImageType.Sliced);
        var u = unlock.RectTransform();
        UiBuild.Label(GameHud.Centered("Label", u, 0f, 28f, 400f, 60f), Localization.Pick("Unlock Random", "随机解锁"), 40f, Color.White, Color.FromHex("#145a24"));
        GameHud.Picture(GameHud.Centered("Coin", u, -44f, -30f, 54f, 54f), "quibrel/coin");
        var price = UiBuild.Label(GameHud.Centered("Price", u, 36f, -30f, 130f, 56f), "0", 42f, Color.White, Color.FromHex("#145a24"));

        var ads = UiBuild.Button(GameHud.Bottom("CoinsForAds", p, 225f, 60f, 430f, 150f), "quibrel/button_purple",
            () => StoreUIController.instance?.GetCoinsForAds(), ImageType.Sliced);
        var a = ads.RectTransform();
        GameHud.Picture(GameHud.Centered("Video", a, -110f, 0f, 80f, 80f), "quibrel/video");
        GameHud.Picture(GameHud.Centered("Coin", a, -20f, 0f, 58f, 58f), "quibrel/coin");
        var adsText = UiBuild.Label(GameHud.Centered("Amount", a, 90f, 0f, 170f, 64f), "+0", 46f, Color.White, Color.FromHex("#2a1846"));

        // Must come after the widgets are built, since the assignments below pass them on. It
        // belongs on the pages area because the controller implements the drag handlers for the
        // swipe.
        var store = area.GameObject.AddComponent<StoreUIController>();
        store.storeItemPrefab = ItemTemplate;
        store.pagePrefab = PageTemplate;
        store.pageDotPrefab = DotTemplate;
        store.storeCanvas = canvas;
        store.storeCanvasRect = root;
        store.pagesHolderTransform = holder;
        store.pageDotsHolderTransform = dots;
        store.previewImage = preview;
        store.unlockRandomButtonObject = unlock.GameObject;
        store.unlockRandomPriceText = price;
        store.coinsForAdsText = adsText;
        store.coinsAmountText = coinsText;
        store.tabsList = tabs;
        // The screen starts hidden; opening it enables the canvas.
        canvas.Enabled = false;
        return store;
    }

    /// <summary>
    /// Shortens access to a button's rectangle. The cast throws if the button's object was created
    /// with a plain Transform.
    /// </summary>
    static RectTransform RectTransform(this Button button) => (RectTransform)button.Transform;

    /// <summary>
    /// Builds one tab whose background serves both as the button's graphic and as the panel
    /// StoreTab restyles. It starts with the neutral sprite and Ink text, the same pair stored as
    /// the neutral look, so a tab looks unselected until it is told otherwise.
    /// </summary>
    static StoreTab Tab(RectTransform parent, string name, float x, StoreProductType type, string label)
    {
        var rt = GameHud.Top(name, parent, x, 630f, 310f, 96f);
        var back = GameHud.Picture(rt, "quibrel/tab_off", ImageType.Sliced);
        back.RaycastTarget = true;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var text = UiBuild.Label(GameHud.Stretch("Label", rt, 10f, 6f), label, 44f, Ink, null);
        var tab = rt.GameObject.AddComponent<StoreTab>();
        tab.type = type;
        tab.backPanelImage = back;
        tab.text = text;
        tab.selectedPanelSprite = Sprites.Get("quibrel/tab_on");
        tab.neutralPanelSprite = Sprites.Get("quibrel/tab_off");
        tab.selectedTextColor = Color.White;
        tab.neutralTextColor = Ink;
        return tab;
    }

    static GameObject BuildPage()
    {
        var go = GameObject.Create<RectTransform>("StorePage");
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = new Vector2(960f, 600f);
        var grid = go.AddComponent<GridLayoutGroup>();
        grid.CellSize = CellSize;
        grid.Spacing = new Vector2(36f, 36f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Three columns take 3 × 270 + 2 × 36 = 882 of the 960 width. Two rows take 12 + 2 × 270 +
        // 36 = 588 of the 600 height, so six cells fit on a page and a third row would be clipped
        // by the area's mask.
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectOffset(0f, 0f, 12f, 0f);
        go.AddComponent<StorePage>().gridLayourGroup = grid;
        return go;
    }

    static GameObject BuildItem()
    {
        var go = GameObject.Create<RectTransform>("StoreItem");
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = CellSize;
        var back = GameHud.Picture(GameHud.Stretch("Back", rt, 0f, 0f), "quibrel/store_cell", ImageType.Sliced);
        back.RaycastTarget = true;
        var product = GameHud.Picture(GameHud.Centered("Product", rt, 0f, 4f, 210f, 210f), "quibrel/locked");
        product.PreserveAspect = true;
        // Created after the background and the product, so the selection frame is drawn on top of
        // both.
        var outline = GameHud.Picture(GameHud.Stretch("Outline", rt, 0f, 0f), "quibrel/store_outline", ImageType.Sliced);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = back;
        var item = go.AddComponent<StoreItemUI>();
        item.productImage = product;
        item.outlineImage = outline;
        // Zero alpha makes the frame of an unselected cell invisible without having to disable its
        // object.
        item.outlineColorNeutral = Color.FromHex("#ffffff").WithAlpha(0f);
        item.outlineColorSelected = Color.FromHex("#ffb020");
        return go;
    }
}
