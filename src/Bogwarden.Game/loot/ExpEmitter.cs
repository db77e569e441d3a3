using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Turns an amount of experience into orbs scattered around a point, each carrying at most the top tier's value.</summary>
public sealed class ExpEmitter : LootEmitter<ExpEmitter>, IEnemyLootEmitter
{
    // Remainders this small are not worth an orb.
    private const float MIN_ORB_AMOUNT = 0.1f;

    /// <summary>A pooled template with an <see cref="ExpDrop"/> on its root.</summary>
    public Template? expTemplate;

    public float maxPositionOffset = 0.2f;

    private int m_maxThreshold;

    /// <summary>On maps whose enemies drop experience, dying enemies pay through this emitter.</summary>
    public EnemyLootKind LootKind => EnemyLootKind.Exp;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        ValidateTemplate();
    }

    /// <summary>
    /// Emits orbs at <paramref name="a_position"/> (each within <see cref="maxPositionOffset"/> of it) until at
    /// most 0.1 is left: each takes the top tier's value or what remains. Stops early when the amount no longer
    /// shrinks (an amount so large that subtracting one orb leaves it unchanged), so the loop always ends.
    /// </summary>
    public void EmitLoot(Vector2 a_position, float a_amount, bool a_collectImmediately)
    {
        if (m_maxThreshold <= 0 || expTemplate == null) return;
        var pool = ObjectPool.Instance;
        while (a_amount > MIN_ORB_AMOUNT)
        {
            float value = MathF.Min(m_maxThreshold, a_amount);
            var position = a_position + GameRandom.Shared.InsideUnitCircle * maxPositionOffset;
            var orb = pool.GetObject(expTemplate, position, 0f, true).GetComponent<ExpDrop>();
            if (orb == null) return;
            orb.ExpAmount = value;
            if (a_collectImmediately) orb.StartBeingCollected();
            float left = a_amount - value;
            if (!(left < a_amount)) return;
            a_amount = left;
        }
    }

    /// <summary>Checks the template's tiers once, so a bad table is a clear error rather than a loop that never ends.</summary>
    private void ValidateTemplate()
    {
        var drop = expTemplate?.Peek<ExpDrop>();
        if (drop == null)
        {
            Log.Error("ExpEmitter has no experience orb template; experience drops are off", this);
            return;
        }
        string? problem = ExpDrop.ValidateTiers(drop.tiers);
        if (problem != null)
        {
            Log.Error($"Experience orb template \"{expTemplate!.Name}\" {problem}; experience drops are off", this);
            return;
        }
        m_maxThreshold = drop.MaxThreshold;
    }
}
