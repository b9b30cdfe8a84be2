/*
 * Parses the arguments once, in the constructor, into a case-insensitive table that the lookups
 * read; a repeated name keeps its last value.
 */
namespace Engine;

/// <summary>Command-line options of the form "--name value" or "--flag".</summary>
public sealed class LaunchOptions
{
    readonly Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);

    public LaunchOptions(IReadOnlyList<string> args)
    {
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            if (!a.StartsWith("--", StringComparison.Ordinal)) continue;
            string name = a[2..];
            int eq = name.IndexOf('=');
            // Only the first '=' splits, so "--a=b=c" stores "b=c" under "a".
            if (eq >= 0) { values[name[..eq]] = name[(eq + 1)..]; continue; }
            // A value that itself starts with "--" needs the '=' form; "-5" is taken as a value.
            bool hasValue = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
            values[name] = hasValue ? args[++i] : "";
        }
    }

    public bool Has(string name) => values.ContainsKey(name);

    public string? Get(string name) => values.TryGetValue(name, out var v) ? v : null;

    public string Get(string name, string fallback) => values.TryGetValue(name, out var v) && v.Length > 0 ? v : fallback;

    /// <summary>
    /// A missing option or non-integer text fails to parse, giving the fallback.
    /// </summary>
    public int GetInt(string name, int fallback) => int.TryParse(Get(name), out int v) ? v : fallback;
}
