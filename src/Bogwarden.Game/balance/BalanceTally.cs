namespace Tadwick.Bogwarden;

/// <summary>The runs of one map, one character or one map and character pair: how many, how many won, and the days reached.</summary>
public sealed class BalanceTally
{
    private readonly List<int> m_days = new();

    public BalanceTally(string a_name) => Name = a_name;

    public string Name { get; }
    public int Runs { get; private set; }
    public int Wins { get; private set; }
    public float DamageTaken { get; private set; }

    /// <summary>Won runs out of all runs, from 0 to 1; 0 with no runs.</summary>
    public double WinRate => Runs == 0 ? 0.0 : (double)Wins / Runs;

    /// <summary>The median of the days reached (the mean of the two middle ones for an even count); 0 with no runs.</summary>
    public double MedianDay
    {
        get
        {
            if (m_days.Count == 0) return 0.0;
            var sorted = m_days.Order().ToArray();
            int middle = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
        }
    }

    public void Add(BalanceRow a_row)
    {
        Runs++;
        if (a_row.Won) Wins++;
        m_days.Add(a_row.Summary.DaysReached);
        DamageTaken += a_row.Summary.DamageTaken;
    }

    /// <summary>One tally per distinct key, in the order the keys first come up in <paramref name="a_rows"/>.</summary>
    public static List<BalanceTally> By(IEnumerable<BalanceRow> a_rows, Func<BalanceRow, string> a_key)
    {
        var tallies = new List<BalanceTally>();
        var byName = new Dictionary<string, BalanceTally>(StringComparer.Ordinal);
        foreach (var row in a_rows)
        {
            string key = a_key(row);
            if (!byName.TryGetValue(key, out var tally))
            {
                tally = new BalanceTally(key);
                byName.Add(key, tally);
                tallies.Add(tally);
            }
            tally.Add(row);
        }
        return tallies;
    }
}
