using System.Globalization;
using System.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The rich text of the stat sheet and the weapon sheet: a name on the left and a coloured number on the right of
/// each line. Numbers round halves to even; a sign shows only on amounts at or above zero, and −0 reads 0.
/// </summary>
public static class StatSheetText
{
    public const string NEUTRAL_HEX = "#000000";
    public const float SHOWN_THRESHOLD = 0.0001f;
    public const int MAX_SHOWN_PIERCING = 999;

    private const string GROUP_GAP = "<line-height=0.75em>\n";

    /// <summary>The colour of modifier <paramref name="a_value"/> of a stat that helps as it rises (or hurts when it does not).</summary>
    public static string ColourOf(float a_value, StatHelpfulness a_increaseHelpfulness)
    {
        bool risingHelps = a_increaseHelpfulness == StatHelpfulness.Positive;
        if (a_value > SHOWN_THRESHOLD) return risingHelps ? CustomStatOption.helpfulStatHex : CustomStatOption.harmfulStatHex;
        if (a_value < -SHOWN_THRESHOLD) return risingHelps ? CustomStatOption.harmfulStatHex : CustomStatOption.helpfulStatHex;
        return NEUTRAL_HEX;
    }

    /// <summary>
    /// One line of the stat sheet. An Absolute stat shows <paramref name="a_baseValue"/> plus the modifier as a whole
    /// number; a Percentage stat shows the modifier in per cent to one decimal.
    /// </summary>
    public static string SheetLine(StatType a_stat, float a_modifier, float a_baseValue)
    {
        var info = PlayerStat.GetStatInfo(a_stat);
        var line = new StringBuilder("<align=left>").Append(StatTexts.Name(info.StatType)).Append("<line-height=0>\n<align=right><color=")
            .Append(ColourOf(a_modifier, info.StatIncreaseHelpfulness)).Append('>');
        if (info.ModificationType == StatModification.Absolute)
        {
            line.Append(Number(RoundEven(a_baseValue + a_modifier)));
        }
        else
        {
            float tenths = RoundEven(a_modifier * 1000f) * 0.1f;
            if (a_modifier >= 0f) line.Append('+');
            line.Append(Number(tenths)).Append('%');
        }
        return line.Append("</color><line-height=1.35em>\n").ToString();
    }

    /// <summary>Whether a group gap follows the line of <paramref name="a_stat"/> on the stat sheet.</summary>
    public static bool EndsGroup(StatType a_stat) => a_stat is StatType.GemGain or StatType.Knockback or StatType.FishSpawns;

    /// <summary>The whole stat sheet, from a reader of each stat's modifier and base value.</summary>
    public static string Sheet(Func<StatType, float> a_modifier, Func<StatType, float> a_baseValue)
    {
        var sheet = new StringBuilder();
        foreach (var stat in Enum.GetValues<StatType>())
        {
            if (stat is StatType.None or StatType.Amount) continue;
            sheet.Append(SheetLine(stat, a_modifier(stat), a_baseValue(stat)));
            if (EndsGroup(stat)) sheet.Append(GROUP_GAP);
        }
        return sheet.ToString();
    }

    /// <summary>One line of a weapon's sheet: a whole number for <paramref name="a_isInt"/>, else a signed percentage.</summary>
    public static string GetStatLine(StatType a_stat, float a_statMod, bool a_isInt)
    {
        var line = new StringBuilder("<align=left>").Append(StatTexts.Name(a_stat)).Append("<line-height=0>\n<align=right><color=")
            .Append(a_statMod > SHOWN_THRESHOLD ? CustomStatOption.helpfulStatHex : NEUTRAL_HEX).Append('>');
        if (a_isInt)
        {
            line.Append(Number(RoundEven(a_statMod)));
        }
        else
        {
            if (a_statMod >= 0f) line.Append('+');
            line.Append(Number(RoundEven(a_statMod * 100f))).Append('%');
        }
        return line.Append("</color><line-height=1.30em>\n").ToString();
    }

    /// <summary>The head of a weapon's sheet: its damage and its damage per second.</summary>
    public static string WeaponHead(int a_damage, int a_dps) =>
        $"<align=left>{GameTexts.Get(GameTexts.SCREENS_TABLE, "damage", "伤害: ")}<line-height=0>\n<align=right>{a_damage}<line-height=1.30em>\n<align=left>{GameTexts.Get(GameTexts.SCREENS_TABLE, "damagePerSecond", "每秒伤害:    ")}<line-height=0>\n<align=right>{a_dps}<line-height=1.30em>\n\n";

    /// <summary>The weapon stats shown as percentages, in the sheet's order after Amount and Piercing.</summary>
    public static readonly StatType[] WEAPON_PERCENT_STATS =
    [
        StatType.Damage, StatType.AttackFrequency, StatType.CritChance, StatType.CritDamage, StatType.ProjectileSpeed,
        StatType.AttackDuration, StatType.AttackSize, StatType.Knockback,
    ];

    /// <summary>
    /// A weapon's sheet: the head, its projectile count and piercing (capped at <see cref="MAX_SHOWN_PIERCING"/>) as
    /// whole numbers, then its modifiers of <see cref="WEAPON_PERCENT_STATS"/> (read through <paramref name="a_modifier"/>).
    /// </summary>
    public static string WeaponTooltip(int a_damage, int a_dps, float a_amount, float a_piercing, Func<StatType, float> a_modifier)
    {
        var tooltip = new StringBuilder(WeaponHead(a_damage, a_dps))
            .Append(GetStatLine(StatType.Amount, a_amount, true))
            .Append(GetStatLine(StatType.Piercing, MathF.Min(a_piercing, MAX_SHOWN_PIERCING), true));
        foreach (var stat in WEAPON_PERCENT_STATS) tooltip.Append(GetStatLine(stat, a_modifier(stat), false));
        return tooltip.ToString();
    }

    private static float RoundEven(float a_value) => MathF.Round(a_value, MidpointRounding.ToEven);

    // "0.#" in the invariant culture; adding 0 turns −0 into 0 so no lone minus sign is ever shown.
    private static string Number(float a_value) => (a_value + 0f).ToString("0.#", CultureInfo.InvariantCulture);
}
