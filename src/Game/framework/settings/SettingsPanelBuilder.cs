using System.Numerics;
using Engine;
using Engine.UI;

namespace Framework;

/// <summary>Where a built settings panel sits: a corner of its parent, the gear's place and the column's spacing.</summary>
public sealed class SettingsPanelLayout
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>The corner the gear and the column hang from.</summary>
    public Vector2 Corner = TopLeft;
    /// <summary>The gear's centre from that corner, in canvas units (y up).</summary>
    public Vector2 GearPosition = new(96f, -290f);
    public float GearSize = 136f;
    public float ButtonSize = 124f;
    /// <summary>From the gear's centre to the first button's centre.</summary>
    public float FirstButtonGap = 160f;
    public float ElementSpace = 146f;
}

/// <summary>
/// Builds a settings panel as a scene template would: a gear and a column of round buttons,
/// hanging from one corner of the parent, with the framework's own pictures.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string GearSprite = "framework/button_gear";
    public const string SoundOnSprite = "framework/button_sound_on";
    public const string SoundOffSprite = "framework/button_sound_off";
    public const string VibrationOnSprite = "framework/button_vibration_on";
    public const string VibrationOffSprite = "framework/button_vibration_off";
    public const string PrivacySprite = "framework/button_privacy";

    /// <summary>Makes one button of the column under the panel's object.</summary>
    public delegate SettingsButtonBase<TCopy> ButtonMaker<TCopy>(Transform panel, SettingsPanelLayout layout) where TCopy : IFrameworkCopy;

    /// <summary>
    /// The panel object ("SettingsPanel", over the whole parent) with its buttons in the given
    /// order and the gear ("Gear") drawn over them. Build it after the start-up object, so the
    /// audio controller is there when the panel wakes.
    /// </summary>
    public static TPanel Build<TCopy, TPanel>(Transform parent, SettingsAnimationBase<TCopy>? animation, SettingsPanelLayout? layout,
        params ButtonMaker<TCopy>[] buttons)
        where TCopy : IFrameworkCopy
        where TPanel : SettingsPanelBase<TCopy>, new()
    {
        layout ??= new SettingsPanelLayout();
        // One scope, so the panel and its buttons wake only once everything is wired.
        using var scope = Construction.Begin();
        var root = Rect("SettingsPanel", parent);
        root.StretchToParent();
        var infos = new SettingsPanelBase<TCopy>.SettingsButtonInfo[buttons.Length];
        for (int i = 0; i < buttons.Length; i++) infos[i] = new(buttons[i](root, layout));

        var gear = RoundButton("Gear", root, layout, layout.GearPosition, layout.GearSize, GearSprite);
        var panel = root.GameObject.AddComponent<TPanel>();
        panel.settingsAnimation = animation;
        panel.settingsButtonsInfo = infos;
        panel.xPanelPosition = layout.GearPosition.X;
        panel.yPanelPosition = layout.GearPosition.Y - layout.FirstButtonGap;
        panel.elementSpace = layout.ElementSpace;
        gear.OnClick.AddListener(panel.SettingsButton);
        return panel;
    }

    public static ButtonMaker<TCopy> SoundToggle<TCopy, TButton>()
        where TCopy : IFrameworkCopy
        where TButton : SettingsSoundToggleButtonBase<TCopy>, new() =>
        (panel, layout) =>
        {
            var button = RoundButton("SoundToggle", panel, layout, layout.GearPosition, layout.ButtonSize, SoundOnSprite);
            var toggle = button.GameObject.AddComponent<TButton>();
            toggle.imageRef = button.TargetGraphic as Image;
            toggle.activeSprite = Sprites.Get(SoundOnSprite);
            toggle.disableSprite = Sprites.Get(SoundOffSprite);
            return toggle;
        };

    public static ButtonMaker<TCopy> VibrationToggle<TCopy, TButton>()
        where TCopy : IFrameworkCopy
        where TButton : SettingsVibrationToggleButtonBase<TCopy>, new() =>
        (panel, layout) =>
        {
            var button = RoundButton("VibrationToggle", panel, layout, layout.GearPosition, layout.ButtonSize, VibrationOnSprite);
            var toggle = button.GameObject.AddComponent<TButton>();
            toggle.imageRef = button.TargetGraphic as Image;
            toggle.activeSprite = Sprites.Get(VibrationOnSprite);
            toggle.disableSprite = Sprites.Get(VibrationOffSprite);
            return toggle;
        };

    /// <summary>A button that opens <paramref name="url"/> (http or https) in the browser.</summary>
    public static ButtonMaker<TCopy> Link<TCopy, TButton>(string name, string url, string sprite = PrivacySprite)
        where TCopy : IFrameworkCopy
        where TButton : SettingsLinkButtonBase<TCopy>, new() =>
        (panel, layout) =>
        {
            var button = RoundButton(name, panel, layout, layout.GearPosition, layout.ButtonSize, sprite);
            var link = button.GameObject.AddComponent<TButton>();
            link.url = url;
            return link;
        };

    static RectTransform Rect(string name, Transform parent) => (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;

    static Button RoundButton(string name, Transform parent, SettingsPanelLayout layout, Vector2 position, float size, string sprite)
    {
        var rt = Rect(name, parent);
        rt.AnchorMin = rt.AnchorMax = layout.Corner;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        // The pictures are a little taller than wide: the rim below the face.
        rt.SizeDelta = new Vector2(size, size * 168f / 160f);
        rt.AnchoredPosition = position;
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Get(sprite);
        image.PreserveAspect = true;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
