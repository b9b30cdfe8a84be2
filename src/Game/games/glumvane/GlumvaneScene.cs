using System.Numerics;
using Engine;
using Engine.UI;
using GameKit;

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
        var canvas = GameHud.Canvas(0.5f);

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

    static readonly Color Outline = new(0.08f, 0.07f, 0.25f, 0.75f);

    static void BuildHeader(RectTransform canvas, Map map)
    {
        map.text = GameHud.Caption(canvas, "glumvane/caption_plate", 70f, new Vector2(620f, 120f), 60f, Outline);
        var (panel, step) = GameHud.CountPanel(canvas, "StepPanel", "glumvane/step_pill", 210f, new Vector2(300f, 84f),
            "StepText", 44f, Color.FromHex("#fff3c4"), Outline);
        map.stepPanel = panel;
        map.stepText = step;
        // The caption may run wider than its plate in a long group name; it is never wrapped.
        map.text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        step.HorizontalOverflow = HorizontalWrapMode.Overflow;
    }
}
