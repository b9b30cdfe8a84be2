using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Tesquor;

/// <summary>Frames the board: over the middle playable row and column, an orthographic size by the playable columns and the screen's shape.</summary>
public sealed class CameraController : Behaviour
{
    public static CameraController? instance;
    /// <summary>The camera's local position when it was made.</summary>
    public Vector3 MainCameraPosition;

    protected override void Awake()
    {
        instance = this;
        MainCameraPosition = Transform.LocalPosition;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Moves over the board's middle, sizes the view and returns the tray anchor.</summary>
    public Vector2 SetCameraLocation(List<int> rows, List<int> columns)
    {
        Transform.LocalPosition = MainCameraPosition + CameraFit.Move(rows, columns);
        SetCameraSize(columns.Count);
        return CameraFit.Anchor(rows, columns);
    }

    public void SetCameraSize(int size)
    {
        var camera = GetComponent<Camera>();
        if (camera != null) camera.OrthographicSize = CameraFit.OrthographicSize(size, Screen.Width, Screen.Height);
    }
}
