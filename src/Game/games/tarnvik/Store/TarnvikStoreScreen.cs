/*
 * Builds the store canvas in code and returns the controller that runs it. RegisterTemplates has
 * to come first: it ties the template names to builder methods, and Build later gives the
 * controller those same names in place of finished objects. Build makes the widgets from back to
 * front, then adds StoreUIController to the canvas object, fills in its references and leaves the
 * canvas disabled. The buttons find the controller through its static instance at the moment of a
 * click, because it does not exist yet when they are wired.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Framework;
using GameKit;

namespace Tarnvik.UI;

/// <summary>
/// Builds the car park's store screen on its own canvas (hidden until opened) and registers the
/// templates of its pooled cells, pages and page dots, and the skins' pictures. Laid out for
/// 1080 × 1920: the preview over its circle at the top, the panel with tabs, cells and the two
/// buttons below.
/// </summary>
public static class TarnvikStoreScreen
{
    /// <summary>
    /// The three names are keys shared by RegisterTemplates and the controller's prefab fields; a
    /// name used on one side alone would have no builder behind it.
    /// </summary>
    public const string ItemTemplate = "Tarnvik/StoreItem";
    public const string PageTemplate = "Tarnvik/StorePage";
    public const string DotTemplate = "Tarnvik/PageDot";
    /// <summary>
    /// Above the fade canvas (1400) and the tutorial canvas (50), so the open store covers both.
    /// </summary>
    public const int SortOrder = 1500;
    /// <summary>
    /// The height is the sum of the rows inside: tabs from 36 to 146, pages from 170 to 810, dots
    /// from 822 to 862, and buttons whose top edge lies at 1080 - 44 - 164 = 872. With the 24
    /// margin below, the panel's top sits 816 from the top of a 1920 screen, just under the circle,
    /// which ends at 800.
    /// </summary>
    const float PanelHeight = 1080f;
    static readonly Vector2 CellSize = new(290f, 290f);
    /// <summary>
    /// Used for the clipping window, the holder inside it and each page, so the three stay equal; a
    /// change here also has to leave room for the grid worked out in BuildPage.
    /// </summary>
    static readonly Vector2 PageSize = new(1000f, 640f);

    static readonly Color Ink = Color.FromHex("#2c3350");
    static readonly Color Accent = Color.FromHex("#ff9a1f");

    /// <summary>
    /// Runs from TarnvikScene.Register, before the scene can be built. The skin pictures go first
    /// because the cell builder and the preview ask for them.
    /// </summary>
    public static void RegisterTemplates()
    {
        TarnvikSkinPictures.Register();
        Templates.Register(ItemTemplate, BuildItem);
        Templates.Register(PageTemplate, BuildPage);
        Templates.Register(DotTemplate, () =>
        {
            var go = GameObject.Create<RectTransform>("PageDot");
            ((RectTransform)go.Transform).SizeDelta = new Vector2(36f, 36f);
            // A dot is 36 high, to fit the 40 high row that Build makes for it.
            GameHud.Picture((RectTransform)go.Transform, "tarnvik/store/dot");
            return go;
        });
    }

    /// <summary>The screen, with its store controller already in the scene (it reads the database when it starts).</summary>
    public static StoreUIController Build()
    {
        var canvasGo = GameObject.Create<RectTransform>("StoreCanvas");
        // Zero matches the width alone, so the 1040 wide panel keeps its side margins on a taller
        // or shorter screen and the height is what varies.
        canvasGo.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0f;
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var root = (RectTransform)canvasGo.Transform;

        // Stretched over the root and not the safe area, so the dimming reaches the screen's
        // edges. Being made first, it lies under everything else and gets the taps that nothing
        // above it takes.
        var backdrop = GameHud.Stretch("Background", root).GameObject.AddComponent<Image>();
        backdrop.Color = new Color(0.09f, 0.12f, 0.24f, 0.9f);
        backdrop.RaycastTarget = true;
        var backgroundButton = backdrop.GameObject.AddComponent<Button>();
        backgroundButton.TargetGraphic = backdrop;
        // Without this the whole backdrop would change its look on a press, like an ordinary
        // button.
        backgroundButton.Transition = SelectionTransition.None;
        // The instance is looked up on each click, since the controller is added further down;
        // with no instance the click does nothing.
        backgroundButton.OnClick.AddListener(() => StoreUIController.instance?.CloseStoreButton());

        var safe = GameHud.Stretch("SafeArea", root);

        // The preview: rays behind a circle in the skin's colour, the picture on top.
        var shine = GameHud.Picture(GameHud.Top("Shine", safe, 0f, 40f, 900f, 900f), "tarnvik/store/shine");
        shine.Color = Color.White.WithAlpha(0.55f);
        // Circle and preview share a centre 500 below the top: 200 + 600 / 2 and 230 + 540 / 2.
        // Move or resize one and the other has to follow.
        var circle = GameHud.Picture(GameHud.Top("Circle", safe, 0f, 200f, 600f, 600f), "tarnvik/store/circle");
        var preview = GameHud.Picture(GameHud.Top("Preview", safe, 0f, 230f, 540f, 540f), TarnvikSkinPictures.CarPreview(0));
        preview.PreserveAspect = true;
        // Starts invisible, as the opening choreography fades the preview in to 1 after the circle
        // and the panel have begun to move.
        preview.Alpha = 0f;

        var coins = GameHud.Picture(GameHud.Anchored("CoinPanel", safe, new Vector2(0f, 1f), new Vector2(40f, -44f), 320f, 100f), "shell/pill_dark", ImageType.Sliced);
        GameHud.Picture(GameHud.Centered("Coin", coins.RectTransform, -104f, 0f, 78f, 78f), "shell/coin");
        // The coin covers -143 to -65 from the pill's centre and this label starts at -64, so the
        // two meet without overlapping.
        var coinsText = GameHud.Label(GameHud.Centered("Amount", coins.RectTransform, 36f, 0f, 200f, 76f), "0", 50f, Color.White, Ink);
        // A long amount may shrink from 50 down to this size to stay within its 200 units.
        coinsText.MinFontSize = 28f;

        var closeRt = GameHud.Anchored("Close", safe, new Vector2(1f, 1f), new Vector2(-36f, -36f), 128f, 128f);
        var close = GameHud.PictureButton(closeRt, "shell/btn_close");
        close.OnClick.AddListener(() => StoreUIController.instance?.CloseStoreButton());

        // The lower panel.
        var panelRt = GameHud.Bottom("Panel", safe, 0f, 24f, 1040f, PanelHeight);
        var panelImage = GameHud.Picture(panelRt, "tarnvik/store/panel", ImageType.Sliced);
        // The panel takes its own taps, so a tap between cells does not close the screen.
        panelImage.RaycastTarget = true;
        // Lets the panel fade as one piece with everything in it; TarnvikStoreData.Animation
        // supplies the fade.
        var group = panelRt.GameObject.AddComponent<CanvasGroup>();

        // Each tab carries the product type it stands for. At 440 wide and 250 off centre, they
        // leave a gap of 60 between them.
        var tabs = new List<StoreTabBase<TarnvikCopy>>
        {
            Tab(panelRt, "CarsTab", -250f, StoreProductType.CharacterSkin, Localization.Pick("Cars", "车辆")),
            Tab(panelRt, "ParksTab", 250f, StoreProductType.EnvironmentSkin, Localization.Pick("Car Parks", "停车场")),
        };

        var area = GameHud.Top("PagesArea", panelRt, 0f, 170f, PageSize.X, PageSize.Y);
        // The mask sits on the fixed area and the holder is its child, so whatever part of the
        // holder's content lies outside the window is cut off.
        area.GameObject.AddComponent<RectMask>();
        var holder = GameHud.Centered("PagesHolder", area, 0f, 0f, PageSize.X, PageSize.Y);

        var dots = GameHud.Top("PageDots", panelRt, 0f, 822f, 400f, 40f);
        // Keeps the row centred for any number of dots. Seven take 7 × 36 + 6 × 20 = 372 of the
        // 400 units; an eighth would need 428.
        var row = dots.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 20f;
        row.ChildAlignment = TextAnchor.MiddleCenter;

        // This button and the advert button mirror each other at 250 off centre, which leaves 40
        // between them and 40 to the panel's edges.
        var unlockRt = GameHud.Bottom("UnlockRandom", panelRt, -250f, 44f, 460f, 164f);
        GameHud.PictureButton(unlockRt, "shell/btn_green").OnClick.AddListener(() => StoreUIController.instance?.UnlockRandomButton());
        var unlockLabel = GameHud.Label(GameHud.Centered("Label", unlockRt, 0f, 30f, 400f, 60f), Localization.Pick("Unlock Random", "随机解锁"), 42f, Color.White, Color.FromHex("#1e6e18"));
        unlockLabel.MinFontSize = 26f;
        GameHud.Picture(GameHud.Centered("Coin", unlockRt, -50f, -32f, 56f, 56f), "shell/coin");
        var price = GameHud.Label(GameHud.Centered("Price", unlockRt, 40f, -32f, 140f, 56f), "0", 44f, Color.White, Color.FromHex("#1e6e18"));

        var adsRt = GameHud.Bottom("CoinsForAds", panelRt, 250f, 44f, 460f, 164f);
        GameHud.PictureButton(adsRt, "shell/btn_blue").OnClick.AddListener(() => StoreUIController.instance?.GetCoinsForAds());
        GameHud.Picture(GameHud.Centered("Video", adsRt, -120f, 4f, 96f, 77f), "shell/ad_icon");
        GameHud.Picture(GameHud.Centered("Coin", adsRt, -18f, 4f, 64f, 64f), "shell/coin");
        var adsText = GameHud.Label(GameHud.Centered("Amount", adsRt, 94f, 4f, 170f, 70f), "+0", 50f, Color.White, Color.FromHex("#1b4a9c"));

        // Added last, when every widget it refers to exists. A new widget the controller needs
        // must be created above and assigned here.
        var store = canvasGo.AddComponent<StoreUIController>();
        store.animationConfig = TarnvikStoreData.Animation();
        // These are template names and not objects; they resolve through what RegisterTemplates
        // has registered.
        store.storeItemPrefab = ItemTemplate;
        store.pageDotPrefab = DotTemplate;
        store.pagePrefab = PageTemplate;
        store.storeCanvas = canvas;
        store.storeBackground = circle;
        store.shineTransform = shine.RectTransform;
        store.storePanel = panelRt;
        store.storePanelCanvasGroup = group;
        store.pagesHolderTransform = holder;
        store.pageDotsHolderTransform = dots;
        store.previewImage = preview;
        store.storeCanvasRect = root;
        store.unlockRandomButtonObject = unlockRt.GameObject;
        store.getCoinsButtonObject = adsRt.GameObject;
        store.unlockRandomPriceText = price;
        store.coinsForAdsText = adsText;
        store.coinsAmountText = coinsText;
        store.coinsPanelTransform = coins.RectTransform;
        store.safeArea = safe;
        store.closeButtonTransform = closeRt;
        store.closeButton = close;
        store.backgroundCloseButton = backgroundButton;
        store.tabsList = tabs;
        // The screen starts hidden; opening it enables the canvas.
        canvas.Enabled = false;
        return store;
    }

    /// <summary>
    /// Puts the picture, the button and the StoreTab on one object, so the whole 440 × 110 area can
    /// be tapped. The caller collects the result in the controller's tab list.
    /// </summary>
    static StoreTab Tab(RectTransform parent, string name, float x, StoreProductType type, string label)
    {
        var rt = GameHud.Top(name, parent, x, 36f, 440f, 110f);
        var back = GameHud.Picture(rt, "tarnvik/store/tab", ImageType.Sliced);
        back.RaycastTarget = true;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var text = GameHud.Label(GameHud.Stretch("Label", rt, 24f, 14f), label, 48f, Color.White, Color.Clear);
        text.MinFontSize = 28f;
        var tab = rt.GameObject.AddComponent<StoreTab>();
        tab.type = type;
        tab.backPanelImage = back;
        tab.text = text;
        // Both states use the same sprite, so the selected tab differs by its tint and text colour
        // alone.
        var sprite = Sprites.Get("tarnvik/store/tab");
        tab.selectedPanelSprite = sprite;
        tab.neutralPanelSprite = sprite;
        tab.backSelectedColor = Accent;
        tab.backNeutralColor = Color.FromHex("#e3e7f1");
        tab.selectedTextColor = Color.White;
        tab.neutralTextColor = Color.FromHex("#6a7392");
        return tab;
    }

    /// <summary>
    /// Builds an empty page; the grid places whatever cells are put under it.
    /// </summary>
    static GameObject BuildPage()
    {
        var go = GameObject.Create<RectTransform>("StorePage");
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = PageSize;
        var grid = go.AddComponent<GridLayoutGroup>();
        grid.CellSize = CellSize;
        grid.Spacing = new Vector2(34f, 34f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Three columns need 3 × 290 + 2 × 34 = 938 of the page's 1000 units, and the centred
        // alignment splits the remaining 62 between the sides.
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        // With 14 above, two rows reach 14 + 290 + 34 + 290 = 628 of the 640 available. A third
        // row would fall outside the masked window.
        grid.Padding = new RectOffset(0f, 0f, 14f, 0f);
        go.AddComponent<StorePage>().gridLayourGroup = grid;
        return go;
    }

    /// <summary>
    /// The layers are made from back to front: cell, product picture, outline. The outline
    /// therefore draws over the picture's edge.
    /// </summary>
    static GameObject BuildItem()
    {
        var go = GameObject.Create<RectTransform>("StoreItem");
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = CellSize;
        var back = GameHud.Picture(GameHud.Stretch("Back", rt), "tarnvik/store/cell", ImageType.Sliced);
        back.RaycastTarget = true;
        var product = GameHud.Picture(GameHud.Centered("Product", rt, 0f, 4f, 236f, 236f), TarnvikSkinPictures.LockedCar);
        product.PreserveAspect = true;
        var outline = GameHud.Picture(GameHud.Stretch("Outline", rt), "tarnvik/store/outline", ImageType.Sliced);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = back;
        var item = go.AddComponent<StoreItemUI>();
        item.productImage = product;
        item.outlineImage = outline;
        // Neutral is fully transparent, so an unselected cell shows no outline although the image
        // stays active.
        item.outlineColorNeutral = Color.White.WithAlpha(0f);
        item.outlineColorSelected = Color.FromHex("#ffb020");
        return go;
    }
}
