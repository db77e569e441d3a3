using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The player's stat block: one accumulated modifier per stat on top of the characters' shared base values.
/// Every change to a stat goes through <see cref="AddModifier(float, StatType, bool, bool)"/>; every reader uses
/// one of the read forms here. Modifiers are only ever added to; a change is undone by adding its negative.
/// A new scene with a player makes a new block that starts from zero and reapplies the starting stats.
/// </summary>
public sealed class PlayerStats : Singleton<PlayerStats>
{
    /// <summary>The base values shared by all characters; with none, every base is 0.</summary>
    public IBaseStatSource? baseStatData;

    /// <summary>Rerolls granted at each level-up before any reward adds more.</summary>
    public int startRerollsPerLevel = 2;

    private readonly Dictionary<StatType, float> m_statModifiers = new(40);
    private readonly Dictionary<StatType, GameEvent> m_statChangeCallbacks = new(40);

    /// <summary>Every stat's modifier, all 40 keys; weapons read it directly.</summary>
    public IReadOnlyDictionary<StatType, float> StatModifiers => m_statModifiers;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        foreach (StatType stat in Enum.GetValues<StatType>())
        {
            if (stat == StatType.None) continue;
            m_statModifiers.Add(stat, 0f);
            m_statChangeCallbacks.Add(stat, new GameEvent());
        }
        InitAchievementCallbacks();
        ApplyStartingStats();
    }

    /// <summary>
    /// The one way to change a stat, in this order: when <paramref name="a_useEffModifier"/> is set the change is
    /// scaled by 1 + the stat's effectiveness, the effectiveness counting at least −1 (so the factor is never below
    /// 0); the sum is clamped to the stat's limits and stored; the stat's callbacks run, even when clamping left
    /// the value unchanged; then, unless <paramref name="a_fromOtherStat"/> is set, stats linked to this one follow
    /// the stored change. Links pass <paramref name="a_fromOtherStat"/> so they never chain. A stat outside the
    /// block or a change that is not a number is refused with an error.
    /// </summary>
    public void AddModifier(float a_modifier, StatType a_stat, bool a_fromOtherStat, bool a_useEffModifier)
    {
        if (!m_statModifiers.TryGetValue(a_stat, out float old))
        {
            Log.Error($"Tried to change the stat {a_stat}, which is not in the stat block", this);
            return;
        }
        if (float.IsNaN(a_modifier))
        {
            Log.Error($"Tried to add a modifier that is not a number to {a_stat}", this);
            return;
        }
        var manager = CustomStatChangeManager.Instance;
        if (a_useEffModifier)
        {
            float effectiveness = manager.EffectivenessKind.GetModifier(a_stat, StatType.None);
            a_modifier *= 1f + MathF.Max(effectiveness, -1f);
        }
        float clamped = GetClampedValueForStat(old + a_modifier, a_stat);
        m_statModifiers[a_stat] = clamped;
        m_statChangeCallbacks[a_stat].Invoke();
        if (!a_fromOtherStat) manager.WithOtherStatKind.OnStatChanged(a_stat, clamped - old);
    }

    /// <summary>Adds the pair's value to its stat as rewards do: linked stats follow, effectiveness applies.</summary>
    public void AddModifier(StatValuePair a_statValue) => AddModifier(a_statValue.value, a_statValue.statType, false, true);

    /// <summary>The stat's modifier m; 0 for a stat outside the block.</summary>
    public float GetStatModifier(StatType a_stat) => m_statModifiers.GetValueOrDefault(a_stat);

    /// <summary>The stat's base value b: the value of the first base pair for it, 0 when there is none.</summary>
    public float GetBaseValue(StatType a_stat)
    {
        var pairs = baseStatData?.BaseStats;
        if (pairs == null) return 0f;
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair != null && pair.statType == a_stat) return pair.value;
        }
        return 0f;
    }

    /// <summary>Base plus modifier: b + m.</summary>
    public float GetBaseAdd(StatType a_stat) => GetBaseValue(a_stat) + GetStatModifier(a_stat);

    /// <summary>The percentage result of the stat on its own base value.</summary>
    public float GetBasePercentageStatResult(StatType a_stat) => GetPercentageStatResult(GetBaseValue(a_stat), a_stat);

    /// <summary>The percentage result of <paramref name="a_baseValue"/> with the stat's modifier.</summary>
    public float GetPercentageStatResult(float a_baseValue, StatType a_stat) =>
        GetPercentageStatResult(a_baseValue, GetStatModifier(a_stat));

    /// <summary>The inverse percentage result of <paramref name="a_baseValue"/> with the stat's modifier.</summary>
    public float GetPercentageStatInverseResult(float a_baseValue, StatType a_stat) =>
        GetPercentageStatInverseResult(a_baseValue, GetStatModifier(a_stat));

    /// <summary>
    /// The percentage result: b × (1 + m) for m above 0, else b ÷ (1 + |m|). A negative modifier divides, so −1
    /// halves the value and no modifier drives it to zero.
    /// </summary>
    public static float GetPercentageStatResult(float a_base, float a_modifier) =>
        a_modifier > 0f ? a_base * (1f + a_modifier) : a_base / (1f + MathF.Abs(a_modifier));

    /// <summary>
    /// The inverse percentage result, for intervals and durations where more of the stat means less time:
    /// b ÷ (1 + m) for m above 0, else b × (1 + |m|).
    /// </summary>
    public static float GetPercentageStatInverseResult(float a_base, float a_modifier) =>
        a_modifier > 0f ? a_base / (1f + a_modifier) : a_base * (1f + MathF.Abs(a_modifier));

    /// <summary>The weapon total modifier: the player's modifier plus the weapon's own for that stat.</summary>
    public float GetWeaponTotalModifier(StatType a_stat, float a_weaponModifier) => GetStatModifier(a_stat) + a_weaponModifier;

    /// <summary>Appends <paramref name="a_callback"/> to the callbacks run after every change of the stat.</summary>
    public void AddStatChangeCallback(Action a_callback, StatType a_stat)
    {
        if (m_statChangeCallbacks.TryGetValue(a_stat, out var callbacks)) callbacks.AddListener(a_callback);
        else Log.Error($"Tried to watch the stat {a_stat}, which is not in the stat block", this);
    }

    /// <summary><paramref name="a_value"/> clamped to the stat's limits.</summary>
    public float GetClampedValueForStat(float a_value, StatType a_stat) => PlayerStat.GetStatInfo(a_stat).GetClampedValue(a_value);

    /// <summary>Asks the achievement tracker, when there is one, to subscribe its stat-threshold checks.</summary>
    public void InitAchievementCallbacks() => World.FindFirstObjectOfType<IStatAchievementChecks>()?.InitStatAchievementCallbacks();

    /// <summary>
    /// Empties every stat-change kind, gives the per-level kind <see cref="startRerollsPerLevel"/> rerolls, brings
    /// the character's special behaviours (gameplay scenes only), then applies the permanent upgrades (tier ×
    /// value) and the character's options, in that order, keeping every effectiveness option back until all the
    /// others are in: effectiveness scales what is gained during the run, never the starting stats.
    /// </summary>
    public void ApplyStartingStats()
    {
        var manager = CustomStatChangeManager.Instance;
        manager.ClearAllStats();
        manager.PerLevelKind.AddModifier(startRerollsPerLevel, StatType.Rerolls, StatType.None);

        var character = World.FindFirstObjectOfType<ICharacterStartingStats>();
        if (character != null && !GameStateManager.Instance.IsInNonGameplayScene) character.SpawnCharacterRewards();

        var upgrades = new List<UpgradeStatOption>();
        World.FindFirstObjectOfType<IPermanentUpgradeStats>()?.GetUpgradeStatOptions(upgrades);
        var laterUpgrades = new List<UpgradeStatOption>();
        foreach (var upgrade in upgrades)
        {
            if (upgrade.Option == null) continue;
            if (upgrade.Option.statChangeType == StatChangeType.Effectiveness) laterUpgrades.Add(upgrade);
            else manager.AddModifier(upgrade.Tier * upgrade.Option.statValue, upgrade.Option);
        }

        var laterOptions = new List<CustomStatOption>();
        var options = character?.CharacterStats;
        if (options != null)
        {
            foreach (var option in options)
            {
                if (option == null) continue;
                if (option.statChangeType == StatChangeType.Effectiveness) laterOptions.Add(option);
                else option.ApplyStatChange();
            }
        }

        foreach (var upgrade in laterUpgrades) manager.AddModifier(upgrade.Tier * upgrade.Option.statValue, upgrade.Option);
        foreach (var option in laterOptions) option.ApplyStatChange();
    }
}
