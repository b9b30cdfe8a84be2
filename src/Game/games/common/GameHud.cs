using System.Numerics;
using Engine;
using Engine.UI;

namespace GameKit;

/// <summary>
/// The few widgets every game lays over its board, built the same way in each: the level caption
/// on a plate hung from the top, a moves or count panel under it, and pictures and buttons
/// anchored to an edge of the canvas. Sizes are canvas units of the 1080 × 1920 reference.
/// </summary>
public static class GameHud
{
    /// <summary>The game's own canvas, scaled from the reference size; <paramref name="match"/> 0 follows the width, 1 the height.</summary>
    public static RectTransform Canvas(float match = 0.5f, string name = "Canvas")
    {
        var go = GameObject.Create<RectTransform>(name);
        go.AddComponent<CanvasScaler>().MatchWidthOrHeight = match;
        go.AddComponent<Canvas>();
        return (RectTransform)go.Transform;
    }

    /// <summary>Hung from the parent's top: its top centre at (x, −top).</summary>
    public static RectTransform Top(string name, Transform parent, float x, float top, float width, float height) =>
        Anchored(name, parent, new Vector2(0.5f, 1f), new Vector2(x, -top), width, height);

    /// <summary>Standing on the parent's bottom: its bottom centre at (x, bottom).</summary>
    public static RectTransform Bottom(string name, Transform parent, float x, float bottom, float width, float height) =>
        Anchored(name, parent, new Vector2(0.5f, 0f), new Vector2(x, bottom), width, height);

    /// <summary>Anchored and pivoted at one point of the parent (0..1 from its bottom left), placed from there.</summary>
    public static RectTransform Anchored(string name, Transform parent, Vector2 anchor, Vector2 position, float width, float height)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = anchor;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>Centred on the parent's centre, moved by (x, y).</summary>
    public static RectTransform Centered(string name, Transform parent, float x, float y, float width, float height)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>Filling the parent, inset by the margins on each side.</summary>
    public static RectTransform Stretch(string name, Transform parent, float insetX = 0f, float insetY = 0f)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.StretchToParent();
        rt.OffsetMin = new Vector2(insetX, insetY);
        rt.OffsetMax = new Vector2(-insetX, -insetY);
        return rt;
    }

    /// <summary>A picture that lets taps through to what lies under it.</summary>
    public static Image Picture(RectTransform rt, string sprite, ImageType type = ImageType.Simple)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Get(sprite);
        image.Type = type;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A bold centred label with a dark outline, readable over any board.</summary>
    public static Text Label(RectTransform rt, string content, float size, Color color, Color outline)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Bold = true;
        var effect = text.GameObject.AddComponent<Outline>();
        effect.EffectColor = outline;
        effect.EffectDistance = new Vector2(3f, 3f);
        return text;
    }

    /// <summary>
    /// The level caption: a sliced plate named "Caption" hung <paramref name="top"/> units from the
    /// canvas top, and its label (named <paramref name="textName"/>) inset on it. The flow fills it
    /// (<see cref="LevelFlow.ShowCaption"/>).
    /// </summary>
    public static Text Caption(Transform canvas, string plate, float top, Vector2 size, float fontSize, Color outline,
        string textName = "Text", float insetX = 0f, float insetY = 0f)
    {
        var picture = Picture(Top("Caption", canvas, 0f, top, size.X, size.Y), plate, ImageType.Sliced);
        return Label(Stretch(textName, picture.RectTransform, insetX, insetY), "", fontSize, Color.White, outline);
    }

    /// <summary>
    /// A moves or count panel: a sliced plate hung from the canvas top with its label on it, and
    /// an icon at its left end when given (the label then starts right of the icon).
    /// </summary>
    public static (GameObject panel, Text text) CountPanel(Transform canvas, string name, string plate, float top, Vector2 size,
        string textName, float fontSize, Color color, Color outline, string? icon = null)
    {
        var picture = Picture(Top(name, canvas, 0f, top, size.X, size.Y), plate, ImageType.Sliced);
        var rt = picture.RectTransform;
        if (icon == null) return (picture.GameObject, Label(Stretch(textName, rt), "", fontSize, color, outline));

        float side = size.Y * 0.65f;
        var image = Picture(Centered("Icon", rt, -size.X / 2f + side / 2f + 17f, 0f, side, side), icon);
        image.PreserveAspect = true;
        var label = Stretch(textName, rt, 0f, 6f);
        label.OffsetMin = new Vector2(side + 10f, 6f);
        label.OffsetMax = new Vector2(-20f, -6f);
        return (picture.GameObject, Label(label, "", fontSize, color, outline));
    }

    /// <summary>A pressable sliced picture anchored to an edge, for a game's own button (a hint, an undo).</summary>
    public static Button PictureButton(RectTransform rt, string sprite)
    {
        var image = Picture(rt, sprite, ImageType.Sliced);
        image.RaycastTarget = true;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A grey button with a white outlined label, for tool panels (the level editors).</summary>
    public static Button TextButton(Transform parent, string name, float x, float y, float w, float h, string label, Color outline)
    {
        var rt = Centered(name, parent, x, y, w, h);
        var button = PictureButton(rt, "ui/button_grey");
        Label(Stretch("Text", rt, 10f, 6f), label, 36f, Color.White, outline).MinFontSize = 22f;
        return button;
    }

    /// <summary>A white outlined label of a tool panel's row.</summary>
    public static Text RowLabel(Transform parent, string name, float x, float w, string content, Color outline, float minFontSize)
    {
        var text = Label(Centered(name, parent, x, 0f, w, 90f), content, 34f, Color.White, outline);
        text.MinFontSize = minFontSize;
        return text;
    }

    /// <summary>A short number field of a tool panel's row, its text bold and centred in the ink colour.</summary>
    public static InputField NumberField(Transform parent, string name, float x, float w, Color ink, int characterLimit)
    {
        var rt = Centered(name, parent, x, 0f, w, 90f);
        var bg = Picture(rt, "ui/input_field", ImageType.Sliced);
        bg.RaycastTarget = true;
        var field = rt.GameObject.AddComponent<InputField>();
        var text = Stretch("Text", rt, 14f, 4f).GameObject.AddComponent<Text>();
        text.FontSize = 38f;
        text.Color = ink;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        field.TextComponent = text;
        field.TargetGraphic = bg;
        field.CharacterLimit = characterLimit;
        return field;
    }
}
