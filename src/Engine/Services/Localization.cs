using System.Globalization;

namespace Engine;

/// <summary>
/// The localization service: the languages the app offers ("English", "Chinese") and the current
/// one. Texts are picked at the point of use from an English and a Chinese literal by the current
/// language name. Main thread only.
/// </summary>
public static class Localization
{
    public const string English = "English";
    public const string Chinese = "Chinese";

    static readonly string[] EnglishFirst = { English, Chinese };
    static readonly string[] ChineseFirst = { Chinese, English };

    static string[] languages = EnglishFirst;
    static string current = English;

    /// <summary>
    /// The enabled languages. The first is the one the app starts in: a forced "--lang" first,
    /// else the system language when it is Chinese, else English.
    /// </summary>
    public static IReadOnlyList<string> Languages => languages;

    /// <summary>Raised after <see cref="CurrentLanguage"/> changes to another language.</summary>
    public static event Action? LanguageChanged;

    /// <summary>"English" or "Chinese". Setting a name that is not in <see cref="Languages"/> is refused with a log line.</summary>
    public static string CurrentLanguage
    {
        get => current;
        set
        {
            string? known = Find(value);
            if (known == null)
            {
                Log.Warning($"localization: unknown language '{value}' refused; known: {string.Join(", ", languages)}");
                return;
            }
            if (known == current) return;
            current = known;
            LanguageChanged?.Invoke();
        }
    }

    public static bool IsChinese => current == Chinese;

    /// <summary>The English literal when the language is "English", the Chinese one when "Chinese", else "".</summary>
    public static string Pick(string english, string chinese) => current switch
    {
        English => english,
        Chinese => chinese,
        _ => "",
    };

    /// <summary>
    /// Called by the host at boot. Orders the languages (the forced one first, else the system
    /// language when it is Chinese) and makes the first one current, without raising
    /// <see cref="LanguageChanged"/>. Listeners of a previous boot are forgotten.
    /// </summary>
    internal static void Initialize(string? forcedLanguage) => Initialize(forcedLanguage, SystemIsChinese());

    internal static void Initialize(string? forcedLanguage, bool systemIsChinese)
    {
        LanguageChanged = null;
        string? forced = null;
        if (!string.IsNullOrWhiteSpace(forcedLanguage))
        {
            forced = Find(forcedLanguage.Trim());
            if (forced == null) Log.Warning($"localization: --lang '{forcedLanguage}' is not a known language (English, Chinese); ignored");
        }
        bool chineseFirst = forced != null ? forced == Chinese : systemIsChinese;
        languages = chineseFirst ? ChineseFirst : EnglishFirst;
        current = languages[0];
    }

    /// <summary>The canonical name for a language name given in any letter case, or null.</summary>
    static string? Find(string? name)
    {
        if (string.Equals(name, English, StringComparison.OrdinalIgnoreCase)) return English;
        if (string.Equals(name, Chinese, StringComparison.OrdinalIgnoreCase)) return Chinese;
        return null;
    }

    /// <summary>True when the user interface culture or the POSIX locale variables name Chinese (zh*).</summary>
    internal static bool SystemIsChinese()
    {
        if (IsChineseLocale(CultureInfo.CurrentUICulture.Name)) return true;
        // On Linux and macOS the culture can come out invariant (no ICU data, or LANG=C.UTF-8 with
        // LC_MESSAGES set); the variables are read in POSIX precedence: the first one set decides.
        foreach (string variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrEmpty(value)) return IsChineseLocale(value);
        }
        return false;
    }

    /// <summary>"zh", "zh-CN", "zh_TW.UTF-8", "zh-Hans" … are Chinese; anything else is not.</summary>
    internal static bool IsChineseLocale(string? locale)
    {
        if (string.IsNullOrEmpty(locale) || !locale.StartsWith("zh", StringComparison.OrdinalIgnoreCase)) return false;
        return locale.Length == 2 || locale[2] is '-' or '_' or '.' or '@';
    }
}
