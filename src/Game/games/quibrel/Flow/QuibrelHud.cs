/*
 * Builds the HUD's object tree in code and wires it to the components that drive it. Build puts
 * the swipe area down first and the HUD over it, then hands the level texts and progress fill to
 * GameUIController and the move counter to GameController. UIController later writes the level
 * numbers and the fill through the returned hud, while GameController shows, hides and updates the
 * counter itself. DevPanel adds a row of buttons bound to the same hud, and is built just when the
 * developer flag is set.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using GameKit;

namespace Quibrel;

/// <summary>
/// The HUD canvas, laid out for 1080 × 1920: the swipe area under everything, the two level
/// circles with the painted fraction between them, the move counter, the store button, and the
/// developer panel when the developer option is given.
/// </summary>
public static class QuibrelHud
{
    public static readonly Color Ink = Color.FromHex("#3a2a5a");
    static readonly Color OutlineColor = Color.FromHex("#2a1846");

    /// <summary>
    /// Writes stepPanel and stepText into the given game, so it has to run before
    /// GameController.Start, whose first level uses both.
    /// </summary>
    public static (Canvas canvas, GameUIController hud) Build(GameController game, bool developer)
    {
        var root = GameHud.Canvas(0f);
        var scaler = root.GetComponent<CanvasScaler>()!;
        var canvas = root.GetComponent<Canvas>()!;

        // The swipe area: an invisible full-screen graphic that takes presses.
        var touch = GameHud.Stretch("TouchArea", root, 0f, 0f);
        // The colour is fully transparent, but the Image must stay: it is the graphic that
        // receives the presses for UITouchHandler.
        touch.GameObject.AddComponent<Image>().Color = Color.Clear;
        touch.GameObject.AddComponent<UITouchHandler>();

        var hudGo = GameHud.Stretch("Hud", root, 0f, 0f).GameObject;
        var hud = hudGo.AddComponent<GameUIController>();
        // GameUIController.Awake reads this reference without a null check to choose how the
        // canvas scales on wide screens.
        hud.canvasScalerRef = scaler;

        var progress = GameHud.Top("LevelProgress", hudGo.Transform, 40f, 70f, 700f, 128f);
        var back = GameHud.Picture(GameHud.Centered("Back", progress, 0f, 0f, 420f, 52f), "quibrel/bar_back");
        // The fill is 408 wide inside a 420 back, which leaves a rim of 6 at either end.
        var fill = GameHud.Picture(GameHud.Centered("Fill", back.RectTransform, 0f, 2f, 408f, 36f), "quibrel/bar_fill");
        // Filled and Horizontal make FillAmount, from 0 to 1, decide how much of the bar shows;
        // UIController sets it as cells are painted.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        hud.levelProgressionFill = fill;
        // The circle is centred at -270 with a radius of 64, so it reaches to -206 and covers the
        // last 4 units of the bar, which ends at -210. The next level's circle mirrors this on the
        // right.
        var current = GameHud.Picture(GameHud.Centered("CurrentLevel", progress, -270f, 0f, 128f, 128f), "quibrel/level_done");
        hud.currentLevelText = UiBuild.Label(GameHud.Stretch("Text", current.RectTransform, 8f, 8f), "1", 56f, Color.White, OutlineColor);
        var next = GameHud.Picture(GameHud.Centered("NextLevel", progress, 270f, 0f, 128f, 128f), "quibrel/level_next");
        hud.nextLevelText = UiBuild.Label(GameHud.Stretch("Text", next.RectTransform, 8f, 8f), "2", 56f, Ink, null);

        var moves = GameHud.Picture(GameHud.Top("StepPanel", hudGo.Transform, 40f, 215f, 330f, 84f), "quibrel/moves_panel", ImageType.Sliced);
        // The whole panel is handed over, not just its text, because a level with step 0 has no
        // limit and hides it.
        game.stepPanel = moves.GameObject;
        game.stepText = UiBuild.Label(GameHud.Stretch("StepText", moves.RectTransform, 20f, 8f), "", 44f, Color.White, OutlineColor);

        var shop = GameHud.Picture(GameHud.Bottom("StoreButton", hudGo.Transform, 0f, 70f, 150f, 150f), "quibrel/shop_button");
        // The picture has to be a raycast target for the button to get its clicks.
        shop.RaycastTarget = true;
        var shopButton = shop.GameObject.AddComponent<Button>();
        shopButton.TargetGraphic = shop;
        shopButton.OnClick.AddListener(() =>
        {
            GameAudioController.PlayButtonAudio();
            GameUIController.OpenStoreButton();
        });

        // Without the flag devPanel stays null, which HideDevButton allows for.
        if (developer) hud.devPanel = DevPanel(hudGo.Transform, hud);
        return (canvas, hud);
    }

    /// <summary>Level jumps and the chest room, for developers only.</summary>
    static GameObject DevPanel(Transform parent, GameUIController hud)
    {
        var panel = GameHud.Bottom("DevPanel", parent, 0f, 250f, 900f, 96f);
        var image = panel.GameObject.AddComponent<Image>();
        image.Color = new Color(0.1f, 0.06f, 0.2f, 0.55f);
        (string name, string label, Action action)[] buttons =
        [
            ("First", "|<", hud.FirstLevelDevButton),
            ("Prev", "<", hud.PrevLevelDevButton),
            ("Next", ">", hud.NextLevelDevButton),
            ("Color", "C", hud.ColorDevButton),
            ("Chests", "Chest", () => UI.ChestRoomController.instance?.OpenChestRoomDev()),
            ("Hide", "x", hud.HideDevButton),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, label, action) = buttons[i];
            // Six buttons at a pitch of 150 run from -375 to 375; with a half width of 68 the
            // outer edges lie at 443, inside the panel's 450. Another button needs a new start
            // offset and a wider panel.
            var rt = GameHud.Centered(name, panel, -375f + i * 150f, 0f, 136f, 80f);
            var bg = rt.GameObject.AddComponent<Image>();
            bg.Color = new Color(1f, 1f, 1f, 0.9f);
            var button = rt.GameObject.AddComponent<Button>();
            button.TargetGraphic = bg;
            // The chest action looks up its controller at the click, because the scene builds the
            // chest room after this HUD; with no instance the click does nothing.
            button.OnClick.AddListener(action);
            UiBuild.Label(GameHud.Stretch("Label", rt, 4f, 4f), label, 34f, Ink, null);
        }
        return panel.GameObject;
    }
}
