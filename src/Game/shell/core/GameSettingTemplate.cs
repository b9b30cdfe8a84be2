/*
 * Builds the settings card in code and returns its GameSetting component, inactive, with sliders,
 * buttons and vibration sprites assigned. Build lays out the card and calls VolumeRow once for
 * music and once for sound. No saved value is read here: GameSetting puts the volumes and the
 * switch in place each time it is enabled, and attaches the handlers in its Start.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static ShellUi;

/// <summary>The in-game settings card: two volume sliders, the vibration switch and the ways back.</summary>
public static class GameSettingTemplate
{
    public static GameSetting Build(Transform parent)
    {
        var root = PanelRoot("GameSetting", parent);
        var panel = root.GameObject.AddComponent<GameSetting>();
        Dim(root);
        var card = Picture("Card", root, 0f, 0f, 880f, 1020f, "shell/panel", sliced: true);
        card.RaycastTarget = true;
        Ribbon(card.Transform, 0f, 500f, "Settings", "设置");
        panel.closeBtn = CloseButton(card.Transform, 400f, 470f);

        panel.musicVolume = VolumeRow(card.Transform, "Music", 250f, "shell/icon_music", "Music", "音乐");
        panel.soundVolume = VolumeRow(card.Transform, "Sound", 80f, "shell/icon_sound", "Sound", "音效");

        var row = Node("Vibration", card.Transform, 0f, -100f, 760f, 130f);
        panel.vibration = Picture("Icon", row, -310f, 0f, 100f, 100f, "shell/vibration_on");
        Caption("Label", row, -120f, 0f, 260f, 80f, 48f, ShellUi.Ink, "Vibration", "振动", alignment: TextAnchor.MiddleLeft);
        panel.vibrationSprites = new[] { Sprites.Get("shell/vibration_on"), Sprites.Get("shell/vibration_off") };
        // The two buttons lie on the same spot and GameSetting shows one at a time. Each is named
        // for what a press does, so its picture shows the opposite, current state: VibrationOff
        // wears the "on" switch.
        panel.vibrationOff = Button("VibrationOff", row, 250f, 0f, 200f, 100f, "shell/switch_on", sliced: false);
        panel.vibrationOn = Button("VibrationOn", row, 250f, 0f, 200f, 100f, "shell/switch_off", sliced: false);

        panel.returnBtn = CaptionButton("ReturnBtn", card.Transform, -200f, -330f, 360f, 140f, "shell/btn_blue", "Levels", "关卡", 50f);
        panel.homeBtn = CaptionButton("HomeBtn", card.Transform, 200f, -330f, 360f, 140f, "shell/btn_green", "Home", "主页", 50f);

        root.GameObject.SetActive(false);
        return panel;
    }

    static Slider VolumeRow(Transform card, string name, float y, string icon, string english, string chinese)
    {
        var row = Node(name, card, 0f, y, 760f, 130f);
        Picture("Icon", row, -310f, 0f, 100f, 100f, icon);
        Caption("Label", row, -160f, 0f, 180f, 80f, 46f, ShellUi.Ink, english, chinese, alignment: TextAnchor.MiddleLeft);
        var slider = Node("Slider", row, 160f, 0f, 420f, 80f).GameObject.AddComponent<Slider>();
        var track = Picture("Background", slider.Transform, 0f, 0f, 420f, 40f, "shell/bar_track", sliced: true);
        track.RaycastTarget = true;
        var fillArea = Fill("FillArea", slider.Transform);
        // Insets of 26 above and below leave a fill 28 high inside the 80-high slider, so the
        // 40-high track shows around it as a rim.
        fillArea.OffsetMin = new Vector2(6f, 26f);
        fillArea.OffsetMax = new Vector2(-6f, -26f);
        var fill = Picture(Fill("Fill", fillArea), "shell/bar_fill_blue", sliced: true);
        var handleArea = Fill("HandleArea", slider.Transform);
        // The handle's centre travels 420 - 2 * 32 = 356 units. Being 76 wide, the handle reaches
        // 6 units past the track at either end.
        handleArea.OffsetMin = new Vector2(32f, 0f);
        handleArea.OffsetMax = new Vector2(-32f, 0f);
        var handle = Picture("Handle", handleArea, 0f, 0f, 76f, 76f, "shell/slider_handle");
        handle.RaycastTarget = true;
        // With the vertical anchors at 0 and 1, a height delta of 0 means the full height of the
        // handle area, so the 76 given above no longer sets it.
        handle.RectTransform.SizeDelta = new Vector2(76f, 0f);
        handle.RectTransform.AnchorMin = new Vector2(0f, 0f);
        handle.RectTransform.AnchorMax = new Vector2(0f, 1f);
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        return slider;
    }
}
