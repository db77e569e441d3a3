/*
 * Checks that OpenURL hands only absolute http and https addresses to the world's ISystemBrowser
 * state. Both tests build a scene holding one link, then register a RecordingBrowser before
 * calling it, so pages are written to a list and no real browser starts. The list and the captured
 * log are what the asserts read.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class OpenURLTests
{
    private sealed class RecordingBrowser : ISystemBrowser
    {
        public readonly List<string> opened = new();

        public void Open(Uri a_page) => opened.Add(a_page.AbsoluteUri);
    }

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/relative/page", false)]
    [InlineData("", false)]
    public void Only_http_and_https_pages_are_opened(string a_url, bool a_opened)
    {
        OpenURL? link = null;
        var host = TestScenes.Host(_ => link = new GameObject("Link").AddComponent<OpenURL>());
        var browser = new RecordingBrowser();
        host.World.States.Set<ISystemBrowser>(browser);
        using var log = Log.Capture();
        link!.OpenPage(a_url);
        Assert.Equal(a_opened ? 1 : 0, browser.opened.Count);
        // A refusal must leave a warning and an opened page must leave none.
        Assert.Equal(!a_opened, log.Lines.Any(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void The_store_page_goes_to_the_browser_while_no_store_client_runs()
    {
        OpenURL? link = null;
        var host = TestScenes.Host(_ => link = new GameObject("Link").AddComponent<OpenURL>());
        var browser = new RecordingBrowser();
        host.World.States.Set<ISystemBrowser>(browser);
        link!.OpenMainSteamPage();
        link.OpenMainDiscord();
        Assert.Equal([OpenURL.MAIN_STEAM_URL, OpenURL.MAIN_DISCORD_URL], browser.opened);
    }
}
