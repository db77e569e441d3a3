using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Turns an amount of coins into one pile at a point, whatever the amount.</summary>
public sealed class RunCurrencyEmitter : LootEmitter<RunCurrencyEmitter>, IEnemyLootEmitter
{
    /// <summary>A pooled template with a <see cref="RunCurrencyDrop"/> on its root.</summary>
    public Template? currencyTemplate;

    /// <summary>Dying enemies pay their coins through this emitter.</summary>
    public EnemyLootKind LootKind => EnemyLootKind.RunCurrency;

    /// <summary>
    /// One pile of round(<paramref name="a_amount"/>) coins (halves to even) at <paramref name="a_position"/>. An
    /// amount that rounds to nothing makes no pile: it would only pay nothing and be refused by the wallet.
    /// </summary>
    public void EmitLoot(Vector2 a_position, float a_amount, bool a_collectImmediately)
    {
        if (currencyTemplate == null)
        {
            Log.Error("RunCurrencyEmitter has no coin pile template", this);
            return;
        }
        int value = LootMath.RoundAmount(a_amount);
        if (value <= 0) return;
        var pile = ObjectPool.Instance.GetObject(currencyTemplate, a_position, 0f, true).GetComponent<RunCurrencyDrop>();
        if (pile == null) return;
        pile.OnSpawn(value);
        if (a_collectImmediately) pile.StartBeingCollected();
    }
}
