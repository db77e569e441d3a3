using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The gems a run pays for every day survived: at each night's end, min(20 + 20 × days already paid, 100) gems
/// with the defaults (20, 40, 60, 80, 100, 100, …), dropped a little above the player. The last day ends no
/// night, so it pays nothing.
/// </summary>
public sealed class DailyMetaCurrencyDropper : Behaviour
{
    public int baseMetaCurrencyAmount = 20;
    public int metaCurrencyIncreasePerDay = 20;
    public int maxDailyDropAmount = 100;

    /// <summary>Where the gems land, from the player (or from this object in a run without one).</summary>
    public Vector2 dropOffset = new(0f, 1.5f);

    private int m_numTimesDropped;

    /// <summary>The gems of the next drop.</summary>
    public int NextDropAmount => (int)Math.Min((long)baseMetaCurrencyAmount + (long)metaCurrencyIncreasePerDay * m_numTimesDropped, maxDailyDropAmount);

    protected override void Start() => TimeKeeper.Instance.onNightEnded.AddListener(Drop);

    private void Drop()
    {
        var player = PlayerComponents.InstanceIfPresent;
        var position = (player != null ? player.PlayerPosition2D : Transform.Position) + dropOffset;
        MetaCurrencyEmitter.Instance.EmitLoot(position, NextDropAmount, false);
        m_numTimesDropped++;
    }
}
