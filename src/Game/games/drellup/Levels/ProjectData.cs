/// <summary>The game's tuning values.</summary>
public sealed class ProjectData
{
    public bool isOrthographicCamera;
    public int comboStartColums = 2;
    public int comboRequireColums = 20;
    public float comboActiveTime = 2.5f;
    public float minScaleValue = 0.95f;
    public float maxScaleValue = 1.3f;
    public float scaleStep = 0.03f;
    /// <summary>Degrees per second of the tower's turn.</summary>
    public float platformsRotationSpeed = 60f;
    /// <summary>Seconds of the ball's drop through one platform.</summary>
    public float playerFallTime = 0.05f;
    /// <summary>Seconds a hold that has smashed may rest on an obstacle before the ball dies.</summary>
    public float playerSafeTime = 0.05f;
}
