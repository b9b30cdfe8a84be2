using System.Text.Json;
using Engine;

namespace Plimsor;

/// <summary>
/// The editor's level files, one per level number, in a folder of their own under the app's data
/// folder. A level is written only when it passes the checks the game makes before it builds one.
/// </summary>
public static class EditorLevelFiles
{
    public const string FolderName = "plimsor-levels";
    public const int MaxLevel = 9999;

    public static string Folder => Path.Combine(Application.DataFolder, FolderName);

    /// <summary>The file of a level number; the number is clamped, so the path never leaves the folder.</summary>
    public static string PathOf(int level) => Path.Combine(Folder, $"level-{Math.Clamp(level, 1, MaxLevel):0000}.json");

    /// <summary>Writes the level, or says why it cannot be played and writes nothing.</summary>
    public static string? Save(int level, LevelData data)
    {
        var problems = LevelValidator.Validate(data);
        if (!problems.IsSound) return problems.Summary();
        string path = PathOf(level);
        try
        {
            Directory.CreateDirectory(Folder);
            // A new file beside the old one, then swapped in: a failed write keeps the last save.
            string temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(data, Resources.JsonOptions));
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the file cannot be written ({e.Message})";
        }
    }
}
