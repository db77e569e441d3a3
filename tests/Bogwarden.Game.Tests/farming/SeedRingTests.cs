/*
 * Tests the seed bag, where SeedInventory holds the entries and SeedInventoryUI arranges them as a
 * ring split into a forward and a backward list. Adding, removing or extracting goes through the
 * inventory and must show in the ring, while scrolling goes to the ring directly and sets which
 * bag is selected. Create wires the two together with three forward and two backward slots. The
 * tests compare the whole ring through Bag.Order, which starts at the selected bag.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden.Tests;

public class SeedRingTests
{
    private sealed class Bag
    {
        public FarmWorld run = null!;
        public SeedInventory inventory = null!;
        public SeedInventoryUI ring = null!;
        public UiImage[] forward = [];
        public UiImage[] backward = [];

        /// <summary>
        /// The backward list runs away from the selected bag the other way round, so it is reversed
        /// to close the ring: forward a, b, d and backward c, e read a, b, d, e, c.
        /// </summary>
        public IEnumerable<string> Order => ring.ForwardEntries.Concat(ring.BackwardEntries.Reverse()).Select(e => e.seed.name);
    }

    private static Bag Create(bool a_weaponsFirst = false)
    {
        var bag = new Bag();
        bag.run = FarmWorld.Create((_, managers) =>
        {
            managers.AddComponent<GlobalSettingsData>().SettingsData.plantWeaponsFirst = a_weaponsFirst;
            var root = new GameObject("Seed Bag");
            bag.forward = Slots(root, "Forward", 3);
            bag.backward = Slots(root, "Backward", 2);
            bag.ring = root.AddComponent<SeedInventoryUI>();
            bag.ring.displayRoot = root;
            bag.ring.forwardSeedSlots = bag.forward;
            bag.ring.backwardSeedSlots = bag.backward;
            bag.inventory = managers.AddComponent<SeedInventory>();
            // The ring has its root and slots before the inventory is linked to it, so the first
            // entry already has somewhere to be shown.
            bag.inventory.inventoryUI = bag.ring;
        });
        bag.run.Step();
        return bag;
    }

    private static UiImage[] Slots(GameObject a_root, string a_name, int a_count)
    {
        var slots = new UiImage[a_count];
        for (int i = 0; i < a_count; i++)
        {
            var slot = a_root.AddChild(a_name + " " + i);
            slots[i] = slot.AddComponent<UiImage>();
            // Each slot carries its own text child, which is where the seed amount is shown.
            slot.AddChild("Amount").AddComponent<UiText>();
        }
        return slots;
    }

    private static Seed S(string a_name, SeedType a_type = SeedType.Exp) => new() { name = a_name, seedName = a_name, seedType = a_type };

    [Fact]
    public void Five_bags_form_a_ring_that_scrolls_one_bag_either_way()
    {
        var b = Create();
        foreach (var name in new[] { "a", "b", "c", "d", "e" }) b.inventory.AddSeed(S(name), 1);

        // New bags go to whichever side keeps forward one or two ahead: a and b forward, c
        // backward, d forward, e backward.
        Assert.Equal(["a", "b", "d"], b.ring.ForwardEntries.Select(e => e.seed.name));
        Assert.Equal(["c", "e"], b.ring.BackwardEntries.Select(e => e.seed.name));
        Assert.Equal(["a", "b", "d", "e", "c"], b.Order);

        b.ring.PerformScrollForward();
        Assert.Equal(["b", "d", "e", "c", "a"], b.Order);
        b.ring.PerformScrollBackward();
        b.ring.PerformScrollBackward();
        // The first backward scroll undoes the forward one, and the second brings the last bag, c,
        // to the front.
        Assert.Equal(["c", "a", "b", "d", "e"], b.Order);
        Assert.All(b.forward.Concat(b.backward), s => Assert.True(s.GameObject.ActiveSelf));
    }

    [Fact]
    public void One_or_two_bags_show_only_what_they_hold_and_more_of_a_seed_keeps_its_place()
    {
        var b = Create();
        b.inventory.AddSeed(S("a"), 2);
        // With a single bag there is nothing to turn to, so the scroll must leave it in place.
        b.ring.PerformScrollForward();
        Assert.Equal(["a"], b.Order);
        Assert.Equal([true, false, false], b.forward.Select(s => s.GameObject.ActiveSelf));

        b.inventory.AddSeed(S("b"), 1);
        b.ring.PerformScrollBackward();
        Assert.Equal(["b", "a"], b.Order);
        // S builds a new Seed on each call, yet these 3 join the 2 already held, so bags are
        // matched by the seed's content and not by reference.
        b.inventory.AddSeed(S("a"), 3);
        Assert.Equal(["b", "a"], b.Order);
        Assert.Equal("5", b.forward[1].GetComponentInChildren<UiText>()!.Content);
    }

    [Fact]
    public void Weapon_seeds_go_first_and_the_bags_left_still_form_a_whole_ring()
    {
        var b = Create(a_weaponsFirst: true);
        foreach (var name in new[] { "a", "b", "c" }) b.inventory.AddSeed(S(name), 1);
        b.inventory.AddSeed(S("sword", SeedType.Weapon), 1);
        b.inventory.AddSeed(S("e"), 1);

        // The sword was added fourth but is drawn first; once it is gone the selected bag, a,
        // supplies the next seed.
        Assert.Equal("sword", b.inventory.ExtractPrioritizedSeed()!.name);
        Assert.Equal("a", b.inventory.ExtractPrioritizedSeed()!.name);
        var order = b.Order.ToList();
        // Both sides are sorted, so this checks only that no bag was lost or doubled, whatever the
        // rotation.
        Assert.Equal(["b", "c", "e"], order.Order());
        // Three scrolls over three bags must select each once, in the order read beforehand.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(order[i], b.ring.SelectedEntry!.seed.name);
            b.ring.PerformScrollForward();
        }
    }

    [Fact]
    public void Any_mix_of_adding_using_and_scrolling_keeps_the_ring_whole_and_balanced()
    {
        // The fixed seed makes each run take the same steps, so a failure at a given step can be
        // repeated.
        var random = new Random(7);
        var b = Create();
        // Eight kinds exceed the five slots, so the ring is also tested with more bags than it can
        // show.
        var seeds = Enumerable.Range(0, 8).Select(i => S("s" + i)).ToArray();
        for (int step = 0; step < 2000; step++)
        {
            int roll = random.Next(5);
            // Order is evaluated anew at each read, so it is copied to a list before the action
            // changes the ring.
            var before = b.Order.ToList();
            if (roll == 0) b.inventory.AddSeed(seeds[random.Next(seeds.Length)], random.Next(1, 3));
            else if (roll == 1 && b.inventory.HasAnySeeds) b.inventory.RemoveSeed(b.inventory.Entries[random.Next(b.inventory.Entries.Count)].seed);
            else if (roll == 2) b.ring.PerformScrollForward();
            else if (roll == 3) b.ring.PerformScrollBackward();
            else if (b.inventory.HasAnySeeds) b.inventory.ExtractPrioritizedSeed();

            var order = b.Order.ToList();
            Assert.Equal(b.inventory.Entries.Select(e => e.seed.name).Order(), order.Order());
            int lead = b.ring.ForwardEntries.Count - b.ring.BackwardEntries.Count;
            // Forward must lead by one for an odd number of bags and two for an even one: 3 bags
            // split 2 and 1, 4 split 3 and 1.
            Assert.True(order.Count == 0 || lead is 1 or 2, $"step {step}: forward leads by {lead}");
            // A forward scroll moves the first bag to the end, and the check below expects the
            // last one at the front after a backward scroll.
            if (roll == 2 && before.Count > 1) Assert.Equal(before.Skip(1).Append(before[0]), order);
            if (roll == 3 && before.Count > 1) Assert.Equal(before.Skip(before.Count - 1).Concat(before.Take(before.Count - 1)), order);
            Assert.Equal(order.Count > 0, b.ring.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void After_the_bag_is_hidden_and_shown_again_one_press_scrolls_one_bag()
    {
        var b = Create();
        foreach (var name in new[] { "a", "b", "c" }) b.inventory.AddSeed(S(name), 1);
        var input = new SimulatedInput(b.run.World.Input);
        for (int i = 0; i < 3; i++)
        {
            // Each state gets a frame of its own, so hiding and showing both take effect before
            // the next change.
            b.ring.Enabled = false;
            b.run.Step();
            b.ring.Enabled = true;
            b.run.Step();
        }

        input.Press(Key.E);
        // The key is down for one frame and then released, which must turn a, b, c into b, c, a.
        b.run.Step();
        input.Release(Key.E);
        b.run.Step();

        Assert.Equal(["b", "c", "a"], b.Order);
    }
}
