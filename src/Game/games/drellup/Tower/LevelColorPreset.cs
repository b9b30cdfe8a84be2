using Engine;

/// <summary>The colours of one tower: platforms from top to bottom, and the background gradient.</summary>
public sealed class LevelColorPreset
{
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public Color cameraStartColor = Color.White;
    public Color cameraEndColor = Color.White;
}
