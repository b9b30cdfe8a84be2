/*
 * Checks which addresses UrlOpener.Open accepts: absolute http and https addresses with a host are
 * opened, other text returns false and leaves Opened empty. Application, UrlOpener and Log are
 * static, so the constructor puts them in a known state and Dispose restores the headless flag;
 * xUnit builds a new instance for every case.
 */
using Engine;

namespace Engine.Tests.Services;

public sealed class UrlOpenerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// test switched it on.
    /// </summary>
    readonly bool wasHeadless = Application.IsHeadless;

    public UrlOpenerTests()
    {
        Application.IsHeadless = true; // never start a browser from a test
        UrlOpener.Clear();
        Log.EchoToConsole = false;
        Log.ResetForTests();
    }

    public void Dispose()
    {
        UrlOpener.Clear();
        Application.IsHeadless = wasHeadless;
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("FILE:///C:/Windows/System32/calc.exe")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\notepad.exe")]
    [InlineData("\\\\server\\share\\run.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(document.cookie)")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("ms-settings:privacy")]
    [InlineData("relative/page.html")]
    [InlineData("//example.com/no-scheme")]
    [InlineData("www.example.com")]
    [InlineData("http://")]
    [InlineData("http:example.com")]
    [InlineData("https://exa mple.com")]
    public void Anything_but_an_absolute_web_address_is_refused(string url)
    {
        Assert.False(UrlOpener.Open(url));

        Assert.Empty(UrlOpener.Opened);
        Assert.Single(Log.Recent, l => l.StartsWith("[Warning] url: refused", StringComparison.Ordinal));
    }

    [Fact]
    public void A_null_address_is_refused()
    {
        Assert.False(UrlOpener.Open(null!));
        Assert.Empty(UrlOpener.Opened);
    }

    /// <summary>
    /// Scheme and host become lower case while the path keeps its case, a bare host gains a slash,
    /// and spaces or non-ASCII characters in the path are percent-encoded.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.COM/App?id=com.game&hl=zh", "https://example.com/App?id=com.game&hl=zh")]
    [InlineData("https://example.com/a b; rm -rf ~", "https://example.com/a%20b;%20rm%20-rf%20~")]
    [InlineData("https://例子.测试/页面", "https://例子.测试/%E9%A1%B5%E9%9D%A2")]
    public void Web_addresses_are_opened_in_their_canonical_form(string url, string expected)
    {
        Assert.True(UrlOpener.Open(url));

        Assert.Equal(new[] { expected }, UrlOpener.Opened);
        Assert.Empty(Log.Recent);
    }
}
