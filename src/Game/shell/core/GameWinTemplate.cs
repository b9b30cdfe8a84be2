/*
 * Builds the win panel as a tree of objects and wires its pieces into the fields of a GameWin
 * component. Build makes the root and the ShowWin group, then lets BuildChestRow and
 * BuildSkinOffer fill that group before it adds the coin numbers and buttons to the root. The two
 * helpers share panel.skinIcons, which the chest row creates and the skin offer extends, so their
 * order is fixed. Nothing here reacts to input or fills in results.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static ShellUi;

/// <summary>
/// The win panel: light rays, stars and a ribbon at the top, the experience row and the skin
/// chest row in the middle, then the coins, the multiplier advert and the next link. The rows
/// the panel places itself (coins, advert, next) are built at the places of the plain layout.
/// </summary>
public static class GameWinTemplate
{
    /// <summary>
    /// Returns the panel inactive, so whoever calls this must activate its object to show it.
    /// GameWin is added to the root first because every later step stores its pieces in that
    /// component.
    /// </summary>
    public static GameWin Build(Transform parent)
    {
        var root = PanelRoot("GameWin", parent);
        var panel = root.GameObject.AddComponent<GameWin>();
        Dim(root, 0.8f);

        var rays = Picture("Rays", root, 0f, 430f, 1000f, 1000f, "shell/rays");
        rays.Color = new Color(1f, 1f, 1f, 0.55f);
        Spin(rays, 14f);
        Picture("Stars", root, 0f, 440f, 640f, 300f, "shell/win_stars");
        Ribbon(root, 0f, 210f, "Level clear!", "恭喜过关！", 860f);

        // Groups the experience row, chest row and skin panels under one object, so switching
        // panel.showWin hides or shows them together.
        var showWin = Node("ShowWin", root, 0f, 0f, 1080f, 1200f);
        panel.showWin = showWin.GameObject;

        // LevelRow adds the level text and progress to this row. The chest and coin bubble below
        // are children of it too, so their places are relative: the bubble's y of 130 in a row at
        // -60 is 70 in ShowWin.
        var expRow = Picture("ExpRow", showWin, 0f, -60f, 880f, 150f, "shell/pill_light", sliced: true).RectTransform;
        (panel.userLevel, panel.expProgress) = GameFailTemplate.LevelRow(expRow);
        // Index 0 is the closed chest and 1 the open one; levelChest starts with the closed
        // picture.
        panel.chestSprite = new[] { Sprites.Get("shell/level_chest"), Sprites.Get("shell/level_chest_open") };
        panel.levelChest = Picture("LevelChest", expRow, 370f, 6f, 120f, 120f, "shell/level_chest");
        panel.getCoin = Picture("GetCoin", expRow, 370f, 130f, 220f, 96f, "shell/bubble", sliced: true).Transform;
        panel.levelCoin = Picture("Coin", panel.getCoin, -58f, 6f, 64f, 64f, "shell/coin");
        panel.levelCoinNum = Label("Num", panel.getCoin, 36f, 6f, 120f, 70f, 44f, Color.White);
        panel.levelCoinNum.Content = "+100";
        Outlined(panel.levelCoinNum, DeepOutline, 3f);
        panel.getCoin.GameObject.SetActive(false);

        BuildChestRow(panel, showWin);
        // Must follow BuildChestRow, whose skinIcons entry it reads.
        BuildSkinOffer(panel, showWin);

        // Parented to the root rather than ShowWin, so the coins and buttons from here on stay
        // when ShowWin is hidden.
        panel.coinNum = IconNumber("CoinImage", root, -64f, -336f, "shell/coin", 96f, 72f, out panel.coinImage);
        panel.adCoinNum = IconNumber("AdCoinImage", root, -80f, -440f, "shell/coin", 112f, 84f, out panel.adCoinImage);
        panel.adCoinNum.Color = ShellUi.Gold;

        panel.adBtn = Button("AdBtn", root, 0f, -480f, 600f, 160f, "shell/btn_orange");
        Picture("AdIcon", panel.adBtn.Transform, -205f, 8f, 100f, 80f, "shell/ad_icon");
        panel.multipleText = Label("Multiple", panel.adBtn.Transform, 50f, 32f, 380f, 64f, 50f, Color.White);
        Outlined(panel.multipleText, new Color(0f, 0f, 0f, 0.3f), 3f);
        Picture("Coin", panel.adBtn.Transform, -20f, -30f, 50f, 50f, "shell/coin");
        panel.adBtnCoinNum = Label("Value", panel.adBtn.Transform, 112f, -30f, 200f, 56f, 42f, Color.White, alignment: TextAnchor.MiddleLeft);
        Outlined(panel.adBtnCoinNum, new Color(0f, 0f, 0f, 0.3f), 3f);

        // A text link under the advert, as players expect of "no, thanks".
        var next = Node("NextBtn", root, 0f, -600f, 460f, 120f);
        // The clear image gives the link a 460 by 120 graphic as its tap target, covering both the
        // text and the line below it.
        var hit = next.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        panel.nextBtn = next.GameObject.AddComponent<Button>();
        panel.nextBtn.TargetGraphic = hit;
        panel.nextText = Label("Text", next, 0f, 14f, 460f, 70f, 50f, Color.White);
        Outlined(panel.nextText, DeepOutline, 3f);
        panel.line = Label("Line", next, 0f, -30f, 460f, 64f, 50f, Color.White, bold: false);
        // Lets a line longer than the 460 width run on instead of wrapping.
        panel.line.HorizontalOverflow = HorizontalWrapMode.Overflow;

        panel.showMultiple = Node("ShowMultiple", root, 0f, 0f, 10f, 10f).GameObject;
        root.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Starts skinIcons with the picture in the gift; BuildSkinOffer adds the rest.
    /// </summary>
    static void BuildChestRow(GameWin panel, Transform showWin)
    {
        var row = Picture("Chest", showWin, 0f, -290f, 880f, 170f, "shell/pill_light", sliced: true).RectTransform;
        panel.chest = row.GameObject;
        var gift = Picture("Gift", row, -340f, 6f, 150f, 150f, "shell/gift");
        var peek = Picture("Skin", gift.Transform, 0f, -6f, 70f, 70f, "shell/coin");
        Caption("Caption", row, 40f, 44f, 500f, 44f, 34f, ShellUi.Ink, "Skin chest", "皮肤宝箱", alignment: TextAnchor.MiddleLeft)
            .RectTransform.AnchoredPosition = new Vector2(40f, 44f);
        panel.chestProgress = Bar("Bar", row, 60f, -12f, 560f, 56f, "shell/bar_fill_chest");
        // Attached to the parent of the progress picture, as its sibling, so changes to the fill's
        // own transform don't reach the number.
        panel.chestValue = Label("Value", panel.chestProgress.Transform.Parent!, 0f, 0f, 560f, 56f, 38f, Color.White);
        Outlined(panel.chestValue, Color.FromHex("#5a1a6a"), 3f);
        panel.skinIcons = new[] { peek };
    }

    /// <summary>
    /// Builds the offer and the unlocked view at the chest row's place, y -290. Both start
    /// inactive, leaving the chest row visible; code that shows one must hide the others, or they
    /// overlap.
    /// </summary>
    static void BuildSkinOffer(GameWin panel, Transform showWin)
    {
        var offer = Picture("NewSkin", showWin, 0f, -290f, 880f, 280f, "shell/panel", sliced: true).RectTransform;
        panel.newSkin = offer.GameObject;
        Picture("Frame", offer, -290f, 0f, 230f, 230f, "shell/cell");
        var icon = Picture("Skin", offer, -290f, 0f, 190f, 190f, "shell/coin");
        Caption("Caption", offer, 110f, 62f, 480f, 70f, 44f, ShellUi.Ink, "A new skin for you!", "送你一款新皮肤！");
        // The caption sits 40 to the right to leave room for the advert icon at -130.
        panel.getSkinBtn = CaptionButton("GetSkinBtn", offer, 110f, -50f, 400f, 130f, "shell/btn_green", "Get", "领取", 52f, captionX: 40f);
        Picture("AdIcon", panel.getSkinBtn.Transform, -130f, 6f, 80f, 64f, "shell/ad_icon");
        offer.GameObject.SetActive(false);

        var shown = Node("ShowSkin", showWin, 0f, -290f, 880f, 280f);
        panel.showSkin = shown.GameObject;
        var glow = Picture("Glow", shown, 0f, 0f, 420f, 420f, "shell/rays");
        // Only the transform is kept, and unlike the rays at the top this glow gets no Spin here.
        panel.skinEffect = glow.Transform;
        var granted = Picture("Skin", shown, 0f, 10f, 210f, 210f, "shell/coin");
        var caption = Caption("Caption", shown, 0f, -120f, 700f, 64f, 46f, Color.White, "New skin unlocked!", "新皮肤已解锁！");
        Outlined(caption, DeepOutline, 4f);
        shown.GameObject.SetActive(false);

        // Keeps the order gift, offer, unlocked view, so the same skin can be set in all three
        // places.
        panel.skinIcons = new[] { panel.skinIcons[0], icon, granted };
    }
}
