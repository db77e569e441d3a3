using System.Numerics;

namespace Bogwarden.Engine.Rendering;

/// <summary>
/// The world's drawing side: every renderer that is active and enabled (they register themselves), other draw
/// sources such as canvases (registered by hand), and the enabled cameras. The host calls <see cref="Render"/>
/// once per drawn frame after the world's step and draws the list it gets back through <see cref="View"/>.
/// Sources emit in registration order, so equal sort keys draw in the order things were enabled.
/// <para>
/// Look renderers (<see cref="LookRenderer{TLook}"/>: sprites, floating text) keep their looks in the system's
/// tables while registered, and the system draws them from there in their turn, without calling the renderers:
/// a crowd costs the tables' rows, walked in order, and its transforms, whose poses are all read before the first
/// source emits (see <see cref="LookSlots"/>).
/// </para>
/// </summary>
public sealed class RenderSystem
{
    /// <summary>The screen size assumed until the host reports the real one.</summary>
    public static readonly Vector2 DefaultScreenSize = new(1920f, 1080f);

    private readonly List<IDrawSource?> _sources = new();
    // Renderers keep their own slot; other sources (canvases, a handful) are looked up here.
    private readonly Dictionary<IDrawSource, int> _otherSlots = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> _cameras = new();
    private readonly LookSlots _lookSlots = new();
    private readonly Dictionary<Type, LookTable> _tables = new();
    private int _holes;

    internal RenderSystem() => View = new CameraView(Vector2.Zero, Camera.DefaultOrthographicSize, DefaultScreenSize);

    /// <summary>The back buffer size in pixels, set by the host whenever the window changes.</summary>
    public Vector2 ScreenSize { get; set; } = DefaultScreenSize;

    /// <summary>The drawing quality renderers read; high until something sets it.</summary>
    public RenderQuality Quality { get; } = new();

    /// <summary>The first camera still enabled, in the order cameras were enabled; null when there is none.</summary>
    public Camera? MainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    /// <summary>
    /// The view of the last <see cref="Render"/> (during it, the view being drawn, so sources can cull). Without a
    /// camera it looks at the origin with <see cref="Camera.DefaultOrthographicSize"/>.
    /// </summary>
    public CameraView View { get; private set; }

    /// <summary>Number of registered draw sources.</summary>
    public int SourceCount => _sources.Count - _holes;

    /// <summary>Adds a draw source after all others; registering one twice changes nothing.</summary>
    public void Register(IDrawSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source is Renderer renderer)
        {
            if (renderer.RenderSlot >= 0) return;
            renderer.RenderSlot = _sources.Count;
            var table = renderer.JoinTable(this, renderer.RenderSlot);
            if (table != null) _lookSlots.Add(renderer.RenderSlot, table, renderer.Transform);
        }
        else if (!_otherSlots.TryAdd(source, _sources.Count)) return;
        _sources.Add(source);
    }

    /// <summary>Removes a draw source; unknown sources are ignored.</summary>
    public void Unregister(IDrawSource source)
    {
        int slot;
        if (source is Renderer renderer)
        {
            slot = renderer.RenderSlot;
            if (slot < 0) return;
            if (_lookSlots.TableAt(slot) != null)
            {
                renderer.LeaveTable(slot);
                _lookSlots.Remove(slot);
            }
            renderer.RenderSlot = -1;
        }
        else if (source == null || !_otherSlots.Remove(source, out slot)) return;
        // Leave a hole, so removal is O(1) and the others keep their order. Closing holes moves every source after
        // the first one and tells each its new slot, so it waits until they make up an eighth of the list; a world
        // that never renders (headless runs) closes them once they outnumber the sources, so the list stays bounded.
        _sources[slot] = null;
        _holes++;
        if (!_rendering && _holes > SourceCount + 64) Compact();
    }

    /// <summary>
    /// Fills <paramref name="list"/> with this frame's commands: clears it, takes the main camera's view, lets every
    /// source emit, then sorts (see <see cref="DrawList.Sort"/>). A source that throws is logged and skipped.
    /// </summary>
    public void Render(DrawList list)
    {
        list.Clear();
        if (_holes * 8 >= _sources.Count) Compact();
        var camera = MainCamera;
        View = camera != null ? camera.GetView(ScreenSize) : new CameraView(Vector2.Zero, Camera.DefaultOrthographicSize, ScreenSize);
        int count = _sources.Count;
        var view = View;
        _lookSlots.ReadPoses(count);
        _rendering = true;
        try
        {
            for (int i = 0; i < count; i++)
            {
                // A look renderer is drawn from its table; the renderer is only looked up if drawing it fails.
                try
                {
                    var table = _lookSlots.TableAt(i);
                    if (table != null) table.Emit(i, list, _lookSlots.PoseAt(i), view, Quality);
                    else _sources[i]?.Emit(list);
                }
                catch (Exception e) { Log.Error($"Drawing {_sources[i]} failed: {e}", _sources[i]); }
            }
        }
        finally { _rendering = false; }
        list.Sort();
    }

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    /// <summary>This system's table of <typeparamref name="TLook"/> looks, made on first use.</summary>
    internal LookTable<TLook> TableOf<TLook>() where TLook : struct, IDrawLook
    {
        if (_tables.TryGetValue(typeof(TLook), out var table)) return (LookTable<TLook>)table;
        var made = new LookTable<TLook>();
        _tables.Add(typeof(TLook), made);
        return made;
    }

    private bool _rendering;

    /// <summary>Length of the source list, holes included.</summary>
    internal int SlotsInUse => _sources.Count;

    private void Compact()
    {
        if (_holes == 0) return;
        int write = 0;
        for (int read = 0; read < _sources.Count; read++)
        {
            var source = _sources[read];
            if (source == null) continue;
            // Only the sources after a hole move, and a renderer's slot is a field of the renderer itself.
            if (write != read)
            {
                _sources[write] = source;
                if (source is Renderer renderer)
                {
                    _lookSlots.Move(read, write);
                    renderer.RenderSlot = write;
                }
                else _otherSlots[source] = write;
            }
            write++;
        }
        _sources.RemoveRange(write, _sources.Count - write);
        _holes = 0;
    }
}
