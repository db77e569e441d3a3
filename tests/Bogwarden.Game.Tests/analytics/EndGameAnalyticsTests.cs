/*
 * Tests the analytics event for the end of a run: the text for each weapon slot, the order of the
 * parameters, the JSON line and the condition for sending. The first tests call the formatting
 * helpers directly, one of them on a small weapon world. The last one puts a recording service in
 * place and sets the opt-in flag, then resets both so that later tests do not inherit them.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

[Collection(PublisherCollection.NAME)]
public class EndGameAnalyticsTests
{
    /// <summary>
    /// A half goes to the even neighbour: 40.5 becomes 40, while 41.5 becomes 42 and 1519.5 becomes
    /// 1520.
    /// </summary>
    [Theory]
    [InlineData(1520.4f, 40.5f, "TongueLash - Lv: 3 伤害: 1520 每秒伤害: 40")]
    [InlineData(1519.5f, 41.5f, "TongueLash - Lv: 3 伤害: 1520 每秒伤害: 42")]
    [InlineData(0f, 0f, "TongueLash - Lv: 3 伤害: 0 每秒伤害: 0")]
    public void A_weapon_entry_rounds_its_damage_halves_to_even(float a_damage, float a_dps, string a_entry) =>
        Assert.Equal(a_entry, EndGameAnalytics.FormatWeapon(WeaponType.TongueLash, 3, a_damage, a_dps));

    [Fact]
    public void Every_slot_gets_an_entry_a_gone_weapon_reads_NULL_and_an_empty_slot_Not_Equipt()
    {
        var world = WeaponWorld.Create();
        var kept = world.Equip(WeaponWorld.WeaponTemplate("Kept", w => w.weaponType = WeaponType.TongueLash));
        var lost = world.Equip(WeaponWorld.WeaponTemplate("Lost", w => w.weaponType = WeaponType.Boomerang));
        // Destroyed at once, so the weapon is gone when the entries are built. Its slot keeps its
        // place and reads NULL, which sets it apart from a slot that was never filled.
        world.World.DestroyImmediate(lost.GameObject);

        var entries = EndGameAnalytics.WeaponEntries(world.manager);

        Assert.Equal(WeaponManager.MAX_NUM_WEAPONS, entries.Length);
        Assert.StartsWith("TongueLash - Lv: ", entries[0]);
        Assert.Contains(" 伤害: 0 每秒伤害: 0", entries[0]);
        // One lost weapon and three empty slots after the kept one make five slots in all.
        Assert.Equal(["NULL", "Not Equipt", "Not Equipt", "Not Equipt"], entries[1..]);
        Assert.Same(kept, world.manager.ActiveWeapons[0]);
    }

    [Fact]
    public void The_event_lists_its_twelve_figures_in_order_then_one_value_per_weapon_slot()
    {
        var report = new RunEndReport(EndGameAnalytics.GameEndResult.Died, "夏天III", 4, "Dr Hopps", 12, 0, 0, 0, 310, 2, 0, 0, ["A", "Not Equipt"]);

        var parameters = report.ToParameters();

        // The weapon keys are numbered from the array, so the two entries passed in give Weapon0
        // and Weapon1 after the twelve fixed keys.
        Assert.Equal(["RunResult", "Map", "Day", "Character", "PlayerLevel", "NumOresMined", "NumFishCaught", "NumCropsHarvested", "EndRunCurrency",
            "EndMetaCurrency", "NumShopOpened", "NumPlots", "Weapon0", "Weapon1"], parameters.Select(p => p.Key));
        // Numbers stay numbers instead of becoming text, which is why the JSON line below has the
        // day without quotes.
        Assert.Equal(["Died", "夏天III", 4, "Dr Hopps", 12], parameters.Take(5).Select(p => p.Value));
        // The map name must appear as it is, not as escape sequences, and the UTC time ends in Z.
        Assert.StartsWith("{\"event\":\"RunEnded\",\"time\":\"2026-05-01T10:00:00Z\",\"RunResult\":\"Died\",\"Map\":\"夏天III\",\"Day\":4,",
            LocalAnalyticsService.ToJsonLine("RunEnded", parameters, new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc)));
    }

    [Fact]
    public void Nothing_is_sent_without_an_initialised_service()
    {
        var world = WeaponWorld.Create();
        var service = new RecordingAnalyticsService { initialized = false };
        AnalyticsServices.Current = service;
        // Opting in beforehand leaves the uninitialised service as the one reason for sending
        // nothing.
        DataOptIn.OptedInForLaunch = true;
        try
        {
            EndGameAnalytics.SendGameEndAnalytics(EndGameAnalytics.GameEndResult.Quit);
            Assert.Empty(service.events);
            // The same call now sends exactly one event, which shows that nothing else held back
            // the first.
            service.initialized = true;
            EndGameAnalytics.SendGameEndAnalytics(EndGameAnalytics.GameEndResult.Quit);
            Assert.Equal("RunEnded", Assert.Single(service.events).Name);
        }
        finally
        {
            AnalyticsServices.Current = null;
            DataOptIn.OptedInForLaunch = false;
        }
    }

    private sealed class RecordingAnalyticsService : IAnalyticsService
    {
        public readonly List<(string Name, IReadOnlyList<KeyValuePair<string, object>> Parameters)> events = new();
        public bool initialized;

        public bool IsInitialized => initialized;

        public void CustomEvent(string a_name, IReadOnlyList<KeyValuePair<string, object>> a_parameters) => events.Add((a_name, a_parameters));
    }
}
