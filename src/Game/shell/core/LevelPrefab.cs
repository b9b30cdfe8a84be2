/// <summary>The level of a game that builds each level from an object template.</summary>
public sealed class LevelPrefab
{
    /// <summary>The template's name.</summary>
    public string url = "";
}
