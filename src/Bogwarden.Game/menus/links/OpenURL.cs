using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A button's way out of the game: opens a web page in the system browser, or the store page in the store
/// client's overlay when that runs. Only http and https addresses are opened; anything else is refused with a
/// warning, so no other kind of link (a file, a program) can be started from the game.
/// </summary>
public sealed class OpenURL : Behaviour
{
    public const string MAIN_DISCORD_URL = "https://discord.gg/bogwarden";
    public const string MAIN_STEAM_URL = "https://store.steampowered.com/search/?term=Bogwarden";

    public string url = "";

    public void OpenPage() => OpenPage(url);

    public void OpenPage(string a_url)
    {
        if (ToWebPage(a_url) is not { } page) return;
        World.States.Get<ISystemBrowser>(() => new ShellBrowser()).Open(page);
    }

    public void OpenMainDiscord() => OpenPage(MAIN_DISCORD_URL);

    public void OpenMainSteamPage()
    {
        var steam = World.States.Get<ISteamClient>(() => new NoSteamClient());
        if (steam.IsRunning && ToWebPage(MAIN_STEAM_URL) is { } page) steam.OpenOverlayPage(page);
        else OpenPage(MAIN_STEAM_URL);
    }

    /// <summary>The address as a web page, or null (with a warning) when it is not an absolute http or https address.</summary>
    public Uri? ToWebPage(string a_url)
    {
        if (Uri.TryCreate(a_url, UriKind.Absolute, out var page) && (page.Scheme == Uri.UriSchemeHttp || page.Scheme == Uri.UriSchemeHttps)) return page;
        Log.Warning($"Refused to open '{a_url}': only http and https pages are opened", this);
        return null;
    }
}
