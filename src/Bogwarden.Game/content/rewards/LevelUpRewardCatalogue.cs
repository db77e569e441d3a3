/*
 * Turns the reward JSON into LevelUpRewardProps, with Load reading the text and Parse doing the
 * work, so Parse can also be given JSON directly. Build checks one reward and hands its stats and
 * effects to BuildOption and BuildEffect. Each of these keeps going after a failure, then compares
 * the problem count with the one taken at its start and returns null if it rose. A fault in one
 * stat or effect therefore also drops the reward around it. The ids already seen are the only
 * state carried between rewards, and they last for one Parse call.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Loads the level-up reward catalogue (data/rewards/level_up_rewards.json) into reward assets. Every problem is
/// reported with the file, the reward and the field; a reward with any problem is left out, the others load.
/// </summary>
public static class LevelUpRewardCatalogue
{
    public const string FILE = "rewards/level_up_rewards.json";

    /// <summary>The file as problem lines name it.</summary>
    public const string FILE_NAME = GameContent.DATA_FOLDER + "/" + FILE;

    /// <summary>
    /// Parse takes Kind from here for its entry labels, so they use the same word that the JSON
    /// reader is given.
    /// </summary>
    private static readonly ContentListNaming s_naming = new("rewards", "reward", "id");

    /// <summary>The rewards of the file at <paramref name="a_path"/>, in file order; problems go to <paramref name="a_problems"/>.</summary>
    public static IReadOnlyList<LevelUpRewardProps> Load(string a_path, ArtLibrary a_art, ContentProblems a_problems)
    {
        string? text = ContentJson.ReadText(a_path, FILE_NAME, a_problems);
        return text == null ? Array.Empty<LevelUpRewardProps>() : Parse(text, a_art, a_problems);
    }

    /// <summary>The rewards described by <paramref name="a_json"/>; see <see cref="Load"/>.</summary>
    public static IReadOnlyList<LevelUpRewardProps> Parse(string a_json, ArtLibrary a_art, ContentProblems a_problems)
    {
        var file = ContentJson.Read(a_json, FILE_NAME, RewardCatalogueJsonContext.Default.RewardCatalogueFile, s_naming, a_problems);
        if (file == null) return Array.Empty<LevelUpRewardProps>();
        // An empty list is a problem just as a missing one is; the caller still gets an empty
        // list, not null.
        if (file.rewards == null || file.rewards.Count == 0)
        {
            a_problems.Add(FILE_NAME, null, "rewards", "holds no rewards");
            return Array.Empty<LevelUpRewardProps>();
        }

        var rewards = new List<LevelUpRewardProps>(file.rewards.Count);
        // Ordinal comparison makes ids case-sensitive, so "seed" and "Seed" are two rewards.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < file.rewards.Count; i++)
        {
            var entry = file.rewards[i];
            var problems = new EntryProblems(a_problems, FILE_NAME, ContentProblems.EntryLabel(s_naming.Kind, i, entry?.id));
            int before = problems.Count;
            if (entry == null) { problems.Add(null, "is null"); continue; }
            var props = Build(entry, a_art, problems);
            // Checked even when Build refused the entry, so a broken reward still claims its id.
            // If the first "seed" is broken and the second is sound, the second is reported as a
            // duplicate and neither loads.
            if (!string.IsNullOrEmpty(entry.id) && !ids.Add(entry.id)) problems.Add("id", "is used by an earlier reward");
            // The count catches a duplicate id found after Build; the null test catches a reward
            // that Build refused for a follow-on alone.
            if (problems.Count == before && props != null) rewards.Add(props);
        }
        return rewards;
    }

    private static LevelUpRewardProps? Build(RewardEntry a_entry, ArtLibrary a_art, EntryProblems a_problems)
    {
        // Both counts are remembered because a sprite can fail as a follow-on, which is counted
        // apart from the reward's own problems.
        int before = a_problems.Count;
        int followOns = a_problems.FollowOnCount;
        if (string.IsNullOrWhiteSpace(a_entry.id)) a_problems.Add("id", "is missing");
        if (string.IsNullOrWhiteSpace(a_entry.title)) a_problems.Add("title", "is missing");
        if (a_entry.maxQuantity < 1) a_problems.Add("maxQuantity", $"{a_entry.maxQuantity} is below 1");
        if (!TryParseName(a_entry.rarity, out LevelUpRewardRarity rarity)) a_problems.Add("rarity", $"\"{a_entry.rarity}\" is not a rarity");
        if (string.IsNullOrEmpty(a_entry.sprite) || !a_art.TryGetSprite(a_entry.sprite, out _))
        {
            // The sprite is reported as this reward's own fault only if it cannot be put down to
            // an art problem.
            if (!a_problems.TryAddArtFollowOn(a_entry.sprite ?? "")) a_problems.Add("sprite", $"names no sprite \"{a_entry.sprite}\"");
        }

        var options = new List<CustomStatOption>();
        var stats = a_entry.stats ?? new List<RewardStatEntry?>();
        for (int i = 0; i < stats.Count; i++)
        {
            // A null result needs no handling here: BuildOption has reported the reason, and the
            // raised count drops the reward below.
            var option = BuildOption(stats[i], $"stats[{i}]", a_problems);
            if (option != null) options.Add(option);
        }
        var templates = new List<Template>();
        var effects = a_entry.effects ?? new List<RewardEffectEntry?>();
        for (int i = 0; i < effects.Count; i++)
        {
            // The template is named after the reward and the effect's place: the second effect of
            // "seed" becomes "seed special 1".
            var template = BuildEffect(effects[i], $"{a_entry.id} special {i}", $"effects[{i}]", a_problems);
            if (template != null) templates.Add(template);
        }
        // Tests the lists as written, not the built ones, so a reward whose only stat is faulty is
        // not also told that it grants nothing.
        if (stats.Count == 0 && effects.Count == 0) a_problems.Add(null, "grants nothing (no 'stats' and no 'effects')");
        // The null-forgiving reads and GetSprite below rely on this return: past it, the id, title
        // and sprite have been checked.
        if (a_problems.Count > before || a_problems.FollowOnCount > followOns) return null;

        return new LevelUpRewardProps
        {
            id = a_entry.id!,
            displayTitle = a_entry.title!,
            displaySprite = a_art.GetSprite(a_entry.sprite!),
            maxQuantity = a_entry.maxQuantity,
            rarity = rarity,
            reward = new LevelUpReward { statChanges = options, customRewardTemplates = templates },
        };
    }

    /// <summary>
    /// The field prefix carries the place in the list, so a bad kind in the first stat is reported
    /// at "stats[0].kind".
    /// </summary>
    private static CustomStatOption? BuildOption(RewardStatEntry? a_entry, string a_field, EntryProblems a_problems)
    {
        if (a_entry == null)
        {
            a_problems.Add(a_field, "is null");
            return null;
        }
        int before = a_problems.Count;
        if (!TryParseName(a_entry.kind, out StatChangeType kind)) a_problems.Add(a_field + ".kind", $"\"{a_entry.kind}\" is not a stat change kind");
        if (!TryParseStat(a_entry.stat, out StatType stat)) a_problems.Add(a_field + ".stat", $"\"{a_entry.stat}\" is not a stat");
        // Refuses NaN and infinity as well as 0, which is also what an unwritten value reads as if
        // the model sets no other default.
        if (!float.IsFinite(a_entry.value) || a_entry.value == 0f) a_problems.Add(a_field + ".value", $"{a_entry.value} changes nothing");
        // Stays None unless the change links two stats. For other kinds a written otherStat is
        // reported instead of being ignored.
        var other = StatType.None;
        if (kind == StatChangeType.WithOtherStat)
        {
            if (!TryParseStat(a_entry.otherStat, out other)) a_problems.Add(a_field + ".otherStat", $"\"{a_entry.otherStat}\" is not a stat; a link needs another stat");
            else if (other == stat) a_problems.Add(a_field + ".otherStat", "links a stat to itself");
        }
        else if (a_entry.otherStat != null)
        {
            a_problems.Add(a_field + ".otherStat", "is only read by WithOtherStat changes");
        }
        return a_problems.Count > before ? null : new CustomStatOption(kind, stat, a_entry.value, other);
    }

    private static Template? BuildEffect(RewardEffectEntry? a_entry, string a_name, string a_field, EntryProblems a_problems)
    {
        if (a_entry == null)
        {
            a_problems.Add(a_field, "is null");
            return null;
        }
        int before = a_problems.Count;
        string? kind = a_entry.kind;
        // Picks which of the two template builders owns the kind. A kind that neither knows is not
        // special, so it is still checked for a stat and an amount, and its other mistakes show up
        // in the same pass.
        bool special = LastingRewardTemplates.IsKnownKind(kind);
        if (!special && !RewardEffectTemplates.IsKnownKind(kind)) a_problems.Add(a_field + ".kind", $"\"{kind}\" is not a special reward");
        var stat = StatType.None;
        // Kinds outside the lasting ones need both a stat and an amount; a lasting kind is asked
        // about each separately.
        if (!special || LastingRewardTemplates.NeedsStat(kind))
        {
            if (!TryParseStat(a_entry.stat, out stat)) a_problems.Add(a_field + ".stat", $"\"{a_entry.stat}\" is not a stat");
        }
        else if (a_entry.stat != null)
        {
            a_problems.Add(a_field + ".stat", $"is not read by {kind}");
        }
        bool needsAmount = !special || LastingRewardTemplates.NeedsAmount(kind);
        if (needsAmount && (!float.IsFinite(a_entry.amount) || a_entry.amount == 0f)) a_problems.Add(a_field + ".amount", $"{a_entry.amount} changes nothing");
        // An unwritten amount is 0, so anything else must have been written. An amount of 5 on a
        // kind that takes none is reported, while a written 0 passes.
        if (!needsAmount && a_entry.amount != 0f) a_problems.Add(a_field + ".amount", $"is not read by {kind}");
        // Written as a negated comparison so that NaN fails too. An unwritten duration keeps the
        // entry's default of 30 and passes.
        if (kind == RewardEffectTemplates.TEMP_ON_HARVEST && !(a_entry.duration > 0f)) a_problems.Add(a_field + ".duration", $"{a_entry.duration} is not above 0");
        if (string.IsNullOrWhiteSpace(a_entry.text)) a_problems.Add(a_field + ".text", "is missing; the card would show an empty line");
        if (a_problems.Count > before) return null;
        // The kind and text cannot be null here, since either would have raised the count. The
        // duration goes only to the builder for the kinds that are not lasting.
        return special
            ? LastingRewardTemplates.Build(a_name, kind!, stat, a_entry.amount, a_entry.text!)
            : RewardEffectTemplates.Build(a_name, kind!, stat, a_entry.amount, a_entry.duration, a_entry.text!);
    }

    /// <summary>
    /// "None" is a real member name that TryParseName accepts, so it is refused here. The out value
    /// may be set even when the result is false; callers must go by the result.
    /// </summary>
    private static bool TryParseStat(string? a_name, out StatType a_stat) => TryParseName(a_name, out a_stat) && a_stat != StatType.None;

    // Names only: a number would silently mean whatever member has it today.
    private static bool TryParseName<TEnum>(string? a_name, out TEnum a_value) where TEnum : struct, Enum =>
        Enum.TryParse(a_name, false, out a_value) && Enum.IsDefined(a_value) && !int.TryParse(a_name, out _);
}
