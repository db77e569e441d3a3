namespace Tadwick.Bogwarden;

/// <summary>Counts the gems gained in this run, for the run's gem display and the end-of-run report.</summary>
public sealed class RunMetaCurrencyTracker : Singleton<RunMetaCurrencyTracker>
{
    private int m_runTotal;

    public int RunTotal => m_runTotal;

    /// <summary>Adds a positive amount; zero and negative amounts are ignored. The total saturates rather than wrap.</summary>
    public void AddAmount(int a_amount)
    {
        if (a_amount <= 0) return;
        m_runTotal = (int)Math.Min((long)m_runTotal + a_amount, int.MaxValue);
    }
}
