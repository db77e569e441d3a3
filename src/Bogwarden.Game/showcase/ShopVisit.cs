using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Ends the first day at once (a day of <see cref="firstDaySeconds"/>), hands the player <see cref="coins"/> and
/// walks them into the shop as its entry opens, so the screen shows what the first real visit offers. The clock
/// gets the map's day length back as the shop opens.
/// </summary>
public sealed class ShopVisit : Behaviour
{
    public float firstDaySeconds = 0.3f;
    public int coins = 1200;

    private TimeKeeper? m_clock;
    private float m_dayLength;

    protected override void Start()
    {
        m_clock = TimeKeeper.InstanceIfPresent;
        if (m_clock == null) return;
        m_dayLength = m_clock.dayLengthSeconds;
        m_clock.dayLengthSeconds = firstDaySeconds;
        m_clock.onNightEnded.AddListener(Visit);
    }

    private void Visit()
    {
        m_clock!.onNightEnded.RemoveListener(Visit);
        m_clock.dayLengthSeconds = m_dayLength;
        var shop = World.FindFirstObjectOfType<RunShop>();
        PlayerComponents.InstanceIfPresent?.PlayerRunCurrency?.AddCurrency(coins);
        StartRoutine(OpenNextFrame(shop));
    }

    // The shop opens its entry on the same night's end; the visit follows on the next frame, as a walk-in would.
    private System.Collections.IEnumerator OpenNextFrame(RunShop? a_shop)
    {
        yield return null;
        a_shop?.OpenShop();
    }
}
