/*
 * Assembles a vertical scroll list and hands back its content, the parent for rows, with the
 * ScrollRect as an out value. The viewport clips, the layout group stacks the rows and the size
 * fitter sets the content's height.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static MenuWidgets;

/// <summary>A vertical scrolling list for the meta windows: a masked viewport and a content that grows with its rows.</summary>
public static class MetaLists
{
    public static RectTransform Build(RectTransform parent, float x, float y, float width, float height, float spacing, out ScrollRect scrollRect)
    {
        var scroll = Rect("Scroll", parent, x, y, width, height);
        var viewport = Stretch("Viewport", scroll);
        viewport.GameObject.AddComponent<RectMask>();
        // The clear image gives the viewport a surface for presses, so a drag can also begin
        // between rows.
        var hit = viewport.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        scrollRect = scroll.GameObject.AddComponent<ScrollRect>();
        scrollRect.Horizontal = false;

        var content = (RectTransform)GameObject.Create<RectTransform>("Content", viewport).Transform;
        // Anchors along the top edge with a top pivot make the content grow downwards. A width
        // delta of 0 keeps it as wide as the viewport.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, height);
        content.AnchoredPosition = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.Padding = new RectOffset(0f, 0f, 8f, 8f);
        column.ChildAlignment = TextAnchor.UpperCenter;
        // Three rows of 180 with spacing 10 give 540 + 20 + 16 padding = 576.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scrollRect.Content = content;
        scrollRect.Viewport = viewport;
        return content;
    }
}
