namespace Drellup;

/// <summary>
/// A level: the ring template it uses and one <see cref="LevelBytes"/> per platform, entry 0 the
/// bottom platform. The filled fields (the ring type here, the colour preset beside the tower) are set at each load and are not part of the file.
/// </summary>
public sealed partial class LevelData
{
    public int levelPlatformTypeID;
    public LevelBytes[] levelPlatformsData = [];

    [System.Text.Json.Serialization.JsonIgnore] public LevelPlatformType? levelPlatformType;

    public int PlatformCount => levelPlatformsData.Length;
}
