using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Base of the ten stat-change kinds: each keeps what it was granted, grants it in its own way and writes its
/// identifier and display line. The amount texts are shared by all of them and by the screens that list stats.
/// </summary>
public abstract class CustomStatChange
{
    /// <summary>The kind's accumulated amount for the stat (and, for links, the other stat); 0 when it has none.</summary>
    public abstract float GetModifier(StatType a_mainStat, StatType a_otherStat);

    /// <summary>Grants the kind's effect of <paramref name="a_modifier"/>.</summary>
    public abstract void AddModifier(float a_modifier, StatType a_statToChange, StatType a_otherStat);

    /// <summary>The identifier of a change of this kind: the stat's number and the kind's suffix.</summary>
    public abstract string GetStatChangeId(StatType a_statToChange, StatType a_otherStat);

    /// <summary>The player-facing line for a change of <paramref name="a_amount"/>.</summary>
    public abstract string GetStatChangeLine(float a_amount, StatType a_statToChange, StatType a_otherStat);

    /// <summary>The stat's display name in the selected language; "" outside the catalogue.</summary>
    public static string GetStatName(StatType a_stat) => StatTexts.Name(a_stat);

    /// <summary><see cref="GetStatChangeAmountText(float, StatModification, StatHelpfulness, bool)"/> with the stat's own modification and helpfulness.</summary>
    public static string GetStatChangeAmountText(float a_amount, StatType a_stat, bool a_includeTrailingSpace)
    {
        var info = PlayerStat.GetStatInfo(a_stat);
        return GetStatChangeAmountText(a_amount, info.ModificationType, info.StatIncreaseHelpfulness, a_includeTrailingSpace);
    }

    /// <summary>
    /// The coloured, signed amount: the helpful colour when the change helps (a Positive stat going up or a
    /// Negative one going down, 0 included), else the harmful one (a Neutral stat always); "+" before amounts
    /// from 0 up; an Absolute amount with at most two decimals ("0.##"), a Percentage one in per cent rounded to
    /// one decimal (halves to even) and followed by "%"; optionally a trailing space after the closing tag.
    /// </summary>
    public static string GetStatChangeAmountText(float a_amount, StatModification a_modificationType, StatHelpfulness a_statIncreaseHelpfulness, bool a_includeTrailingSpace)
    {
        bool helps = (a_statIncreaseHelpfulness == StatHelpfulness.Positive && a_amount >= 0f)
            || (a_statIncreaseHelpfulness == StatHelpfulness.Negative && a_amount <= 0f);
        string colour = helps ? CustomStatOption.helpfulStatHex : CustomStatOption.harmfulStatHex;
        string sign = a_amount >= 0f ? "+" : "";
        string number = a_modificationType == StatModification.Absolute
            ? Invariant.Format(a_amount, "0.##")
            : FormatTenths(MathUtil.RoundToInt(a_amount * 100f * 10f)) + "%";
        return "<color=" + colour + ">" + sign + number + "</color>" + (a_includeTrailingSpace ? " " : "");
    }

    // Tenths of a per cent written from the integer itself, so no float noise can add digits (125 → "12.5").
    private static string FormatTenths(int a_tenths)
    {
        long magnitude = Math.Abs((long)a_tenths);
        string whole = (a_tenths < 0 ? "-" : "") + Invariant.Format((int)(magnitude / 10));
        long tenth = magnitude % 10;
        return tenth == 0 ? whole : whole + "." + Invariant.Format((int)tenth);
    }
}
