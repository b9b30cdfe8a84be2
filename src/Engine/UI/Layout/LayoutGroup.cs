using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Arranges the active children of its object (a row, a column, a grid) every frame while it is
/// enabled; a disabled group leaves them where they are. Positions are measured from the
/// rectangle's upper-left corner inside <see cref="Padding"/>; a placed child's anchors are moved
/// to that corner. Its preferred size is what its children need.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    internal static readonly List<LayoutGroup> Active = new();

    /// <summary>The children arranged this pass, in sibling order.</summary>
    protected readonly List<RectTransform> rectChildren = new();
    Vector2 preferred;

    public RectOffset Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => UiObjects.RectOf(GameObject);

    public float PreferredWidth => preferred.X;
    public float PreferredHeight => preferred.Y;

    protected override void Awake() => UiObjects.RectOf(GameObject);

    protected override void OnEnable()
    {
        if (!Active.Contains(this)) Active.Add(this);
    }

    protected override void OnDisable() => Active.Remove(this);

    /// <summary>Computes the preferred size along an axis (0 horizontal, 1 vertical) from the children.</summary>
    internal void Calculate(int axis)
    {
        GatherChildren();
        float value = CalculatePreferred(axis);
        if (axis == 0) preferred.X = value; else preferred.Y = value;
    }

    /// <summary>Places (and sizes, where it controls them) the children along an axis.</summary>
    internal void Arrange(int axis)
    {
        GatherChildren();
        if (rectChildren.Count > 0) ArrangeChildren(axis);
    }

    protected abstract float CalculatePreferred(int axis);
    protected abstract void ArrangeChildren(int axis);

    void GatherChildren()
    {
        rectChildren.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform rt && rt.GameObject.ActiveSelf && !rt.destroyed) rectChildren.Add(rt);
    }

    protected float InnerSize(int axis) =>
        axis == 0 ? RectTransform.Size.X - Padding.Horizontal : RectTransform.Size.Y - Padding.Vertical;

    protected float PaddingStart(int axis) => axis == 0 ? Padding.Left : Padding.Top;
    protected float PaddingTotal(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>0 at the start of the axis (left, top), 1 at its end (right, bottom).</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? ChildAlignment.Horizontal() : 1f - ChildAlignment.Vertical();

    /// <summary>
    /// Puts a child at <paramref name="position"/> from the start edge (left or top) with the
    /// given size along the axis; the anchors along it move to that edge.
    /// </summary>
    protected void SetChild(RectTransform child, int axis, float position, float size)
    {
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        var delta = child.SizeDelta;
        var anchored = child.AnchoredPosition;
        var pivot = child.Pivot;
        if (axis == 0)
        {
            min.X = max.X = 0f;
            delta.X = size;
            anchored.X = position + size * pivot.X;
        }
        else
        {
            min.Y = max.Y = 1f;
            delta.Y = size;
            anchored.Y = -(position + size * (1f - pivot.Y));
        }
        child.AnchorMin = min;
        child.AnchorMax = max;
        child.SizeDelta = delta;
        child.AnchoredPosition = anchored;
    }

    /// <summary>A child's current size along an axis.</summary>
    protected static float SizeOf(RectTransform child, int axis) => axis == 0 ? child.Size.X : child.Size.Y;

    /// <summary>The largest preferred size the child's layout elements (text, image, group) give along an axis.</summary>
    protected static float PreferredOf(RectTransform child, int axis)
    {
        float best = 0f;
        var comps = child.GameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || comps[i].destroyed || comps[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            best = MathF.Max(best, axis == 0 ? e.PreferredWidth : e.PreferredHeight);
        }
        return best;
    }
}
