using System.Numerics;
using Engine;
using Engine.UI;
using GameKit;

namespace Wembril;

/// <summary>
/// The scene's canvas, laid out for 1080 × 1920: the level caption, the target and the jelly
/// count side by side under it (each with the skin's jelly picture), and the countdown below.
/// </summary>
static class WembrilUi
{
    static readonly Color OutlineColor = Color.FromHex("#3a1f5c");
    static readonly Color Gold = Color.FromHex("#ffe36b");

    public static void Build(DisplayControl display)
    {
        var root = GameHud.Canvas(0f);
        display.levelText = GameHud.Caption(root, "wembril/caption", 70f, new Vector2(640f, 118f), 54f, OutlineColor,
            textName: "LevelText", insetX: 24f, insetY: 10f);

        (display.levelTarget, display.TargetImage) = Panel(root, "Target", -180f, Localization.Pick("Target", "目标"), Gold);
        (display.levelCurrent, display.CurrentImage) = Panel(root, "Current", 180f, Localization.Pick("Jellies", "果冻"), Color.White);

        var (timer, time) = GameHud.CountPanel(root, "LineTimeBackground", "wembril/panel", 352f, new Vector2(290f, 92f),
            "LineTime", 46f, Color.White, OutlineColor, icon: "wembril/clock");
        display.LineTimeBackground = timer;
        display.LineTime = time;
        timer.SetActive(false);
    }

    /// <summary>A count panel with a small heading above it; its icon is the skin's jelly picture.</summary>
    static (Text text, Image picture) Panel(RectTransform root, string name, float x, string heading, Color color)
    {
        var (panel, text) = GameHud.CountPanel(root, name, "wembril/panel", 236f, new Vector2(300f, 100f),
            "Text", 52f, color, OutlineColor, icon: "wembril/skin0");
        ((RectTransform)panel.Transform).AnchoredPosition = new Vector2(x, -236f);
        var title = GameHud.Label(GameHud.Top("Heading", panel.Transform, 0f, -44f, 280f, 48f), heading, 34f, Color.White, OutlineColor);
        title.GameObject.Name = "Heading";
        var picture = panel.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        return (text, picture);
    }
}
