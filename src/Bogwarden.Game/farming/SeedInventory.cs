using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The seeds the player carries in a run: at most one bag per seed, in order of first arrival, each dropped when
/// its last seed is planted. The ring display hears of every change.
/// </summary>
public sealed class SeedInventory : Singleton<SeedInventory>
{
    public SeedInventoryUI? inventoryUI;

    /// <summary>The seeds the run starts with, in order.</summary>
    public List<InventoryEntry> startSeeds = new();

    private readonly List<InventoryEntry> m_inventory = new(20);
    private GlobalSettingsData? m_globalSettings;

    public bool HasAnySeeds => m_inventory.Count > 0;

    public IReadOnlyList<InventoryEntry> Entries => m_inventory;

    protected override void Start()
    {
        if (IsDuplicate) return;
        m_globalSettings = GlobalSettingsData.Instance;
        foreach (var entry in startSeeds) AddSeed(entry.seed, entry.amount);
    }

    /// <summary>Adds <paramref name="a_amount"/> of <paramref name="a_seed"/> to its bag, or opens a bag at the end.</summary>
    public void AddSeed(Seed a_seed, int a_amount)
    {
        int index = GetSeedIndex(a_seed);
        if (index >= 0)
        {
            var entry = m_inventory[index];
            entry.amount += a_amount;
            inventoryUI?.OnSeedAdded(entry, false);
            return;
        }
        var fresh = new InventoryEntry(a_seed, a_amount);
        m_inventory.Add(fresh);
        inventoryUI?.OnSeedAdded(fresh, true);
    }

    /// <summary>Takes one <paramref name="a_seed"/> out of the bag; false, with nothing changed, when there is none.</summary>
    public bool RemoveSeed(Seed a_seed)
    {
        int index = GetSeedIndex(a_seed);
        if (index < 0) return false;
        var entry = m_inventory[index];
        entry.amount--;
        bool removed = entry.amount <= 0;
        if (removed) m_inventory.RemoveAt(index);
        inventoryUI?.OnSeedRemoved(entry, removed);
        return true;
    }

    /// <summary>The bag's position of <paramref name="a_seed"/> (matched by asset name), or −1.</summary>
    public int GetSeedIndex(Seed a_seed)
    {
        for (int i = 0; i < m_inventory.Count; i++)
            if (m_inventory[i].seed.name == a_seed.name) return i;
        return -1;
    }

    /// <summary>
    /// Takes out the seed to plant next: the first weapon seed in the ring when the player plants weapons first,
    /// else the selected one. None from an empty bag.
    /// </summary>
    public Seed? ExtractPrioritizedSeed()
    {
        if (m_inventory.Count == 0) return null;
        Seed? candidate = null;
        bool weaponsFirst = (m_globalSettings ?? GlobalSettingsData.Instance).SettingsData.plantWeaponsFirst;
        if (weaponsFirst) candidate = inventoryUI?.FirstWeaponEntry()?.seed;
        candidate ??= inventoryUI?.SelectedEntry?.seed ?? m_inventory[0].seed;
        RemoveSeed(candidate);
        return candidate;
    }
}
