using System.Text;
using Bogwarden.Engine;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The lines of the player overlay: coins, level, health, the weapons with their levels, the seeds carried and the farm's rows.</summary>
public sealed class ShopPlayerSummary : Behaviour
{
    private const string SEED_SUFFIX = "种子";

    public UiText? lines;

    /// <summary>The seeds the shop sells; a weapon is named after its seed, less the word for seed.</summary>
    public BuyableSeedsProps buyableSeeds = new();

    public void Refresh()
    {
        if (lines == null) return;
        var text = new StringBuilder();
        var player = PlayerComponents.InstanceIfPresent;
        text.Append("金币: ").Append(ShopTill.Format(ShopTill.Coins)).Append('\n');
        if (player?.PlayerObject?.GetComponent<PlayerExp>() is { } exp) text.Append("等级: ").Append(Invariant.Format(exp.CurrentLevel)).Append('\n');
        if (player?.PlayerHealth is { } health)
            text.Append("生命: ").Append(Invariant.Format(MathUtil.RoundToInt(health.CurrentHealth))).Append(" / ").Append(Invariant.Format(MathUtil.RoundToInt(health.MaxHealth))).Append('\n');
        if (WeaponManager.InstanceIfPresent is { } weapons)
        {
            text.Append("武器 (").Append(Invariant.Format(weapons.NumWeapons)).Append('/').Append(Invariant.Format(weapons.MaxNumWeapons)).Append("):\n");
            foreach (var weapon in weapons.ActiveWeapons)
                text.Append("  ").Append(NameOf(weapon.WeaponType)).Append("  Lv ").Append(Invariant.Format(weapon.CurrentLevel)).Append(weapon.IsMaxLevel ? " (满级)" : "").Append('\n');
        }
        if (SeedInventory.InstanceIfPresent is { } seeds)
        {
            int count = 0;
            foreach (var entry in seeds.Entries) count += entry.amount;
            text.Append("种子: ").Append(Invariant.Format(count)).Append('\n');
        }
        if (PlotUnlocker.InstanceIfPresent is { } plots) text.Append("农田: ").Append(Invariant.Format(plots.NumPlotsUnlocked)).Append(" 排\n");
        lines.Content = text.ToString();
    }

    private string NameOf(WeaponType a_type)
    {
        foreach (var seed in buyableSeeds.weaponSeeds)
        {
            if (seed.weaponTemplate?.Peek<PlayerWeapon>()?.WeaponType != a_type) continue;
            return seed.seedName.EndsWith(SEED_SUFFIX, StringComparison.Ordinal) ? seed.seedName[..^SEED_SUFFIX.Length] : seed.seedName;
        }
        return a_type.ToString();
    }
}
