/*
 * Places children in a line along the main axis and aligns each one separately across it.
 * IsVertical, supplied by the row and column subclasses, picks the main axis, and the same code
 * then serves both. UiLayout has preferred sizes calculated before arranging, so nested groups
 * report their needs before their parent hands out room.
 */
namespace Engine.UI;

/// <summary>A row or a column: children one after another with <see cref="Spacing"/> between them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Set each child's width to its preferred width (and expanded share); off: widths are kept.</summary>
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }

    /// <summary>Share spare room among the children along that axis (sizes when controlled, else their slots).</summary>
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    protected abstract bool IsVertical { get; }

    int MainAxis => IsVertical ? 1 : 0;

    bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;
    bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    /// <summary>
    /// Measuring and placing share this choice, so the preferred size matches what is later laid
    /// out.
    /// </summary>
    float ChildSize(RectTransform child, int axis) => Controls(axis) ? PreferredOf(child, axis) : SizeOf(child, axis);

    protected override float CalculatePreferred(int axis)
    {
        float total = 0f;
        int n = rectChildren.Count;
        for (int i = 0; i < n; i++)
        {
            float s = ChildSize(rectChildren[i], axis);
            // Sizes add up along the main axis, while across it the largest child decides.
            total = axis == MainAxis ? total + s : MathF.Max(total, s);
        }
        if (axis == MainAxis && n > 1) total += Spacing * (n - 1);
        return total + PaddingTotal(axis);
    }

    protected override void ArrangeChildren(int axis)
    {
        int n = rectChildren.Count;
        float inner = InnerSize(axis);
        if (axis != MainAxis)
        {
            for (int i = 0; i < n; i++)
            {
                var child = rectChildren[i];
                // A controlled child fills the cross axis when expanding and is otherwise capped
                // at the inner size; an uncontrolled one keeps its size even if it overflows.
                float size = !Controls(axis) ? SizeOf(child, axis) : Expands(axis) ? inner : MathF.Min(inner, PreferredOf(child, axis));
                SetChild(child, axis, PaddingStart(axis) + (inner - size) * AlignmentOnAxis(axis), size);
            }
            return;
        }

        float required = Spacing * (n - 1);
        for (int i = 0; i < n; i++) required += ChildSize(rectChildren[i], axis);
        float spare = inner - required;
        bool expand = Expands(axis) && spare > 0f;
        float share = expand ? spare / n : 0f;
        // With 300 inside and two children of 100 spaced by 20, spare is 80: expanding gives each
        // a share of 40, otherwise centring starts the row 40 in. Negative spare is never shared
        // out, but it still shifts the start, so a centred row overflows equally at both ends.
        float cursor = PaddingStart(axis) + (expand ? 0f : spare * AlignmentOnAxis(axis));
        for (int i = 0; i < n; i++)
        {
            var child = rectChildren[i];
            float size = ChildSize(child, axis);
            float slot = size + share;
            if (Controls(axis)) SetChild(child, axis, cursor, slot);
            else SetChild(child, axis, cursor + (slot - size) * AlignmentOnAxis(axis), size);
            cursor += slot + Spacing;
        }
    }
}

/// <summary>Children left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>Children top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}
