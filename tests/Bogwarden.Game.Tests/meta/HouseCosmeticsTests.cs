/*
 * Tests house decorations: their numbering, loading of saved choices, purchase, removal, and the
 * link to scene objects. Build makes three groups and hands them to a tracker through
 * HomeWorld.Create, which fills the store first, then builds the scene and steps one frame, so a
 * test starts with the choices already loaded. The tests then drive the tracker and compare views
 * of the same state: the saveData on the props, the active flag of the scene objects and the JSON
 * in the store.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class HouseCosmeticsTests
{
    private sealed class House
    {
        public HomeWorld world = null!;
        public HouseCosmeticsTracker tracker = null!;
        public HouseCosmeticGroup[] interior = [];
        public HouseCosmeticGroup[] exterior = [];
        /// <summary>
        /// Keyed by decoration name, so names must differ across groups. Stays empty when the house
        /// is built without objects.
        /// </summary>
        public readonly Dictionary<string, DecorCosmeticObject> objects = new();

        /// <summary>
        /// Takes the group number that runs across both arrays, interior first: with two interior
        /// groups, group 2 is exterior[2 - 2], the statue.
        /// </summary>
        public HouseCosmeticProps Item(int a_group, int a_index) =>
            (a_group < interior.Length ? interior[a_group] : exterior[a_group - interior.Length]).groupedCosmetics[a_index];

        /// <summary>
        /// Reads the scene object rather than the save data, so it needs a house built with
        /// objects; without them the lookup throws.
        /// </summary>
        public bool Shown(int a_group, int a_index) => objects[Item(a_group, a_index).name].GameObject.ActiveSelf;
    }

    // Every group holds a free default and two decorations at 100 gems; two interior groups and one in the garden.
    private static HouseCosmeticGroup Group(string a_name, bool a_interior) => new()
    {
        name = a_name,
        groupedCosmetics = Enumerable.Range(0, 3).Select(i => new HouseCosmeticProps
        {
            name = $"{a_name}{i}", isInterior = a_interior, unlockedByDefault = i == 0, cost = i == 0 ? 0 : 100,
        }).ToArray(),
    };

    private static House Build(Action<CountingStore>? a_saved = null, int a_gems = 0, bool a_withObjects = true)
    {
        var house = new House { interior = [Group("rug", true), Group("lamp", true)], exterior = [Group("statue", false)] };
        house.world = HomeWorld.Create(w =>
        {
            w.Wallet.gems = a_gems;
            house.tracker = new GameObject("Cosmetics").AddComponent<HouseCosmeticsTracker>();
            house.tracker.interiorCosmeticsGroups = house.interior;
            house.tracker.exteriorCosmeticsGroups = house.exterior;
            if (!a_withObjects) return;
            foreach (var item in house.interior.Concat(house.exterior).SelectMany(g => g.groupedCosmetics))
            {
                var decor = new GameObject(item.name).AddComponent<DecorCosmeticObject>();
                // The object shares its props instance with the tracker's groups, so ids and
                // choices set through one are seen through the other.
                decor.cosmeticProps = item;
                house.objects[item.name] = decor;
            }
        }, a_saved);
        return house;
    }

    /// <summary>
    /// Writes the JSON form the tracker itself stores, such as {"unlocked":true,"selected":false}.
    /// The doubled braces come out as single ones, and the booleans are spelled by hand because C#
    /// would print True and False.
    /// </summary>
    private static void Save(CountingStore a_store, string a_id, bool a_unlocked, bool a_selected) =>
        a_store.SetString(a_id, $"{{\"unlocked\":{(a_unlocked ? "true" : "false")},\"selected\":{(a_selected ? "true" : "false")}}}");

    [Fact]
    public void Groups_are_numbered_interior_first_and_every_id_starts_with_i()
    {
        var house = Build();
        Assert.Equal(["i0c0", "i0c1", "i0c2", "i1c0", "i2c0", "i2c1"],
            new[] { house.Item(0, 0), house.Item(0, 1), house.Item(0, 2), house.Item(1, 0), house.Item(2, 0), house.Item(2, 1) }.Select(p => p.cosmeticId));
        // The statue is the first exterior group, but numbering carries on from the two interior
        // ones, giving it group 2 and not 0.
        Assert.Equal((2, 0), (house.Item(2, 0).groupId, house.Item(2, 0).groupIndex));
        // Called with false the helper gives a g prefix, yet the exterior statue above has the id
        // i2c1, so the prefix of a loaded id does not tell garden from house.
        Assert.Equal("g2c1", HouseCosmeticProps.CosmeticId(2, 1, false));
    }

    [Fact]
    public void A_slot_shows_its_default_when_nothing_is_chosen_and_only_the_first_of_two_saved_choices()
    {
        var house = Build(s =>
        {
            // Both alternatives are saved as owned and selected, which a slot can't show. Loading
            // keeps the lower index, i0c1, and clears the choice on i0c2 while leaving it owned.
            Save(s, "i0c1", true, true);
            Save(s, "i0c2", true, true);
        });
        Assert.Equal([false, true, false], house.interior[0].groupedCosmetics.Select(p => p.saveData.selected));
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(i => house.Shown(0, i)));
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(i => house.Shown(1, i)));
        // The two saved decorations count as bought; the three free defaults do not. The list of
        // completed achievements keeps duplicates, so it holds the same entry twice.
        Assert.Equal(2, house.tracker.NumBought);
        Assert.Equal([HouseCosmeticsTracker.BUY_1_DECOR, HouseCosmeticsTracker.BUY_1_DECOR], house.world.Achievements.completed);
    }

    [Fact]
    public void Buying_with_exactly_the_cost_leaves_no_gems_and_puts_the_decoration_in_its_slot()
    {
        var house = Build(a_gems: 100);
        var lamp = house.Item(1, 2);

        Assert.True(house.tracker.TryBuy(lamp));

        Assert.Equal(0, house.world.Wallet.gems);
        Assert.True(lamp.saveData is { unlocked: true, selected: true });
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(i => house.Shown(1, i)));
        Assert.Equal("{\"unlocked\":true,\"selected\":true}", house.world.Store.GetString("i1c2"));
        // A purchase also writes the item it displaces: the default stays unlocked but is no
        // longer selected.
        Assert.Equal("{\"unlocked\":true,\"selected\":false}", house.world.Store.GetString("i1c0"));
        Assert.Equal([HouseCosmeticsTracker.BUY_1_DECOR], house.world.Achievements.completed);
        Assert.False(house.tracker.TryBuy(lamp));
        // The balance is now 0, so the neighbour at 100 gems is refused and must stay locked.
        Assert.False(house.tracker.TryBuy(house.Item(1, 1)));
        Assert.False(house.Item(1, 1).saveData.unlocked);
    }

    [Fact]
    public void Taking_a_decoration_out_brings_the_default_back_at_once()
    {
        var house = Build(s => Save(s, "i2c1", true, true));
        // Deselecting does not leave the slot empty: the choice passes to i2c0, in both the save
        // data and the scene, without a frame being stepped.
        house.tracker.Deselect(house.Item(2, 1));
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(i => house.Shown(2, i)));
        Assert.Equal([true, false, false], house.exterior[0].groupedCosmetics.Select(p => p.saveData.selected));

        // An alternative not owned can't be chosen.
        house.tracker.Select(house.Item(2, 2));
        Assert.True(house.Shown(2, 0));
    }

    [Fact]
    public void A_second_object_for_one_decoration_is_refused_with_both_named()
    {
        using var log = Log.Capture();
        // Without scene objects no decoration has claimed i0c0 yet, so the first object below is
        // the one that gets it.
        var house = Build(a_withObjects: false);
        // These objects are made outside the scene callback, so they are given their world
        // explicitly, and Init is called by hand instead of waiting for a frame.
        var first = new GameObject(house.world.Host.World, "Rug A").AddComponent<DecorCosmeticObject>();
        first.cosmeticProps = house.Item(0, 0);
        first.Init();
        var second = new GameObject(house.world.Host.World, "Rug B").AddComponent<DecorCosmeticObject>();
        second.cosmeticProps = house.Item(0, 0);
        second.Init();

        // Exactly one error must name both objects, so that the duplicate can be found in the
        // scene. The first object keeps its place and stays visible.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Rug A") && l.Message.Contains("Rug B"));
        Assert.True(first.GameObject.ActiveSelf);
    }
}
