/*
 * Creates the objects, rectangles and components behind the gallery's widgets. Box, Centered and
 * Stretch make the rectangle, Picture and Label put a graphic on it, and the larger builders
 * combine these into working controls. A rectangle takes a single graphic here, so captions and
 * fills get child rectangles of their own. Pictures ignore the pointer unless the builder or
 * caller turns raycasts back on, and the controls depend on that step.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Small builders for the gallery's widgets; positions are canvas units from the parent's upper edge.</summary>
public static class UiGalleryWidgets
{
    public static readonly Color Ink = Color.FromHex("#5a3a17");
    public static readonly Color Cream = Color.FromHex("#fff8ea");

    /// <summary>A rectangle hung from the parent's top centre: its top centre at (x, −top).</summary>
    public static RectTransform Box(string name, Transform parent, float x, float top, float width, float height)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        var rt = (RectTransform)go.Transform;
        // Anchor and pivot both sit at the top centre, so the y position is the distance from the
        // parent's upper edge. Y points up, hence the minus sign: a top of 250 becomes −250.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, -top);
        return rt;
    }

    /// <summary>A rectangle centred at (x, y) from the parent's centre.</summary>
    public static RectTransform Centered(string name, Transform parent, float x, float y, float width, float height)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        var rt = (RectTransform)go.Transform;
        // Anchors and pivot are left as created, so the centring relies on a new rectangle having
        // both in the middle.
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    public static RectTransform Stretch(string name, Transform parent, float inset = 0f)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        var rt = (RectTransform)go.Transform;
        rt.StretchToParent();
        // The offsets are measured from the parent's corners, so the upper one must be negative to
        // go inwards. An inset of 16 in a 480 by 520 frame leaves 448 by 488.
        rt.OffsetMin = new Vector2(inset, inset);
        rt.OffsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    public static Image Picture(RectTransform rt, string sprite, ImageType type = ImageType.Simple)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Get(sprite);
        image.Type = type;
        // Off by default so that decoration laid over a control does not swallow its clicks.
        image.RaycastTarget = false;
        return image;
    }

    public static Image Panel(string name, Transform parent, float x, float top, float width, float height, string sprite = "ui/panel")
    {
        var image = Picture(Box(name, parent, x, top, width, height), sprite, ImageType.Sliced);
        return image;
    }

    public static Text Label(RectTransform rt, string content, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }

    /// <summary>
    /// Makes the rectangle and passes it to the overload above; use that one directly when the text
    /// should fill a rectangle that already exists.
    /// </summary>
    public static Text Label(string name, Transform parent, float x, float top, float width, float height, string content, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false) =>
        Label(Box(name, parent, x, top, width, height), content, size, color, alignment, bold);

    public static Outline Outlined(Text text, Color color, float distance)
    {
        var outline = text.GameObject.AddComponent<Outline>();
        outline.EffectColor = color;
        outline.EffectDistance = new Vector2(distance, distance);
        return outline;
    }

    /// <summary>A sliced sprite button with a bold outlined caption.</summary>
    public static Button Button(string name, Transform parent, float x, float top, float width, float height, string sprite, string caption, float fontSize = 44f)
    {
        var rt = Box(name, parent, x, top, width, height);
        var image = Picture(rt, sprite, ImageType.Sliced);
        // Picture has just turned this off, and the label takes the text only; without it the
        // button would have no surface of its own to press.
        image.RaycastTarget = true;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = Label(Stretch("Label", rt), caption, fontSize, Color.White, bold: true);
        // The margin is 14 below and 4 above, which lifts the caption 5 units above the button's
        // centre.
        label.RectTransform.OffsetMin = new Vector2(8f, 14f);
        label.RectTransform.OffsetMax = new Vector2(-8f, -4f);
        Outlined(label, new Color(0f, 0f, 0f, 0.35f), 3f);
        return button;
    }

    /// <summary>A track with a sliced fill image of the given fill method.</summary>
    public static Image Bar(string name, Transform parent, float x, float top, float width, float height, string fill, FillMethod method)
    {
        var track = Picture(Box(name, parent, x, top, width, height), "ui/bar_track", ImageType.Sliced);
        // The inset leaves 4 units of the track showing as a rim around the fill.
        var fillRt = Stretch("Fill", track.RectTransform, 4f);
        var image = Picture(fillRt, fill, ImageType.Filled);
        image.FillMethod = method;
        image.FillAmount = 0.6f;
        // Returns the fill and not the track, since callers animate FillAmount; the track is its
        // parent.
        return image;
    }

    public static Slider Slider(string name, Transform parent, float x, float top, float width)
    {
        var rt = Box(name, parent, x, top, width, 72f);
        var slider = rt.GameObject.AddComponent<Slider>();
        var track = Picture(Centered("Background", rt, 0f, 0f, width, 36f), "ui/bar_track", ImageType.Sliced);
        // Changes the centred rectangle into one that stretches sideways, so its width now comes
        // from the parent. The size must be set again afterwards, because a width delta of 0 now
        // means the full width.
        track.RectTransform.AnchorMin = new Vector2(0f, 0.5f);
        track.RectTransform.AnchorMax = new Vector2(1f, 0.5f);
        track.RectTransform.SizeDelta = new Vector2(0f, 36f);
        track.RaycastTarget = true;
        var fillArea = Stretch("FillArea", rt);
        // Leaves 72 − 22 − 22 = 28 units of height, which sits 4 units inside the 36-unit track on
        // every side.
        fillArea.OffsetMin = new Vector2(4f, 22f);
        fillArea.OffsetMax = new Vector2(-4f, -22f);
        var fill = Picture(Stretch("Fill", fillArea), "ui/bar_fill", ImageType.Sliced);
        var handleArea = Stretch("HandleArea", rt);
        // Keeps the handle's centre at least 30 units from either end. The handle is 72 wide, so
        // it overhangs by 6 at the limits.
        handleArea.OffsetMin = new Vector2(30f, 0f);
        handleArea.OffsetMax = new Vector2(-30f, 0f);
        var handle = Picture(Centered("Handle", handleArea, 0f, 0f, 72f, 72f), "ui/slider_handle");
        handle.RaycastTarget = true;
        // A height delta of 0 makes the handle's height come from its anchors alone, so it relies
        // on the slider spreading them over the handle area.
        handle.RectTransform.SizeDelta = new Vector2(72f, 0f);
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        return slider;
    }

    public static Toggle Toggle(string name, Transform parent, float x, float top, string caption, ToggleGroup? group)
    {
        var rt = Box(name, parent, x, top, 260f, 72f);
        // An invisible surface over the full 260 by 72, so that pressing the caption works as well
        // as pressing the box; the box, check and caption do not take this role.
        var hit = rt.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var toggle = rt.GameObject.AddComponent<Toggle>();
        var box = Picture(Centered("Box", rt, -94f, 0f, 72f, 72f), "ui/toggle_box");
        var check = Picture(Centered("Check", box.RectTransform, 2f, 4f, 64f, 64f), "ui/toggle_check");
        Label("Caption", rt, 42f, 0f, 176f, 72f, caption, 40f, Ink, TextAnchor.MiddleLeft);
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.Group = group;
        return toggle;
    }

    public static InputField Input(string name, Transform parent, float x, float top, float width, string placeholder)
    {
        var rt = Box(name, parent, x, top, width, 88f);
        var bg = Picture(rt, "ui/input_field", ImageType.Sliced);
        bg.RaycastTarget = true;
        var field = rt.GameObject.AddComponent<InputField>();
        // Placeholder and typed text use the same inset, size and alignment, so the entry begins
        // exactly where the hint stood.
        var holder = Label(Stretch("Placeholder", rt, 28f), placeholder, 38f, new Color(0.35f, 0.25f, 0.12f, 0.45f), TextAnchor.MiddleLeft);
        var text = Label(Stretch("Text", rt, 28f), "", 38f, Ink, TextAnchor.MiddleLeft);
        // Long entries run on in one line instead of wrapping inside the field.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        field.TextComponent = text;
        field.Placeholder = holder;
        field.TargetGraphic = bg;
        field.CharacterLimit = 16;
        return field;
    }

    /// <summary>A texture shaded from <paramref name="bottom"/> to <paramref name="top"/>, for backdrops.</summary>
    public static Texture Gradient(Color bottom, Color top, int height = 128)
    {
        // The shade varies only with height, so two equal columns are enough and the image showing
        // it stretches them sideways.
        var texture = new Texture(2, height, "gradient");
        var pixels = new Color[2 * height];
        for (int y = 0; y < height; y++)
        {
            // Row 0 is pure bottom and the last row pure top: with 128 rows, y = 127 gives exactly
            // 1. The height must be at least 2, since the divisor is height − 1.
            var c = Color.Lerp(bottom, top, y / (height - 1f));
            pixels[y * 2] = pixels[y * 2 + 1] = c;
        }
        texture.SetPixels(pixels);
        // SetPixels only fills the texture's pixel data; Apply has to follow for the change to be
        // seen when drawing.
        texture.Apply();
        return texture;
    }
}
