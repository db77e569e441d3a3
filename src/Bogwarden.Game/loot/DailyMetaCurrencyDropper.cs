using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Drops a growing handful of gems at its own position at the end of every day but the last: the base amount,
/// then <see cref="metaCurrencyIncreasePerDay"/> more each time, at most <see cref="maxDailyDropAmount"/>
/// (20, 40, 60, 80, 100, 100, … with the defaults). The gem emitter banks them as they drop.
/// </summary>
public sealed class DailyMetaCurrencyDropper : Behaviour
{
    public int baseMetaCurrencyAmount = 20;
    public int metaCurrencyIncreasePerDay = 20;
    public int maxDailyDropAmount = 100;

    private int m_numTimesDropped;

    public int NumTimesDropped => m_numTimesDropped;

    protected override void OnEnable() => Subscribe(TimeKeeper.Instance.onNightEnded, Drop);

    private void Drop()
    {
        long amount = Math.Min(baseMetaCurrencyAmount + (long)metaCurrencyIncreasePerDay * m_numTimesDropped, maxDailyDropAmount);
        MetaCurrencyEmitter.Instance.EmitLoot(Transform.Position, amount, false);
        m_numTimesDropped++;
    }
}
