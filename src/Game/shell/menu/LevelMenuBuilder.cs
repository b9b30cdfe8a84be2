/*
 * Assembles the level menu's object tree and hands its parts to a GameLevelMenu component, which
 * drives them afterwards. Build creates the screen and component first, so that BuildList and the
 * later steps can store references in it and bind the return button to it. The order of creation
 * is also the sibling order: the list comes before the bar and the switch, and the blocker comes
 * last. Nothing here fills the list; the component only receives the template names and the
 * content rect.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static MenuWidgets;

/// <summary>Builds the level menu screen: the top bar with its return button and title, the base/extend switch, the scrolled list and the pool.</summary>
public static class LevelMenuBuilder
{
    public const float TopHeight = 150f;
    /// <summary>
    /// Space kept free above the list. The switch is centred 222 below the top and is 104 high, so
    /// it ends at 274 and leaves a gap of 26; a taller bar or switch needs a larger value.
    /// </summary>
    const float ListTop = 300f;

    public static GameLevelMenu Build(RectTransform root)
    {
        var screen = FullScreen("LevelMenu", root, false);
        var levelMenu = screen.GameObject.AddComponent<GameLevelMenu>();
        levelMenu.levelTypePrefab = MenuTemplates.LevelTypeItem;
        levelMenu.levelPrefab = MenuTemplates.LevelItem;
        levelMenu.chestPrefab = MenuTemplates.ChestMark;
        levelMenu.chestSprite = Sprites.Get("menu/chest");
        // The order is base then extend, with the Chinese pair before the English one.
        levelMenu.levelTypeSprites = SpriteList("menu/switch_base_zh", "menu/switch_extend_zh", "menu/switch_base_en", "menu/switch_extend_en");

        BuildList(screen, levelMenu);

        var top = Anchored("Top", screen, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), 0f, 0f, 1080f, TopHeight);
        Picture("Bar", top, "menu/top_bar_wide", 0f, 0f, 1080f, TopHeight, ImageType.Sliced);
        levelMenu.top = top;
        levelMenu.returnBtn = Button("Return", top, -462f, -4f, 112f, 112f, "menu/btn_back");
        levelMenu.returnBtn.OnClick.AddListener(levelMenu.ClickReturn);
        levelMenu.title = Caption("Title", top, 0f, -2f, 760f, 100f, "", 56f);

        var levelType = Anchored("LevelType", screen, new Vector2(0.5f, 1f), Centre, 0f, -222f, 460f, 104f);
        levelMenu.levelType = levelType.GameObject.AddComponent<Image>();
        levelMenu.levelType.Sprite = Sprites.Get("menu/switch_base_en");
        // The picture ignores presses; the two 230-wide hit areas below split its 460 width into
        // halves and take them instead.
        levelMenu.levelType.RaycastTarget = false;
        levelMenu.baseBtn = HitArea("BaseBtn", levelType, -115f, 0f, 230f, 104f);
        levelMenu.extendBtn = HitArea("ExtendBtn", levelType, 115f, 0f, 230f, 104f);

        var pool = Rect("Pool", screen, 0f, 0f, 10f, 10f);
        // The inactive parent keeps the medal and the marker hidden until they are moved under an
        // active object, as LevelItem does with the images it is given.
        pool.GameObject.SetActive(false);
        levelMenu.pool = pool;
        levelMenu.medal = Picture("Medal", pool, "menu/medal_silver_big", 0f, 0f, 150f, 150f);
        levelMenu.newLevel = Picture("NewLevel", pool, "menu/marker_next", 0f, 0f, 90f, 90f);

        // A game that ships no level groups yet shows a word instead of an empty list.
        levelMenu.emptyNote = Label("Empty", screen, 0f, 120f, 860f, 220f,
            Localization.Pick("New levels are on their way!", "新关卡即将上线！"), 56f, Color.White);
        Outlined(levelMenu.emptyNote, Color.FromHex("#2a3f8f"), 3f);
        levelMenu.emptyNote.GameObject.SetActive(false);

        levelMenu.unclick = Blocker("Unclick", screen);
        return levelMenu;
    }

    static void BuildList(RectTransform screen, GameLevelMenu levelMenu)
    {
        var scroll = Stretch("Scroll", screen);
        scroll.OffsetMax = new Vector2(0f, -ListTop);
        scroll.OffsetMin = new Vector2(0f, 30f);
        var viewport = Stretch("Viewport", scroll);
        viewport.GameObject.AddComponent<RectMask>();
        var hit = viewport.GameObject.AddComponent<Image>();
        // An invisible image gives the viewport a raycast target, so a drag that starts between
        // items still reaches the scroll view.
        hit.Color = Color.Clear;
        var scrollRect = scroll.GameObject.AddComponent<ScrollRect>();
        scrollRect.Horizontal = false;

        var content = (RectTransform)GameObject.Create<RectTransform>("Content", viewport).Transform;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        // With the pivot and anchors at the top edge, a change of height extends the content
        // downwards and leaves its first row in place. A SizeDelta width of 0 matches the
        // viewport's width.
        content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = new Vector2(0f, 600f);
        content.AnchoredPosition = Vector2.Zero;
        scrollRect.Content = content;
        scrollRect.Viewport = viewport;
        levelMenu.content = content;
    }
}
