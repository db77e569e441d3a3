using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Banks gems the moment they are earned (saved balance and run total) and then shows them as gems scattered
/// around a point. The shown gems follow the map-scaled amount before the player's GemGain, in piles of at most
/// <see cref="MAX_DROP_VALUE"/>.
/// </summary>
public sealed class MetaCurrencyEmitter : LootEmitter<MetaCurrencyEmitter>
{
    public const int MAX_DROP_VALUE = 40;

    private const float SCATTER_RADIUS = 0.4f;
    private const float MIN_SHOWN_AMOUNT = 0.1f;

    /// <summary>A pooled template with a <see cref="MetaCurrencyDrop"/> on its root.</summary>
    public Template? currencyTemplate;

    /// <summary>
    /// Banks round(m × (1 + g)) gems for g = GemGain above 0, else round(m ÷ (1 + |g|)), where m is
    /// <paramref name="a_amount"/> times the selected map's multiplier; then shows m as gems.
    /// </summary>
    public void EmitLoot(Vector2 a_position, float a_amount, bool a_collectImmediately)
    {
        float multiplier = World.FindFirstObjectOfType<IMetaCurrencyMultiplierSource>()?.MetaCurrencyMultiplier ?? 1f;
        float mapped = multiplier * a_amount;
        int gems = LootMath.RoundAmount(PlayerStats.Instance.GetPercentageStatResult(mapped, StatType.GemGain));
        if (gems > 0)
        {
            World.FindFirstObjectOfType<IMetaCurrencyBank>()?.ChangeCurrency(gems);
            RunMetaCurrencyTracker.Instance.AddAmount(gems);
        }
        ShowGems(a_position, mapped, a_collectImmediately);
    }

    private void ShowGems(Vector2 a_position, float a_amount, bool a_collectImmediately)
    {
        if (currencyTemplate == null)
        {
            Log.Error("MetaCurrencyEmitter has no gem template; gems are banked but not shown", this);
            return;
        }
        var pool = ObjectPool.Instance;
        while (a_amount > MIN_SHOWN_AMOUNT)
        {
            float part = MathF.Min(a_amount, MAX_DROP_VALUE);
            var position = a_position + GameRandom.Shared.InsideUnitCircle * SCATTER_RADIUS;
            var gem = pool.GetObject(currencyTemplate, position, 0f, true).GetComponent<MetaCurrencyDrop>();
            if (gem == null) return;
            gem.OnSpawn(MathUtil.RoundToInt(part));
            if (a_collectImmediately) gem.StartBeingCollected();
            float left = a_amount - part;
            if (!(left < a_amount)) return;
            a_amount = left;
        }
    }
}
