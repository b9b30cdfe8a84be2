namespace Drellup;

public sealed partial class LevelData
{
    /// <summary>The colours of this visit, rolled at each load.</summary>
    [System.Text.Json.Serialization.JsonIgnore] public LevelColorPreset? levelColorPreset;
}
