/*
 * Builds the lost-level card in code and returns its GameFail component, inactive, with the texts,
 * bar and buttons assigned. Build takes the level text and the experience fill from LevelRow,
 * which is public and works under whatever row it is given. The player's values are not set here:
 * GameFail writes them each time it is enabled, and it adds the click handlers itself.
 */
using Engine;
using Engine.UI;
using static ShellUi;

/// <summary>The lost-level card: a sad face, the player's level, skip for an advert and try again.</summary>
public static class GameFailTemplate
{
    public static GameFail Build(Transform parent)
    {
        var root = PanelRoot("GameFail", parent);
        var panel = root.GameObject.AddComponent<GameFail>();
        Dim(root);
        var card = Picture("Card", root, 0f, 40f, 880f, 1060f, "shell/panel", sliced: true);
        card.RaycastTarget = true;
        Ribbon(card.Transform, 0f, 540f, "Level failed", "闯关失败");
        Picture("Face", card.Transform, 0f, 270f, 300f, 300f, "shell/fail_face");
        Caption("Hint", card.Transform, 0f, 70f, 760f, 70f, 42f, ShellUi.Ink, "So close! Give it another go.", "差一点就成功了，再试一次吧！", bold: false);

        var level = Node("Level", card.Transform, 0f, -60f, 760f, 120f);
        (panel.userLevel, panel.expProgress) = LevelRow(level);

        // The caption sits 40 units right of centre to leave room for the advert icon, centred at
        // -210.
        panel.nextBtn = CaptionButton("NextBtn", card.Transform, 0f, -230f, 600f, 150f, "shell/btn_green", "Skip level", "跳过本关", 54f, captionX: 40f);
        Picture("AdIcon", panel.nextBtn.Transform, -210f, 6f, 96f, 76f, "shell/ad_icon");
        panel.replayBtn = CaptionButton("ReplayBtn", card.Transform, 0f, -400f, 600f, 150f, "shell/btn_orange", "Try again", "再试一次", 54f);

        root.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>The player's level on a star badge beside an experience bar.</summary>
    public static (Text level, Image fill) LevelRow(RectTransform row)
    {
        var badge = Picture("Badge", row, -320f, 0f, 130f, 130f, "shell/level_star");
        var level = Label("Level", badge.Transform, 0f, -4f, 110f, 70f, 48f, Color.White);
        Outlined(level, Color.FromHex("#9a4a00"), 4f);
        var caption = Caption("Caption", row, 40f, 38f, 500f, 44f, 34f, ShellUi.Ink, "Player level", "玩家等级", alignment: TextAnchor.MiddleLeft);
        // This position is the one that counts: it replaces the y of 38 passed above with 40.
        caption.RectTransform.AnchoredPosition = new System.Numerics.Vector2(40f, 40f);
        var fill = Bar("Exp", row, 60f, -14f, 520f, 48f, "shell/bar_fill_exp");
        return (level, fill);
    }
}
