/*
 * Builds the scene that the stat tests share and holds fakes for the parts around the stat block.
 * Create loads the scene in a fixed order: managers, then a test's extras, then PlayerStats. After
 * that, tests put options in through Apply, read stored modifiers through the indexer and inspect
 * one kind of change through Kind. The fakes keep their lists, counters and events public, so a
 * test can set them up and check them directly.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Tadwick.Bogwarden.Tests;

/// <summary>A headless scene with the stat block and its managers; the optional parts go in before the block wakes.</summary>
internal sealed class StatWorld
{
    /// <summary>Base values as the characters' data asset would give them.</summary>
    public sealed class FakeBaseStats : IBaseStatSource
    {
        /// <summary>
        /// The same list is handed out live, so tests can add pairs after Create. Entries may be
        /// null, to check that they are skipped.
        /// </summary>
        public readonly List<StatValuePair?> pairs = new();

        public IReadOnlyList<StatValuePair?> BaseStats => pairs;
    }

    /// <summary>A selected character with its starting options; counts the special behaviours it was asked to bring.</summary>
    public sealed class FakeCharacter : Behaviour, ICharacterStartingStats
    {
        public readonly List<CustomStatOption?> options = new();
        public int rewardSpawns;

        public IReadOnlyList<CustomStatOption?> CharacterStats => options;

        public void SpawnCharacterRewards() => rewardSpawns++;
    }

    public sealed class FakeUpgrades : Behaviour, IPermanentUpgradeStats
    {
        public readonly List<UpgradeStatOption> upgrades = new();

        /// <summary>
        /// Appends to the caller's list and leaves its present contents alone.
        /// </summary>
        public void GetUpgradeStatOptions(List<UpgradeStatOption> a_into) => a_into.AddRange(upgrades);
    }

    public sealed class FakeAchievements : Behaviour, IStatAchievementChecks
    {
        public int inits;

        public void InitStatAchievementCallbacks() => inits++;
    }

    /// <summary>Raises every triggered kind but the end of night, one parameterless event each.</summary>
    public sealed class FakeTriggers : Behaviour, IStatChangeTriggerSource
    {
        public readonly Dictionary<StatChangeType, GameEvent> events = new()
        {
            [StatChangeType.PerLevel] = new(),
            [StatChangeType.OnCropHarvest] = new(),
            [StatChangeType.OnWeaponHarvest] = new(),
            [StatChangeType.OnOreMined] = new(),
            [StatChangeType.OnFishCaught] = new(),
            [StatChangeType.OnApplePickup] = new(),
        };

        /// <summary>
        /// OnDayStart has no key here, so the answer for it is false and the clock's end of night
        /// has to serve as its raiser.
        /// </summary>
        public bool RaisesStatChangeTrigger(StatChangeType a_kind) => events.ContainsKey(a_kind);

        public bool HookStatChangeTrigger(StatChangeType a_kind, Action a_onTriggered)
        {
            if (!events.TryGetValue(a_kind, out var raiser)) return false;
            raiser.AddListener(a_onTriggered);
            return true;
        }

        /// <summary>
        /// A kind without an event throws KeyNotFoundException here, so tests fire OnDayStart
        /// through the clock instead.
        /// </summary>
        public void Raise(StatChangeType a_kind) => events[a_kind].Invoke();
    }

    public sealed class FakePlayerHealth : Behaviour, IPlayerHealthReadout
    {
        public float CurrentHealth { get; set; } = 100f;

        public float MaxHealth { get; set; } = 100f;

        public GameEvent<float> onDamaged { get; } = new();

        public GameEvent<float> onHealthAdded { get; } = new();

        public void Damage(float a_amount)
        {
            // Health drops before the event, so that listeners reading CurrentHealth see the new
            // value. It is not held at zero.
            CurrentHealth -= a_amount;
            onDamaged.Invoke(a_amount);
        }
    }

    /// <summary>
    /// Create's scene callback fills in the fields marked null!, so they are usable once it
    /// returns. The nullable ones stay null unless a test's a_extras assigns them.
    /// </summary>
    public HeadlessHost host = null!;
    public GameStateManager gameState = null!;
    public PlayerStats stats = null!;
    public CustomStatChangeManager changes = null!;
    public readonly FakeBaseStats bases = new();
    public FakeCharacter? character;
    public FakeUpgrades? upgrades;
    public FakeAchievements? achievements;
    public FakeTriggers? triggers;
    public FakePlayerHealth? health;
    public TimeKeeper? clock;

    /// <summary>
    /// The scene name decides between a run and the hub, which a test selects with
    /// Constants.HOUSE_MENU_SCENE_NAME.
    /// </summary>
    public static StatWorld Create(Action<StatWorld, GameObject>? a_extras = null, string a_sceneName = "Test", float a_frame = 1f / 16f)
    {
        var world = new StatWorld();
        world.host = new HeadlessHost(a_frame);
        world.host.LoadScene(a_sceneName, _ =>
        {
            var managers = new GameObject("Managers");
            world.gameState = managers.AddComponent<GameStateManager>();
            world.changes = managers.AddComponent<CustomStatChangeManager>();
            // Extras must be in place before PlayerStats is added, because the starting stats are
            // gathered from them during loading; a character added later would be missed.
            a_extras?.Invoke(world, managers);
            world.stats = new GameObject("Player").AddComponent<PlayerStats>();
            world.stats.baseStatData = world.bases;
        });
        return world;
    }

    public float this[StatType a_stat] => stats.GetStatModifier(a_stat);

    /// <summary>
    /// Looks the kind up on each call, so it returns what the manager holds now, even after
    /// ApplyStartingStats has started the kinds over.
    /// </summary>
    public CustomStatChange Kind(StatChangeType a_kind) => changes.GetStatChanger(a_kind)!;

    /// <summary>
    /// ApplyStatChange takes no manager, so the scene must be loaded first. a_other matters for
    /// WithOtherStat, which is refused when it is None.
    /// </summary>
    public void Apply(StatChangeType a_kind, StatType a_stat, float a_value, StatType a_other = StatType.None) =>
        new CustomStatOption(a_kind, a_stat, a_value, a_other).ApplyStatChange();
}
