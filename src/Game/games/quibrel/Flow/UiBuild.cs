using System.Numerics;
using Engine;
using Engine.UI;

namespace Quibrel;

/// <summary>Small helpers that the roller's canvases are built with: anchored rectangles, pictures and outlined labels.</summary>
public static class UiBuild
{
    /// <summary>Hung from the parent's top: its top centre at (x, −top).</summary>
    public static RectTransform Top(string name, Transform parent, float x, float top, float width, float height) =>
        Anchored(name, parent, new Vector2(0.5f, 1f), new Vector2(x, -top), width, height);

    /// <summary>Standing on the parent's bottom: its bottom centre at (x, bottom).</summary>
    public static RectTransform Bottom(string name, Transform parent, float x, float bottom, float width, float height) =>
        Anchored(name, parent, new Vector2(0.5f, 0f), new Vector2(x, bottom), width, height);

    public static RectTransform Anchored(string name, Transform parent, Vector2 anchor, Vector2 position, float width, float height)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = anchor;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = position;
        return rt;
    }

    public static RectTransform Centered(string name, Transform parent, float x, float y, float width, float height)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    public static RectTransform Stretch(string name, Transform parent, float insetX, float insetY)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.StretchToParent();
        rt.OffsetMin = new Vector2(insetX, insetY);
        rt.OffsetMax = new Vector2(-insetX, -insetY);
        return rt;
    }

    public static Image Picture(RectTransform rt, string sprite, ImageType type = ImageType.Simple)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Get(sprite);
        image.Type = type;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(RectTransform rt, string content, float size, Color color, Color? outline)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Bold = true;
        text.RaycastTarget = false;
        if (outline is Color o)
        {
            var effect = text.GameObject.AddComponent<Outline>();
            effect.EffectColor = o;
            effect.EffectDistance = new Vector2(3f, 3f);
        }
        return text;
    }

    /// <summary>A button on a picture, with a click action.</summary>
    public static Button Button(RectTransform rt, string sprite, Action onClick, ImageType type = ImageType.Simple)
    {
        var image = Picture(rt, sprite, type);
        image.RaycastTarget = true;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return button;
    }
}
