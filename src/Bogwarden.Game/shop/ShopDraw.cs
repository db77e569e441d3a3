using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The shop's weighted draw. Each step draws r from [0, W) over the weight still in play: entry i is taken when
/// r falls under its weight, else its weight leaves W and the next entry is tried; the last entry takes what is
/// left. Entry i so comes up with probability weight(i) ÷ the sum of all weights. Lists of one or none give 0.
/// </summary>
public static class ShopDraw
{
    public static int WeightedIndex<T>(IReadOnlyList<T> a_pool, Func<T, int> a_weight)
    {
        if (a_pool.Count <= 1) return 0;
        int total = 0;
        for (int i = 0; i < a_pool.Count; i++) total += Math.Max(a_weight(a_pool[i]), 0);
        for (int i = 0; i < a_pool.Count - 1; i++)
        {
            // A pool whose weights are all spent (all zero) falls through to its last entry.
            if (total <= 0) break;
            int weight = Math.Max(a_weight(a_pool[i]), 0);
            if (GameRandom.Shared.Range(0, total) < weight) return i;
            total -= weight;
        }
        return a_pool.Count - 1;
    }
}
