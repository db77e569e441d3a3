/*
 * Copies the weapons WeaponManager holds into the slots by index, whenever the object is enabled
 * or another class calls FillSlotData. Nothing is refreshed in between, so the figures are those
 * of the last fill.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>The weapon sheet: one slot per weapon held, in the order they were gained; slots beyond them hide.</summary>
public sealed class WeaponPerformanceUI : Behaviour
{
    public WeaponPerformanceSlotUI[] slots = Array.Empty<WeaponPerformanceSlotUI>();

    protected override void OnEnable() => FillSlotData();

    public void FillSlotData()
    {
        var weapons = WeaponManager.InstanceIfPresent?.ActiveWeapons;
        // Without a manager the count is 0, so every slot hides and the null list is not indexed.
        int count = weapons?.Count ?? 0;
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (i >= count)
            {
                slot.GameObject.SetActive(false);
                continue;
            }
            var weapon = weapons![i];
            if (slot.weaponLevel != null)
            {
                slot.weaponLevel.Content = RunLevelDisplay.LEVEL_PREFIX + weapon.CurrentLevel;
                slot.weaponLevel.GameObject.SetActive(weapon.CurrentLevel > 0);
            }
            if (slot.weaponImage != null) slot.weaponImage.Sprite = weapon.WeaponSprite;
            // Damage rounds to the nearest whole number, halves to even (2.5 shows 2), while
            // damage per second rounds up (2.1 shows 3).
            int damage = (int)MathF.Round(weapon.TotalDamage, MidpointRounding.ToEven);
            int dps = (int)MathF.Ceiling(weapon.TotalDps);
            slot.UpdateTooltip(damage, dps, weapon);
            slot.GameObject.SetActive(true);
        }
    }
}
