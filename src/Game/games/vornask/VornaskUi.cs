/*
 * Builds the whole interface in code and hands its parts to a UIController, which keeps the
 * references. BuildCanvas comes first, because the scene passes the canvas to its start-up object
 * before Build fills it. Build then adds the controller and the caption, and has one method per
 * panel create rects, pictures and texts and store them in the controller's fields. The game,
 * failed, complete and draw panels end up inactive, so a fresh build shows only the caption and
 * the menu hint. Siblings created later are drawn over earlier ones, so the order of creation
 * matters.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using GameKit;

namespace Vornask;

/// <summary>
/// The game's canvas, laid out for 1080 × 1920: the level caption at the top, the bar under it,
/// the tap hint above the bottom, and the draw banner in the middle. The shell's button strip
/// keeps the left and right edges.
/// </summary>
static class VornaskUi
{
    static readonly Color Ink = Color.FromHex("#2b2f4a");
    static readonly Color Outline = new(0.1f, 0.1f, 0.2f, 0.55f);

    /// <summary>
    /// Size of the bar's inner track; the backing adds 24 to both, giving 724 × 108, and the track
    /// takes 20 off the height, giving 64.
    /// </summary>
    public const float BarWidth = 700f;
    public const float BarHeight = 84f;

    public static Canvas BuildCanvas()
    {
        var canvasGo = GameObject.Create<RectTransform>("Canvas");
        // Zero matches the width alone, so the layout keeps its proportions across the screen and
        // a taller screen only adds height.
        canvasGo.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0f;
        return canvasGo.AddComponent<Canvas>();
    }

    /// <summary>
    /// Expects the canvas from BuildCanvas and returns the controller with its references set; both
    /// level texts start empty.
    /// </summary>
    public static UIController Build(Canvas canvas)
    {
        var root = canvas.Transform;
        var go = new GameObject("UI", root);
        var ui = go.AddComponent<UIController>();

        var container = GameHud.Anchored("LevelTextContainer", root, new Vector2(0.5f, 1f), new Vector2(0f, -96f), 620f, 112f);
        GameHud.Picture(container, "vornask/pill", ImageType.Sliced);
        ui.levelTextContainer = container.GameObject;
        ui.levelText1 = Label(GameHud.Stretch("LevelText", container, 20f, 8f), "", 52f, Ink, false);

        BuildGamePanel(ui, root);
        BuildMenuPanel(ui, root);
        BuildDrawPanel(ui, root);

        // A bare stretched object with no picture or text, only something to switch on and off.
        ui.levelFailedPanel = GameHud.Stretch("LevelFailedPanel", root, 0f, 0f).GameObject;
        ui.levelFailedPanel.SetActive(false);
        var complete = GameHud.Stretch("LevelCompleteCanvas", root, 0f, 0f);
        ui.levelText2 = Label(GameHud.Anchored("LevelText", complete, new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), 800f, 120f), "", 80f, Color.White, true);
        ui.levelCompleteCanvas = complete.GameObject;
        ui.levelCompleteCanvas.SetActive(false);
        return ui;
    }

    static void BuildGamePanel(UIController ui, Transform root)
    {
        var panel = GameHud.Stretch("GamePanel", root, 0f, 0f);
        ui.gamePanel = panel.GameObject;
        var back = GameHud.Anchored("PanelBack", panel, new Vector2(0.5f, 1f), new Vector2(10f, -230f), BarWidth + 24f, BarHeight + 24f);
        GameHud.Picture(back, "vornask/bar_back", ImageType.Sliced);
        var fill = GameHud.Anchored("Fill", back, new Vector2(0.5f, 0.5f), new Vector2(0f, 2f), BarWidth, BarHeight - 20f);
        // Despite its name, the field receives the inner track that holds the segments, not the
        // PanelBack object around it.
        ui.panelBackRect = fill;
        // Drawn widest first: each segment shows only where it reaches past the ones drawn over it.
        for (int i = UIController.Segments - 1; i >= 0; i--)
        {
            var segment = (RectTransform)GameObject.Create<RectTransform>("Segment" + i, fill).Transform;
            // Anchored to the track's left edge and full height, with the pivot on that edge, so
            // SizeDelta.X alone is the width and growth goes rightwards. It starts at zero width.
            segment.AnchorMin = new Vector2(0f, 0f);
            segment.AnchorMax = new Vector2(0f, 1f);
            segment.Pivot = new Vector2(0f, 0.5f);
            segment.SizeDelta = new Vector2(0f, 0f);
            segment.AnchoredPosition = Vector2.Zero;
            GameHud.Picture(segment, "vornask/segment", ImageType.Sliced);
            // Stored by index rather than added, because the loop runs backwards; both lists must
            // already hold Segments entries. Segment 0 is created last and so lies on top.
            ui.fillImagesRectList[i] = segment;

            var text = (RectTransform)GameObject.Create<RectTransform>("Text", segment).Transform;
            // Both anchors sit on the segment's right edge, so the percentage travels with that
            // edge as the width changes.
            text.AnchorMin = text.AnchorMax = new Vector2(1f, 0.5f);
            text.SizeDelta = new Vector2(160f, 60f);
            text.AnchoredPosition = Vector2.Zero;
            Label(text, "0%", ui.fillTextMinFontSize, Color.White, true);
            text.GameObject.SetActive(false);
            ui.fillTextsRectList[i] = text;
        }
        panel.GameObject.SetActive(false);
    }

    static void BuildMenuPanel(UIController ui, Transform root)
    {
        var panel = GameHud.Stretch("MenuPanel", root, 0f, 0f);
        ui.menuPanel = panel.GameObject;
        // Where the bar shows once the fight starts: the hint gives way to it.
        var pill = GameHud.Anchored("Hint", panel, new Vector2(0.5f, 1f), new Vector2(10f, -224f), 720f, 112f);
        GameHud.Picture(pill, "vornask/pill", ImageType.Sliced);
        var hint = Label(GameHud.Stretch("Text", pill, 30f, 10f), Localization.Pick("Tap an empty cell to place your block", "点击空格，放下你的方块"),
            Localization.CurrentLanguage == Localization.Chinese ? 38f : 30f, Ink, false);
        // Raises the left inset from 30 to 110, keeping the words clear of the 84-wide hand at
        // that end; the bottom inset stays 10.
        hint.RectTransform.OffsetMin = new Vector2(110f, 10f);
        var hand = GameHud.Anchored("Hand", pill, new Vector2(0f, 0.5f), new Vector2(24f, -8f), 84f, 105f);
        GameHud.Picture(hand, "vornask/hand").PreserveAspect = true;
        // Endless yoyo: 0.55 s down to 0.86 and 0.55 s back, a pulse of 1.1 s.
        hand.TweenLocalScale(new Vector3(0.86f), 0.55f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    static void BuildDrawPanel(UIController ui, Transform root)
    {
        var panel = GameHud.Stretch("DrawPanel", root, 0f, 0f);
        ui.drawPanel = panel.GameObject;
        var banner = GameHud.Anchored("Banner", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), 720f, 300f);
        GameHud.Picture(banner, "vornask/banner", ImageType.Sliced);
        var gradient = GameHud.Stretch("Gradient", banner, 14f, 14f);
        // Lifts only the bottom edge, from 14 to 22, leaving more of the banner's picture visible
        // there.
        gradient.OffsetMin = new Vector2(14f, 22f);
        var raw = gradient.GameObject.AddComponent<RawImage>();
        raw.RaycastTarget = false;
        var background = gradient.GameObject.AddComponent<GradientBackground>();
        background.backgroundImage = raw;
        background.startColor = Color.FromHex("#3f4fb8");
        background.endColor = Color.FromHex("#ffe08a");
        background.initOnAwake = true;
        ui.drawBackground = background;
        Label(GameHud.Anchored("Title", banner, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), 640f, 130f), Localization.Pick("Draw!", "平局！"), 110f, Color.White, true);
        Label(GameHud.Anchored("Again", banner, new Vector2(0.5f, 0.5f), new Vector2(0f, -80f), 640f, 70f),
            Localization.Pick("Equal ground. Once more!", "势均力敌，再来一局！"), 42f, Color.White, true);
        for (int i = 0; i < 4; i++)
        {
            // The index picks a corner: i < 2 is left, even is top. So 0 is top left at (-18, 18),
            // 1 bottom left at (-18, -10), 2 top right and 3 bottom right, and the controller's
            // list keeps that order.
            var cube = GameHud.Anchored("Cube" + i, banner, new Vector2(i < 2 ? 0f : 1f, i % 2 == 0 ? 1f : 0f),
                new Vector2(i < 2 ? -18f : 18f, i % 2 == 0 ? 18f : -10f), 64f, 64f);
            ui.levelCompleteCubeSprRends.Add(GameHud.Picture(cube, "vornask/cube"));
            cube.LocalRotation = Euler.ToQuaternion(0f, 0f, i % 2 == 0 ? 12f : -12f);
        }
        panel.GameObject.SetActive(false);
    }

    static Text Label(RectTransform rt, string content, float size, Color color, bool outlined)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Bold = true;
        if (outlined)
        {
            // The full name is needed because the colour field Outline hides the component type
            // inside this class.
            var outline = text.GameObject.AddComponent<Engine.UI.Outline>();
            outline.EffectColor = Outline;
            outline.EffectDistance = new Vector2(2f, 2f);
        }
        return text;
    }
}
