/*
 * Builds the game's overlay tree in code and stores the pieces in the public fields of
 * UIController, which later only switches them on and off or fills in their text. MossfenScene
 * calls Build once per scene build with the canvas root, and Build passes the controller and that
 * root to one helper per overlay. Those fields are declared without real values, so they have to
 * be filled before the controller's show and hide methods run. The menu is left active, while the
 * game, tutorial and level-complete panels start switched off.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using GameKit;

namespace Mossfen;

/// <summary>
/// The game's canvas: the level caption hung from the top, the tap-to-play overlay (a big title over
/// a soft gradient and a pulsing "tap to play" line), the swipe hint of the first level, and the
/// level-complete preview. The shell's button strip keeps the left and right edges.
/// </summary>
static class MossfenUi
{
    static readonly Color Ink = Color.FromHex("#2b2f4a");
    static readonly Color OutlineColor = new(0.1f, 0.08f, 0.2f, 0.6f);

    public static UIController Build(RectTransform root)
    {
        var go = new GameObject("UIController", root);
        var ui = go.AddComponent<UIController>();

        var caption = GameHud.Picture(GameHud.Top("Caption", root, 0f, 96f, 620f, 112f), "mossfen/pill", ImageType.Sliced);
        // The text stays empty until UIController.UpdateLevelText fills it. An outline alpha of 0
        // leaves the dark ink without a visible rim.
        ui.levelText1 = GameHud.Label(GameHud.Stretch("LevelText", caption.RectTransform, 20f, 8f), "", 52f, Ink, new Color(1f, 1f, 1f, 0f));

        // A bare container that marks play: HideMenu turns it on as the menu goes off, so it
        // starts inactive.
        ui.gamePanel = GameHud.Stretch("GamePanel", root).GameObject;
        ui.gamePanel.SetActive(false);
        BuildMenuPanel(ui, root);
        BuildTutorial(ui, root);
        BuildLevelComplete(ui, root);
        return ui;
    }

    static void BuildMenuPanel(UIController ui, RectTransform root)
    {
        var panel = GameHud.Stretch("MenuPanel", root);
        ui.menuPanel = panel.GameObject;
        // The whole screen takes the first press; the side strips stay the shell's.
        var tap = GameHud.Stretch("TapToPlay", panel, 150f, 0f);
        var surface = tap.GameObject.AddComponent<Image>();
        // Alpha 0 keeps the surface invisible, yet the Image is still needed as the raycast target
        // that lets TapToPlayButton receive the press.
        surface.Color = new Color(1f, 1f, 1f, 0f);
        surface.RaycastTarget = true;
        tap.GameObject.AddComponent<TapToPlayButton>();

        var band = GameHud.Bottom("Gradient", panel, 0f, 0f, 1080f, 520f);
        // Anchors at both bottom corners make the band follow the panel's width. SizeDelta.x is
        // then the extra width, so 0 replaces the 1080 given above and 520 stays the height.
        band.AnchorMin = new Vector2(0f, 0f);
        band.AnchorMax = new Vector2(1f, 0f);
        band.SizeDelta = new Vector2(0f, 520f);
        var raw = band.GameObject.AddComponent<RawImage>();
        // The band is created after the tap surface and overlaps it, so it must not catch presses
        // meant for that surface.
        raw.RaycastTarget = false;
        var gradient = band.GameObject.AddComponent<GradientBackground>();
        gradient.backgroundImage = raw;
        // Both ends share one RGB and differ only in alpha, 0.55 against 0, so the band fades
        // without shifting hue. UIController.InitUIColors later replaces both with the preset's
        // darker tint.
        gradient.startColor = new Color(0.2f, 0.15f, 0.45f, 0.55f);
        gradient.endColor = new Color(0.2f, 0.15f, 0.45f, 0f);
        gradient.initOnAwake = true;
        ui.menuGradient = gradient;

        ui.levelText2 = GameHud.Label(GameHud.Bottom("LevelText", panel, 0f, 300f, 900f, 120f), "", 84f, Color.White, OutlineColor);
        var hint = GameHud.Label(GameHud.Bottom("TapHint", panel, 0f, 190f, 800f, 80f),
            Localization.Pick("Tap to play", "点击开始"), 52f, Color.White, OutlineColor);
        // Yoyo with -1 loops repeats without end: 0.6 seconds up to scale 1.1 and 0.6 back, a 1.2
        // second pulse.
        hint.RectTransform.TweenLocalScale(new Vector3(1.1f), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    static void BuildTutorial(UIController ui, RectTransform root)
    {
        var panel = GameHud.Stretch("TutorialPanel", root);
        ui.tutorialPanel = panel.GameObject;
        var plate = GameHud.Picture(GameHud.Top("Plate", panel, 0f, 250f, 640f, 100f), "mossfen/pill", ImageType.Sliced);
        GameHud.Label(GameHud.Stretch("Text", plate.RectTransform, 30f, 8f),
            Localization.Pick("Swipe to merge jellies of one colour", "滑动屏幕，合并同色果冻"),
            Localization.CurrentLanguage == Localization.Chinese ? 38f : 31f, Ink, new Color(1f, 1f, 1f, 0f));
        ui.verticalTutorialPanel = Hint(panel, "Vertical", 0f).GameObject;
        ui.horizontalTutorialPanel = Hint(panel, "Horizontal", -90f).GameObject;
        // Switching off the parent hides both variants at once; ShowTutorialPanel turns it on
        // again and leaves exactly one of them active.
        panel.GameObject.SetActive(false);
    }

    /// <summary>A hand gliding along an arrow: up and down for the vertical hint, turned a quarter for the horizontal one.</summary>
    static RectTransform Hint(RectTransform panel, string name, float turn)
    {
        var hint = GameHud.Centered(name, panel, 0f, -120f, 300f, 420f);
        // Arrow and hand are children of this rect and the hand's tween is in local space, so
        // turning the parent turns the whole animation and one glide serves both directions.
        hint.LocalRotation = Euler.ToQuaternion(0f, 0f, turn);
        var arrow = GameHud.Picture(GameHud.Centered("Arrow", hint, 0f, 40f, 110f, 300f), "mossfen/arrow");
        arrow.PreserveAspect = true;
        var hand = GameHud.Centered("Hand", hint, 40f, -60f, 130f, 160f);
        GameHud.Picture(hand, "mossfen/hand").PreserveAspect = true;
        // The hand keeps x at 40 and glides from y -60 to 120, 180 units in 0.9 seconds, then
        // back.
        hand.TweenLocalPosition(new Vector3(40f, 120f, 0f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return hint;
    }

    static void BuildLevelComplete(UIController ui, RectTransform root)
    {
        var canvas = GameHud.Stretch("LevelCompleteCanvas", root);
        ui.levelCompleteCanvas = canvas.GameObject;
        ui.levelCompleteText = GameHud.Label(GameHud.Centered("Title", canvas, 0f, 200f, 800f, 130f), "", 90f, Color.White, OutlineColor);
        // Using i - 1 centres the row: offsets of -130, 0 and 130 with tilts of -12, 0 and 12
        // degrees. Cubes 90 wide at a step of 130 leave gaps of about 40.
        for (int i = 0; i < 3; i++)
        {
            var cube = GameHud.Picture(GameHud.Centered("Cube" + i, canvas, (i - 1) * 130f, 60f, 90f, 90f), "mossfen/cube");
            cube.RectTransform.LocalRotation = Euler.ToQuaternion(0f, 0f, (i - 1) * 12f);
            // The list is what InitUIColors walks to tint the cubes with the preset's darker
            // colour.
            ui.levelCompleteCubeSprRends.Add(cube);
        }
        canvas.GameObject.SetActive(false);
    }
}
