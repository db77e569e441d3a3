/*
 * Turns a kind string and its numbers into a Template whose callback adds one reward component to
 * the root and fills in its fields. IsKnownKind tests a kind against the same constants that Build
 * switches on, and Build itself rejects nothing, so a kind has to be checked before it is passed
 * in.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Builds the template of a special reward from its catalogue entry.</summary>
public static class RewardEffectTemplates
{
    /// <summary>
    /// Kinds are matched exactly, case included, so "dayonly" is not a known kind.
    /// </summary>
    public const string DAY_ONLY = "DayOnly";
    public const string NIGHT_ONLY = "NightOnly";
    public const string TEMP_ON_HARVEST = "TempOnHarvest";
    public const string PER_MISSING_HEALTH = "PerMissingHealth";

    /// <summary>True for the kinds <see cref="Build"/> knows.</summary>
    public static bool IsKnownKind(string? a_kind) => a_kind is DAY_ONLY or NIGHT_ONLY or TEMP_ON_HARVEST or PER_MISSING_HEALTH;

    /// <summary>A template named <paramref name="a_name"/> whose root carries the special reward of <paramref name="a_kind"/>.</summary>
    public static Template Build(string a_name, string a_kind, StatType a_stat, float a_amount, float a_duration, string a_text) =>
        new(a_name, a_root =>
        {
            switch (a_kind)
            {
                case DAY_ONLY:
                    AddTimeOfDay<DayOnlyStatChange>(a_root, a_stat, a_amount, a_text);
                    break;
                case NIGHT_ONLY:
                    AddTimeOfDay<NightOnlyStatChange>(a_root, a_stat, a_amount, a_text);
                    break;
                // The only kind that uses a_duration, which replaces the component's default of 30
                // game seconds per stack.
                case TEMP_ON_HARVEST:
                    var harvest = a_root.AddComponent<TempStatChangeOnHarvest>();
                    harvest.stat = a_stat;
                    harvest.statAmount = a_amount;
                    harvest.statDuration = a_duration;
                    harvest.rewardText = a_text;
                    break;
                // Takes PER_MISSING_HEALTH and also any string IsKnownKind refuses, so a new kind
                // needs its own case here as well as a place in that check. The amount counts per
                // percentage point: 0.01 at 40% missing health gives 0.4.
                default:
                    var missing = a_root.AddComponent<StatChangePerMissingHealth>();
                    missing.stat = a_stat;
                    missing.amountPerMissingPercent = a_amount;
                    missing.rewardText = a_text;
                    break;
            }
        });

    /// <summary>
    /// T decides whether the bonus holds by day or by night. The fields must be set before the
    /// component's Start runs, because Start may grant statAmount at once.
    /// </summary>
    private static void AddTimeOfDay<T>(GameObject a_root, StatType a_stat, float a_amount, string a_text) where T : TimeOfDayStatChange, new()
    {
        var change = a_root.AddComponent<T>();
        change.stat = a_stat;
        change.statAmount = a_amount;
        change.rewardText = a_text;
    }
}
