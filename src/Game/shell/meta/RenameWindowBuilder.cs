/*
 * Builds the profile window's widgets and wires them to the RenameWindows component it returns.
 * Each avatar button's index in iconBtns is also the icon id it selects. Choosing an avatar,
 * checking the name and saving both are done in RenameWindows, which the button listeners call.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static MenuWidgets;

/// <summary>Builds the rename window: the avatars, the selection frame, the name field and the confirm button.</summary>
public static class RenameWindowBuilder
{
    public static RenameWindows Build(RectTransform root)
    {
        var frame = PopupFrame.Build(root, "RenameWindows", 920f, 1160f, "My profile", "个人资料");
        var rename = frame.Root.GameObject.AddComponent<RenameWindows>();
        rename.window = frame.Window;
        rename.unclick = frame.Unclick;
        frame.CloseButton.OnClick.AddListener(rename.Close);
        var w = frame.Window;

        Label("AvatarCaption", w, 0f, 410f, 800f, 56f, Localization.Pick("Choose an avatar", "选择头像"), 38f, Ink);
        int count = LocalLeaderboard.AvatarCount;
        rename.iconBtns = new Button[count];
        for (int i = 0; i < count; i++)
        {
            // Four avatars to a row, 200 apart: index 5 is column 1 of row 1, so x = -100 and y =
            // 60.
            float x = -300f + 200f * (i % 4), y = 260f - 200f * (i / 4);
            var button = Button("Avatar" + i, w, x, y, 170f, 170f, "meta/avatar_" + i);
            // Each listener captures its own copy. Capturing i would hand every button its final
            // value, count, which is past the end of iconBtns.
            int id = i;
            button.OnClick.AddListener(() => rename.SelectIcon(id));
            rename.iconBtns[i] = button;
        }
        // This position is provisional: RenameWindows.MoveFrame puts the frame under the chosen
        // button and centres it. At 200 against 170 it stands out by 15 on each side.
        rename.iconSelect = Picture("IconSelect", w, "meta/avatar_select", 0f, 0f, 200f, 200f).Transform;

        Label("NameCaption", w, 0f, -90f, 800f, 56f, Localization.Pick("New name", "新名字"), 38f, Ink);
        rename.inputName = NameField(w);
        Label("Rule", w, 0f, -300f, 820f, 90f,
            RenameWindows.RuleHint(), 30f, SoftInk);
        rename.sureBtn = CaptionButton("Sure", w, 0f, -440f, 340f, 130f, "ui/button_green", Localization.Pick("Confirm", "确定"), 50f);
        rename.sureBtn.OnClick.AddListener(rename.ChangeName);
        return rename;
    }

    static InputField NameField(RectTransform window)
    {
        var bg = Picture("InputName", window, "ui/input_field", 0f, -190f, 700f, 110f, ImageType.Sliced);
        bg.RaycastTarget = true;
        var field = bg.GameObject.AddComponent<InputField>();
        field.TargetGraphic = bg;
        var text = Label(Stretch("Text", bg.RectTransform, 28f), "", 44f, Ink, TextAnchor.MiddleLeft, bold: false);
        var hint = Label(Stretch("Placeholder", bg.RectTransform, 28f), Localization.Pick("Type a name…", "输入名字…"), 44f,
            new Color(0.42f, 0.36f, 0.6f, 0.55f), TextAnchor.MiddleLeft, bold: false);
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }
}
