namespace Tadwick.Bogwarden;

/// <summary>
/// A component that raises one or more of the events the triggered stat changes fire on: the level-up
/// announcement (<see cref="StatChangeType.PerLevel"/>), crop and weapon harvests, mined ores, caught fish and
/// collected apples. At run start the stat-change manager asks the components of the loaded scenes, in hierarchy
/// order, for each of those kinds; the first that accepts a kind is the one that triggers it. The end of a night
/// (<see cref="StatChangeType.OnDayStart"/>) comes from the run clock and is not asked for.
/// </summary>
/// <example>
/// A farming manager that raises harvest events plugs in like this:
/// <code>
/// bool IStatChangeTriggerSource.HookStatChangeTrigger(StatChangeType a_kind, Action a_onTriggered)
/// {
///     if (a_kind == StatChangeType.OnCropHarvest) onCropHarvest.AddListener(_ => a_onTriggered());
///     else if (a_kind == StatChangeType.OnWeaponHarvest) onWeaponHarvest.AddListener(_ => a_onTriggered());
///     else return false;
///     return true;
/// }
/// </code>
/// </example>
public interface IStatChangeTriggerSource
{
    /// <summary>
    /// When this component raises the event of <paramref name="a_kind"/>: subscribes <paramref name="a_onTriggered"/>
    /// to it (called once per raise, in the event's listener order) and returns true. Otherwise returns false and
    /// subscribes nothing.
    /// </summary>
    bool HookStatChangeTrigger(StatChangeType a_kind, Action a_onTriggered);

    /// <summary>True when this component raises the event of <paramref name="a_kind"/>; subscribes nothing.</summary>
    bool RaisesStatChangeTrigger(StatChangeType a_kind);
}
