using System.Numerics;
using Engine;
using Engine.UI;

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
        var canvasGo = GameObject.Create<RectTransform>("Canvas");
        canvasGo.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0f;
        canvasGo.AddComponent<Canvas>();
        var root = canvasGo.Transform;

        var caption = Picture(Top("Caption", root, 0f, 70f, 640f, 118f), "kivlash/caption", ImageType.Sliced);
        level.levelText = Label(Stretch("LevelText", caption.RectTransform, 24f, 10f), "", 54f, Color.White);

        var moves = Picture(Top("LineBackground", root, 0f, 206f, 330f, 92f), "kivlash/moves_panel", ImageType.Sliced);
        level.LineBackground = moves.GameObject;
        var movesIcon = Picture(Centered("Icon", moves.RectTransform, -118f, 0f, 60f, 60f), "kivlash/moves_icon");
        movesIcon.PreserveAspect = true;
        level.Line = Label(Stretch("Line", moves.RectTransform, 70f, 6f), "", 44f, Color.FromHex("#ffe36b"));
        level.Line.RectTransform.OffsetMax = new Vector2(-20f, -6f);

        var tips = Picture(Bottom("TipsButton", root, 0f, 150f, 300f, 126f), "kivlash/hint_button", ImageType.Sliced);
        tips.RaycastTarget = true;
        var button = tips.GameObject.AddComponent<Button>();
        button.TargetGraphic = tips;
        display.TipsButton = button;
        var bulb = Picture(Centered("Icon", tips.RectTransform, -82f, 6f, 78f, 78f), "kivlash/bulb");
        bulb.PreserveAspect = true;
        var hint = Label(Stretch("Label", tips.RectTransform, 0f, 0f), Localization.Pick("Hint", "提示"), 50f, Color.White);
        hint.RectTransform.OffsetMin = new Vector2(96f, 18f);
        hint.RectTransform.OffsetMax = new Vector2(-22f, -8f);

        var marker = Picture(Centered("TouchEffect", root, 0f, 0f, 190f, 190f), "kivlash/touch");
        display.TouchEffect = marker;
    }

    /// <summary>Hung from the canvas top: its top centre at (x, −top).</summary>
    static RectTransform Top(string name, Transform parent, float x, float top, float width, float height) =>
        Anchored(name, parent, new Vector2(0.5f, 1f), new Vector2(x, -top), width, height);

    /// <summary>Standing on the canvas bottom: its bottom centre at (x, bottom).</summary>
    static RectTransform Bottom(string name, Transform parent, float x, float bottom, float width, float height) =>
        Anchored(name, parent, new Vector2(0.5f, 0f), new Vector2(x, bottom), width, height);

    static RectTransform Anchored(string name, Transform parent, Vector2 anchor, Vector2 position, float width, float height)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = anchor;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = position;
        return rt;
    }

    static RectTransform Centered(string name, Transform parent, float x, float y, float width, float height)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    static RectTransform Stretch(string name, Transform parent, float insetX, float insetY)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.StretchToParent();
        rt.OffsetMin = new Vector2(insetX, insetY);
        rt.OffsetMax = new Vector2(-insetX, -insetY);
        return rt;
    }

    static Image Picture(RectTransform rt, string sprite, ImageType type = ImageType.Simple)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Get(sprite);
        image.Type = type;
        image.RaycastTarget = false;
        return image;
    }

    static Text Label(RectTransform rt, string content, float size, Color color)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Bold = true;
        var outline = text.GameObject.AddComponent<Outline>();
        outline.EffectColor = OutlineColor;
        outline.EffectDistance = new Vector2(3f, 3f);
        return text;
    }
}
