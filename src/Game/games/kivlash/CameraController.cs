using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Kivlash;

/// <summary>Frames the board from above: a field of view by the number of columns, centred on the board.</summary>
public sealed class CameraController : Behaviour
{
    public Vector3 InitialCameraPosition;
    public const int MinSize = 5;
    public const float MinFieldOfView = 45f;
    public static CameraController? instance;

    /// <summary>The base for tall phones (height twice the width or more): 25.3125 × 2.</summary>
    const float TallFieldOfView = 50.625f;

    protected override void Awake() => instance = this;

    protected override void OnEnable() => InitialCameraPosition = Transform.LocalPosition;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void RestoreInitialValue() => Transform.LocalPosition = InitialCameraPosition;

    /// <summary>Five columns fill the view at 45° on a 16:9 portrait screen; wider boards widen the view in step.</summary>
    public void SetCameraSize(int columns)
    {
        var camera = GetComponent<Camera>();
        if (camera == null) return;
        float baseAngle = Screen.Width > 0 && Screen.Height / Screen.Width == 2 ? TallFieldOfView : MinFieldOfView;
        camera.FieldOfView = columns / (float)MinSize * baseAngle;
    }

    /// <summary>Moves over the board's centre; the controller restores the starting position before every new board.</summary>
    public void SetCameraPosition(int rows, int columns) =>
        Transform.LocalPosition += new Vector3(-rows / 2f, 0f, -columns / 2f);
}
