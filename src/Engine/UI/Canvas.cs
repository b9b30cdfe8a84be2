using System.Numerics;

namespace Engine.UI;

/// <summary>How a canvas reaches the screen.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the game view, fitted to it (see <see cref="CanvasScaler"/>).</summary>
    ScreenSpaceOverlay,
    /// <summary>
    /// A flat panel in the 3D scene: its rect transform is an ordinary transform (one canvas unit
    /// is one world unit before its scale), drawn by the cameras in the sorted transparent pass.
    /// It takes no presses.
    /// </summary>
    WorldSpace,
}

/// <summary>
/// The root of a UI tree drawn over the scene. An overlay canvas covers the game view: its
/// rectangle is the screen divided by the scale factor (see <see cref="CanvasScaler"/>), and its
/// world space is screen pixels (y up). Canvases draw in <see cref="SortOrder"/>, lowest first,
/// and the highest one under the pointer takes a press first. A canvas below another canvas
/// is just part of that canvas.
/// </summary>
public sealed class Canvas : Behaviour
{
    int sortOrder;
    CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>
    /// Switching to world space puts the canvas at its parent's origin, unrotated and unscaled
    /// (its size stays); place it from there. Switching back fits it to the screen again.
    /// </summary>
    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set
        {
            if (renderMode == value) return;
            renderMode = value;
            if (value == CanvasRenderMode.WorldSpace)
            {
                ScaleFactor = 1f;
                var rt = RectTransform;
                rt.LocalPosition = Vector3.Zero;
                rt.LocalRotation = Quaternion.Identity;
                rt.LocalScale = Vector3.One;
            }
            else FitToScreen();
        }
    }

    public bool IsWorldSpace => renderMode == CanvasRenderMode.WorldSpace;

    public int SortOrder
    {
        get => sortOrder;
        set { if (sortOrder != value) { sortOrder = value; Canvases.MarkUnsorted(); } }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => UiObjects.RectOf(GameObject);

    /// <summary>True when no enabled canvas sits above this one: it draws and takes presses on its own.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return false;
            return true;
        }
    }

    protected override void Awake()
    {
        UiObjects.RectOf(GameObject);
        FitToScreen();
    }

    protected override void OnEnable()
    {
        Canvases.Add(this);
        FitToScreen();
    }

    protected override void OnDisable() => Canvases.Remove(this);

    /// <summary>Sizes and places the root rectangle over the game view (does nothing for a nested canvas).</summary>
    internal void FitToScreen()
    {
        if (IsWorldSpace || !IsRootCanvas) return;
        var screen = Screen.Size;
        var scaler = GameObject.GetComponent<CanvasScaler>();
        float scale = scaler != null && scaler.Enabled ? scaler.ComputeScaleFactor(screen) : 1f;
        if (!(scale > 0) || float.IsInfinity(scale)) scale = 1f;
        ScaleFactor = scale;
        var rt = RectTransform;
        var wantSize = screen / scale;
        if (rt.AnchorMin != Vector2.Zero) rt.AnchorMin = Vector2.Zero;
        if (rt.AnchorMax != Vector2.Zero) rt.AnchorMax = Vector2.Zero;
        if (rt.Pivot != new Vector2(0.5f)) rt.Pivot = new Vector2(0.5f);
        if (rt.SizeDelta != wantSize) rt.SizeDelta = wantSize;
        var wantPos = new Vector3(screen * 0.5f, 0f);
        if (rt.Position != wantPos) rt.Position = wantPos;
        if (rt.Rotation != Quaternion.Identity) rt.Rotation = Quaternion.Identity;
        var parentScale = rt.Parent?.LossyScale ?? Vector3.One;
        var wantScale = new Vector3(scale / parentScale.X, scale / parentScale.Y, 1f);
        if (rt.LocalScale != wantScale) rt.LocalScale = wantScale;
    }
}

/// <summary>The enabled canvases, kept in sort order for drawing and hit testing.</summary>
internal static class Canvases
{
    static readonly List<Canvas> all = new();
    static bool sorted = true;

    /// <summary>Enabled canvases, lowest sort order first; ties keep the order they were enabled in.</summary>
    public static List<Canvas> InOrder
    {
        get
        {
            if (!sorted) Sort();
            return all;
        }
    }

    public static void Add(Canvas c)
    {
        if (all.Contains(c)) return;
        all.Add(c);
        sorted = false;
    }

    public static void Remove(Canvas c) => all.Remove(c);

    public static void MarkUnsorted() => sorted = false;

    /// <summary>Refits every root canvas to the screen (size, scaler).</summary>
    public static void FitAll()
    {
        for (int i = 0; i < all.Count; i++) all[i].FitToScreen();
    }

    // Insertion sort: stable and allocation-free.
    static void Sort()
    {
        for (int i = 1; i < all.Count; i++)
        {
            var c = all[i];
            int j = i - 1;
            while (j >= 0 && all[j].SortOrder > c.SortOrder)
            {
                all[j + 1] = all[j];
                j--;
            }
            all[j + 1] = c;
        }
        sorted = true;
    }

    public static void Reset()
    {
        all.Clear();
        sorted = true;
    }
}
