/*
 * Assembles the screen's widgets in code and hands them to the Achievement component that animates
 * them. Build makes the parts from back to front, because later siblings are drawn over earlier
 * ones: the drag area, the cards, the two ranking panels, the top bar and, over everything, the
 * blocker. The cards are all stacked at the centre of their parent; it is Achievement that spreads
 * them out and fills them when the screen is enabled.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static MenuWidgets;

/// <summary>Builds the statistics carousel: the top bar, the drag area, four cards and the beats line.</summary>
public static class AchievementBuilder
{
    /// <summary>Medal slots per card: slot i stands for level group i.</summary>
    public const int MedalSlots = 6;
    const float CardWidth = 740f;
    const float CardHeight = 1040f;
    const float CardsY = 60f;

    /// <summary>
    /// The component is added first and its fields are filled afterwards, so the screen may only be
    /// enabled once this has returned: OnEnable goes straight to the cards, the top bar and the
    /// button.
    /// </summary>
    public static Achievement Build(RectTransform root)
    {
        var screen = FullScreen("Achievement", root, false);
        var achievement = screen.GameObject.AddComponent<Achievement>();

        var dragArea = Stretch("DragArea", screen);
        var hit = dragArea.GameObject.AddComponent<Image>();
        // Fully transparent, so the area can be hit by a drag without being seen.
        hit.Color = Color.Clear;
        achievement.drag = dragArea.GameObject.AddComponent<Drag>();
        achievement.drag.dragMinDistance = 50f;

        // A parent of their own confines the carousel's SetAsLastSibling to the cards, so none can
        // rise over the top bar. It also carries their height: the animations keep each card's own
        // y of 0, so CardsY moves all four together.
        var cards = Rect("Cards", screen, 0f, CardsY, 0f, 0f);
        achievement.items = new AchievementItem[4];
        for (int i = 0; i < 4; i++) achievement.items[i] = BuildCard(cards, "Card" + i);

        BuildRanks(screen, achievement);

        // Hangs from the top edge with 0 as its resting position, the value ShowAnim ends on. The
        // return button is its child and slides along with it.
        var top = Anchored("Top", screen, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), 0f, 0f, 1080f, LevelMenuBuilder.TopHeight);
        Picture("Bar", top, "menu/top_bar_wide", 0f, 0f, 1080f, LevelMenuBuilder.TopHeight, ImageType.Sliced);
        achievement.top = top;
        achievement.returnBtn = Button("Return", top, -462f, -4f, 112f, 112f, "menu/btn_back");
        Caption("Title", top, 0f, -2f, 700f, 100f, Localization.Pick("Statistics", "数据统计"), 56f);
        Caption("Hint", screen, 0f, -880f, 900f, 50f, Localization.Pick("Swipe to see every game", "左右滑动查看每个游戏"), 32f);

        achievement.unclick = Blocker("Unclick", screen);
        return achievement;
    }

    static AchievementItem BuildCard(RectTransform parent, string name)
    {
        var card = Picture(name, parent, "menu/stat_card", 0f, 0f, CardWidth, CardHeight, ImageType.Sliced);
        var item = card.GameObject.AddComponent<AchievementItem>();
        var rt = card.RectTransform;
        item.icon = Picture("Icon", rt, "icons/glumvane", 0f, 250f, 380f, 380f);
        item.gameName = Label("GameName", rt, 0f, 0f, 660f, 90f, "", 58f, Ink);
        var row = Rect("Medals", rt, 0f, -140f, 660f, 110f);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 6f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        item.medals = new Image[MedalSlots];
        // The layout group places the slots, so their zero positions don't matter. Six slots of
        // 104 and five gaps of 6 take 654 of the row's 660; a seventh would not fit at this size.
        for (int i = 0; i < MedalSlots; i++) item.medals[i] = Picture("Slot" + i, row, "menu/slot_empty", 0f, 0f, 104f, 104f);
        var panel = Picture("DataPanel", rt, "menu/data_panel", 0f, -340f, 620f, 200f, ImageType.Sliced);
        item.data = Label("Data", panel.RectTransform, 0f, 0f, 580f, 180f, "", 40f, Ink);
        item.data.LineSpacing = 1.1f;
        return item;
    }

    /// <summary>[0] the beats figure of the front game, [1] the line shown instead while it has too few wins.</summary>
    static void BuildRanks(RectTransform screen, Achievement achievement)
    {
        var beats = Rect("Beats", screen, 0f, -640f, 900f, 250f);
        Picture("Ribbon", beats, "menu/ribbon", 0f, 0f, 900f, 250f, ImageType.Sliced);
        Caption("Before", beats, 0f, 76f, 860f, 50f, Localization.Pick("You beat", "你击败了"), 36f);
        // Right-aligned in a box that ends at −80 + 120 = 40, just where the left-aligned percent
        // sign's box begins (80 − 40), so the figure touches the sign with one digit or two.
        var value = Caption("Value", beats, -80f, 4f, 240f, 100f, "0", 84f);
        value.Alignment = TextAnchor.MiddleRight;
        Caption("Percent", beats, 80f, 0f, 80f, 100f, "%", 64f).Alignment = TextAnchor.MiddleLeft;
        Caption("After", beats, 0f, -74f, 860f, 50f, Localization.Pick("of the players of this game", "的本游戏玩家"), 34f);
        achievement.rankVlue = value;

        var few = Rect("FewWins", screen, 0f, -640f, 900f, 250f);
        Picture("Ribbon", few, "menu/ribbon", 0f, 0f, 900f, 250f, ImageType.Sliced);
        Caption("Line", few, 0f, 0f, 820f, 140f, Localization.Pick("Win a few levels to see how you rank!", "多通关几关，看看你的排名吧！"), 40f);
        // Lies in the same place as the beats panel, so only one of them may show; Init chooses by
        // the front game's wins.
        few.GameObject.SetActive(false);
        achievement.ranks = new[] { beats.GameObject, few.GameObject };
    }
}
