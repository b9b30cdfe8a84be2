using System.Numerics;
using Engine;
using Engine.UI;
using GameKit;

namespace Kivlash;

/// <summary>
/// The scene's own canvas, laid out for 1080 × 1920: the level caption and the moves panel at the
/// top, the hint button at the bottom, and the marker that follows the pointer.
/// </summary>
static class KivlashUi
{
    static readonly Color OutlineColor = Color.FromHex("#1b1f45");

    public static void Build(LevelController level, DisplayController display)
    {
        var root = GameHud.Canvas(0f);

        level.levelText = GameHud.Caption(root, "kivlash/caption", 70f, new Vector2(640f, 118f), 54f, OutlineColor,
            textName: "LevelText", insetX: 24f, insetY: 10f);
        var (moves, line) = GameHud.CountPanel(root, "LineBackground", "kivlash/moves_panel", 206f, new Vector2(330f, 92f),
            "Line", 44f, Color.FromHex("#ffe36b"), OutlineColor, icon: "kivlash/moves_icon");
        level.LineBackground = moves;
        level.Line = line;

        var tips = GameHud.Bottom("TipsButton", root, 0f, 150f, 300f, 126f);
        display.TipsButton = GameHud.PictureButton(tips, "kivlash/hint_button");
        var bulb = GameHud.Picture(GameHud.Centered("Icon", tips, -82f, 6f, 78f, 78f), "kivlash/bulb");
        bulb.PreserveAspect = true;
        var hint = GameHud.Label(GameHud.Stretch("Label", tips), Localization.Pick("Hint", "提示"), 50f, Color.White, OutlineColor);
        hint.RectTransform.OffsetMin = new Vector2(96f, 18f);
        hint.RectTransform.OffsetMax = new Vector2(-22f, -8f);

        display.TouchEffect = GameHud.Picture(GameHud.Centered("TouchEffect", root, 0f, 0f, 190f, 190f), "kivlash/touch");
    }
}
