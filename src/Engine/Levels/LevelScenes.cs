namespace Engine.Levels;

/// <summary>
/// Level files as templates: every "*.level.json" under an asset folder is registered as a
/// template named by its path inside the asset folder without the extension
/// ("levels/skeltro/base1/level03"), the name a level's <c>url</c> holds. A file is read and
/// parsed on its first copy and kept parsed. Every boot registers the files under "levels".
/// </summary>
public static class LevelScenes
{
    public const string Extension = ".level.json";

    /// <summary>The asset folder whose level files every boot registers.</summary>
    public const string ShippedFolder = "levels";
    static readonly Dictionary<string, LevelScene> parsed = new();

    /// <summary>Registers each level file under <paramref name="folder"/> (relative to the asset folder); returns how many.</summary>
    public static int RegisterFolder(string folder)
    {
        int count = 0;
        foreach (var file in Resources.List(folder, Extension))
        {
            Register(file[..^Extension.Length]);
            count++;
        }
        return count;
    }

    /// <summary>Registers one level file by its template name (its path without the extension).</summary>
    public static void Register(string name) => Templates.Register(name, () => LevelSceneBuilder.Build(Load(name), name));

    /// <summary>The parsed level; a missing or broken file is a <see cref="LevelSceneException"/>.</summary>
    public static LevelScene Load(string name)
    {
        if (parsed.TryGetValue(name, out var scene)) return scene;
        string file = name + Extension;
        if (Resources.ResolvePath(file) == null) throw new LevelSceneException(name, "lies outside the asset folder");
        string text = Resources.LoadText(file) ?? throw new LevelSceneException(name, $"has no file '{file}' in the asset folder");
        scene = LevelSceneJson.Read(text, name);
        parsed[name] = scene;
        return scene;
    }

    internal static void Reset() => parsed.Clear();
}
