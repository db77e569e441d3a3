namespace Bogwarden.Engine.Rendering;

/// <summary>
/// A renderer whose whole look is a value of <typeparamref name="TLook"/>. While it is registered the look lives
/// in its render system's table for that kind, which draws it from there in the renderer's turn with the pose its
/// transform has at the start of the frame's drawing; the renderer object itself is not visited, so a crowd
/// costs the table's rows and the transforms. Subclasses read and write their properties through <see cref="Look"/>,
/// which is the table's row while registered and the renderer's own copy otherwise.
/// </summary>
public abstract class LookRenderer<TLook> : Renderer where TLook : struct, IDrawLook
{
    private TLook _look;
    private LookTable<TLook>? _table;

    protected LookRenderer(in TLook look) => _look = look;

    /// <summary>The look in force.</summary>
    protected ref TLook Look => ref RenderSlot >= 0 ? ref _table![RenderSlot] : ref _look;

    public sealed override void Emit(DrawList list) => Look.Emit(list, WorldPose.Of(Transform), DrawnView, Quality);

    internal override LookTable JoinTable(RenderSystem system, int slot)
    {
        _table ??= system.TableOf<TLook>();
        _table.Add(slot, _look);
        return _table;
    }

    internal override void LeaveTable(int slot) => _look = _table!.Remove(slot);
}
