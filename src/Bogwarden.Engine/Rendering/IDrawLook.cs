namespace Bogwarden.Engine.Rendering;

/// <summary>
/// What a <see cref="LookRenderer{TLook}"/> draws, kept as a value so its render system can hold every renderer's
/// look in one array and draw from there.
/// </summary>
public interface IDrawLook
{
    /// <summary>Appends the commands for this look with its object at <paramref name="pose"/>.</summary>
    void Emit(DrawList list, in WorldPose pose, in CameraView view, RenderQuality quality);
}
