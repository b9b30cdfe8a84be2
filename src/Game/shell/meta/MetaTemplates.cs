/*
 * Registers builders for the task row and the leaderboard row under template names, so Register
 * has to run before either template is requested. Each builder creates a parentless row, attaches
 * its component and fills that component's fields with the parts it makes. Texts that depend on
 * the entry start empty and pictures start with a default sprite. BuildRankParts is separate so
 * that a row built elsewhere can get the same parts.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static MenuWidgets;

/// <summary>The meta windows' row templates: a task row and a leaderboard row.</summary>
public static class MetaTemplates
{
    public const string TaskItem = "Meta/TaskItem";
    public const string RankItem = "Meta/RankItem";

    /// <summary>
    /// Parts are placed from the row's centre, so x runs from −430 to 430 in a row 860 wide.
    /// Changing a width here does not move them.
    /// </summary>
    public const float TaskRowWidth = 860f;
    public const float TaskRowHeight = 180f;
    public const float RankRowWidth = 860f;
    public const float RankRowHeight = 130f;

    public static void Register()
    {
        Templates.Register(TaskItem, BuildTaskItem);
        Templates.Register(RankItem, BuildRankItem);
    }

    static GameObject BuildTaskItem()
    {
        var rt = Rect("TaskItem", null, 0f, 0f, TaskRowWidth, TaskRowHeight);
        // The global:: prefix is needed because the constant TaskItem hides the type of the same
        // name inside this class.
        var row = rt.GameObject.AddComponent<global::TaskItem>();
        row.itemImage = rt.GameObject.AddComponent<Image>();
        row.itemImage.Type = ImageType.Sliced;
        row.itemImage.Sprite = Sprites.Get("meta/task_row");
        row.itemImage.RaycastTarget = false;
        row.msgText = Label("Message", rt, -130f, 30f, 560f, 80f, "", 34f, global::TaskItem.color, TextAnchor.MiddleLeft);
        row.msgText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        row.rewardIcon = Picture("RewardIcon", rt, "ui/coin", -370f, -40f, 64f, 64f);
        row.rewardIcon.PreserveAspect = true;
        row.rewardText = Label("RewardText", rt, -160f, -40f, 280f, 60f, "", 34f, global::TaskItem.color, TextAnchor.MiddleLeft);

        // This button spans x 235 to 405 and overlaps both claim buttons, which span 95 to 245 and
        // 255 to 405. It therefore fits only as an alternative to them. The captions take the
        // language in use when the row is built.
        row.goBtn = CaptionButton("Go", rt, 320f, 0f, 170f, 96f, "ui/button_blue", Localization.Pick("Go", "前往"), 40f);
        row.getBtn = CaptionButton("Get", rt, 170f, 0f, 150f, 96f, "ui/button_green", Localization.Pick("Claim", "领取"), 38f);
        // A plain button rather than a CaptionButton, because an icon and a narrower caption share
        // its face.
        row.get2Btn = Button("Get2", rt, 330f, 0f, 150f, 96f, "ui/button_orange", ImageType.Sliced);
        Picture("Ad", row.get2Btn.RectTransform, "meta/ad_video", -34f, 4f, 56f, 56f);
        Caption("Label", row.get2Btn.RectTransform, 24f, 6f, 90f, 70f, "×2", 40f);
        return rt.GameObject;
    }

    static GameObject BuildRankItem()
    {
        var rt = Rect("RankItem", null, 0f, 0f, RankRowWidth, RankRowHeight);
        var bg = rt.GameObject.AddComponent<Image>();
        bg.Sprite = Sprites.Get("meta/rank_row");
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;
        // The background is added to the row itself, while the parts become its children.
        BuildRankParts(rt, rt.GameObject.AddComponent<global::RankItem>());
        return rt.GameObject;
    }

    /// <summary>The parts of a leaderboard row; the player's own row in the window has the same ones.</summary>
    public static void BuildRankParts(RectTransform rt, RankItem item)
    {
        // Medal and rank text occupy overlapping space at the left end: the medal spans −410 to
        // −310, the text −430 to −240.
        item.rankImage = Picture("RankMedal", rt, "meta/rank_1", -360f, 0f, 100f, 100f);
        item.rankText = Label("RankText", rt, -335f, 0f, 190f, 80f, "", 40f, Ink);
        item.rankText.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Picture("AvatarFrame", rt, "menu/avatar_frame", -180f, 0f, 104f, 104f);
        // Created after the frame so that it draws on top; 86 inside 104 leaves 9 units of frame
        // visible on each side.
        item.icon = Picture("Avatar", rt, "meta/avatar_0", -180f, 0f, 86f, 86f);
        item.userName = Label("UserName", rt, 50f, 0f, 320f, 70f, "", 40f, Ink, TextAnchor.MiddleLeft);
        // A name too long for its 320 units ends in an ellipsis instead of running into the level
        // pill, which starts at x = 235.
        item.userName.HorizontalOverflow = HorizontalWrapMode.Ellipsis;
        var pill = Picture("LevelPill", rt, "menu/pill", 320f, 0f, 170f, 62f, ImageType.Sliced);
        item.userLevel = Caption("UserLevel", pill.RectTransform, 0f, 0f, 160f, 56f, "", 32f);
    }
}
