/*
 * Builds the in-game interface on three canvases: the main one, one for the tutorial hand and one
 * for the black fade. Each widget goes straight into a field of the controller that drives it:
 * GameUIController, TutorialController or UIController. Sibling order matters on the main canvas,
 * where the touch area comes first so that later widgets lie above it. Build returns the main
 * canvas, which TarnvikScene passes on to the start-up and the settings panel.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using GameKit;

namespace Tarnvik;

/// <summary>
/// The game's canvas, laid out for 1080 × 1920: the touch area under everything, the level
/// caption, the moves panel, the shop button, the tutorial hand, the developer jumps and the
/// black panel the scene fades in from.
/// </summary>
public static class TarnvikHud
{
    public static readonly Color Ink = Color.FromHex("#10243a");

    public static Canvas Build(bool developer)
    {
        var root = GameHud.Canvas(0f);
        var canvas = root.GetComponent<Canvas>()!;

        var touch = GameHud.Stretch("TouchArea", root, 0f, 0f);
        // The image is transparent but still gives pointer events something to hit; without it
        // UITouchHandler would receive none.
        touch.GameObject.AddComponent<Image>().Color = Color.Clear;
        touch.GameObject.AddComponent<UITouchHandler>();

        var hudGo = GameHud.Stretch("Hud", root, 0f, 0f).GameObject;
        var hud = hudGo.AddComponent<GameUIController>();
        var safe = GameHud.Stretch("SafeArea", hudGo.Transform, 0f, 0f);
        // A positive offset would move the caption and the moves panel down. The shop button hangs
        // from the unshifted parent and would stay put.
        safe.AnchoredPosition = new Vector2(0f, -UIController.SafeAreaTopOffset);

        hud.levelText = GameHud.Caption(safe, "tarnvik/caption", 40f, new Vector2(560f, 120f), 52f, Ink, insetX: 24f, insetY: 10f);
        var (panel, text) = GameHud.CountPanel(safe, "StepPanel", "tarnvik/moves_panel", 180f, new Vector2(340f, 88f), "StepText", 44f, Color.White, Ink);
        hud.stepPanel = panel;
        hud.stepText = text;
        // Hidden until UIController.SetStepPanel(true) shows it.
        panel.SetActive(false);

        var shop = GameHud.Picture(GameHud.Bottom("StoreButton", hudGo.Transform, 0f, 70f, 150f, 150f), "tarnvik/shop_button");
        shop.RaycastTarget = true;
        var shopButton = shop.GameObject.AddComponent<Button>();
        shopButton.TargetGraphic = shop;
        shopButton.OnClick.AddListener(GameUIController.ShopButton);

        // Without the developer option devPanel stays null, which HideButton allows for.
        if (developer) hud.devPanel = DevPanel(hudGo.Transform, hud);

        BuildTutorial();

        // The scene opens from black.
        var fadeRoot = GameHud.Canvas(0f, "FadeCanvas");
        var fadeCanvas = fadeRoot.GetComponent<Canvas>()!;
        // Over the main and tutorial canvases, but under the store's 1500.
        fadeCanvas.SortOrder = 1400;
        var fade = GameHud.Stretch("BlackFade", fadeRoot, 0f, 0f).GameObject.AddComponent<Image>();
        fade.Color = Color.Black;
        // Lets presses through to the widgets below while the black is still fading.
        fade.RaycastTarget = false;
        // UIController.Awake uses the fade panel and its canvas at once, so both must be assigned
        // before it runs. TarnvikScene calls this inside its Construction scope.
        var ui = new GameObject("UIController").AddComponent<UIController>();
        ui.blackFadePanel = fade;
        ui.blackFadeCanvas = fadeCanvas;
        ui.gameUI = hud;
        return canvas;
    }

    static void BuildTutorial()
    {
        var root = GameHud.Canvas(0f, "TutorialCanvas");
        var canvas = root.GetComponent<Canvas>()!;
        canvas.SortOrder = 50;
        // Anchored to the canvas's bottom left corner, so the hand's position is measured from
        // there.
        var hand = GameHud.Anchored("Pointer", root, Vector2.Zero, Vector2.Zero, 130f, 160f);
        var image = GameHud.Picture(hand, "tarnvik/hand");
        // The pivot lies near the top of the picture, 39 from its left edge and 8 below its top,
        // so that point lands on the position given to the hand.
        hand.Pivot = new Vector2(0.3f, 0.95f);
        image.Color = new Color(1f, 1f, 1f, 0f);
        var tutorial = new GameObject("TutorialController").AddComponent<TutorialController>();
        tutorial.tutorialCanvas = canvas;
        tutorial.tutorialCanvasRect = root;
        tutorial.pointerImage = image;
        // A missing resource gives an empty database, so the controller has no null to deal with.
        tutorial.database = Resources.Load<TutorialDatabase>(TutorialController.DatabaseResource) ?? new TutorialDatabase();
    }

    static GameObject DevPanel(Transform parent, GameUIController hud)
    {
        var panel = GameHud.Bottom("DevPanel", parent, 0f, 250f, 640f, 96f);
        var image = panel.GameObject.AddComponent<Image>();
        image.Color = new Color(0.06f, 0.14f, 0.23f, 0.55f);
        (string name, string label, Action action)[] buttons =
        [
            ("First", "|<", hud.FirstLevelButton),
            ("Prev", "<", hud.PreviousLevel),
            ("Next", ">", hud.NextLevelButton),
            ("Hide", "x", hud.HideButton),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, label, action) = buttons[i];
            // The centres fall at -225, -75, 75 and 225. Buttons 136 wide leave gaps of 14 and
            // reach 293 from the middle, inside the panel's 320; a fifth would need a new start
            // and a wider panel.
            var rt = GameHud.Centered(name, panel, -225f + i * 150f, 0f, 136f, 80f);
            var bg = rt.GameObject.AddComponent<Image>();
            bg.Color = new Color(1f, 1f, 1f, 0.9f);
            var button = rt.GameObject.AddComponent<Button>();
            button.TargetGraphic = bg;
            button.OnClick.AddListener(action);
            GameHud.Label(GameHud.Stretch("Label", rt, 4f, 4f), label, 34f, Ink, Color.White);
        }
        return panel.GameObject;
    }
}
