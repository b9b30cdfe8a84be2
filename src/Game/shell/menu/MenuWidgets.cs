using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Builders for the menu scene's and the meta windows' trees. Positions are canvas units;
/// <see cref="Rect"/> places a rectangle's pivot at (x, y) from the parent's centre.
/// </summary>
public static class MenuWidgets
{
    public static readonly Color Ink = Color.FromHex("#3b2a6e");
    public static readonly Color SoftInk = Color.FromHex("#6a5a9a");
    public static readonly Color Cream = Color.FromHex("#fff8ea");
    public static readonly Color Shadow = new(0.12f, 0.06f, 0.3f, 0.7f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static RectTransform Rect(string name, Transform? parent, float x, float y, float width, float height)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>A rectangle whose anchors and pivot sit at one point of the parent (0..1 each).</summary>
    public static RectTransform Anchored(string name, Transform? parent, Vector2 anchor, Vector2 pivot, float x, float y, float width, float height)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    public static RectTransform Stretch(string name, Transform parent, float inset = 0f)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.StretchToParent();
        if (inset != 0f)
        {
            rt.OffsetMin = new Vector2(inset, inset);
            rt.OffsetMax = new Vector2(-inset, -inset);
        }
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

    public static Image Picture(string name, Transform parent, string sprite, float x, float y, float width, float height,
        ImageType type = ImageType.Simple) => Picture(Rect(name, parent, x, y, width, height), sprite, type);

    public static Text Label(RectTransform rt, string content, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        // Names, numbers and the longer language shrink a little rather than run past their box.
        text.MinFontSize = size * ShrinkToFit;
        return text;
    }

    /// <summary>The smallest a label shrinks to, as a share of its size.</summary>
    public const float ShrinkToFit = 0.7f;

    public static Text Label(string name, Transform parent, float x, float y, float width, float height, string content,
        float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true) =>
        Label(Rect(name, parent, x, y, width, height), content, size, color, alignment, bold);

    public static Outline Outlined(Text text, Color color, float distance)
    {
        var outline = text.GameObject.AddComponent<Outline>();
        outline.EffectColor = color;
        outline.EffectDistance = new Vector2(distance, distance);
        return outline;
    }

    /// <summary>White bold text with a dark outline, for captions on coloured art.</summary>
    public static Text Caption(string name, Transform parent, float x, float y, float width, float height, string content, float size)
    {
        var text = Label(name, parent, x, y, width, height, content, size, Color.White);
        Outlined(text, Shadow, 3f);
        return text;
    }

    /// <summary>A sprite button; its picture is the press target.</summary>
    public static Button Button(string name, Transform parent, float x, float y, float width, float height, string sprite,
        ImageType type = ImageType.Simple)
    {
        var image = Picture(name, parent, sprite, x, y, width, height, type);
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A sliced sprite button with a bold outlined caption.</summary>
    public static Button CaptionButton(string name, Transform parent, float x, float y, float width, float height, string sprite,
        string caption, float fontSize = 48f)
    {
        var button = Button(name, parent, x, y, width, height, sprite, ImageType.Sliced);
        var label = Label(Stretch("Label", button.RectTransform), caption, fontSize, Color.White);
        label.RectTransform.OffsetMin = new Vector2(10f, 12f);
        label.RectTransform.OffsetMax = new Vector2(-10f, -2f);
        Outlined(label, new Color(0f, 0f, 0f, 0.3f), 3f);
        return button;
    }

    /// <summary>An invisible press area.</summary>
    public static Button HitArea(string name, Transform parent, float x, float y, float width, float height)
    {
        var rt = Rect(name, parent, x, y, width, height);
        var hit = rt.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Transition = SelectionTransition.None;
        return button;
    }

    /// <summary>A full-screen input blocker, hidden; screens and popups show it while they animate.</summary>
    public static GameObject Blocker(string name, Transform parent)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        go.AddComponent<InputBlocker>();
        go.SetActive(false);
        return go;
    }

    /// <summary>A full-screen dim that takes every press below a popup.</summary>
    public static Image Dim(Transform parent, float alpha = 0.62f)
    {
        var image = Stretch("Dim", parent).GameObject.AddComponent<Image>();
        image.Color = new Color(0.07f, 0.04f, 0.18f, alpha);
        return image;
    }

    /// <summary>A rectangle that fills the screen: the root of a screen or popup.</summary>
    public static RectTransform FullScreen(string name, Transform parent, bool active)
    {
        var rt = Stretch(name, parent);
        rt.GameObject.SetActive(active);
        return rt;
    }

    public static Sprite[] SpriteList(params string[] names)
    {
        var list = new Sprite[names.Length];
        for (int i = 0; i < names.Length; i++) list[i] = Sprites.Get(names[i]);
        return list;
    }
}
