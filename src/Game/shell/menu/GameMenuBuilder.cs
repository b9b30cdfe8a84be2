/*
 * Assembles the home screen's object tree in code and hands its parts to the GameMenu component,
 * which later fills in the values and moves them. Build comes first and makes the bar, the buttons
 * and the blocker. BindWindows follows once the popups exist and finds the buttons by their path
 * of object names, so those names are part of the contract. The order of the buttons and of the
 * dots is fixed too, as GameMenu and the wiring here use them by index.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static MenuWidgets;

/// <summary>Builds the game menu screen: the top bar, the game card's container, the button row and its dots.</summary>
public static class GameMenuBuilder
{
    /// <summary>The menu buttons in row order; the index is also the button's place in <see cref="GameMenu.btns"/>.</summary>
    public static readonly string[] ButtonNames = { "Tasks", "SignIn", "Store", "Rank", "Statistics", "Settings" };
    const float ButtonsY = -690f;
    const float ButtonStep = 172f;

    public static GameMenu Build(RectTransform root, MenuUI menu)
    {
        var screen = FullScreen("GameMenu", root, false);
        // The component's fields are filled one by one down to unClick, which its OnEnable uses,
        // so the screen must not be enabled before this method returns.
        var gameMenu = screen.GameObject.AddComponent<GameMenu>();
        gameMenu.gameItemPrefab = MenuTemplates.GameItem;
        // The order counts: SetVip takes index 0 for a VIP and 1 otherwise.
        gameMenu.vipSprites = SpriteList("menu/vip_on", "menu/vip_off");

        var content = Rect("GameContent", screen, 0f, 90f, 1080f, 900f);
        Picture("Glow", content, "menu/card_glow", 0f, 20f, 1080f, 1080f);
        gameMenu.gameContent = content;

        BuildTop(screen, gameMenu);
        BuildButtons(screen, gameMenu, menu);
        // Made after the bar and the buttons, so it comes later among the screen's children than
        // the controls it has to cover.
        gameMenu.unClick = Blocker("UnClick", screen);
        return gameMenu;
    }

    static void BuildTop(RectTransform screen, GameMenu gameMenu)
    {
        // 807 is the resting height; the entry animation places the bar anew from the screen's
        // size on each showing.
        var top = Rect("Top", screen, 0f, 807f, 1040f, 140f);
        Picture("Bar", top, "menu/top_bar", 0f, 0f, 1040f, 140f, ImageType.Sliced);
        gameMenu.top = top;

        var profile = Button("Profile", top, -452f, 0f, 116f, 116f, "menu/avatar_frame");
        var icon = Picture("Icon", profile.RectTransform, "meta/avatar_0", 0f, 0f, 96f, 96f);
        gameMenu.userIcon = icon;
        var name = Label("Name", top, -254f, 26f, 250f, 48f, "", 34f, Color.White, TextAnchor.MiddleLeft);
        Outlined(name, Shadow, 2f);
        name.HorizontalOverflow = HorizontalWrapMode.Ellipsis; // a long name ends in "…" instead of running over the level bar
        gameMenu.userNameText = name;

        var level = HitArea("Level", top, -264f, -28f, 280f, 60f);
        var track = Picture("ExpTrack", level.RectTransform, "ui/bar_track", 20f, 0f, 200f, 30f, ImageType.Sliced);
        // The fill is 8 units smaller than its track both ways, leaving a rim of 4 all round. Its
        // length comes from FillAmount, not from its width.
        var fill = Picture("ExpFill", track.RectTransform, "ui/bar_fill_green", 0f, 0f, 192f, 22f, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        gameMenu.userExpProgress = fill;
        Picture("Star", level.RectTransform, "menu/level_star", -106f, 0f, 76f, 76f);
        var levelText = Caption("LevelText", level.RectTransform, -106f, -2f, 76f, 50f, "1", 28f);
        gameMenu.userLevelText = levelText;

        var rank = Label("Rank", top, -72f, 28f, 150f, 44f, "", 30f, Color.FromHex("#ffe36b"), TextAnchor.MiddleLeft);
        Outlined(rank, Shadow, 2f);
        // Stays hidden until UpdateRank finds a rank of zero or more.
        rank.GameObject.SetActive(false);
        gameMenu.rankText = rank;

        gameMenu.coinText = Counter(top, "Coins", 128f, 210f, "ui/coin");
        gameMenu.unLockLevelText = Counter(top, "Tickets", 344f, 190f, "menu/ticket");

        gameMenu.vip = Picture("Vip", top, "menu/vip_off", 470f, 0f, 100f, 100f);
    }

    /// <summary>A pill with an icon at its left end and a number.</summary>
    static Text Counter(RectTransform top, string name, float x, float width, string icon)
    {
        var pill = Picture(name, top, "menu/pill", x, 0f, width, 66f, ImageType.Sliced);
        // The icon straddles the left end and the number starts 12 units after it. For a width of
        // 210, the icon covers -136 to -58 and the number's box, 140 wide and centred on 24,
        // covers -46 to 94.
        Picture("Icon", pill.RectTransform, icon, -width * 0.5f + 8f, 0f, 78f, 78f);
        var value = Caption("Value", pill.RectTransform, 24f, 0f, width - 70f, 60f, "0", 36f);
        return value;
    }

    static void BuildButtons(RectTransform screen, GameMenu gameMenu, MenuUI menu)
    {
        var row = Rect("Buttons", screen, 0f, ButtonsY, 1080f, 220f);
        // These three lists run parallel to ButtonNames, so a button added there needs an entry in
        // each, at the same place.
        string[] icons = { "menu/btn_tasks", "menu/btn_sign", "menu/btn_store", "menu/btn_rank", "menu/btn_stats", "menu/btn_settings" };
        string[] en = { "Tasks", "Sign in", "Store", "Rank", "Stats", "Settings" };
        string[] zh = { "任务", "签到", "商店", "排行", "统计", "设置" };
        var btns = new Transform[ButtonNames.Length];
        var dots = new GameObject[5];
        // Centres the row: six buttons give -172 * 5 / 2 = -430 for the first and 430 for the
        // last.
        float x0 = -ButtonStep * (ButtonNames.Length - 1) * 0.5f;
        for (int i = 0; i < ButtonNames.Length; i++)
        {
            var button = Button(ButtonNames[i], row, x0 + ButtonStep * i, 20f, 150f, 150f, icons[i]);
            // The language is picked once, here, while the screen is being built.
            var caption = Caption("Caption", button.RectTransform, 0f, -92f, 170f, 44f, Localization.Pick(en[i], zh[i]), 30f);
            caption.HorizontalOverflow = HorizontalWrapMode.Overflow;
            btns[i] = button.Transform;
        }
        // Both task dots sit on the tasks button: either task flag shows a dot there.
        dots[0] = Dot(btns[0]);
        dots[1] = Dot(btns[0]);
        // Dots are in order of flag id, not of button: flag 2 marks rank (button 3) and flag 3
        // marks store (button 2).
        dots[2] = Dot(btns[3]);
        dots[3] = Dot(btns[2]);
        dots[4] = Dot(btns[4]);
        gameMenu.btns = btns;
        gameMenu.buttonFlags = dots;
        // The tasks button gets no handler here; it is passed to the MenuUI through dayTasksBtn.
        menu.dayTasksBtn = btns[0].GameObject.GetComponent<Button>()!;
        // Statistics is a screen of its own, so its click plays the menu's exit instead of opening
        // a popup over it.
        btns[4].GameObject.GetComponent<Button>()!.OnClick.AddListener(gameMenu.ClickAchievementBtn);
    }

    static GameObject Dot(Transform button)
    {
        // Centred 56 up and right on a button that reaches 75 from its middle, the dot spans 34 to
        // 78 and so sticks out 3 past the corner.
        var dot = Picture("Dot", button, "menu/dot", 56f, 56f, 44f, 44f);
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }

    /// <summary>The buttons that open the popups of the screen.</summary>
    public static void BindWindows(GameMenu gameMenu, MenuUI menu, GameObject rank, GameObject rename, GameObject settings, GameObject note)
    {
        // Paths start at the menu's own object, and one that matches nothing throws here, during
        // setup, not at the click. Each window is read when its line runs, so the MenuUI must have
        // its sign-in and store windows before BindWindows is called.
        void Opens(string path, GameObject window) =>
            gameMenu.Transform.Find(path)!.GameObject.GetComponent<Button>()!.OnClick.AddListener(() => window.SetActive(true));
        Opens("Buttons/SignIn", menu.signWindows);
        Opens("Buttons/Store", menu.storeWindows);
        Opens("Buttons/Rank", rank);
        Opens("Buttons/Settings", settings);
        Opens("Top/Profile", rename);
        Opens("Top/Level", note);
    }
}
