using System.Numerics;
using Engine;
using Engine.UI;

namespace Glumvane;

/// <summary>
/// The liquid-sort scene: a background, the level caption and moves left at the top, the board
/// of bottles in the middle, and the pools. The shell's button strip lies over it.
/// </summary>
public static class GlumvaneScene
{
    public const string Name = "Glumvane";

    public static readonly string[] Backgrounds = { "glumvane/bg_dawn", "glumvane/bg_lagoon", "glumvane/bg_dusk" };

    public static void Register()
    {
        GlumvaneTemplates.Register();
        SceneManager.Register(Name, Build);
    }

    static void Build()
    {
        var canvasGo = GameObject.Create<RectTransform>("Canvas");
        canvasGo.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        canvasGo.AddComponent<Canvas>();
        var canvas = (RectTransform)canvasGo.Transform;

        var bgRect = (RectTransform)GameObject.Create<RectTransform>("Background", canvas).Transform;
        bgRect.StretchToParent();
        var bg = bgRect.GameObject.AddComponent<Image>();
        bg.Sprite = Sprites.Get(Backgrounds[0]);
        bg.RaycastTarget = false;

        var board = (RectTransform)GameObject.Create<RectTransform>("Board", canvas).Transform;
        board.AnchoredPosition = new Vector2(0f, 60f);
        var map = board.GameObject.AddComponent<Map>();
        map.rectTransform = board;
        map.maxSize = new Vector2(1000f, 1000f);
        map.bottleSize = new Vector2(BottleRow.Spacing, 560f);

        BuildHeader(canvas, map);

        var pool = GameObject.Create<RectTransform>("Pool", canvas);
        pool.SetActive(false);

        var game = new GameObject("GameController");
        var pools = game.AddComponent<ObjectPoolManager>();
        pools.poolTransform = pool.Transform;
        pools.objPrefabs = GlumvaneTemplates.ObjectTemplates;
        pools.effectPrefabs = GlumvaneTemplates.EffectTemplates;
        var controller = game.AddComponent<GameController>();
        controller.bg = bg;
        controller.bgTextures = Backgrounds;
    }

    static void BuildHeader(RectTransform canvas, Map map)
    {
        var plate = (RectTransform)GameObject.Create<RectTransform>("Caption", canvas).Transform;
        plate.AnchorMin = plate.AnchorMax = new Vector2(0.5f, 1f);
        plate.Pivot = new Vector2(0.5f, 1f);
        plate.SizeDelta = new Vector2(620f, 120f);
        plate.AnchoredPosition = new Vector2(0f, -70f);
        var plateImage = plate.GameObject.AddComponent<Image>();
        plateImage.Sprite = Sprites.Get("glumvane/caption_plate");
        plateImage.Type = ImageType.Sliced;
        plateImage.RaycastTarget = false;
        map.text = Label(plate, "Text", 60f, Color.White);

        var step = (RectTransform)GameObject.Create<RectTransform>("StepPanel", canvas).Transform;
        step.AnchorMin = step.AnchorMax = new Vector2(0.5f, 1f);
        step.Pivot = new Vector2(0.5f, 1f);
        step.SizeDelta = new Vector2(300f, 84f);
        step.AnchoredPosition = new Vector2(0f, -210f);
        var pill = step.GameObject.AddComponent<Image>();
        pill.Sprite = Sprites.Get("glumvane/step_pill");
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        map.stepPanel = step.GameObject;
        map.stepText = Label(step, "StepText", 44f, Color.FromHex("#fff3c4"));
    }

    static Text Label(RectTransform parent, string name, float size, Color color)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.StretchToParent();
        var text = rt.GameObject.AddComponent<Text>();
        text.FontSize = size;
        text.Bold = true;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var outline = rt.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0.08f, 0.07f, 0.25f, 0.75f);
        outline.EffectDistance = new Vector2(3f, 3f);
        return text;
    }
}
