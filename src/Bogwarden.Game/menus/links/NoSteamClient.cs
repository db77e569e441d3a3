namespace Tadwick.Bogwarden;

/// <summary>This edition carries no store client binding: the client never counts as running, so pages go to the system browser.</summary>
public sealed class NoSteamClient : ISteamClient
{
    public bool IsRunning => false;

    public void OpenOverlayPage(Uri a_page) { }
}
