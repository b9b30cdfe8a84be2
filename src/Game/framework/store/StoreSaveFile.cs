using System.Globalization;
using System.Text;
using Engine;

namespace Framework;

/// <summary>
/// The store's save file, in a small text format of its own, UTF-8, one value a line:
/// <code>
/// store-save 1
/// unlockedProductsIds 1 4 13
/// selectedCharacterSkinId 4
/// selectedEnvironmentSkinId 13
/// </code>
/// The first line names the format and its version; each of the three fields comes exactly once,
/// ids are decimal integers and the unlocked list has no duplicates. A file that breaks any of
/// this is damaged: it is kept beside the save as "&lt;name&gt;.&lt;n&gt;.damaged" (each damaged file its own
/// numbered copy), a warning is logged, and
/// the store starts from the defaults. Writes go to "&lt;name&gt;.tmp", are flushed, and replace
/// the file in one rename, so a cut-off write leaves the previous save.
/// </summary>
public static class StoreSaveFile
{
    public const string Magic = "store-save";
    public const int Version = 1;
    const int MaxBytes = 256 * 1024;
    const int MaxIds = 10000;

    public enum LoadResult { Loaded, Missing, Damaged }

    public static string Encode(StoreSaveData data)
    {
        var sb = new StringBuilder(128);
        sb.Append(Magic).Append(' ').Append(Version.ToString(CultureInfo.InvariantCulture)).Append('\n');
        sb.Append("unlockedProductsIds");
        foreach (int id in data.unlockedProductsIds) sb.Append(' ').Append(id.ToString(CultureInfo.InvariantCulture));
        sb.Append('\n');
        sb.Append("selectedCharacterSkinId ").Append(data.selectedCharacterSkinId.ToString(CultureInfo.InvariantCulture)).Append('\n');
        sb.Append("selectedEnvironmentSkinId ").Append(data.selectedEnvironmentSkinId.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return sb.ToString();
    }

    /// <summary>Reads the text of a save; null with the reason when it is not a valid one.</summary>
    public static StoreSaveData? Decode(string text, out string? problem)
    {
        problem = null;
        var lines = text.Replace("\r\n", "\n").Split('\n');
        int n = lines.Length;
        while (n > 0 && lines[n - 1].Length == 0) n--;
        if (n == 0) { problem = "the file is empty"; return null; }
        if (lines[0] != $"{Magic} {Version}") { problem = $"the first line is not \"{Magic} {Version}\""; return null; }
        var data = new StoreSaveData();
        bool ids = false, character = false, environment = false;
        for (int i = 1; i < n; i++)
        {
            string line = lines[i];
            int space = line.IndexOf(' ');
            string key = space < 0 ? line : line[..space];
            string rest = space < 0 ? "" : line[(space + 1)..];
            switch (key)
            {
                case "unlockedProductsIds":
                    if (ids) { problem = "unlockedProductsIds is given twice"; return null; }
                    ids = true;
                    if (!ReadIds(rest, data.unlockedProductsIds, out problem)) return null;
                    break;
                case "selectedCharacterSkinId":
                    if (character) { problem = "selectedCharacterSkinId is given twice"; return null; }
                    character = true;
                    if (!ReadInt(rest, out data.selectedCharacterSkinId)) { problem = $"selectedCharacterSkinId \"{rest}\" is not an integer"; return null; }
                    break;
                case "selectedEnvironmentSkinId":
                    if (environment) { problem = "selectedEnvironmentSkinId is given twice"; return null; }
                    environment = true;
                    if (!ReadInt(rest, out data.selectedEnvironmentSkinId)) { problem = $"selectedEnvironmentSkinId \"{rest}\" is not an integer"; return null; }
                    break;
                default:
                    problem = $"line {i + 1} is not a field of the store save";
                    return null;
            }
        }
        if (!ids || !character || !environment) { problem = "a field is missing"; return null; }
        return data;
    }

    static bool ReadIds(string text, List<int> into, out string? problem)
    {
        problem = null;
        if (text.Length == 0) return true;
        foreach (var part in text.Split(' '))
        {
            if (!ReadInt(part, out int id)) { problem = $"unlocked id \"{part}\" is not an integer"; return false; }
            if (into.Contains(id)) { problem = $"unlocked id {id} is listed twice"; return false; }
            if (into.Count >= MaxIds) { problem = "too many unlocked ids"; return false; }
            into.Add(id);
        }
        return true;
    }

    static bool ReadInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// The saved record, or a new empty one: quietly when there is no file, with a warning (and a
    /// numbered copy of the file kept aside) when it cannot be read as a store save.
    /// </summary>
    public static StoreSaveData Load(string path, out LoadResult result)
    {
        string? problem;
        var status = DataFile.TryRead(path, MaxBytes, out byte[] bytes, out string readProblem);
        if (status == DataFile.ReadStatus.Missing)
        {
            result = LoadResult.Missing;
            return new StoreSaveData();
        }
        problem = readProblem;
        if (status == DataFile.ReadStatus.Read)
        {
            try
            {
                var data = Decode(new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes), out problem);
                if (data != null)
                {
                    result = LoadResult.Loaded;
                    return data;
                }
            }
            catch (DecoderFallbackException e) { problem = e.Message; }
        }
        result = LoadResult.Damaged;
        // A pipe or a device in the save's place is moved aside (copying it would never end); a damaged file is copied.
        string? aside = DataFile.KeepAside(path, move: status != DataFile.ReadStatus.Read);
        Log.Warning($"[Store Module] {Path.GetFileName(path)} could not be read ({problem}); the store starts from its defaults." +
                    (aside != null ? $" The file is kept as {Path.GetFileName(aside)}." : ""));
        return new StoreSaveData();
    }

    /// <summary>Writes the record atomically; false (with a warning) when the disk refuses.</summary>
    public static bool Save(string path, StoreSaveData data)
    {
        string tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            byte[] bytes = new UTF8Encoding(false).GetBytes(Encode(data));
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Store Module] could not write {Path.GetFileName(path)}: {e.Message}; the change stays in memory until the next save.");
            try { File.Delete(tmp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return false;
        }
    }
}
