using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Finds the raiser of a stat-change trigger in the loaded scenes and subscribes to it.</summary>
public static class StatChangeTriggers
{
    /// <summary>
    /// Subscribes <paramref name="a_onTriggered"/> to the event of <paramref name="a_kind"/>: the run clock's end of
    /// night for <see cref="StatChangeType.OnDayStart"/>, else the first <see cref="IStatChangeTriggerSource"/>
    /// that accepts the kind. False, with nothing subscribed, when the scene holds no such raiser (a scene
    /// without farming has no harvests).
    /// </summary>
    public static bool Hook(World a_world, StatChangeType a_kind, Action a_onTriggered)
    {
        if (a_kind == StatChangeType.OnDayStart)
        {
            var clock = TimeKeeper.InstanceIfPresentIn(a_world);
            clock?.onNightEnded.AddListener(a_onTriggered);
            return clock != null;
        }
        var sources = new List<IStatChangeTriggerSource>();
        a_world.FindObjectsOfType(sources);
        foreach (var source in sources)
        {
            if (source.HookStatChangeTrigger(a_kind, a_onTriggered)) return true;
        }
        return false;
    }

    /// <summary>True when the loaded scenes raise the event of <paramref name="a_kind"/>, so a stat change on it can ever fire.</summary>
    public static bool HasSource(World a_world, StatChangeType a_kind)
    {
        if (a_kind == StatChangeType.OnDayStart) return TimeKeeper.InstanceIfPresentIn(a_world) != null;
        var sources = new List<IStatChangeTriggerSource>();
        a_world.FindObjectsOfType(sources);
        return sources.Exists(s => s.RaisesStatChangeTrigger(a_kind));
    }
}
