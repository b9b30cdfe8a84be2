using System.Numerics;

namespace Engine.Rendering3D;

/// <summary>What a camera does to the game view before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills the view with <see cref="Camera.BackgroundColor"/> and clears depth.</summary>
    SolidColor,
    /// <summary>Keeps what earlier cameras drew, clears depth only.</summary>
    Depth,
    /// <summary>Draws over everything, depth included.</summary>
    Nothing,
}

/// <summary>
/// A view into the 3D scene, looking along its transform's forward (+z). Screen points are
/// game-view pixels from the bottom-left corner, y up, as <see cref="Input.PointerPosition"/>.
/// Cameras draw in <see cref="Depth"/> order, lowest first.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    static readonly List<Camera> enabledCameras = new();

    float fieldOfView = 60f;
    float orthographicSize = 5f;
    float near = 0.3f;
    float far = 1000f;

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => enabledCameras;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera; null without one.</summary>
    public static Camera? Main
    {
        get
        {
            for (int i = 0; i < enabledCameras.Count; i++)
                if (enabledCameras[i].GameObject.Tag == MainCameraTag) return enabledCameras[i];
            return enabledCameras.Count > 0 ? enabledCameras[0] : null;
        }
    }

    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees (perspective), kept within 0.01..179.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 0.01f, 179f);
    }

    /// <summary>Half the height of the view in world units (orthographic).</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = Math.Max(1e-4f, value);
    }

    public float NearClipPlane
    {
        get => near;
        set => near = Math.Max(1e-4f, value);
    }

    public float FarClipPlane
    {
        get => far;
        set => far = Math.Max(near + 1e-3f, value);
    }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Draw order among cameras: lower first, so higher ones draw on top.</summary>
    public float Depth { get; set; }

    /// <summary>Layers this camera draws (bit n for layer n); all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Width over height of the game view.</summary>
    public float Aspect => Screen.Width / (float)Screen.Height;

    public int PixelWidth => Screen.Width;
    public int PixelHeight => Screen.Height;

    protected override void OnEnable() => enabledCameras.Add(this);

    protected override void OnDisable() => enabledCameras.Remove(this);

    // ---- matrices (left-handed, row vectors) -------------------------------------------------

    /// <summary>World to camera space: x right, y up, z forward along the view.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var t = Transform;
            var position = t.Position;
            return Matrix4x4.CreateLookAtLeftHanded(position, position + t.Forward, t.Up);
        }
    }

    /// <summary>Camera space to clip space, depth 0 at the near plane and 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2f * orthographicSize * Aspect, 2f * orthographicSize, near, far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * Euler.Deg2Rad, Aspect, near, far);

    internal Frustum Frustum => new(WorldToCameraMatrix * ProjectionMatrix);

    // ---- conversions ----------------------------------------------------------------------------

    /// <summary>A world point as screen pixels (x, y) and its distance in front of the camera (z).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        float w = Orthographic ? 1f : clip.W;
        if (MathF.Abs(w) < 1e-7f) w = w < 0 ? -1e-7f : 1e-7f;
        return new Vector3((clip.X / w + 1f) * 0.5f * Screen.Width, (clip.Y / w + 1f) * 0.5f * Screen.Height, view.Z);
    }

    /// <summary>A world point in viewport units: (0, 0) bottom-left, (1, 1) top-right, z the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Screen.Width, s.Y / Screen.Height, s.Z);
    }

    /// <summary>The world point under screen pixel (x, y) at distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => Transform.Position + CameraToWorldDirection(ViewPoint(screen.X, screen.Y, screen.Z));

    /// <summary>The ray from the near plane through a screen pixel, into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, near));
        var direction = Orthographic ? Transform.Forward : origin - Transform.Position;
        return new Ray(origin, direction);
    }

    /// <summary>True when any part of the box lies inside this camera's view.</summary>
    public bool IsVisible(Bounds bounds) => Frustum.Intersects(bounds);

    /// <summary>True when the point lies in front of the camera and inside the screen.</summary>
    public bool IsOnScreen(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return s.Z >= near && s.Z <= far && s.X >= 0 && s.X <= Screen.Width && s.Y >= 0 && s.Y <= Screen.Height;
    }

    /// <summary>Camera-space point (x right, y up, z forward) under a screen pixel at a depth.</summary>
    Vector3 ViewPoint(float x, float y, float depth)
    {
        float nx = x / Screen.Width * 2f - 1f;
        float ny = y / Screen.Height * 2f - 1f;
        float halfHeight = Orthographic ? orthographicSize : MathF.Tan(fieldOfView * Euler.Deg2Rad * 0.5f) * depth;
        return new Vector3(nx * halfHeight * Aspect, ny * halfHeight, depth);
    }

    Vector3 CameraToWorldDirection(Vector3 v) => Vector3.Transform(v, Transform.Rotation);

    internal static void ResetAll() => enabledCameras.Clear();
}
