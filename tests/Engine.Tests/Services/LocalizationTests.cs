/*
 * Checks how the game language is chosen at start, switched later and recognised from locale
 * names. Localization and Log are static, so the constructor empties the log before a test and
 * Dispose puts the language choice back afterwards. Most of the work goes through Initialize,
 * which fixes the order of Languages and the current one; the boot test reaches the same state
 * through a launch option instead.
 */
using System.Globalization;
using Engine;
using Engine.Tests.Core;

namespace Engine.Tests.Services;

public sealed class LocalizationTests : IDisposable
{
    public LocalizationTests()
    {
        Log.EchoToConsole = false;
        // Tests here count warnings, so lines left by earlier tests have to go first.
        Log.ResetForTests();
    }

    /// <summary>
    /// With nothing forced and a system that is not Chinese, English comes first again for
    /// whichever test runs next.
    /// </summary>
    public void Dispose() => Localization.Initialize(null, systemIsChinese: false);

    static string[] Warnings() => Log.Recent.Where(l => l.StartsWith("[Warning]", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// A forced language wins over the system's, and its case does not matter: "chinese" selects
    /// "Chinese". The other language stays available in second place, and no row may log a warning.
    /// </summary>
    [Theory]
    [InlineData(null, false, "English", "Chinese")]
    [InlineData(null, true, "Chinese", "English")]
    [InlineData("Chinese", false, "Chinese", "English")] // --lang Chinese on an English machine
    [InlineData("chinese", false, "Chinese", "English")]
    [InlineData("English", true, "English", "Chinese")]  // --lang English on a Chinese machine
    [InlineData("", true, "Chinese", "English")]
    public void The_first_language_is_the_forced_one_else_Chinese_on_a_Chinese_system(string? forced, bool systemIsChinese, string first, string second)
    {
        Localization.Initialize(forced, systemIsChinese);

        Assert.Equal(new[] { first, second }, Localization.Languages);
        Assert.Equal(first, Localization.CurrentLanguage);
        Assert.Empty(Warnings());
    }

    [Fact]
    public void An_unknown_forced_language_is_ignored_with_a_log_line()
    {
        // The forced name matches no language, so the choice falls back to the system's, here
        // English, and the warning must quote the rejected name.
        Localization.Initialize("Klingon", systemIsChinese: false);

        Assert.Equal(new[] { "English", "Chinese" }, Localization.Languages);
        Assert.Contains(Warnings(), w => w.Contains("Klingon"));
    }

    /// <summary>
    /// The language part must be exactly "zh", in either case, and may be followed by '-', '_' or
    /// '.'. That is why "zh.GB2312" counts, while "zha" and "zu_ZA", which only begin alike, do
    /// not.
    /// </summary>
    [Theory]
    [InlineData("zh", true)]
    [InlineData("zh-CN", true)]
    [InlineData("zh-Hans-CN", true)]
    [InlineData("zh_TW.UTF-8", true)]
    [InlineData("ZH_cn", true)]
    [InlineData("zh.GB2312", true)]
    [InlineData("en_US.UTF-8", false)]
    [InlineData("en-GB", false)]
    [InlineData("zu_ZA", false)]
    [InlineData("zha", false)]
    [InlineData("C.UTF-8", false)]
    [InlineData("POSIX", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Chinese_locales_are_told_apart(string? locale, bool chinese)
    {
        Assert.Equal(chinese, Localization.IsChineseLocale(locale));
    }

    [Fact]
    public void The_locale_variables_decide_in_posix_order_when_the_culture_is_not_Chinese()
    {
        if (Localization.IsChineseLocale(CultureInfo.CurrentUICulture.Name)) return; // a Chinese machine: the culture alone decides
        // Environment variables belong to the whole process, so the old values are kept here and
        // put back in the finally block. A variable that was unset reads as null, and setting null
        // removes it again.
        string? lcAll = Environment.GetEnvironmentVariable("LC_ALL");
        string? lcMessages = Environment.GetEnvironmentVariable("LC_MESSAGES");
        string? lang = Environment.GetEnvironmentVariable("LANG");
        try
        {
            // The two variables that outrank LANG are removed first, so that LANG alone gives the
            // answer.
            Environment.SetEnvironmentVariable("LC_ALL", null);
            Environment.SetEnvironmentVariable("LC_MESSAGES", null);
            Environment.SetEnvironmentVariable("LANG", "zh_CN.UTF-8");
            Assert.True(Localization.SystemIsChinese());

            Environment.SetEnvironmentVariable("LC_ALL", "en_US.UTF-8"); // LC_ALL overrides LANG
            Assert.False(Localization.SystemIsChinese());

            // LC_ALL has to go again, or its English value would still decide; then the Chinese
            // LC_MESSAGES must win over the English LANG.
            Environment.SetEnvironmentVariable("LC_ALL", null);
            Environment.SetEnvironmentVariable("LC_MESSAGES", "zh_TW.UTF-8");
            Environment.SetEnvironmentVariable("LANG", "en_US.UTF-8");
            Assert.True(Localization.SystemIsChinese());
        }
        finally
        {
            Environment.SetEnvironmentVariable("LC_ALL", lcAll);
            Environment.SetEnvironmentVariable("LC_MESSAGES", lcMessages);
            Environment.SetEnvironmentVariable("LANG", lang);
        }
    }

    [Fact]
    public void Setting_the_language_picks_its_literals_and_tells_the_listeners_once()
    {
        Localization.Initialize(null, systemIsChinese: false);
        int changes = 0;
        // Subscribed after Initialize, so the count covers only the assignments below.
        Localization.LanguageChanged += () => changes++;
        Assert.Equal("Next level", Localization.Pick("Next level", "下一关"));
        Assert.False(Localization.IsChinese);

        Localization.CurrentLanguage = "Chinese";
        // Assigning the language already in use must not raise the event, which keeps the count at
        // 1.
        Localization.CurrentLanguage = "Chinese";

        Assert.Equal(1, changes);
        Assert.True(Localization.IsChinese);
        Assert.Equal("下一关", Localization.Pick("Next level", "下一关"));
    }

    [Theory]
    [InlineData("French")]
    [InlineData("")]
    [InlineData("zh-CN")]
    public void An_unknown_language_is_refused_with_a_log_line(string name)
    {
        // Starting in Chinese makes a refused name visible: had the setter fallen back to English,
        // the check of the current language would fail.
        Localization.Initialize(null, systemIsChinese: true);
        int changes = 0;
        Localization.LanguageChanged += () => changes++;

        Localization.CurrentLanguage = name;

        Assert.Equal("Chinese", Localization.CurrentLanguage);
        Assert.Equal(0, changes);
        // Exactly one warning also shows that Initialize logged none of its own.
        Assert.Single(Warnings());
    }

    [Fact]
    public void The_lang_launch_option_puts_Chinese_first_at_boot()
    {
        // Initialize is not called here: the option has to travel from the host's arguments to
        // Localization during boot.
        using var host = Engine.Hosting.HeadlessHost.Boot("Test", () => SceneManager.Register("Test", () => { }), args: new[] { "--lang", "Chinese" });

        Assert.Equal("Chinese", Localization.Languages[0]);
        Assert.Equal("Chinese", Localization.CurrentLanguage);
        Assert.Equal("返回菜单", Localization.Pick("Return to menu", "返回菜单"));
    }
}
