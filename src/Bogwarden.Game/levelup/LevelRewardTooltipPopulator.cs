using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Fills itself with one entry per reward taken this run, latest first-taken first, each time it is shown. The
/// entries of the last showing are cleared first, so showing the list again never doubles it.
/// </summary>
public sealed class LevelRewardTooltipPopulator : Behaviour
{
    /// <summary>A template with a <see cref="LevelRewardTooltipInfo"/> on its root.</summary>
    public Template? rewardTooltipTemplate;

    private readonly List<GameObject> m_entries = new();

    /// <summary>The entries of the current showing, in list order.</summary>
    public IReadOnlyList<GameObject> Entries => m_entries;

    protected override void OnEnable() => Populate();

    protected override void OnDisable() => Clear();

    private void Populate()
    {
        Clear();
        if (rewardTooltipTemplate == null) return;
        var inventory = LevelUpRewardInstance.RewardInventory;
        for (int i = inventory.Count - 1; i >= 0; i--)
        {
            var entry = Instantiate(rewardTooltipTemplate, Transform);
            m_entries.Add(entry);
            entry.GetComponent<LevelRewardTooltipInfo>()?.BindReward(inventory[i]);
        }
    }

    private void Clear()
    {
        foreach (var entry in m_entries)
        {
            if (!entry.IsAlive()) continue;
            // Gone from view now; destruction waits for the end of the frame.
            entry.SetActive(false);
            Destroy(entry);
        }
        m_entries.Clear();
    }
}
