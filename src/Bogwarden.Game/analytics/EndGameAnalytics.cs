using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The "RunEnded" event that sums up a finished run. It is sent only to an initialised service and only while the
/// player has opted in to sharing data.
/// </summary>
public static class EndGameAnalytics
{
    public const string EVENT_NAME = "RunEnded";
    public const string WEAPON_KEY_PREFIX = "Weapon";
    public const string DESTROYED_WEAPON = "NULL";
    public const string EMPTY_SLOT = "Not Equipt";

    public enum GameEndResult { Won = 0, Died = 1, Quit = 2 }

    /// <summary>Builds the event from the run in the loaded scenes and sends it; does nothing unless a service is initialised and the player opted in.</summary>
    public static void SendGameEndAnalytics(GameEndResult a_result)
    {
        if (AnalyticsServices.Current is not { IsInitialized: true } service || !DataOptIn.IsOn) return;
        service.CustomEvent(EVENT_NAME, Collect(a_result).ToParameters());
    }

    /// <summary>
    /// The figures of the run in the loaded scenes, each from the manager that counts it; a figure whose manager the
    /// scene lacks reads 0.
    /// </summary>
    public static RunEndReport Collect(GameEndResult a_result)
    {
        var world = World.Current;
        var clock = TimeKeeper.InstanceIfPresentIn(world);
        var player = PlayerComponents.InstanceIfPresentIn(world);
        var weapons = WeaponManager.InstanceIfPresentIn(world);
        string map = MapInfo.FindByScene(world.Scenes.ActiveScene.Name)?.DisplayName ?? "";
        string character = CharacterSelectionHolder.InstanceIfPresentIn(world)?.SelectedCharacterProps?.GetCharacterName() ?? "";
        int level = player?.PlayerObject?.GetComponent<PlayerExp>()?.CurrentLevel ?? 0;
        int coins = player?.PlayerRunCurrency?.Amount ?? 0;
        int gems = RunMetaCurrencyTracker.InstanceIfPresentIn(world)?.RunTotal ?? 0;
        // Past the last day the clock counts one day on; a won run of 15 days ended on day 15.
        int day = clock == null ? 0 : Math.Min(clock.CurrentDay, clock.totalNumDays);
        int ores = MiningOreManager.InstanceIfPresentIn(world)?.NumOresMined ?? 0;
        int fish = FishingManager.InstanceIfPresentIn(world)?.NumFishCaught ?? 0;
        int crops = FarmingPlotManager.InstanceIfPresentIn(world)?.NumCropsHarvested ?? 0;
        int plots = PlotUnlocker.InstanceIfPresentIn(world)?.NumPlotsUnlocked ?? 0;
        int shopVisits = world.FindFirstObjectOfType<RunShop>()?.TimesOpened ?? 0;
        return new RunEndReport(a_result, map, day, character, level, ores, fish, crops, coins, gems, shopVisits, plots, WeaponEntries(weapons));
    }

    /// <summary>One entry per slot below the most weapons a player can hold: the held weapon, "NULL" for one that is gone, "Not Equipt" for an empty slot.</summary>
    public static string[] WeaponEntries(WeaponManager? a_weapons)
    {
        var held = a_weapons?.ActiveWeapons;
        int slots = a_weapons?.MaxNumWeapons ?? WeaponManager.MAX_NUM_WEAPONS;
        var entries = new string[slots];
        for (int i = 0; i < slots; i++)
        {
            if (held == null || i >= held.Count) entries[i] = EMPTY_SLOT;
            else entries[i] = held[i].IsAlive() ? GetWeaponDataString(held[i]) : DESTROYED_WEAPON;
        }
        return entries;
    }

    /// <summary>e.g. "TongueLash - Lv: 3 伤害: 1520 每秒伤害: 41".</summary>
    public static string GetWeaponDataString(PlayerWeapon a_weapon) =>
        FormatWeapon(a_weapon.WeaponType, a_weapon.CurrentLevel, a_weapon.TotalDamage, a_weapon.TotalDps);

    /// <summary>The weapon entry; damage and damage per second round to the nearest whole number, halves to even.</summary>
    public static string FormatWeapon(WeaponType a_type, int a_level, float a_totalDamage, float a_damagePerSecond) =>
        $"{a_type} - Lv: {Invariant.Format(a_level)} 伤害: {Invariant.Format(MathUtil.RoundToInt(a_totalDamage))} 每秒伤害: {Invariant.Format(MathUtil.RoundToInt(a_damagePerSecond))}";
}
