using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>
/// One kind of seed: how its crop grows and pays (read by the plots), and what the run shop asks for it and
/// stocks on a given day. Its asset <see cref="name"/> is its identity: two bags hold the same seed when the
/// names are equal, whatever the display name says.
/// </summary>
public sealed class Seed
{
    public const float MIN_GROWTH_TIME = 0f;
    public const float MAX_GROWTH_TIME = 140f;
    public const float MIN_WATER_FREQ = 0f;
    public const float MAX_WATER_FREQ = 60f;
    public const float MIN_YIELD = 0f;
    public const float MAX_YIELD = 1000f;

    /// <summary>No shop day stocks more of one seed than this.</summary>
    public const int MAX_SHOP_QUANTITY = 999;

    /// <summary>The asset's name, the seed's identity.</summary>
    public string name { get; init; } = "";

    /// <summary>What the player reads.</summary>
    public string seedName { get; init; } = "";

    public SeedType seedType { get; init; } = SeedType.Exp;

    /// <summary>Growth seconds to ripen.</summary>
    public float growthTime { get; init; } = 30f;

    /// <summary>Growth seconds between waterings, before the thirst stat.</summary>
    public float waterFrequency { get; init; } = 11f;

    /// <summary>Experience an experience crop pays, before the yield multiplier.</summary>
    public float cropYield { get; init; } = 1f;

    public Sprite? seedBagSprite { get; init; }
    public Sprite? growthStartSprite { get; init; }
    public Sprite? growthMidSprite { get; init; }
    public Sprite? growthFinishSprite { get; init; }
    public Color plantTint { get; init; } = Color.White;

    /// <summary>The weapon a weapon seed grows into; experience seeds leave it empty.</summary>
    public Template? weaponTemplate { get; init; }

    /// <summary>Weight of the seed in the shop's draws.</summary>
    public int dropProbabilityWeight { get; init; } = 100;

    /// <summary>Coins per seed on the first shop day.</summary>
    public int baseCost { get; init; } = 10;

    /// <summary>Stock on the first shop day.</summary>
    public int baseShopQuantity { get; init; } = 10;

    public float dailyBaseCostMultiplier { get; init; } = 1f;
    public float dailyBaseQuantityMultiplier { get; init; } = 1.2f;

    public bool IsExp => seedType == SeedType.Exp;
    public bool IsWeapon => seedType == SeedType.Weapon;

    /// <summary>Today's price: the day's raw cost through the shop-price stat, rounded half to even.</summary>
    public int GetAdjustedCost() => GetAdjustedCost(TimeKeeper.Instance.NumDaysPassed, PlayerStats.Instance.GetStatModifier(StatType.ShopPrices));

    /// <summary>The price after <paramref name="a_numDaysPassed"/> completed days with a shop-price modifier of <paramref name="a_shopPricesModifier"/>.</summary>
    public int GetAdjustedCost(int a_numDaysPassed, float a_shopPricesModifier)
    {
        float raw = baseCost + (dailyBaseCostMultiplier - 1f) * baseCost * (a_numDaysPassed - 1);
        return MathUtil.RoundToInt(PlayerStats.GetPercentageStatResult(raw, a_shopPricesModifier));
    }

    /// <summary>Today's stock.</summary>
    public int GetAdjustedSeedQuantity()
    {
        int days = TimeKeeper.Instance.NumDaysPassed;
        Log.Debug("Singleton<TimeKeeper>.Instance.NumDaysPassed = " + days);
        return GetDaySeedQuantity(days);
    }

    public int GetPreviousDaySeedQuantity() => GetDaySeedQuantity(TimeKeeper.Instance.NumDaysPassed - 1);

    /// <summary>The stock after <paramref name="a_numDaysPassed"/> completed days, rounded half to even and capped at 999.</summary>
    public int GetDaySeedQuantity(int a_numDaysPassed)
    {
        float raw = baseShopQuantity + (dailyBaseQuantityMultiplier - 1f) * baseShopQuantity * (a_numDaysPassed - 1);
        return Math.Min(MathUtil.RoundToInt(raw), MAX_SHOP_QUANTITY);
    }

    public override string ToString() => name;
}
