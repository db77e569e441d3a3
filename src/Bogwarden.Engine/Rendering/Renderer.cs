using System.Numerics;

namespace Bogwarden.Engine.Rendering;

/// <summary>
/// Base of the behaviours that draw in the world. A renderer is drawn exactly while it is active and enabled:
/// it registers with the world's <see cref="RenderSystem"/> when enabled and leaves it when disabled.
/// </summary>
public abstract class Renderer : Behaviour, IDrawSource
{
    /// <summary>Primary draw order: lower draws under higher. Within one order, lower world y draws on top.</summary>
    public virtual int SortingOrder { get; set; }

    private RenderSystem? _system;

    /// <summary>This renderer's place in its render system's source list; -1 while not registered.</summary>
    internal int RenderSlot = -1;

    /// <summary>Appends this renderer's commands for the frame being drawn.</summary>
    public abstract void Emit(DrawList list);

    /// <summary>
    /// Called as the renderer takes <paramref name="slot"/> in <paramref name="system"/>: a renderer drawn from a
    /// look table hands its look over and returns the table; others return null and are asked to emit.
    /// </summary>
    internal virtual LookTable? JoinTable(RenderSystem system, int slot) => null;

    /// <summary>Called as a renderer that joined a look table leaves <paramref name="slot"/>: it takes its look back.</summary>
    internal virtual void LeaveTable(int slot) { }

    /// <summary>Appends one world line segment at this renderer's sorting order.</summary>
    private protected void AddSegment(DrawList list, Vector2 from, Vector2 to, float sortY, float width, Color color) => list.Add(new DrawCommand
    {
        Kind = DrawKind.Line,
        Space = DrawSpace.World,
        SortOrder = SortingOrder,
        SortY = sortY,
        Position = from,
        End = to,
        Thickness = width,
        Color = color,
    });

    /// <summary>
    /// The view being drawn, read through the system this renderer registered with, not its object, so a renderer
    /// in a crowd reads nothing of its own but itself and its transform to cull.
    /// </summary>
    protected CameraView DrawnView => (_system ?? World.Rendering).View;

    /// <summary>The drawing quality of the system this renderer registered with.</summary>
    private protected RenderQuality Quality => (_system ?? World.Rendering).Quality;

    internal override void OnEnableInternal()
    {
        _system = World.Rendering;
        _system.Register(this);
    }

    internal override void OnDisableInternal() => World.Rendering.Unregister(this);
}
