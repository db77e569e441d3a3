using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Owns one instance of each stat-change kind and, at each run start, hooks the triggered kinds to the events
/// that fire them. The kinds start empty in every scene with a player (the stat block clears them before it
/// applies the starting stats).
/// </summary>
public sealed class CustomStatChangeManager : Singleton<CustomStatChangeManager>
{
    // The triggered kinds in the order they are hooked at run start; the end of a night comes last.
    private static readonly StatChangeType[] s_triggeredKinds =
    {
        StatChangeType.PerLevel, StatChangeType.OnCropHarvest, StatChangeType.OnWeaponHarvest, StatChangeType.OnOreMined,
        StatChangeType.OnFishCaught, StatChangeType.OnApplePickup, StatChangeType.OnDayStart,
    };

    private readonly Dictionary<StatChangeType, CustomStatChange> m_customStatChanges = new();

    internal EffectivenessStatChange EffectivenessKind => (EffectivenessStatChange)GetStatChanger(StatChangeType.Effectiveness)!;

    internal WithOtherStatStatChange WithOtherStatKind => (WithOtherStatStatChange)GetStatChanger(StatChangeType.WithOtherStat)!;

    internal PerLevelStatChange PerLevelKind => (PerLevelStatChange)GetStatChanger(StatChangeType.PerLevel)!;

    protected override void OnEnable()
    {
        // The game state manager outlives this scene; subscribing this way drops the hook with the manager, so a
        // later run never reaches the kinds of a scene that is gone.
        if (!IsDuplicate) Subscribe(GameStateManager.Instance.onRunBegin, HookUpCallbacks);
    }

    /// <summary>
    /// The manager's instance of <paramref name="a_changeType"/>, creating the kinds first when it is missing.
    /// A value that names no kind is logged as an error and answers null.
    /// </summary>
    public CustomStatChange? GetStatChanger(StatChangeType a_changeType)
    {
        if (!m_customStatChanges.ContainsKey(a_changeType)) InitStatChangers();
        if (m_customStatChanges.TryGetValue(a_changeType, out var changer)) return changer;
        Log.Error($"There is no stat change kind {a_changeType}", this);
        return null;
    }

    /// <summary>Creates one empty instance of each kind, unless they exist already.</summary>
    public void InitStatChangers()
    {
        if (m_customStatChanges.ContainsKey(StatChangeType.Add)) return;
        m_customStatChanges.Add(StatChangeType.Add, new AddStatChange());
        m_customStatChanges.Add(StatChangeType.Effectiveness, new EffectivenessStatChange());
        m_customStatChanges.Add(StatChangeType.PerLevel, new PerLevelStatChange());
        m_customStatChanges.Add(StatChangeType.WithOtherStat, new WithOtherStatStatChange());
        m_customStatChanges.Add(StatChangeType.OnCropHarvest, new OnCropHarvestStatChange());
        m_customStatChanges.Add(StatChangeType.OnWeaponHarvest, new OnWeaponHarvestStatChange());
        m_customStatChanges.Add(StatChangeType.OnOreMined, new OnOreMinedStatChange());
        m_customStatChanges.Add(StatChangeType.OnFishCaught, new OnFishCaughtStatChange());
        m_customStatChanges.Add(StatChangeType.OnDayStart, new OnDayStartStatChange());
        m_customStatChanges.Add(StatChangeType.OnApplePickup, new OnApplePickupStatChange());
    }

    /// <summary>Replaces every kind with a fresh, empty one.</summary>
    public void ClearAllStats()
    {
        m_customStatChanges.Clear();
        InitStatChangers();
    }

    /// <summary>
    /// Hooks each triggered kind to its raiser in this scene (see <see cref="StatChangeTriggers.Hook"/>); a kind
    /// whose raiser the scene lacks stays quiet. Each trigger reaches the kind the manager holds when it fires.
    /// </summary>
    public void HookUpCallbacks()
    {
        InitStatChangers();
        foreach (var kind in s_triggeredKinds) StatChangeTriggers.Hook(World, kind, () => Trigger(kind));
    }

    /// <summary>Grants the option's value through its kind.</summary>
    public void AddModifier(CustomStatOption a_option) => AddModifier(a_option.statValue, a_option);

    /// <summary>Grants <paramref name="a_modifier"/> through the option's kind, to the option's stats (upgrades pass tier × value).</summary>
    public void AddModifier(float a_modifier, CustomStatOption a_option) =>
        GetStatChanger(a_option.statChangeType)?.AddModifier(a_modifier, a_option.statToChange, a_option.otherStat);

    private void Trigger(StatChangeType a_kind) => ((CustomEventTriggerStatChange)GetStatChanger(a_kind)!).OnEventTriggered();
}
