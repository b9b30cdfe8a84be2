/*
 * Builds the whole gallery in code on one canvas, each Build method adding its own block under the
 * root. The blocks stand at fixed distances from the top edge, and their order of creation decides
 * what is drawn over what. Most of the page is static; UiGalleryAnimator, UiGalleryBars and the
 * easing tweens move their parts after Build has returned, through references handed to them here.
 * The burst is created among the buttons but lifted to the top at the end, once all its siblings
 * exist.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static UiGalleryWidgets;

/// <summary>
/// A developer scene showing every UI widget: buttons (one with a particle burst), sliced and
/// filled images, texts in both languages with outlines, a slider, toggles, an input field, a
/// scrolling list, a grid, a rotated mask clipping its child, a sprite-shaped mask, material
/// effects and a row of easing curves.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "UiGallery";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        var canvasGo = GameObject.Create<RectTransform>("Canvas");
        canvasGo.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        canvasGo.AddComponent<Canvas>();
        var root = canvasGo.Transform;

        // Created first so that everything else is drawn over it. It takes no raycasts, being only
        // decoration behind the widgets.
        var backdrop = Stretch("Backdrop", root).GameObject.AddComponent<RawImage>();
        backdrop.Texture = Gradient(Color.FromHex("#3d2a7a"), Color.FromHex("#7a5cd6"));
        backdrop.RaycastTarget = false;

        // The tops are set by hand and nothing flows: buttons 250 to 370, bars 420 to 720,
        // controls 740 to 1010, list and masks 1040 to 1560, effects 1590 to 1740, easing 1760 to
        // 1900. A block that grows must push the tops of those below it.
        BuildTitle(root);
        BuildButtons(root);
        BuildBars(root);
        BuildControls(root);
        BuildList(root);
        BuildMasks(root);
        BuildEffects(root);
        UiGalleryEasing.Build(root, 1760f);
        // The burst flies over everything.
        root.Find("Particles")!.SetAsLastSibling();
    }

    static void BuildTitle(Transform root)
    {
        var title = Label("Title", root, 0f, 40f, 1000f, 110f, "UI Gallery", 76f, Color.White, bold: true);
        Outlined(title, Color.FromHex("#2a1850"), 5f);
        var subtitle = Label("Subtitle", root, 0f, 150f, 1000f, 80f, "界面组件一览 · 分数 ≥ 90 得金牌，≤ 60 重试", 40f, Color.FromHex("#ffe36b"));
        Outlined(subtitle, Color.FromHex("#2a1850"), 3f);
    }

    static void BuildButtons(Transform root)
    {
        var row = Box("Buttons", root, 0f, 250f, 1000f, 120f);
        // The layout group places the buttons, which is why each is created at x 0 and top 0; only
        // their sizes matter here.
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;

        var play = Button("Play", row, 0f, 0f, 220f, 112f, "ui/button_green", "Play");
        var shop = Button("Shop", row, 0f, 0f, 220f, 112f, "ui/button_blue", "商店");
        var locked = Button("Locked", row, 0f, 0f, 220f, 112f, "ui/button_grey", "Locked");
        locked.Interactable = false;
        var burstButton = Button("Burst", row, 0f, 0f, 240f, 112f, "ui/button_orange", "Burst!");

        // Parented to the root rather than the row, so the layout group does not place it, and so
        // Build can find it by name and move it last. The animator moves it to the button before
        // each burst.
        var burst = Centered("Particles", root, 0f, 0f, 10f, 10f).GameObject.AddComponent<UiParticleBurst>();
        burst.Sprite = Sprites.Get("ui/star");
        burst.ColorA = Color.FromHex("#fff07a");
        burst.ColorB = Color.FromHex("#ff8ad8");
        burst.MaxParticles = 80;
        // A short, light burst that stays around the buttons.
        burst.SpeedRange = new Vector2(300f, 700f);
        burst.LifetimeRange = new Vector2(0.5f, 0.9f);
        burst.Gravity = -900f;
        var counter = Label("Clicks", root, 0f, 372f, 600f, 44f, "Tap a button", 30f, Cream);
        // The listeners share this one captured variable, so clicks on different buttons add to a
        // single total. It is raised before it is shown, so the first click reads 1.
        int clicks = 0;
        void Count(string what) => counter.Content = $"{what} · {++clicks}";
        play.OnClick.AddListener(() => Count("Play"));
        shop.OnClick.AddListener(() => Count("商店"));
        var animator = root.GameObject.AddComponent<UiGalleryAnimator>();
        // Fire does nothing while either reference is null, so both are set before the button can
        // call it.
        animator.Burst = burst;
        animator.From = burstButton.RectTransform;
        burstButton.OnClick.AddListener(() =>
        {
            animator.Fire();
            Count("Burst");
        });
    }

    static void BuildBars(Transform root)
    {
        var panel = Panel("Bars", root, 0f, 420f, 1000f, 300f).RectTransform;
        Label("Caption", panel, -150f, 28f, 620f, 50f, "Sliced and filled images", 36f, Ink, TextAnchor.MiddleLeft, bold: true);
        var horizontal = Bar("Horizontal", panel, -150f, 100f, 620f, 52f, "ui/bar_fill", FillMethod.Horizontal);
        // Bar returns the fill image, so its parent is the track. Placing the label there centres
        // it on the full bar, and as a later child it is drawn over the fill.
        var label = Label("Percent", horizontal.RectTransform.Parent!, 0f, 0f, 620f, 52f, "60%", 30f, Color.White, bold: true);
        Outlined(label, new Color(0.4f, 0.2f, 0f, 0.6f), 2f);
        var reverse = Bar("Reverse", panel, -150f, 172f, 620f, 52f, "ui/bar_fill_green", FillMethod.Horizontal);
        reverse.FillOrigin = 1;
        var small = Panel("SlicedSmall", panel, -385f, 238f, 150f, 46f, "ui/button_blue");
        Label(Stretch("Label", small.RectTransform), "9-slice", 24f, Color.White, bold: true);
        var wide = Panel("SlicedWide", panel, -70f, 238f, 450f, 46f, "ui/button_green");
        Label(Stretch("Label", wide.RectTransform), "the same sprite, 9-slice, wide", 24f, Color.White, bold: true);
        var vertical = Bar("Vertical", panel, 250f, 40f, 52f, 230f, "ui/bar_fill_vertical", FillMethod.Vertical);
        var ringRt = Box("Ring", panel, 390f, 60f, 190f, 190f);
        Picture(ringRt, "ui/ring_track");
        // The ring is two pictures: the track stays whole while this one, stretched over it, shows
        // only the filled part of the circle.
        var ring = Picture(Stretch("Fill", ringRt), "ui/ring", ImageType.Filled);
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        var ringText = Label(Stretch("Value", ringRt), "75%", 40f, Ink, bold: true);
        // Takes over the fill amounts and both texts from its first update, so the 60% and 75%
        // written above are only starting values.
        var animator = panel.GameObject.AddComponent<UiGalleryBars>();
        animator.Horizontal = horizontal;
        animator.Reverse = reverse;
        animator.Vertical = vertical;
        animator.Ring = ring;
        animator.RingText = ringText;
        animator.Percent = label;
    }

    static void BuildControls(Transform root)
    {
        var panel = Panel("Controls", root, 0f, 740f, 1000f, 270f).RectTransform;
        var slider = Slider("Volume", panel, -120f, 40f, 600f);
        // Set before the listener is added, so the label does not hear of it; its text is written
        // by hand to agree, 0.4 being shown as 40.
        slider.Value = 0.4f;
        var value = Label("VolumeValue", panel, 330f, 40f, 260f, 72f, "音量 40", 38f, Ink, TextAnchor.MiddleLeft, bold: true);
        slider.OnValueChanged.AddListener(v => value.Content = $"音量 {MathF.Round(v * 100f)}");

        // Both toggles are given this same group, so they act as alternatives and not as two
        // independent switches.
        var group = panel.GameObject.AddComponent<ToggleGroup>();
        var music = Toggle("Music", panel, -340f, 150f, "Music", group);
        music.IsOn = true;
        Toggle("Sound", panel, -80f, 150f, "音效", group);
        var input = Input("Name", panel, 300f, 142f, 360f, "输入名字 Name…");
        var echo = Label("Echo", panel, 300f, 226f, 360f, 36f, "", 28f, Ink);
        // Runs when editing ends, not on each key. An empty entry clears the greeting instead of
        // leaving a bare "Hello, !".
        input.OnEndEdit.AddListener(t => echo.Content = t.Length == 0 ? "" : $"Hello, {t}!");
    }

    /// <summary>
    /// Nests three rectangles: the frame holds the ScrollRect, the viewport clips with its
    /// RectMask, and the content carries the rows and is what scrolls.
    /// </summary>
    static void BuildList(Transform root)
    {
        var frame = Panel("ListFrame", root, -250f, 1040f, 480f, 520f).RectTransform;
        var viewport = Stretch("Viewport", frame, 16f);
        viewport.GameObject.AddComponent<RectMask>();
        // Invisible, but it gives the pointer something to hit in the gaps between rows, so a drag
        // can start there too.
        var hit = viewport.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        var content = Box("Content", viewport, 0f, 0f, 448f, 100f);
        // Spreads the anchors along the viewport's top edge, replacing the fixed ones from Box.
        // With a width delta of 0 the content is then as wide as the viewport, and the top pivot
        // kept from Box makes it grow downwards.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.SizeDelta = new Vector2(0f, 100f);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10f;
        column.Padding = RectOffset.All(8f);
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        // Replaces the starting height of 100 with what the rows need: 14 rows of 76, 13 gaps of
        // 10 and 16 of padding make 1210, far more than the viewport's 488, so the list scrolls.
        var fit = content.GameObject.AddComponent<ContentSizeFitter>();
        fit.VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport;

        for (int i = 1; i <= 14; i++)
        {
            var row = Box($"Row{i}", content, 0f, 0f, 400f, 76f);
            var bg = Picture(row, "ui/panel_dark", ImageType.Sliced);
            bg.Color = i % 2 == 0 ? new Color(1f, 1f, 1f, 0.75f) : Color.White;
            // Picture turns raycasts off; the rows need them back so that a press on a row is
            // caught by the list.
            bg.RaycastTarget = true;
            Label("Name", row, -40f, 0f, 300f, 76f, $"Level {i} · 第{i}关", 32f, Cream, TextAnchor.MiddleLeft);
            // Cycles through 1, 2, 3 and 0 lit stars, so row 4 shows all three dimmed.
            int stars = i % 4;
            for (int s = 0; s < 3; s++)
            {
                var star = Picture(Box($"Star{s}", row, 110f + s * 40f, 20f, 36f, 36f), "ui/star");
                star.Color = s < stars ? Color.FromHex("#ffd23f") : new Color(1f, 1f, 1f, 0.25f);
            }
        }
    }

    static void BuildMasks(Transform root)
    {
        var area = Box("Masks", root, 250f, 1040f, 480f, 520f);
        Label("Caption", area, 0f, 0f, 480f, 50f, "Rotated masks · 遮罩", 34f, Cream, bold: true);

        var mask = Centered("RotatedMask", area, -95f, 60f, 220f, 220f);
        mask.LocalEulerAngles = new Vector3(0f, 0f, 25f);
        mask.GameObject.AddComponent<RectMask>();
        var maskBg = Picture(mask, "ui/panel_dark", ImageType.Sliced);
        maskBg.Color = new Color(1f, 1f, 1f, 0.5f);
        var clipped = Picture(Centered("Clipped", mask, 60f, -40f, 420f, 420f), "ui/stripes");
        // Undoes the mask's 25° turn, so the stripes keep their own direction on screen while the
        // clipping edge is tilted. The picture is larger than the mask and shifted, so the
        // clipping can be seen.
        clipped.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, -25f);

        var bottle = Centered("Bottle", area, 130f, -20f, 150f, 300f);
        bottle.LocalEulerAngles = new Vector3(0f, 0f, -18f);
        var shape = Picture(bottle, "ui/bottle");
        // The bottle's image now serves only as the stencil for its children and is not drawn
        // itself.
        bottle.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        // Listed from the bottom up. The centres are −115, −45 and 25 along the bottle's axis, so
        // the layers fill it from its base at −150 to about 60 of 150. They are 360 wide for a
        // bottle of 150, so their ends stay hidden when turned. The tilt brings their level
        // spacing down to about 67, less than their height of 70, so no gap opens between them.
        string[] layers = { "#3f7be0", "#4cd964", "#ff5d8f" };
        for (int i = 0; i < layers.Length; i++)
        {
            // Layers stay level while the bottle tilts: each is turned back upright inside the mask.
            var layer = Centered($"Layer{i}", bottle, 0f, -150f + 70f * i + 35f, 360f, 70f);
            layer.LocalEulerAngles = new Vector3(0f, 0f, 18f);
            layer.GameObject.AddComponent<Image>().Color = Color.FromHex(layers[i]);
        }
        shape.RaycastTarget = false;
        // A sibling of the bottle, not a child, so the mask does not clip it; being created later,
        // it is drawn over the layers. Position, size and rotation must stay equal to the bottle's
        // for the two to line up.
        var glass = Centered("BottleGlass", area, 130f, -20f, 150f, 300f);
        glass.LocalEulerAngles = bottle.LocalEulerAngles;
        Picture(glass, "ui/bottle_glass");
        Label("BottleCaption", area, 130f, 470f, 220f, 40f, "Sprite mask", 28f, Cream);
        Label("MaskCaption", area, -95f, 470f, 240f, 40f, "Rect mask 25°", 28f, Cream);
    }

    static void BuildEffects(Transform root)
    {
        var row = Panel("Effects", root, 0f, 1590f, 1000f, 150f, "ui/panel_dark").RectTransform;
        var medal = Picture(Box("Medal", row, -380f, 10f, 104f, 130f), "ui/medal_gold");
        medal.Material = UiMaterial.Shine();
        Label("ShineCaption", row, -240f, 0f, 160f, 150f, "Shine\n闪光", 30f, Cream);
        Picture(Box("Gem", row, -60f, 22f, 104f, 104f), "ui/gem");
        // The same sprite as the gem beside it, so the effect of the grayscale material can be
        // compared directly.
        var locked = Picture(Box("LockedGem", row, 80f, 22f, 104f, 104f), "ui/gem");
        locked.Material = UiMaterial.Grayscale();
        Label("GrayCaption", row, 210f, 0f, 150f, 150f, "Grayscale\n灰色", 30f, Cream);
        var coins = Picture(Box("Coin", row, 380f, 27f, 96f, 96f), "ui/coin");
        coins.PreserveAspect = true;
    }
}
