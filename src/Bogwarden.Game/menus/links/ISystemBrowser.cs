namespace Tadwick.Bogwarden;

/// <summary>Opens a web page outside the game. The app puts the platform's into the world's states; tests put their own.</summary>
public interface ISystemBrowser
{
    void Open(Uri a_page);
}
