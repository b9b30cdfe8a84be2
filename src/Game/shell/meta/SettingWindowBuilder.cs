/*
 * Lays out the settings window and returns its SettingWindows component with the sliders, switch
 * buttons and sprites assigned. Row builds one icon, label and slider line and serves both
 * volumes. Only the close and OK buttons get their listeners here; SettingWindows hooks the
 * sliders and the vibration buttons when it is first enabled.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static MenuWidgets;

/// <summary>Builds the settings window: music and sound sliders and the vibration switch.</summary>
public static class SettingWindowBuilder
{
    public static SettingWindows Build(RectTransform root)
    {
        var frame = PopupFrame.Build(root, "SettingWindows", 900f, 860f, "Settings", "设置");
        var settings = frame.Root.GameObject.AddComponent<SettingWindows>();
        settings.window = frame.Window;
        settings.unclick = frame.Unclick;
        frame.CloseButton.OnClick.AddListener(settings.Close);
        var w = frame.Window;

        settings.musicVolume = Row(w, "Music", 200f, "meta/icon_music", Localization.Pick("Music", "音乐"));
        settings.soundVolume = Row(w, "Sound", 20f, "meta/icon_sound", Localization.Pick("Sound", "音效"));

        settings.vibration = Picture("Vibration", w, "meta/vibrate_on", -330f, -170f, 110f, 110f);
        Label("VibrationLabel", w, -130f, -170f, 240f, 70f, Localization.Pick("Vibration", "振动"), 40f, Ink, TextAnchor.MiddleLeft);
        // The order is fixed by ShowVibration, which takes index 0 for on and 1 for off.
        settings.vibrationSprites = SpriteList("meta/vibrate_on", "meta/vibrate_off");
        // The switch shows the current state; pressing it changes the state.
        settings.vibrationOff = Button("VibrationOff", w, 250f, -170f, 200f, 100f, "meta/switch_on");
        // Both buttons share one place and ShowVibration leaves one of them active. This one turns
        // vibration on, so it is seen while vibration is off and carries the off picture.
        settings.vibrationOn = Button("VibrationOn", w, 250f, -170f, 200f, 100f, "meta/switch_off");

        var ok = CaptionButton("Ok", w, 0f, -330f, 300f, 120f, "ui/button_green", Localization.Pick("OK", "好的"));
        ok.OnClick.AddListener(settings.Close);
        return settings;
    }

    static Slider Row(RectTransform window, string name, float y, string icon, string caption)
    {
        Picture(name + "Icon", window, icon, -330f, y, 100f, 100f);
        Label(name + "Label", window, -160f, y, 180f, 70f, caption, 40f, Ink, TextAnchor.MiddleLeft);
        var rt = Rect(name + "Volume", window, 190f, y, 420f, 80f);
        var slider = rt.GameObject.AddComponent<Slider>();
        var track = Picture("Background", rt, "ui/bar_track", 0f, 0f, 420f, 36f, ImageType.Sliced);
        track.RaycastTarget = true;
        var fillArea = Stretch("FillArea", rt);
        // The row is 80 high, so 26 off the top and bottom leaves a fill 28 high, 4 inside each
        // edge of the 36 high track.
        fillArea.OffsetMin = new Vector2(4f, 26f);
        fillArea.OffsetMax = new Vector2(-4f, -26f);
        var fill = Picture(Stretch("Fill", fillArea), "ui/bar_fill", ImageType.Sliced);
        var handleArea = Stretch("HandleArea", rt);
        // The handle's centre travels within 360 of the 420 width, so at either end the 76 wide
        // handle overhangs the row by 8 instead of 38.
        handleArea.OffsetMin = new Vector2(30f, 0f);
        handleArea.OffsetMax = new Vector2(-30f, 0f);
        var handle = Picture("Handle", handleArea, "ui/slider_handle", 0f, 0f, 76f, 76f);
        handle.RaycastTarget = true;
        handle.RectTransform.SizeDelta = new Vector2(76f, 0f);
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        return slider;
    }
}
