using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Wembril;

/// <summary>
/// The orthographic camera above the board: its size follows the number of occupied lines
/// across the screen, and it moves over the middle of the occupied lines.
/// </summary>
public sealed class CameraControl : Behaviour
{
    public static CameraControl? cameraControl;
    public Vector3 InitialCameraPosition;

    protected override void Awake()
    {
        cameraControl = this;
        InitialCameraPosition = Transform.LocalPosition;
    }

    protected override void OnDestroy()
    {
        if (cameraControl == this) cameraControl = null;
    }

    public void SetCameraSize(int size)
    {
        var camera = GetComponent<Camera>();
        if (camera != null) camera.OrthographicSize = size;
    }

    /// <summary>Adds the middle of the occupied lines to the current position; restore first for a new framing.</summary>
    public void SetCameraLocation(List<int> CameraLocationX, List<int> CameraLocationZ)
    {
        var map = Map.map;
        if (map == null) return;
        float offX = OccupiedLines.Offset(CameraLocationX, map.positionXs);
        float offZ = OccupiedLines.Offset(CameraLocationZ, map.positionZs);
        Transform.LocalPosition += new Vector3(offX, 0f, offZ);
    }

    public void RestoreInitialValue() => Transform.LocalPosition = InitialCameraPosition;
}
