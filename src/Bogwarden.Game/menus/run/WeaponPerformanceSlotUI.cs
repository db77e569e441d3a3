using Bogwarden.Engine;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>One weapon on the weapon sheet: its picture, its level and its damage and modifiers.</summary>
public sealed class WeaponPerformanceSlotUI : Behaviour
{
    public UiImage? weaponImage;
    public UiText? weaponLevel;
    public UiText? damageTooltip;

    public void UpdateTooltip(int a_damage, int a_dps, PlayerWeapon a_weapon)
    {
        if (damageTooltip == null) return;
        damageTooltip.Content = StatSheetText.WeaponTooltip(a_damage, a_dps, a_weapon.BaseAmount + a_weapon.CurrentAmountMod,
            a_weapon.BasePiercing + a_weapon.CurrentPiercingMod, a_weapon.GetWeaponStatModifier);
    }
}
