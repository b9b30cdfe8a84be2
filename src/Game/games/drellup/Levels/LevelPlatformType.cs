/// <summary>A ring template a level can use: its name, its part count and the template's registered name.</summary>
public sealed class LevelPlatformType
{
    public string name = "";
    public int elementsAmount;
    /// <summary>The registered template of the ring (it carries a <c>Platform</c>).</summary>
    public string prefab = "";
}
