/*
 * Builds the HUD's object tree in one call to Build and hands back the pieces other code has to
 * drive. References for the menu, progress bar, score and level texts go straight into the
 * UIController it adds, while the canvas, press zone and combo meter objects come back in Parts.
 * Build only sets starting values, empty fills and a score of 0; UIController.Init then picks what
 * is visible and requests the level texts. UIController.playerController is left unset here and
 * must be assigned before UIController.OnEnable subscribes to its events.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using GameKit;

namespace Drellup;

/// <summary>
/// The HUD canvas (1080 × 1920): the press area under everything, the progress bar with its
/// marker and the level text, the score, the combo meter with its warning sign, and the start
/// overlay.
/// </summary>
public static class DrellupHud
{
    public static readonly Color Ink = Color.FromHex("#2a1d55");

    /// <summary>
    /// Build fills every field, so the null! defaults never reach its caller.
    /// </summary>
    public sealed class Parts
    {
        public Canvas canvas = null!;
        public MouseDownZone zone = null!;
        public UIController ui = null!;
        public GameObject comboObject = null!;
        public Image comboFill = null!;
        public GameObject comboWarning = null!;
    }

    public static Parts Build()
    {
        var root = GameHud.Canvas(0f);
        var parts = new Parts { canvas = root.GetComponent<Canvas>()! };

        var zoneRt = GameHud.Stretch("MouseDownZone", root);
        var zoneImage = zoneRt.GameObject.AddComponent<Image>();
        // The image is invisible but stays a raycast target, so a press on empty screen still has
        // something to hit.
        zoneImage.Color = Color.Clear;
        zoneImage.RaycastTarget = true;
        parts.zone = zoneRt.GameObject.AddComponent<MouseDownZone>();

        var ui = new GameObject("UIController", root).AddComponent<UIController>();
        parts.ui = ui;

        // The progress bar, shown from the first press.
        var progress = GameHud.Top("LevelProgress", root, 0f, 150f, 720f, 150f);
        ui.levelProgressCanvasGroup = progress.GameObject.AddComponent<CanvasGroup>();
        ui.levelText2 = GameHud.Label(GameHud.Top("LevelText", progress, 0f, 0f, 720f, 60f), "", 44f, Color.White, Ink);
        var back = GameHud.Picture(GameHud.Top("Back", progress, 0f, 80f, 600f, 44f), "drellup/bar_back");
        // At 592 by 36 inside the 600 by 44 back, the fill leaves a rim of 4 on each side.
        var fill = GameHud.Picture(GameHud.Centered("Fill", back.RectTransform, 0f, 0f, 592f, 36f), "drellup/bar_fill");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        ui.levelProgressImage = fill;
        // Anchored to the back's left edge with a centred pivot, the marker can be placed by x
        // alone: UIController.SetProgress at 0.5 on the 600 wide back gives x = 300.
        var arrow = GameHud.Anchored("Marker", back.RectTransform, new Vector2(0f, 0.5f), Vector2.Zero, 64f, 64f);
        arrow.Pivot = new Vector2(0.5f, 0.5f);
        GameHud.Picture(arrow, "drellup/marker");
        ui.levelProgressArrow = arrow;

        ui.scoreText = GameHud.Label(GameHud.Top("Score", root, 0f, 320f, 500f, 150f), "0", 120f, Color.White, Ink);

        // The combo meter, at the left edge above the shell's buttons.
        var combo = GameHud.Anchored("Combo", root, new Vector2(0f, 0.5f), new Vector2(80f, 120f), 64f, 340f);
        GameHud.Picture(GameHud.Centered("Back", combo, 0f, 0f, 40f, 300f), "drellup/combo_back");
        var comboFill = GameHud.Picture(GameHud.Centered("Fill", combo, 0f, 0f, 32f, 292f), "drellup/combo_fill");
        comboFill.Type = ImageType.Filled;
        comboFill.FillMethod = FillMethod.Vertical;
        comboFill.FillAmount = 0f;
        // Half its height of 77 taken from the offset of 210 leaves 171.5, so the sign just clears
        // the combo box's half-height of 170.
        var warning = GameHud.Picture(GameHud.Centered("Warning", combo, 0f, 210f, 84f, 77f), "drellup/warning").GameObject;
        parts.comboObject = combo.GameObject;
        parts.comboFill = comboFill;
        parts.comboWarning = warning;

        // The start overlay: the level and how to play.
        var menu = GameHud.Stretch("menuPanel", root);
        ui.menuPanel = menu.GameObject;
        ui.levelText1 = GameHud.Label(GameHud.Top("LevelText", menu, 0f, 170f, 900f, 110f), "", 76f, Color.White, Ink);
        var hint = GameHud.Bottom("Hint", menu, 0f, 430f, 900f, 260f);
        var hand = GameHud.Picture(GameHud.Centered("Hand", hint, 0f, 40f, 120f, 150f), "drellup/hand");
        hand.PreserveAspect = true;
        GameHud.Label(GameHud.Bottom("Text", hint, 0f, 0f, 900f, 80f), Localization.Pick("Hold to smash down!", "按住屏幕向下砸！"), 56f, Color.White, Ink);
        return parts;
    }
}
