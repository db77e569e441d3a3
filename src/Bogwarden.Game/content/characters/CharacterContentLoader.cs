/*
 * Turns the two character JSON files into a CharacterLibrary, base stats first and then
 * characters. Each loader parses its file through Read, then checks the entries, wrapping the
 * shared ContentProblems in a Problems value that carries the file and entry label. Bad content is
 * reported there rather than through the return value: an unreadable file or a missing list simply
 * gives an empty part of the library. The caller must therefore look at the problems before using
 * the result. ReadCharacter decides whether to keep an entry by comparing the problem count before
 * and after its checks, so every check must report through that same collection.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>
/// Loads data/characters: the shared base stats and one entry per character, each checked field by field. Every
/// problem is collected with its file, entry and field; entries with problems are left out, so a library with
/// errors is never played.
/// </summary>
public static class CharacterContentLoader
{
    public const string FOLDER = "characters";
    public const string CHARACTERS_FILE = "characters.json";
    public const string BASE_STATS_FILE = "base_stats.json";

    /// <summary>The characters file as problem lines name it.</summary>
    public const string CHARACTERS_FILE_NAME = GameContent.DATA_FOLDER + "/" + FOLDER + "/" + CHARACTERS_FILE;

    /// <summary>
    /// The first and last strings are the camel-case JSON names of the list and of the field that
    /// names an entry, so they must follow the model properties if those are renamed.
    /// </summary>
    private static readonly ContentListNaming s_baseStatNaming = new("baseStats", "base stat", "stat");
    /// <summary>The kind name problem lines and follow-on marks use.</summary>
    public const string KIND = "character";

    private static readonly ContentListNaming s_characterNaming = new("characters", KIND, "character");

    // Every base a read form of the stat block needs, with the least sensible value.
    private static readonly (StatType Stat, float Minimum)[] s_requiredBases =
    {
        (StatType.MaxHealth, 1f), (StatType.HealthRegen, 0f), (StatType.MoveSpeed, 0.01f), (StatType.PickupRange, 0.01f),
        (StatType.PlantingSpeed, 0.01f), (StatType.WateringSpeed, 0.01f), (StatType.WateringRange, 0.01f), (StatType.WaterCapacity, 1f),
    };

    /// <summary>Loads the character content under <paramref name="a_dataFolder"/>/characters, drawing the bodies from <paramref name="a_art"/>.</summary>
    public static CharacterLibrary Load(string a_dataFolder, ArtLibrary a_art, ContentProblems a_problems)
    {
        string folder = Path.Combine(a_dataFolder, FOLDER);
        var baseStats = LoadBaseStats(folder, a_problems);
        var characters = LoadCharacters(folder, a_art, a_problems);
        return new CharacterLibrary(characters, baseStats);
    }

    /// <summary>
    /// Stats outside s_requiredBases are accepted with any finite value; only the listed ones must
    /// be present and reach a minimum.
    /// </summary>
    private static BaseCharacterProps LoadBaseStats(string a_folder, ContentProblems a_problems)
    {
        string file = GameContent.DATA_FOLDER + "/" + FOLDER + "/" + BASE_STATS_FILE;
        var pairs = new List<StatValuePair>();
        var model = Read(Path.Combine(a_folder, BASE_STATS_FILE), file, CharacterJsonContext.Default.BaseStatsFileModel, s_baseStatNaming, a_problems);
        if (model == null) return new BaseCharacterProps(pairs);
        if (model.BaseStats == null)
        {
            a_problems.Add(file, null, "baseStats", "is missing");
            return new BaseCharacterProps(pairs);
        }
        for (int i = 0; i < model.BaseStats.Count; i++)
        {
            var entry = model.BaseStats[i];
            var problems = new Problems(a_problems, file, ContentProblems.EntryLabel(s_baseStatNaming.Kind, i, entry?.Stat));
            if (entry == null) { problems.Add(null, "is null"); continue; }
            // Stat and value are both read before either is tested, so an entry with two mistakes
            // reports both in one load.
            var stat = problems.Stat(entry.Stat, "stat", required: true);
            float? value = problems.Number(entry.Value, "value");
            // An entry dropped here adds no pair. A MaxHealth entry without a value is therefore
            // reported twice: its value is missing, and later there is no base for MaxHealth.
            if (stat is not { } s || value is not { } v) continue;
            // The first entry for a stat wins; the repeat is reported and its value ignored.
            if (pairs.Exists(p => p.statType == s)) { problems.Add("stat", $"\"{s}\" is given twice"); continue; }
            pairs.Add(new StatValuePair(s, v));
        }
        // Runs after the whole list is read, so the order of stats in the file does not matter.
        // The minimum itself passes: MaxHealth 1 is accepted, 0.5 is reported.
        foreach (var (stat, minimum) in s_requiredBases)
        {
            var pair = pairs.Find(p => p.statType == stat);
            if (pair == null) a_problems.Add(file, null, "baseStats", $"has no base for {stat}");
            else if (pair.value < minimum) a_problems.Add(file, ContentProblems.EntryLabel(s_baseStatNaming.Kind, 0, stat.ToString()), "value", $"{Invariant.Format(pair.value)} is below {Invariant.Format(minimum)}");
        }
        return new BaseCharacterProps(pairs);
    }

    private static List<CharacterProps> LoadCharacters(string a_folder, ArtLibrary a_art, ContentProblems a_problems)
    {
        string file = CHARACTERS_FILE_NAME;
        var characters = new List<CharacterProps>();
        var model = Read(Path.Combine(a_folder, CHARACTERS_FILE), file, CharacterJsonContext.Default.CharacterFileModel, s_characterNaming, a_problems);
        if (model == null) return characters;
        if (model.Characters == null)
        {
            a_problems.Add(file, null, "characters", "is missing");
            return characters;
        }
        var builder = new CharacterTemplateBuilder(a_art);
        // Filled by ReadCharacter as soon as a name resolves, even if the entry then fails another
        // check, so a broken character is not listed as missing too.
        var seen = new HashSet<Character>();
        for (int i = 0; i < model.Characters.Count; i++)
        {
            var entry = model.Characters[i];
            string label = ContentProblems.EntryLabel(s_characterNaming.Kind, i, entry?.Character);
            if (entry == null) { a_problems.Add(file, label, null, "is null"); continue; }
            var props = ReadCharacter(entry, new Problems(a_problems, file, label), a_art, builder, seen);
            if (props != null) characters.Add(props);
            else a_problems.MarkBroken(s_characterNaming.Kind, entry.Character);
        }
        // A misspelt name also leaves its real character unseen, so one typo gives one missing
        // name and one misnamed entry; both go into the same report. An absent name counts as
        // misnamed, a null entry does not.
        int misnamed = model.Characters.Count(e => e != null && !(Enum.TryParse(e.Character, ignoreCase: false, out Character c) && Enum.IsDefined(c)));
        var missing = Enum.GetValues<Character>().Where(c => !seen.Contains(c)).Select(c => c.ToString());
        a_problems.AddMissingEntries(file, s_characterNaming.List, KIND, missing, misnamed);
        return characters;
    }

    /// <summary>
    /// Checks every field without stopping at the first mistake, and returns null if any check
    /// reported something. A resolved name stays in a_seen either way.
    /// </summary>
    private static CharacterProps? ReadCharacter(CharacterEntryModel a_entry, Problems a_problems, ArtLibrary a_art, CharacterTemplateBuilder a_builder, HashSet<Character> a_seen)
    {
        // The count spans the whole load, not this entry, so only a change from this value means
        // that this entry failed.
        int before = a_problems.Count;
        var character = a_problems.Name<Character>(a_entry.Character, "character");
        if (character is { } c && !a_seen.Add(c)) a_problems.Add("character", $"\"{c}\" is defined twice");
        var frames = ReadFrames(a_entry.Sprite, a_problems, a_art);
        string unlock = a_problems.Identifier(a_entry.UnlockCondition, "unlockCondition");
        string weapon = a_problems.Identifier(a_entry.StartWeapon, "startWeapon");
        var options = new List<CustomStatOption>();
        // An empty list is valid and means no stat changes; leaving the field out is an error.
        if (a_entry.Stats == null) a_problems.Add("stats", "is missing (write [] for none)");
        else for (int i = 0; i < a_entry.Stats.Count; i++) ReadOption(a_entry.Stats[i], $"stats[{i}]", a_problems, options);
        // The template is built only after this test, so a failed entry never reaches the builder
        // with too few frames.
        if (a_problems.Count != before || character is not { } valid) return null;
        return new CharacterProps(valid, a_builder.Build(valid, frames), unlock, weapon, options);
    }

    private static List<Sprite> ReadFrames(string? a_sheet, Problems a_problems, ArtLibrary a_art)
    {
        var frames = new List<Sprite>();
        if (string.IsNullOrEmpty(a_sheet)) { a_problems.Add("sprite", "is missing"); return frames; }
        var names = a_art.GetFrameNames(a_sheet);
        // With 2 idle and 4 walk frames a sheet needs 6: 5 are reported, while 7 pass and all 7
        // are handed on.
        int needed = CharacterTemplateBuilder.IDLE_FRAMES + CharacterTemplateBuilder.WALK_FRAMES;
        // Must come before the count check, or a sheet already known to be broken would be
        // reported again as a name that matches no sheet.
        if (names.Count == 0 && BrokenArt.TryAddFollowOn(a_problems.All, a_sheet)) return frames;
        if (names.Count < needed)
        {
            a_problems.Add("sprite", names.Count == 0 ? $"names no art sheet \"{a_sheet}\"" : $"sheet \"{a_sheet}\" has {names.Count} frames; a body needs {needed}");
            return frames;
        }
        foreach (string name in names) frames.Add(a_art.GetSprite(name));
        return frames;
    }

    private static void ReadOption(StatOptionModel? a_option, string a_field, Problems a_problems, List<CustomStatOption> a_into)
    {
        if (a_option == null) { a_problems.Add(a_field, "is null"); return; }
        var kind = a_problems.Name<StatChangeType>(a_option.Kind, a_field + ".kind");
        var stat = a_problems.Stat(a_option.Stat, a_field + ".stat", required: true);
        // The linked stat is mandatory only for WithOtherStat; for other kinds an absent one
        // passes silently.
        var other = a_problems.Stat(a_option.OtherStat, a_field + ".otherStat", required: kind == StatChangeType.WithOtherStat);
        float? value = a_problems.Number(a_option.Value, a_field + ".value");
        if (kind != StatChangeType.WithOtherStat && a_option.OtherStat != null) a_problems.Add(a_field + ".otherStat", "is only read by WithOtherStat changes");
        // The null test matters: two unreadable names are both null and would otherwise count as
        // the same stat.
        if (kind == StatChangeType.WithOtherStat && stat != null && stat == other) a_problems.Add(a_field + ".otherStat", "links a stat to itself");
        // Stat never returns None, so None in the finished option can only mean that no stat is
        // linked.
        if (kind is { } k && stat is { } s && value is { } v) a_into.Add(new CustomStatOption(k, s, v, other ?? StatType.None));
    }

    /// <summary>
    /// A null result covers both a file that gave no text and text that gave no model; callers then
    /// return empty content and add no problem of their own.
    /// </summary>
    private static T? Read<T>(string a_path, string a_file, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> a_type, ContentListNaming a_naming, ContentProblems a_problems) where T : class
    {
        string? json = ContentJson.ReadText(a_path, a_file, a_problems);
        return json == null ? null : ContentJson.Read(json, a_file, a_type, a_naming, a_problems);
    }

    /// <summary>Adds one entry's problems, each naming the file, the entry and the field.</summary>
    private readonly struct Problems(ContentProblems a_problems, string a_file, string a_entry)
    {
        /// <summary>
        /// Follow-ons are counted apart from ordinary problems; adding them in makes an entry whose
        /// art is already broken fail as well.
        /// </summary>
        public int Count => a_problems.Count + a_problems.FollowOnCount;

        public ContentProblems All => a_problems;

        public void Add(string? a_field, string a_problem) => a_problems.Add(a_file, a_entry, a_field, a_problem);

        /// <summary>A member of <typeparamref name="T"/> by its exact name; numbers are not names.</summary>
        public T? Name<T>(string? a_text, string a_field) where T : struct, Enum
        {
            if (string.IsNullOrEmpty(a_text)) { Add(a_field, "is missing"); return null; }
            // Enum.TryParse also accepts numbers and comma-separated lists. The letter test stops
            // "3", and IsDefined stops a combination that matches no member. Case counts, so
            // "maxhealth" is refused.
            if (char.IsLetter(a_text[0]) && Enum.TryParse(a_text, ignoreCase: false, out T value) && Enum.IsDefined(value)) return value;
            Add(a_field, $"\"{a_text}\" is not a {typeof(T).Name}");
            return null;
        }

        public StatType? Stat(string? a_text, string a_field, bool required)
        {
            // Only an absent optional name is skipped; an empty string still goes to Name and is
            // reported as missing.
            if (a_text == null && !required) return null;
            var stat = Name<StatType>(a_text, a_field);
            if (stat == StatType.None) { Add(a_field, "cannot be None"); return null; }
            return stat;
        }

        public float? Number(float? a_value, string a_field)
        {
            if (a_value is not { } value) { Add(a_field, "is missing"); return null; }
            // A JSON number too large for a float, such as 1e39, can arrive as infinity. Zero and
            // negative values pass here.
            if (float.IsFinite(value)) return value;
            Add(a_field, "is not a finite number");
            return null;
        }

        /// <summary>A name another system resolves later (an achievement, a weapon type): letters and digits, starting with a letter.</summary>
        public string Identifier(string? a_text, string a_field)
        {
            if (string.IsNullOrEmpty(a_text)) { Add(a_field, "is missing"); return ""; }
            // Checks the form only, not that the name exists: "2Bow" and "Long Bow" are reported.
            // The text is returned regardless, and the raised count makes ReadCharacter drop the
            // entry.
            if (!char.IsLetter(a_text[0]) || !a_text.All(char.IsLetterOrDigit)) Add(a_field, $"\"{a_text}\" is not a name");
            return a_text;
        }
    }
}
