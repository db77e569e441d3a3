namespace Tadwick.Bogwarden;

/// <summary>The store client's overlay, for the store page; see <see cref="NoSteamClient"/>.</summary>
public interface ISteamClient
{
    bool IsRunning { get; }

    void OpenOverlayPage(Uri a_page);
}
