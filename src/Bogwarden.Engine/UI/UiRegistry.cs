using System.Runtime.CompilerServices;

namespace Bogwarden.Engine.UI;

/// <summary>
/// The UI parts of one world that must find each other without walking the scene: enabled canvases, enabled
/// selectables and the event system. Kept beside the world rather than in it so the core knows nothing of UI.
/// </summary>
internal sealed class UiRegistry
{
    private static readonly ConditionalWeakTable<World, UiRegistry> s_registries = new();
    private int _serial;

    public List<Canvas> Canvases { get; } = new();

    public List<Selectable> Selectables { get; } = new();

    public EventSystem? EventSystem { get; set; }

    public static UiRegistry For(World world) => s_registries.GetValue(world, static _ => new UiRegistry());

    public int NextSerial() => ++_serial;
}
