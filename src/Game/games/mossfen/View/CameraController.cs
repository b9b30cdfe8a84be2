using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Mossfen;

/// <summary>Fits the tilted camera to the board at every level load and lays the back plane under it.</summary>
public sealed class CameraController : Behaviour
{
    public static CameraController? instance;

    public Transform backPlaneTransform = null!;
    public Camera cameraRef = null!;

    public static float heightToWidthRelation = 1f;

    protected override void Awake()
    {
        instance = this;
        float y = cameraRef.Transform.Position.Y;
        var lowerLeft = cameraRef.ScreenToWorldPoint(new Vector3(0f, 0f, y));
        var upperRight = cameraRef.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, y));
        float width = upperRight.X - lowerLeft.X;
        heightToWidthRelation = width > 0f ? y / width : 1f;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>High enough that the board's longer side and a margin fit across the screen, looking at its centre.</summary>
    public static void Init(Vector3 levelCenter, Int2 levelSize, bool smoothMovement)
    {
        var c = instance;
        if (c == null) return;
        float h = (Math.Max(levelSize.x, levelSize.y) + 1.5f) * heightToWidthRelation;
        float pitch = c.cameraRef.Transform.EulerAngles.X;
        float a = MathF.Tan((90f - pitch) * MathF.PI / 180f);
        c.cameraRef.Transform.Position = new Vector3(levelCenter.X, h, levelCenter.Z - h * a);
        c.backPlaneTransform.Position = levelCenter;
        c.backPlaneTransform.LocalScale = new Vector3(levelSize.x, levelSize.y, 1f);
    }

    /// <summary>Twice the height and width the camera sees at the ground from its height, so the frame reaches past the screen.</summary>
    public static Vector2 FrustrumSize
    {
        get
        {
            var c = instance;
            if (c == null) return Vector2.Zero;
            float y = c.cameraRef.Transform.Position.Y;
            float height = 4f * y * MathF.Tan(c.cameraRef.FieldOfView * 0.5f * MathF.PI / 180f);
            return new Vector2(height * c.cameraRef.Aspect, height);
        }
    }
}
