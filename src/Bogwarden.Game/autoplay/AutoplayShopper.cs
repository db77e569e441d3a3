using System.Numerics;
using System.Text;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden;

/// <summary>
/// The bot's shopping. While the shop's entry is open it names the entry as the place to walk to; once inside it
/// buys in a fixed order: a plot when one is left, seeds until the bag holds <see cref="SEEDS_PER_PLOT"/> per
/// open plot (weapon seeds first, then the experience seeds its seeded taste likes best), the pet when one is
/// offered, and one reroll when nothing fitted and the coins allow; then it leaves. Each visit is told as one line:
/// what it bought, for how much, and the coins left.
/// </summary>
internal sealed class AutoplayShopper
{
    public const int SEEDS_PER_PLOT = 2;
    public const int PLOT_SEGMENT_SIZE = 8;

    private readonly World m_world;
    private readonly Action<string>? m_tell;
    private readonly Random m_random;
    private readonly Dictionary<string, float> m_liking = new(StringComparer.Ordinal);
    private readonly StringBuilder m_bought = new();
    private RunShop? m_shop;
    private int m_visits;

    public AutoplayShopper(World a_world, int a_seed, Action<string>? a_tell)
    {
        m_world = a_world;
        m_tell = a_tell;
        m_random = new Random(a_seed);
    }

    /// <summary>Visits so far.</summary>
    public int Visits => m_visits;

    /// <summary>The open shop screen, or null.</summary>
    public RunShop? OpenShop => Shop is { IsOpen: true } shop ? shop : null;

    /// <summary>Where the shop's entry is while it is open and the bot has not been in; none otherwise.</summary>
    public Vector2? Errand() => Shop is { IsEntryOpen: true, IsOpen: false, entryTrigger: { } entry } ? entry.Transform.Position : null;

    /// <summary>The solid body of the shop's stall, which the way to its entry goes round.</summary>
    public Aabb? StallBounds => Shop?.GetComponent<Collider2D>() is { IsTrigger: false } solid ? solid.Bounds : null;

    /// <summary>Buys what the bot wants in the open shop and leaves it.</summary>
    public void Visit(RunShop a_shop)
    {
        m_visits++;
        m_bought.Clear();
        bool any = BuyPlot() | BuySeeds(a_shop) | BuyPet(a_shop);
        if (!any && a_shop.GetComponentInChildren<RerollShopOption>() is { } reroll && ShopTill.Coins >= 2 * reroll.Cost)
        {
            int cost = reroll.Cost;
            if (reroll.TryBuy())
            {
                Note("a reroll", cost);
                BuySeeds(a_shop);
            }
        }
        m_tell?.Invoke("the shop: " + (m_bought.Length == 0 ? "nothing bought" : m_bought.ToString()) + "; " + Invariant.Format(ShopTill.Coins) + " coins left");
        a_shop.CloseShop();
    }

    private RunShop? Shop
    {
        get
        {
            if (!m_shop.IsAlive()) m_shop = m_world.FindFirstObjectOfType<RunShop>();
            return m_shop;
        }
    }

    private bool BuyPlot()
    {
        var plot = m_world.FindFirstObjectOfType<PlotBuyOption>();
        if (plot == null || !plot.CanBuy()) return false;
        int cost = plot.Cost;
        if (!plot.TryBuy()) return false;
        Note("a plot", cost);
        return true;
    }

    private bool BuySeeds(RunShop a_shop)
    {
        var plots = PlotUnlocker.InstanceIfPresentIn(m_world);
        var bag = SeedInventory.InstanceIfPresentIn(m_world);
        if (plots == null || bag == null) return false;
        int wanted = SEEDS_PER_PLOT * PLOT_SEGMENT_SIZE * plots.NumPlotsUnlocked - Carried(bag);
        bool any = false;
        foreach (var option in a_shop.weaponSeedBuyOptions)
        {
            if (wanted <= 0) break;
            if (option.GameObject.ActiveSelf && option.CanBuyAny()) any |= Buy(option, Math.Min(wanted, 1), ref wanted);
        }
        var exp = a_shop.expSeedBuyOptions.Where(o => o.GameObject.ActiveSelf && o.BoundSeed != null).OrderByDescending(o => Liking(o.BoundSeed!)).ToList();
        foreach (var option in exp)
        {
            if (wanted <= 0) break;
            if (option.CanBuyAny()) any |= Buy(option, wanted, ref wanted);
        }
        return any;
    }

    private bool Buy(SeedBuyOption a_option, int a_amount, ref int a_wanted)
    {
        int before = a_option.AvailableQuantity, coins = ShopTill.Coins;
        if (!a_option.TryBuy(a_amount)) return false;
        int bought = before - a_option.AvailableQuantity;
        a_wanted -= bought;
        Note(Invariant.Format(bought) + " × " + a_option.BoundSeed!.seedName, coins - ShopTill.Coins);
        return true;
    }

    private bool BuyPet(RunShop a_shop)
    {
        var pet = a_shop.petOption;
        if (pet == null || !pet.CanBuy()) return false;
        int cost = pet.Cost;
        string name = pet.PetReward?.petName ?? "?";
        if (!pet.TryBuy()) return false;
        Note("the pet " + name, cost);
        return true;
    }

    // Each experience seed is liked for its experience per growth second, times a seeded whim.
    private float Liking(Seed a_seed)
    {
        if (!m_liking.TryGetValue(a_seed.name, out float liking))
        {
            liking = a_seed.cropYield / MathF.Max(a_seed.growthTime, 1f) * (0.75f + 0.5f * (float)m_random.NextDouble());
            m_liking[a_seed.name] = liking;
        }
        return liking;
    }

    private static int Carried(SeedInventory a_bag)
    {
        int count = 0;
        foreach (var entry in a_bag.Entries) count += entry.amount;
        return count;
    }

    private void Note(string a_what, int a_cost)
    {
        if (m_bought.Length > 0) m_bought.Append(", ");
        m_bought.Append(a_what).Append(" for ").Append(Invariant.Format(a_cost));
    }
}
