/*
 * Builds the overlay's text in one pass and writes it to a single label. `Refresh` appends one
 * section after another, leaving out any whose source object is absent, so the number of lines
 * varies. Nothing here runs per frame: the text is a snapshot that stays as it was until `Refresh`
 * is called again.
 */
using System.Text;
using Bogwarden.Engine;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The lines of the player overlay: coins, level, health, the weapons with their levels, the seeds carried and the farm's rows.</summary>
public sealed class ShopPlayerSummary : Behaviour
{
    /// <summary>
    /// Cut from the end of a seed's name by `NameOf`, so "番茄种子" would give "番茄".
    /// </summary>
    private const string SEED_SUFFIX = "种子";

    /// <summary>Weapons' names in languages other than Chinese, keyed by the weapon's type ("TongueLash").</summary>
    public const string WEAPONS_TABLE = "Weapons";

    public UiText? lines;

    /// <summary>The seeds the shop sells; a weapon is named after its seed, less the word for seed.</summary>
    public BuyableSeedsProps buyableSeeds = new();

    public void Refresh()
    {
        if (lines == null) return;
        var text = new StringBuilder();
        var player = PlayerComponents.InstanceIfPresent;
        text.Append(Say("coins", "金币: ")).Append(ShopTill.Format(ShopTill.Coins)).Append('\n');
        if (player?.PlayerObject?.GetComponent<PlayerExp>() is { } exp) text.Append(Say("level", "等级: ")).Append(Invariant.Format(exp.CurrentLevel)).Append('\n');
        if (player?.PlayerHealth is { } health)
            text.Append(Say("health", "生命: ")).Append(Invariant.Format(MathUtil.RoundToInt(health.CurrentHealth))).Append(" / ").Append(Invariant.Format(MathUtil.RoundToInt(health.MaxHealth))).Append('\n');
        if (WeaponManager.InstanceIfPresent is { } weapons)
        {
            // The label brings the opening bracket and the code appends the closing one, so a
            // translation under "weapons" must end with "(" too.
            text.Append(Say("weapons", "武器 (")).Append(Invariant.Format(weapons.NumWeapons)).Append('/').Append(Invariant.Format(weapons.MaxNumWeapons)).Append("):\n");
            foreach (var weapon in weapons.ActiveWeapons)
                text.Append("  ").Append(NameOf(weapon.WeaponType)).Append("  Lv ").Append(Invariant.Format(weapon.CurrentLevel)).Append(weapon.IsMaxLevel ? Say("maxLevel", " (满级)") : "").Append('\n');
        }
        if (SeedInventory.InstanceIfPresent is { } seeds)
        {
            // Sums amounts rather than counting entries: entries of 3 and 5 seeds show 8.
            int count = 0;
            foreach (var entry in seeds.Entries) count += entry.amount;
            text.Append(Say("seeds", "种子: ")).Append(Invariant.Format(count)).Append('\n');
        }
        if (PlotUnlocker.InstanceIfPresent is { } plots) text.Append(Say("plots", "农田: ")).Append(Invariant.Format(plots.NumPlotsUnlocked)).Append(Say("rows", " 排")).Append('\n');
        lines.Content = text.ToString();
    }

    private string Say(string a_key, string a_chinese) => GameTexts.Get(World, RunShopBuilder.TABLE, a_key, a_chinese);

    private string NameOf(WeaponType a_type)
    {
        foreach (var seed in buyableSeeds.weaponSeeds)
        {
            // A seed with no template, or whose template has no `PlayerWeapon`, yields null here,
            // which differs from every type and is passed over.
            if (seed.weaponTemplate?.Peek<PlayerWeapon>()?.WeaponType != a_type) continue;
            string chinese = seed.seedName.EndsWith(SEED_SUFFIX, StringComparison.Ordinal) ? seed.seedName[..^SEED_SUFFIX.Length] : seed.seedName;
            return GameTexts.Get(World, WEAPONS_TABLE, a_type.ToString(), chinese);
        }
        // With no matching seed, the type's own name serves as both key and fallback text.
        return GameTexts.Get(World, WEAPONS_TABLE, a_type.ToString(), a_type.ToString());
    }
}
