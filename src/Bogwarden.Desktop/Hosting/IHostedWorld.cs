namespace Bogwarden.Desktop.Hosting;

/// <summary>
/// What the window runs: the host tells it the drawing size, advances it once per frame and then asks it to draw.
/// The host knows nothing about scenes or objects.
/// </summary>
public interface IHostedWorld
{
    /// <summary>True once the world has asked to end; the host then closes the window.</summary>
    bool QuitRequested { get; }

    /// <summary>Frames per second the world wants; zero or less means as fast as the display refreshes.</summary>
    int TargetFrameRate { get; }

    /// <summary>The size in pixels of what the world is drawn into; called before the first step and on every change.</summary>
    void Resize(int width, int height);

    /// <summary>
    /// Advances one frame. <paramref name="realDt"/> is the real time since the previous frame in seconds, uncapped;
    /// in screenshot mode it is a fixed 1/60 s so screenshots are repeatable.
    /// </summary>
    void Step(float realDt);

    /// <summary>Draws the frame into the current render target, clearing it first.</summary>
    void Draw(in HostDrawContext context);
}
