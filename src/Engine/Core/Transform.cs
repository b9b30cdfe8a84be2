/*
 * Stores each node's local pose and derives its world matrix and rotation from the parent chain on
 * demand. Local setters write a field and call MarkDirty, which flags the subtree; the next world
 * read runs Recompute, which first brings the parent up to date. World setters convert their input
 * into the parent's space and then go through the local setters. Parented transforms sit in their
 * parent's child list and parentless ones in World's root list, so hierarchy edits must keep the
 * parent field and those lists in step.
 */
using System.Numerics;

namespace Engine;

public enum Space { Self, World }

/// <summary>
/// Position, rotation and scale relative to the parent, in a left-handed space (x right, y up,
/// z forward). World values are derived from the parent chain and cached until something
/// above changes.
/// </summary>
public class Transform : Component
{
    internal Transform? parent;
    internal readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so that the first world read computes the cache.
    /// </summary>
    bool worldDirty = true;

    /// <summary>
    /// Bumped whenever this transform's world pose may have changed (its own or an ancestor's
    /// pose, its parent). Equal stamps mean an unchanged pose, so the physics can skip it.
    /// </summary>
    internal int PoseVersion { get; private set; }

    /// <summary>Bumped with any pose change anywhere: no change since a stamp means nothing moved.</summary>
    internal static int PoseEpoch { get; private set; }

    /// <summary>Raised (for subclasses) when this transform's or an ancestor's pose changes.</summary>
    protected virtual void OnPoseChanged() { }

    /// <summary>Raised (for subclasses) after the parent or the sibling order changed.</summary>
    protected internal virtual void OnHierarchyChanged() { }

    /// <summary>
    /// Takes over the other transform's slot, children and local pose. The other loses its children
    /// but keeps its own parent reference.
    /// </summary>
    internal virtual void CopyFrom(Transform other)
    {
        parent = other.parent;
        children.AddRange(other.children);
        foreach (var c in children) c.parent = this;
        other.children.Clear();
        // Writing into the same index keeps the sibling order; the other must still be in its
        // parent's list here.
        if (parent != null) parent.children[parent.children.IndexOf(other)] = this;
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        MarkDirty();
    }

    // ---- hierarchy ------------------------------------------------------------------------

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// This is the live list, not a copy: reparenting a child inside a foreach over it makes the
    /// enumerator throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>
    /// Moves this transform under a new parent (null for a root). With worldPositionStays the
    /// world pose is kept and the local pose recomputed; otherwise the local pose is kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // Setting the current parent again does nothing: no reordering, no callbacks.
        if (newParent == parent) return;
        // The walk starts at the new parent itself, so parenting a transform to itself is refused
        // too. It runs before anything is changed.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"cannot parent '{Name}' under its own descendant");

        // World values come from the old parent chain, so they must be read before the parent
        // field changes.
        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        if (worldPositionStays)
        {
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        // Leaving the root list also clears the object's persistent flag, and becoming a root
        // again does not restore it.
        if (parent != null) parent.children.Remove(this);
        else World.RemoveRoot(GameObject);
        parent = newParent;
        if (parent != null) parent.children.Add(this);
        else World.AddRoot(GameObject);

        if (worldPositionStays)
        {
            if (parent == null)
            {
                localPosition = worldPos;
                localRotation = worldRot;
                localScale = worldScale;
            }
            else
            {
                // World rotation is parent * local, so the inverse of the parent on the left gives
                // back the local part.
                localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
                localPosition = parent.InverseTransformPoint(worldPos);
                var ps = parent.LossyScale;
                // Scale is divided per axis: a world scale of 6 under a parent scale of 2 becomes
                // a local 3.
                localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
        }
        MarkDirty();
        OnHierarchyChanged();
        // Comes last because it may fire enable or disable callbacks when the new parent's
        // activity differs, and those should see the finished pose and hierarchy.
        World.RefreshActivation(GameObject);
    }

    /// <summary>
    /// A divisor near zero returns the numerator unchanged, which avoids an infinite or NaN scale
    /// under a flattened parent.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public int GetSiblingIndex() => parent != null ? parent.children.IndexOf(this) : World.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        var list = parent != null ? parent.children : null;
        if (list == null)
        {
            World.SetRootIndex(GameObject, index);
        }
        else
        {
            // Removal comes first, so the clamp uses the shortened list: with three children the
            // count is 2, and int.MaxValue lands at index 2, the last place.
            list.Remove(this);
            list.Insert(Math.Clamp(index, 0, list.Count), this);
        }
        OnHierarchyChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A descendant by a path of child names ("Panel/Title").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            // For "Panel/Title" the first pass takes characters 0 to 5 and moves start to 6; the
            // second finds no slash and takes the rest. Comparing spans avoids allocating a string
            // per step.
            var name = path.AsSpan(start, end - start);
            Transform? next = null;
            // The first sibling with a matching name wins, and the search does not go back to try
            // a later one with the same name.
            foreach (var c in current.children)
                if (name.SequenceEqual(c.GameObject.Name)) { next = c; break; }
            if (next == null) return null;
            current = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>
    /// Counts a transform as a child of itself, because the walk starts at this.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    public void DetachChildren()
    {
        // Goes backwards because each SetParent call removes an entry from this list. Former
        // children therefore join the roots in reverse order.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null, true);
    }

    // ---- local pose -------------------------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler degrees (applied z, then x, then y), read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.ToEuler(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    /// <summary>
    /// Writes both values before a single MarkDirty, so subclasses get one notification instead of
    /// two.
    /// </summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    // ---- world pose -------------------------------------------------------------------------

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty) Recompute();
            return worldMatrix;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        // The parent's inverse matrix undoes its translation, rotation and scale, so reading the
        // position back gives the value set.
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (worldDirty) Recompute();
            return worldRotation;
        }
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.ToEuler(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>World scale, ignoring any skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            // Plain per-axis product up the chain: a local 2 under a parent 3 gives 6.
            for (var p = parent; p != null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Euler.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        // The new rotation replaces the old one rather than adding to it, so any earlier twist
        // around this axis is lost. Up works the same way.
        set => Rotation = Euler.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Euler.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>
    /// Points get scale, rotation and translation; directions get rotation only and keep their
    /// length; vectors get scale and rotation but no translation.
    /// </summary>
    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, LocalToWorldMatrix);

    // ---- motion helpers ------------------------------------------------------------------------

    public void Translate(Vector3 delta, Space relativeTo = Space.Self)
    {
        // The delta is only rotated, so a self-space move of 1 covers one world unit whatever the
        // scale.
        if (relativeTo == Space.Self) Position += TransformDirection(delta);
        else Position += delta;
    }

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = Euler.ToQuaternion(eulerDegrees);
        // A product applies its right factor first: q on the right turns about the transform's own
        // axes, q on the left about the world axes.
        if (relativeTo == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        var q = Euler.AngleAxis(degrees, axis);
        if (relativeTo == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Euler.AngleAxis(degrees, axis);
        // The offset from the point is turned by q, then the same turn is applied to the rotation,
        // so the transform keeps the same side towards the point.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - Position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation is left
        // alone.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Euler.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    // ---- caching -------------------------------------------------------------------------------

    // Invariant: a dirty transform has only dirty descendants, so marking stops at the first dirty node.
    internal void MarkDirty()
    {
        // The counters and OnPoseChanged run on every call, even when already dirty; only the walk
        // over the children is limited to the change from clean to dirty.
        PoseVersion++;
        PoseEpoch++;
        if (!worldDirty)
        {
            worldDirty = true;
            for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
        }
        OnPoseChanged();
    }

    void Recompute()
    {
        // Row-vector order: scale first, then rotation. Translation is written in afterwards, so
        // neither affects it.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = localPosition;
        if (parent == null)
        {
            worldMatrix = local;
            worldRotation = localRotation;
        }
        else
        {
            // Matrices put the local part on the left while quaternions put it on the right; both
            // mean local first, then parent. Reading the parent's properties recomputes it if
            // dirty, so a transform becomes clean only after its ancestors.
            worldMatrix = local * parent.LocalToWorldMatrix;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        worldDirty = false;
    }
}
