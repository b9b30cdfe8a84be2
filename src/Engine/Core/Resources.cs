using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Shipped data under the asset folder, loaded by name into typed classes. A name never
/// reaches outside the asset folder.
/// </summary>
public static class Resources
{
    static readonly Dictionary<(string, Type), object?> cache = new();

    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// Loads "&lt;name&gt;.json" from the asset folder, or from its "data" folder, into T; cached per
    /// name. Returns null with a log line when the file is missing or does not parse.
    /// </summary>
    public static T? Load<T>(string name) where T : class
    {
        var key = (name, typeof(T));
        if (cache.TryGetValue(key, out var hit)) return (T?)hit;
        T? value = null;
        string? path = Find(name);
        if (path == null) Log.Error($"resource '{name}' not found");
        else
        {
            try { value = JsonSerializer.Deserialize<T>(File.ReadAllText(path), JsonOptions); }
            catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
            {
                Log.Error($"resource '{name}' could not be read: {e.Message}");
            }
        }
        cache[key] = value;
        return value;
    }

    public static bool Exists(string name) => Find(name) != null;

    /// <summary>The name a loaded resource was loaded by, or null (level files refer to resources by it).</summary>
    public static string? NameOf(object resource)
    {
        foreach (var (key, value) in cache)
            if (ReferenceEquals(value, resource)) return key.Item1;
        return null;
    }

    static string? Find(string name)
    {
        string file = name.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? name : name + ".json";
        foreach (var candidate in new[] { file, "data/" + file })
        {
            string? full = ResolvePath(candidate);
            if (full != null && File.Exists(full)) return full;
        }
        return null;
    }

    /// <summary>The full path of a file inside the asset folder, or null when the path would leave it.</summary>
    public static string? ResolvePath(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath)) return null;
        string root = Path.GetFullPath(Application.AssetFolder);
        string full = Path.GetFullPath(Path.Combine(root, relativePath));
        string rootWithSep = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSep, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>The text of a shipped file (path relative to the asset folder), or null with a log line.</summary>
    public static string? LoadText(string relativePath)
    {
        string? full = ResolvePath(relativePath);
        if (full == null || !File.Exists(full))
        {
            Log.Error($"asset '{relativePath}' not found");
            return null;
        }
        return File.ReadAllText(full);
    }

    /// <summary>Files of one kind in an asset sub-folder, as paths relative to the asset folder, sorted.</summary>
    public static List<string> List(string folder, string extension)
    {
        var list = new List<string>();
        string? full = ResolvePath(folder);
        if (full == null || !Directory.Exists(full)) return list;
        string root = Path.GetFullPath(Application.AssetFolder);
        foreach (var f in Directory.EnumerateFiles(full, "*" + extension, SearchOption.AllDirectories))
            list.Add(Path.GetRelativePath(root, f).Replace('\\', '/'));
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    internal static void ClearCache() => cache.Clear();
}
