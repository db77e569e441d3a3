namespace Tadwick.Bogwarden;

/// <summary>
/// The popup that offers a levelled weapon its two options; the level-up menus implement it. A weapon takes the
/// first implementer in the loaded scenes; with none, the level is gained and its pair goes unoffered.
/// </summary>
public interface IWeaponLevelUpPopup
{
    /// <summary>Offers <paramref name="a_rewardsPair"/> to <paramref name="a_weapon"/>, which applies the chosen option.</summary>
    void ShowPopup(PlayerWeapon a_weapon, WeaponLevelRewardsPair a_rewardsPair);
}
