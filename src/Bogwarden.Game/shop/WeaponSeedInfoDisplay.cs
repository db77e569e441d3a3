using Bogwarden.Engine;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The weapon seed box: besides the shared lines, the weapon's description and its base critical damage.</summary>
public sealed class WeaponSeedInfoDisplay : SeedInfoBox
{
    public const string CRIT_PREFIX = "基础暴击伤害: ";
    public const string WEAPON_DESCRIPTIONS_TABLE = "WeaponDescriptions";
    public const string CRIT_SUFFIX = "x";

    public UiText? descriptionDisplay;
    public UiText? critDamageDisplay;

    /// <summary>
    /// The crit line for a multiplier, in its shortest decimal form: 2 → "2x", 1.5 → "1.5x", after the caption in
    /// the selected language of <paramref name="a_world"/> (Chinese without one).
    /// </summary>
    public static string CritLine(float a_multiplier, World? a_world = null) =>
        GameTexts.Get(a_world, RunShopBuilder.TABLE, "baseCrit", CRIT_PREFIX) + Invariant.Format(a_multiplier) + CRIT_SUFFIX;

    protected override void FillDetails(Seed a_seed)
    {
        var weapon = a_seed.weaponTemplate?.Peek<PlayerWeapon>();
        if (descriptionDisplay != null) descriptionDisplay.Content = weapon == null ? "" : GameTexts.Get(World, WEAPON_DESCRIPTIONS_TABLE, weapon.WeaponType.ToString(), weapon.Description);
        if (critDamageDisplay != null) critDamageDisplay.Content = weapon == null ? "" : CritLine(weapon.BaseCritMultiplier, World);
    }
}
