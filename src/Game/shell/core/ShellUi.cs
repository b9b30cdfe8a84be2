/*
 * Builds the pieces of the shell's panels in code, each call creating objects under a given parent
 * and returning the part the caller needs later. Node makes a rectangle of fixed size and Fill one
 * stretched over its parent; the other builders stand on these two. Picture and Label add an image
 * or a text, and Button, CaptionButton, Bar, Ribbon and IconNumber combine them. Pictures ignore
 * presses unless a builder turns them on, as Button and Dim do. The class holds only constant
 * colours and anchor points, so calls depend on each other only through the hierarchy they build.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Builders for the shell panels' templates. Positions are canvas units from the parent's
/// anchor (its centre unless an anchor is given), y up.
/// </summary>
public static class ShellUi
{
    public static readonly Color Ink = Color.FromHex("#6b3a12");
    public static readonly Color Cream = Color.FromHex("#fff8e8");
    public static readonly Color Gold = Color.FromHex("#ffd84a");
    public static readonly Color DeepOutline = Color.FromHex("#3b1d08");
    /// <summary>
    /// Dim replaces this alpha with its own argument, so only the colour carries over when a popup
    /// asks for another strength.
    /// </summary>
    public static readonly Color Backdrop = new(0.05f, 0.03f, 0.12f, 0.72f);

    /// <summary>
    /// Anchor points are fractions of the parent's rectangle, from (0, 0) at the bottom left to (1,
    /// 1) at the top right.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static RectTransform Node(string name, Transform? parent, float x, float y, float width, float height,
        Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        var rt = (RectTransform)go.Transform;
        // Both anchors sit on one point, so SizeDelta below is the plain width and height and does
        // not follow the parent's size. With TopRight, x = -80 and y = -80 put the pivot 80 units
        // in from both edges.
        rt.AnchorMin = rt.AnchorMax = anchor ?? Centre;
        rt.Pivot = pivot ?? Centre;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>A rectangle over the whole of its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        var rt = (RectTransform)go.Transform;
        rt.StretchToParent();
        return rt;
    }

    public static Image Picture(RectTransform rt, string sprite, bool sliced = false)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Get(sprite);
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        // Keeps decorations from catching presses meant for a button beneath them; Button turns
        // this back on for its own picture.
        image.RaycastTarget = false;
        return image;
    }

    public static Image Picture(string name, Transform parent, float x, float y, float width, float height, string sprite, bool sliced = false) =>
        Picture(Node(name, parent, x, y, width, height), sprite, sliced);

    /// <summary>A bar: a track and a filled picture over it.</summary>
    public static Image Bar(string name, Transform parent, float x, float y, float width, float height, string fill)
    {
        // The name, position and size belong to the track, while the returned image is the fill
        // inside it. Callers set FillAmount on the result, and must go to its parent to move or
        // hide the whole bar.
        var track = Picture(name, parent, x, y, width, height, "shell/bar_track", sliced: true);
        var inner = Fill("Fill", track.Transform);
        // Leaves a 6 unit rim of the track on each side: a 300 by 40 bar gets a fill of 288 by 28.
        inner.OffsetMin = new Vector2(6f, 6f);
        inner.OffsetMax = new Vector2(-6f, -6f);
        var image = Picture(inner, fill);
        // Picture has set the Simple type, under which FillAmount has no effect, so the type is
        // changed afterwards. The bar starts empty.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        return image;
    }

    public static Text Label(string name, Transform parent, float x, float y, float width, float height, float size, Color color,
        bool bold = true, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Node(name, parent, x, y, width, height).GameObject.AddComponent<Text>();
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        text.Alignment = alignment;
        // Lines wrap at the box's width but may run past its height, so a long text is not cut
        // off.
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        // Names, numbers and the longer language shrink a little rather than run past their box.
        text.MinFontSize = size * MenuWidgets.ShrinkToFit;
        return text;
    }

    /// <summary>A label with a fixed caption in both languages.</summary>
    public static Text Caption(string name, Transform parent, float x, float y, float width, float height, float size, Color color,
        string english, string chinese, bool bold = true, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Label(name, parent, x, y, width, height, size, color, bold, alignment);
        var caption = text.GameObject.AddComponent<ShellCaption>();
        caption.english = english;
        caption.chinese = chinese;
        // ShellCaption writes the text only on enabling and on a language change, so it is also
        // set here, once both strings are in place. Any other text put in this label later is
        // overwritten at the next such refresh.
        text.Content = Localization.Pick(english, chinese);
        return text;
    }

    public static Outline Outlined(Text text, Color color, float distance)
    {
        // Adds a new component at each call; to change an existing outline, keep the returned one.
        var outline = text.GameObject.AddComponent<Outline>();
        outline.EffectColor = color;
        outline.EffectDistance = new Vector2(distance, distance);
        return outline;
    }

    /// <summary>A button whose picture takes the presses.</summary>
    public static Button Button(string name, Transform parent, float x, float y, float width, float height, string sprite,
        bool sliced = true, Vector2? anchor = null, Vector2? pivot = null)
    {
        var rt = Node(name, parent, x, y, width, height, anchor, pivot);
        var image = Picture(rt, sprite, sliced);
        image.RaycastTarget = true;
        var button = rt.GameObject.AddComponent<Button>();
        // OpenOnlineChest switches taps off and on through this graphic and expects an Image here.
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A pill button with a bold outlined caption in both languages.</summary>
    public static Button CaptionButton(string name, Transform parent, float x, float y, float width, float height, string sprite,
        string english, string chinese, float fontSize = 52f, float captionX = 0f)
    {
        var button = Button(name, parent, x, y, width, height, sprite);
        // The box narrows by twice the shift, so a moved caption stays 20 units from the nearer
        // edge. A 420 wide button with captionX 40 gets a 300 wide box from -110 to 190, against
        // an edge at 210.
        var caption = Caption("Label", button.Transform, captionX, 6f, width - 40f - Math.Abs(captionX) * 2f, height - 20f, fontSize, Color.White, english, chinese);
        Outlined(caption, new Color(0f, 0f, 0f, 0.3f), 3f);
        return button;
    }

    /// <summary>A round close button (a cross) at the top right of a card.</summary>
    public static Button CloseButton(Transform parent, float x, float y) => Button("CloseBtn", parent, x, y, 110f, 110f, "shell/btn_close", sliced: false);

    /// <summary>A full-screen dim that takes every press, so nothing under a popup can be used.</summary>
    public static Image Dim(Transform parent, float alpha = 0.72f)
    {
        // Create it before the popup's other children, as OnlineChestTemplate does, so that they
        // lie above it and still receive presses.
        var rt = Fill("Dim", parent);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = Backdrop.WithAlpha(alpha);
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>A full-screen root of one panel of the container.</summary>
    public static RectTransform PanelRoot(string name, Transform parent)
    {
        // Carries no graphic of its own, so a panel that must block what lies below adds a Dim.
        var rt = Fill(name, parent);
        return rt;
    }

    /// <summary>A title ribbon with its caption.</summary>
    public static Text Ribbon(Transform parent, float x, float y, string english, string chinese, float width = 820f)
    {
        // Height and caption box follow the width, but the font size does not: 820 gives a ribbon
        // about 180 high with a 574 wide caption at size 66. The title is returned, not the
        // ribbon.
        var ribbon = Picture("Ribbon", parent, x, y, width, width * 0.22f, "shell/ribbon");
        var title = Caption("Title", ribbon.Transform, 0f, 14f, width * 0.7f, width * 0.16f, 66f, Color.White, english, chinese);
        Outlined(title, Color.FromHex("#7a1020"), 4f);
        return title;
    }

    /// <summary>A coin (or another reward) picture followed by a number.</summary>
    public static Text IconNumber(string name, Transform parent, float x, float y, string sprite, float iconSize, float fontSize, out Image icon,
        float textWidth = 260f)
    {
        icon = Picture(name, parent, x, y, iconSize, iconSize, sprite);
        // x and y place the icon alone. The number is its child, so it moves and hides with it,
        // and its box starts 14 units past the icon's right edge: an 80 unit icon and a 260 wide
        // text put the box's centre at 40 + 14 + 130 = 184.
        var number = Label("Num", icon.Transform, iconSize * 0.5f + 14f + textWidth * 0.5f, 0f, textWidth, iconSize, fontSize, Color.White,
            alignment: TextAnchor.MiddleLeft);
        Outlined(number, DeepOutline, 4f);
        return number;
    }

    /// <summary>
    /// ShellSpin subtracts the speed from its angle, so a positive value turns clockwise and a
    /// negative one the other way.
    /// </summary>
    public static void Spin(Component c, float degreesPerSecond) => c.GameObject.AddComponent<ShellSpin>().speed = degreesPerSecond;
}
