namespace Bogwarden.Desktop.Hosting;

/// <summary>
/// What the window runs: the host advances it once per frame and then asks it to draw. The game's world plugs in
/// here; the host knows nothing about scenes or objects.
/// </summary>
public interface IHostedWorld
{
    /// <summary>
    /// Advances one frame. <paramref name="realDt"/> is the real time since the previous frame in seconds, uncapped;
    /// in screenshot mode it is a fixed 1/60 s so screenshots are repeatable.
    /// </summary>
    void Step(float realDt);

    /// <summary>
    /// Draws the frame into the current render target, which the host has already cleared. The world begins
    /// and ends its own sprite batches so it can choose sort modes and transforms.
    /// </summary>
    void Draw(in HostDrawContext context);
}
