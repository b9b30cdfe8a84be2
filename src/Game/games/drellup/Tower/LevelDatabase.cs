namespace Drellup;

/// <summary>The rings a level may use, by type id, and the colour presets a load picks from.</summary>
public sealed class LevelDatabase
{
    public LevelPlatformType[] levelPlatformTypes = [];
    public LevelColorPreset[] levelColorPresets = [];
}
