/*
 * Builds the sign-in window and returns its SignWindows component. The state label, picture and
 * reward label of each tile go into three arrays that share one index, entry 0 being day 1. Tiles
 * start with empty texts and a coin picture; SignWindows fills them and attaches the sign buttons'
 * listeners when it is enabled.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static MenuWidgets;

/// <summary>Builds the sign-in window: a tile per day of the cycle, the sign buttons and the cycle-complete stamp.</summary>
public static class SignWindowBuilder
{
    /// <summary>
    /// Sets the number of tiles only. SignWindows takes the cycle length from the reward table, so
    /// the two have to agree for each paid day to have a tile.
    /// </summary>
    public const int Days = 7;

    public static SignWindows Build(RectTransform root)
    {
        var frame = PopupFrame.Build(root, "SignWindows", 960f, 1320f, "Daily sign-in", "每日签到");
        var sign = frame.Root.GameObject.AddComponent<SignWindows>();
        sign.window = frame.Window;
        sign.unclick = frame.Unclick;
        frame.CloseButton.OnClick.AddListener(sign.Close);
        var w = frame.Window;
        Label("Hint", w, 0f, 480f, 860f, 60f, Localization.Pick("Sign in every day for bigger rewards!", "每天签到，奖励越来越丰厚！"), 36f, SoftInk);

        sign.signStates = new Text[Days];
        sign.dayIcons = new Image[Days];
        sign.dayRewards = new Text[Days];
        for (int i = 0; i < Days; i++)
        {
            bool last = i == Days - 1;
            float x, y, width = 200f;
            // Four tiles above and three below, 220 apart: day 6 is i = 5, so x = -110. The last
            // tile spans 10 to 430, exactly the room of two small tiles and the gap between them.
            if (i < 4) { x = -330f + 220f * i; y = 260f; }
            else if (!last) { x = -330f + 220f * (i - 4); y = -40f; }
            else { x = 220f; y = -40f; width = 420f; }
            var tile = Picture("Day" + (i + 1), w, last ? "meta/sign_day_big" : "meta/sign_day", x, y, width, 280f, ImageType.Sliced);
            var rt = tile.RectTransform;
            sign.signStates[i] = Label("State", rt, 0f, 100f, width - 10f, 56f, "", 32f, Ink);
            sign.dayIcons[i] = Picture("Icon", rt, "ui/coin", 0f, 0f, 110f, 110f);
            sign.dayIcons[i].PreserveAspect = true;
            sign.dayRewards[i] = Caption("Reward", rt, 0f, -92f, width - 10f, 56f, "", 36f);
        }

        sign.signed = Picture("Signed", w, "meta/stamp_done", 250f, 380f, 260f, 260f).GameObject;
        // SignWindows.Init shows the stamp when today is signed and the total of sign-ins is a
        // whole number of cycles.
        sign.signed.SetActive(false);

        sign.GetBtn = CaptionButton("Get", w, -200f, -440f, 340f, 130f, "ui/button_green", Localization.Pick("Sign in", "签到"), 50f);
        sign.adGetBtn = Button("AdGet", w, 200f, -440f, 340f, 130f, "ui/button_orange", ImageType.Sliced);
        Picture("Ad", sign.adGetBtn.RectTransform, "meta/ad_video", -110f, 6f, 76f, 76f);
        Caption("Label", sign.adGetBtn.RectTransform, 36f, 8f, 240f, 100f, Localization.Pick("Double", "双倍领取"), 46f);
        return sign;
    }
}
