using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>
/// The owned-weapons bar of a run: hands out its slots in order, one per equipped weapon, and never takes them
/// back. Waking it hides every slot and then equips the character's start weapon, so the start weapon always
/// lands in the first slot.
/// </summary>
public sealed class OwnedWeaponsUI : Singleton<OwnedWeaponsUI>
{
    /// <summary>Whether filled slots are shown.</summary>
    public bool isVisible = true;

    public WeaponCooldownUI[] allSlots = [];

    private readonly List<WeaponCooldownUI> m_availableSlots = new();

    public int NumAvailableSlots => m_availableSlots.Count;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        m_availableSlots.Clear();
        foreach (var slot in allSlots)
        {
            if (slot == null) continue;
            m_availableSlots.Add(slot);
            slot.SetShown(false);
        }
        if (allSlots.Length < WeaponManager.MAX_NUM_WEAPONS)
            Log.Warning($"The owned-weapons bar has {allSlots.Length} slots for {WeaponManager.MAX_NUM_WEAPONS} weapons", this);
        // Looked up rather than made: the manager comes with the character, and a stand-in made here would later
        // push the real one out as a duplicate.
        var manager = WeaponManager.InstanceIfPresent;
        if (manager != null) manager.Init();
        else Log.Warning("The owned-weapons bar found no weapon manager; no start weapon was equipped", this);
    }

    /// <summary>The next free slot showing <paramref name="a_weaponSprite"/>, or null when every slot is used.</summary>
    public WeaponCooldownUI? FillSlot(Sprite? a_weaponSprite)
    {
        if (m_availableSlots.Count == 0) return null;
        var slot = m_availableSlots[0];
        m_availableSlots.RemoveAt(0);
        slot.SetWeaponSprite(a_weaponSprite);
        slot.SetCooldownFill(0f);
        if (isVisible) slot.SetShown(true);
        return slot;
    }
}
