namespace Tadwick.Bogwarden;

/// <summary>
/// The popup that greets the first weapon a run's drops bring; the run's screens implement it. A weapon drop that
/// equips a weapon the player did not hold tells the first implementer in the loaded scenes; with none, the weapon
/// joins the bar unannounced.
/// </summary>
public interface INewWeaponPopup
{
    /// <summary>A drop has just equipped <paramref name="a_newWeapon"/>, which the player did not hold before.</summary>
    void OnNewWeaponFromDrop(PlayerWeapon a_newWeapon);
}
