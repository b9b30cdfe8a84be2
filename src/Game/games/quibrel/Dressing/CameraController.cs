using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Quibrel;

/// <summary>
/// Fits the camera to a level: it keeps its rotation and stands so that the level's width and
/// five more units fill its horizontal view, looking at a point a little in front of the board,
/// then rises by three units. Only the columns set the distance; the rows move the point.
/// </summary>
public sealed class CameraController : Behaviour
{
    public static CameraController? instance;
    public static Camera? MainCamera;
    /// <summary>The horizontal field of view in radians, worked out once per scene.</summary>
    public static float hfov;

    public static Vector3 Position
    {
        get => instance!.Transform.Position;
        set => instance!.Transform.Position = value;
    }

    public static Vector3 Forward => instance!.Transform.Forward;

    protected override void Awake()
    {
        instance = this;
        MainCamera = GetComponent<Camera>();
        float aspect = MainCamera != null && MainCamera.Aspect > 0f ? MainCamera.Aspect : 9f / 16f;
        hfov = HorizontalFov(MainCamera?.FieldOfView ?? 60f, aspect);
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        MainCamera = null;
    }

    public static float HorizontalFov(float verticalFovDegrees, float aspect) =>
        2f * MathF.Atan(MathF.Tan(verticalFovDegrees * MathF.PI / 180f * 0.5f) * aspect);

    public static void InitLevel(RollerLevel level)
    {
        if (instance == null) return;
        Position = FitPosition(level.size, Forward, hfov);
        if (MainCamera != null) MainCamera.OrthographicSize = level.size.x + 1;
    }

    /// <summary>Where the camera stands for a level of that size, looking along forward.</summary>
    public static Vector3 FitPosition(Int2 size, Vector3 forward, float horizontalFov)
    {
        float sx = size.x, sy = size.y;
        float d = MathF.Abs((sx + 5f) / (2f * MathF.Tan(horizontalFov * 0.5f)) * forward.Y);
        return new Vector3(sx * 0.5f + d * forward.X / forward.Y, d + 3f, (sy - 5f) * 0.5f + d * forward.Z / forward.Y);
    }
}
