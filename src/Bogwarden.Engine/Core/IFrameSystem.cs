namespace Bogwarden.Engine;

/// <summary>An engine system run once at the start of every frame (input action evaluation).</summary>
public interface IFrameSystem
{
    void RunFrame();
}
