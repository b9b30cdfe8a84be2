/*
 * Registers the menu scene and builds its whole object tree in code. Build puts a MenuUI on the
 * canvas, fills its sprite tables, then lets one builder per screen or window add its part under
 * the canvas root and stores most results in MenuUI's fields. MenuUI, the rows and the cells later
 * read those tables by fixed index, so the order of the names in FillSpriteTables is a contract
 * with them. The loading objects start hidden and are switched on by MenuUI's loading routine.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static MenuWidgets;

/// <summary>
/// The "Menu" scene: the background, the loading screen, the game menu, the level menu, the
/// statistics carousel and the popups, wired to the controller that shows one screen at a time.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";

    public static void Register()
    {
        // Templates are registered along with the scene because the menu creates its rows, cells
        // and chest marks by template name.
        MenuTemplates.Register();
        MetaTemplates.Register();
        SceneManager.Register(Name, Build);
    }

    static void Build()
    {
        var canvasGo = GameObject.Create<RectTransform>(Name);
        // Weighs the width and height ratios equally when scaling the canvas to the screen.
        canvasGo.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        canvasGo.AddComponent<Canvas>();
        var root = (RectTransform)canvasGo.Transform;
        var menu = canvasGo.AddComponent<MenuUI>();
        // Has to run before the background is made: the tables start as empty arrays, and
        // bgSprites[0] would throw.
        FillSpriteTables(menu);

        // Created first so that it is the first sibling, before every screen and popup.
        var bg = Stretch("Background", root).GameObject.AddComponent<Image>();
        bg.Sprite = menu.bgSprites[0];
        bg.RaycastTarget = false;
        menu.bg = bg;

        BuildLoading(root, menu);
        menu.gameMenu = GameMenuBuilder.Build(root, menu);
        menu.levelMenu = LevelMenuBuilder.Build(root);
        menu.achievement = AchievementBuilder.Build(root);

        menu.taskWindows = TaskWindowBuilder.Build(root);
        menu.signWindows = SignWindowBuilder.Build(root).GameObject;
        menu.storeWindows = StoreWindowBuilder.Build(root).GameObject;
        var rank = RankWindowBuilder.Build(root);
        var rename = RenameWindowBuilder.Build(root);
        var settings = SettingWindowBuilder.Build(root);
        menu.unlockGameLevel = MenuPopupsBuilder.BuildUnlock(root);
        var note = MenuPopupsBuilder.BuildLevelNote(root);
        // Comes after the window builders because it needs the finished game menu and the four
        // window objects.
        GameMenuBuilder.BindWindows(menu.gameMenu, menu, rank.GameObject, rename.GameObject, settings.GameObject, note.GameObject);

        var error = Label("BootError", root, 0f, 0f, 940f, 600f, "", 40f, Color.White);
        Outlined(error, Shadow, 3f);
        error.GameObject.SetActive(false);
        // MenuUI.StopBoot writes the reason here and shows the label when the boot fails.
        menu.bootError = error;
    }

    static void FillSpriteTables(MenuUI menu)
    {
        menu.taskSprites = SpriteList("meta/task_row", "meta/task_row_ready");
        menu.rankMedalSprites = SpriteList("meta/rank_1", "meta/rank_2", "meta/rank_3");
        var medals = new string[16];
        // The bounds 4 and 10 match the offsets LevelTypeItem.Init adds to a group's id, so change
        // them together.
        for (int i = 0; i < medals.Length; i++) medals[i] = i < 4 ? "menu/medal_dim" : i < 10 ? "menu/medal_silver" : "menu/medal_gold";
        menu.medalSprites = SpriteList(medals);
        // LevelItem uses these positions directly: 0 cleared, 1 locked, 2 next.
        menu.levelItemSprites = SpriteList("menu/cell_clear", "menu/cell_locked", "menu/cell_next");
        var avatars = new string[LocalLeaderboard.AvatarCount];
        for (int i = 0; i < avatars.Length; i++) avatars[i] = "meta/avatar_" + i;
        menu.userIconSprites = SpriteList(avatars);
        // Index 0 goes with the game menu; index 1 is shared by the level menu and the achievement
        // screen.
        menu.bgSprites = SpriteList("menu/bg_home", "menu/bg_levels");
        // LevelTypeItem indexes this as three faces per language, so a new face in the Chinese
        // block would shift the English ones.
        menu.levelTypeSprites = SpriteList(
            "menu/row_new_zh", "menu/row_started_zh", "menu/row_locked_zh",
            "menu/row_new_en", "menu/row_started_en", "menu/row_locked_en");
        var lose = new string[AchievementBuilder.MedalSlots];
        for (int i = 0; i < lose.Length; i++) lose[i] = "menu/slot_empty";
        menu.loseMedalSprites = SpriteList(lose);
        // Silver medals by group id, then gold ones: the grid picks medal type × 6 + group id.
        var got = new string[12];
        // By that formula, type 1 with group id 2 gives 8, a gold medal.
        for (int i = 0; i < got.Length; i++) got[i] = i < 6 ? "menu/medal_silver_big" : "menu/medal_gold_big";
        menu.gotMedalSprites = SpriteList(got);
        var shine = UiMaterial.Shine();
        menu.medalMaterials = new UiMaterial?[AchievementBuilder.MedalSlots];
        // Every slot holds the same material instance, so a change to it shows on all medals that
        // use it.
        for (int i = 0; i < menu.medalMaterials.Length; i++) menu.medalMaterials[i] = shine;
    }

    /// <summary>The cold start's loading screen: turning rays, the title (Chinese artwork) and the bar.</summary>
    static void BuildLoading(RectTransform root, MenuUI menu)
    {
        var rays = Picture("TitleEffect", root, "menu/rays", 0f, 260f, 1400f, 1400f);
        rays.GameObject.SetActive(false);
        menu.titleEffect = rays.GameObject;

        var title = Rect("GameTitle", root, 0f, 260f, 900f, 600f);
        // Must stay the title's first child: LoadingRunning pulses child 0 and leaves the title
        // object itself unscaled. The same holds for the English logo.
        Picture("Logo", title, "menu/title_zh", 0f, 0f, 900f, 600f);
        title.GameObject.SetActive(false);
        menu.gameTitle = title.GameObject;
        // Shares the Chinese title's place and size, since LoadingRunning shows just one of the
        // two.
        var english = Rect("TitleEnglish", root, 0f, 260f, 900f, 600f);
        Picture("Logo", english, "menu/title_en", 0f, 0f, 900f, 600f);
        english.GameObject.SetActive(false);
        menu.titleEnglish = english.GameObject;

        var loading = Rect("Loading", root, 0f, -640f, 820f, 160f);
        Picture("Track", loading, "ui/bar_track", 0f, 0f, 760f, 56f, ImageType.Sliced);
        // At 748 by 44 inside a track of 760 by 56, the fill leaves a rim of 6 on each side.
        var fill = Picture("Fill", loading, "ui/bar_fill", 0f, 0f, 748f, 44f, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        // LoadingRunning raises this by 0.6 a second, so the bar is full after about 1.7 s.
        fill.FillAmount = 0f;
        menu.loadingProgress = fill;
        var caption = Caption("Caption", loading, 0f, 72f, 760f, 60f, Localization.Pick("Loading…", "加载中…"), 38f);
        caption.Alignment = TextAnchor.MiddleCenter;
        loading.GameObject.SetActive(false);
        menu.Loading = loading.GameObject;
    }
}
