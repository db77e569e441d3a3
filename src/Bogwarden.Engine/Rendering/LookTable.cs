namespace Bogwarden.Engine.Rendering;

/// <summary>A render system's looks of one kind, indexed by the slots of the renderers that own them (see <see cref="LookTable{TLook}"/>).</summary>
internal abstract class LookTable
{
    /// <summary>Appends the look at <paramref name="slot"/> in <paramref name="pose"/>.</summary>
    public abstract void Emit(int slot, DrawList list, in WorldPose pose, in CameraView view, RenderQuality quality);

    /// <summary>Moves a look down to <paramref name="to"/> as the source list closes its holes.</summary>
    public abstract void Move(int from, int to);
}
