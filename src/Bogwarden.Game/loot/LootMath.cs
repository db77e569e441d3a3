using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Rounding of loot amounts into whole coins and gems.</summary>
public static class LootMath
{
    /// <summary>
    /// <paramref name="a_amount"/> to the nearest whole number, halves to even, saturating at the largest count;
    /// 0 for amounts that are not numbers or not above 0.
    /// </summary>
    public static int RoundAmount(float a_amount)
    {
        if (!(a_amount > 0f)) return 0;
        if (a_amount >= int.MaxValue) return int.MaxValue;
        return MathUtil.RoundToInt(a_amount);
    }
}
