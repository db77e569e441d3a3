namespace Tadwick.Bogwarden;

/// <summary>
/// The draw fish and ore share: with W the sum of the weights and r drawn from [0, W] (both ends included), the
/// first entry whose running sum is strictly above r wins. r = W wins nothing, and the caller decides what
/// that means.
/// </summary>
public static class WeightedDraw
{
    /// <summary>The sum of the tokens' weights; negative weights count as 0.</summary>
    public static float Total<TRarity>(IReadOnlyList<RarityToken<TRarity>> a_tokens) where TRarity : struct, Enum
    {
        float total = 0f;
        for (int i = 0; i < a_tokens.Count; i++) total += Math.Max(a_tokens[i].DropProbability, 0);
        return total;
    }

    /// <summary>The rarity of the first token whose running sum is strictly above <paramref name="a_roll"/>, or null when none is.</summary>
    public static TRarity? Pick<TRarity>(IReadOnlyList<RarityToken<TRarity>> a_tokens, float a_roll) where TRarity : struct, Enum
    {
        float sum = 0f;
        for (int i = 0; i < a_tokens.Count; i++)
        {
            sum += Math.Max(a_tokens[i].DropProbability, 0);
            if (a_roll < sum) return a_tokens[i].Rarity;
        }
        return null;
    }
}
