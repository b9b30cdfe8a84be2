using System.Numerics;

namespace Engine.UI;

public enum RectAxis { Horizontal, Vertical }

/// <summary>
/// A transform with a rectangle laid out in its parent's rectangle: anchors (min, max; 0..1 of
/// the parent), a pivot (0..1 from the lower-left), an anchored position (the pivot relative to
/// the anchor reference point) and a size delta, so that size = sizeDelta + anchor span ×
/// parent size. Units are canvas units, y up; rotation and scale are the transform's.
/// </summary>
/// <remarks>
/// The local position is the truth; the anchored position is read against the anchor reference
/// point the local position was last placed from. When the parent's rectangle or this rect's
/// anchors change, the local position moves with the reference point, so the anchored position
/// stays — the change spreads to the children at once, so every query is current.
/// </remarks>
public class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), sizeDelta = new(100f, 100f);
    Vector2 size = new(100f, 100f);
    Vector2 appliedReference;          // anchor reference point (parent space) the local position is measured from
    Transform? placedParent;           // the parent that reference point was computed in
    Vector3 settledLocal;              // local position while the parent was placedParent

    /// <summary>Raised after this rectangle's size or pivot changed (layout, masks and texts listen).</summary>
    internal event Action? RectChanged;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { if (anchorMin != value) { anchorMin = value; Replace(); } }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { if (anchorMax != value) { anchorMax = value; Replace(); } }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { if (pivot != value) { pivot = value; Replace(pivotChanged: true); } }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { if (sizeDelta != value) { sizeDelta = value; Replace(); } }
    }

    /// <summary>The pivot's position relative to the anchor reference point, in parent units.</summary>
    public Vector2 AnchoredPosition
    {
        get { var lp = LocalPosition; return new Vector2(lp.X, lp.Y) - appliedReference; }
        set
        {
            var p = appliedReference + value;
            var lp = LocalPosition;
            if (lp.X != p.X || lp.Y != p.Y) LocalPosition = new Vector3(p, lp.Z);
        }
    }

    /// <summary>The rectangle in local space: its lower-left corner relative to the pivot, and its size.</summary>
    public Rect Rect => new(-pivot * size, size);

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size => size;

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = OffsetMax;
            sizeDelta = offsetMax - value;
            var ap = value + sizeDelta * pivot;
            Replace();
            AnchoredPosition = ap;
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = OffsetMin;
            sizeDelta = value - offsetMin;
            var ap = offsetMin + sizeDelta * pivot;
            Replace();
            AnchoredPosition = ap;
        }
    }

    /// <summary>Makes the size along an axis exactly <paramref name="value"/>, whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float value)
    {
        var parentSize = ParentRect().Size;
        var d = sizeDelta;
        int i = (int)axis;
        float span = i == 0 ? (anchorMax.X - anchorMin.X) * parentSize.X : (anchorMax.Y - anchorMin.Y) * parentSize.Y;
        if (i == 0) d.X = value - span; else d.Y = value - span;
        SizeDelta = d;
    }

    /// <summary>Stretches to the parent's rectangle with no margins (a full-screen backdrop, say).</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        Replace();
        AnchoredPosition = Vector2.Zero;
    }

    // ---- world and screen queries ----------------------------------------------------------------

    /// <summary>The four corners in world space (screen pixels for an overlay canvas): lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners needed", nameof(corners));
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    public Vector3[] GetWorldCorners()
    {
        var c = new Vector3[4];
        GetWorldCorners(c);
        return c;
    }

    /// <summary>The axis-aligned bounds of the rectangle on screen, in pixels (y up).</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return Rect.MinMax(x0, y0, x1, y1);
        }
    }

    /// <summary>The centre of the rectangle on screen, in pixels (y up).</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var p = Vector3.Transform(new Vector3(Rect.Center, 0), LocalToWorldMatrix);
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>A screen point (pixels, y up) in this rectangle's local space; false when the rectangle is degenerate.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        var m = LocalToWorldMatrix;
        var flat = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        if (!Matrix3x2.Invert(flat, out var inv))
        {
            localPoint = default;
            return false;
        }
        localPoint = Vector2.Transform(screenPoint, inv);
        return true;
    }

    /// <summary>True when the screen point (pixels, y up) lies inside the rectangle, honouring rotation and scale.</summary>
    public bool RectangleContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out var local) && Rect.Contains(local);

    // ---- placement ---------------------------------------------------------------------------------

    Rect ParentRect() => parent is RectTransform p ? p.Rect : default;

    Vector2 ReferencePoint(Rect parentRect) =>
        parentRect.Min + parentRect.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);

    Vector2 SizeIn(Rect parentRect) => sizeDelta + (anchorMax - anchorMin) * parentRect.Size;

    /// <summary>Recomputes the reference point and size against the current parent, keeping the anchored position.</summary>
    void Replace(bool pivotChanged = false)
    {
        var pr = ParentRect();
        var reference = ReferencePoint(pr);
        if (reference != appliedReference)
        {
            var lp = LocalPosition;
            var moved = new Vector3(lp.X + reference.X - appliedReference.X, lp.Y + reference.Y - appliedReference.Y, lp.Z);
            appliedReference = reference;
            LocalPosition = moved;
        }
        var newSize = SizeIn(pr);
        if (newSize != size || pivotChanged)
        {
            size = newSize;
            NotifyRectChanged();
        }
    }

    void NotifyRectChanged()
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) child.Replace();
        RectChanged?.Invoke();
    }

    protected override void OnPoseChanged()
    {
        if (parent == placedParent) settledLocal = LocalPosition;
    }

    protected internal override void OnHierarchyChanged()
    {
        if (parent == placedParent) return;
        var pr = ParentRect();
        var reference = ReferencePoint(pr);
        if (LocalPosition == settledLocal)
        {
            // The local pose was kept (worldPositionStays false): keep the anchored position too.
            var anchored = new Vector2(settledLocal.X, settledLocal.Y) - appliedReference;
            appliedReference = reference;
            placedParent = parent;
            LocalPosition = new Vector3(reference + anchored, settledLocal.Z);
        }
        else
        {
            // The world pose was kept: the anchored position follows from the new local position.
            appliedReference = reference;
            placedParent = parent;
        }
        settledLocal = LocalPosition;
        var newSize = SizeIn(pr);
        if (newSize != size)
        {
            size = newSize;
            NotifyRectChanged();
        }
    }

    internal override void CopyFrom(Transform other)
    {
        if (other is RectTransform r)
        {
            anchorMin = r.anchorMin;
            anchorMax = r.anchorMax;
            pivot = r.pivot;
            sizeDelta = r.sizeDelta;
        }
        base.CopyFrom(other);
        // The object keeps where it was: the anchored position is read from the local position.
        placedParent = parent;
        var pr = ParentRect();
        appliedReference = ReferencePoint(pr);
        size = SizeIn(pr);
        settledLocal = LocalPosition;
        // Rect children measured their anchors in a plain transform's empty rectangle until now.
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) child.ParentReplaced();
    }

    void ParentReplaced()
    {
        placedParent = parent;
        Replace();
    }
}
