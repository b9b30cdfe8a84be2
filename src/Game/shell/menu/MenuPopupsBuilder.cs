/*
 * Builds two popups on the common PopupFrame, adding to each frame's root the component that runs
 * it. The component gets the frame's window and blocker for its animations, and the close button
 * is bound to its Close method. Both builders return the component, through which MenuScene stores
 * the dialog or reaches the note's object.
 */
using Engine;
using Engine.UI;
using static MenuWidgets;

/// <summary>Builds the level-group unlock dialog and the player-level note.</summary>
public static class MenuPopupsBuilder
{
    public static UnlockGameLevel BuildUnlock(RectTransform root)
    {
        var frame = PopupFrame.Build(root, "UnlockGameLevel", 860f, 760f, "Unlock", "解锁关卡");
        var dialog = frame.Root.GameObject.AddComponent<UnlockGameLevel>();
        dialog.window = frame.Window;
        dialog.unclick = frame.Unclick;
        frame.CloseButton.OnClick.AddListener(dialog.Close);
        var w = frame.Window;
        Picture("Lock", w, "menu/lock_big", 0f, 150f, 170f, 190f);
        // The wording is picked once, while the scene is built, unlike LevelNote's text, which is
        // chosen on each opening.
        Label("Message", w, 0f, 0f, 740f, 110f,
            Localization.Pick("Unlock this level group with coins or tickets.", "用金币或门票解锁这个关卡组。"), 38f, Ink);

        // The out arguments write the price texts straight into the dialog's fields. At x −190 and
        // 190 with a width of 330, the buttons leave 50 between them and 75 to each side of the
        // 860 panel. No click listener is attached here.
        dialog.coinUnlockBtn = PriceButton(w, "CoinUnlock", -190f, "ui/button_orange", "ui/coin", out dialog.unlockCoin);
        dialog.ticketUnlockBtn = PriceButton(w, "TicketUnlock", 190f, "ui/button_blue", "menu/ticket", out dialog.unlockTicket);
        return dialog;
    }

    static Button PriceButton(RectTransform window, string name, float x, string sprite, string icon, out Text price)
    {
        var button = Button(name, window, x, -200f, 330f, 130f, sprite, ImageType.Sliced);
        Picture("Icon", button.RectTransform, icon, -100f, 6f, 84f, 84f);
        price = Caption("Price", button.RectTransform, 40f, 8f, 210f, 100f, "0", 50f);
        return button;
    }

    public static LevelNote BuildLevelNote(RectTransform root)
    {
        var frame = PopupFrame.Build(root, "LevelNote", 800f, 560f, "Player level", "玩家等级");
        var note = frame.Root.GameObject.AddComponent<LevelNote>();
        note.window = frame.Window;
        note.unclick = frame.Unclick;
        frame.CloseButton.OnClick.AddListener(note.Close);
        Picture("Star", frame.Window, "menu/level_star", -270f, 30f, 150f, 150f);
        // Created empty because LevelNote.OnEnable writes the level and experience into it.
        note.text = Label("Text", frame.Window, 80f, 30f, 560f, 200f, "", 36f, Ink, TextAnchor.MiddleLeft);
        note.text.LineSpacing = 1.15f;
        var ok = CaptionButton("Ok", frame.Window, 0f, -170f, 300f, 120f, "ui/button_green", Localization.Pick("OK", "好的"));
        // OK and the frame's close button share one handler, so both play the same closing
        // animation.
        ok.OnClick.AddListener(note.Close);
        return note;
    }
}
