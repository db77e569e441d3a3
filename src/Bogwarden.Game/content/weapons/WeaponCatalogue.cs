/*
 * Reads the weapons JSON into checked WeaponData, keyed by weapon type, and builds a template from
 * that data when one is first asked for. Load gets the text, Parse walks the entries, and
 * ReadWeapon checks one entry with the help of ReadHitbox and ReadRewards. These readers share one
 * running problem count: each notes it at a certain point and returns null if it has grown by the
 * end. After parsing, the weapon data stays fixed and only the template cache grows.
 */
using System.Numerics;
using System.Text;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>
/// Every weapon's checked content and its template, built on first use. Loading checks each entry field by field
/// and collects every problem with its file, entry and field; entries with problems are left out, so a catalogue
/// with errors is never played. Character start weapons and drops name weapons by their type's name.
/// </summary>
public sealed class WeaponCatalogue
{
    public const string FOLDER = "weapons";
    public const string FILE_NAME = "weapons.json";
    /// <summary>
    /// Tied to the highest weapon level, so raising that level makes the loader demand more reward
    /// pairs from each weapon that isn't a test weapon.
    /// </summary>
    public const int LEVELS_PER_WEAPON = PlayerWeapon.MAX_LEVEL;

    /// <summary>The weapon types that exist only for tests and need no levels or full data.</summary>
    public static readonly IReadOnlySet<WeaponType> testWeaponTypes = new HashSet<WeaponType> { WeaponType.TestMeleeThing, WeaponType.TestProjectile };

    // The stats a weapon's own modifiers hold; anything else in a level option would never reach a weapon read.
    private static readonly HashSet<StatType> s_weaponStats = new()
    {
        StatType.Amount, StatType.CritChance, StatType.CritDamage, StatType.Damage, StatType.AttackFrequency,
        StatType.AttackDuration, StatType.Piercing, StatType.ProjectileSpeed, StatType.AttackSize, StatType.Knockback,
    };

    /// <summary>
    /// Filled only in the constructor and read by the lookups and the template builder call.
    /// </summary>
    private readonly Dictionary<WeaponType, WeaponData> m_data = new();
    /// <summary>
    /// Filled by GetTemplate as types are asked for, so a type missing here may still have data.
    /// </summary>
    private readonly Dictionary<WeaponType, Template> m_templates = new();

    public WeaponCatalogue(IEnumerable<WeaponData> a_weapons)
    {
        // If a type comes twice, the later weapon wins. Parse never passes such a list, because
        // ReadWeapon rejects the second entry of a type.
        foreach (var weapon in a_weapons) m_data[weapon.WeaponType] = weapon;
    }

    public IReadOnlyCollection<WeaponData> Weapons => m_data.Values;

    /// <summary>
    /// Answers null for a type that was absent from the file or whose entry was rejected.
    /// </summary>
    public WeaponData? GetData(WeaponType a_type) => m_data.GetValueOrDefault(a_type);

    /// <summary>The template of <paramref name="a_type"/>'s weapon, built once; null when the catalogue has no such weapon.</summary>
    public Template? GetTemplate(WeaponType a_type)
    {
        // Callers asking for the same type get the same Template object, so a change made to it by
        // one would be seen by the others.
        if (m_templates.TryGetValue(a_type, out var template)) return template;
        // A missing type isn't cached; it simply answers null again on the next call.
        if (!m_data.TryGetValue(a_type, out var data)) return null;
        template = WeaponTemplateBuilder.Build(data);
        m_templates[a_type] = template;
        return template;
    }

    /// <summary>
    /// The template of the weapon named <paramref name="a_weaponTypeName"/> (a <see cref="WeaponType"/> member name,
    /// as characters store their start weapons); an unknown name is logged as an error and answers null.
    /// </summary>
    public Template? GetTemplate(string a_weaponTypeName)
    {
        if (TryParseName(a_weaponTypeName, out var type))
        {
            // Two failures end in the same log line below: a name that is no WeaponType member,
            // and a real member whose weapon the catalogue doesn't hold.
            var template = GetTemplate(type);
            if (template != null) return template;
        }
        Log.Error($"No weapon named '{a_weaponTypeName}' in the weapon catalogue");
        return null;
    }

    /// <summary>The file as problem lines name it.</summary>
    public const string FILE = GameContent.DATA_FOLDER + "/" + FOLDER + "/" + FILE_NAME;

    /// <summary>The kind name problem lines and follow-on marks use.</summary>
    public const string KIND = "weapon";

    private static readonly ContentListNaming s_naming = new("weapons", KIND, "weaponType");

    /// <summary>Loads <paramref name="a_dataFolder"/>/weapons/weapons.json, taking pictures and looks from <paramref name="a_art"/>.</summary>
    public static WeaponCatalogue Load(string a_dataFolder, ArtLibrary? a_art, ContentProblems a_problems)
    {
        string? json = ContentJson.ReadText(Path.Combine(a_dataFolder, FOLDER, FILE_NAME), FILE, a_problems);
        // An unreadable file gives an empty catalogue, so later lookups answer null instead of
        // callers having to handle a missing catalogue.
        return json == null ? new WeaponCatalogue(Array.Empty<WeaponData>()) : Parse(json, FILE, a_art, a_problems);
    }

    /// <summary>Reads weapons from JSON text; <paramref name="a_file"/> names the source in every problem.</summary>
    public static WeaponCatalogue Parse(string a_json, string a_file, ArtLibrary? a_art, ContentProblems a_problems)
    {
        var weapons = new List<WeaponData>();
        var model = ContentJson.Read(a_json, a_file, WeaponJsonContext.Default.WeaponFileModel, s_naming, a_problems);
        if (model == null) return new WeaponCatalogue(weapons);
        if (model.Weapons == null)
        {
            a_problems.Add(a_file, null, "weapons", "is missing");
            return new WeaponCatalogue(weapons);
        }
        // ReadWeapon adds each recognised type here even when the entry is then rejected. The
        // missing-entries check below can so tell a weapon that is present but broken from one
        // that isn't in the file at all.
        var seen = new HashSet<WeaponType>();
        for (int i = 0; i < model.Weapons.Count; i++)
        {
            var entry = model.Weapons[i];
            string label = ContentProblems.EntryLabel(s_naming.Kind, i, entry?.WeaponType);
            if (entry == null) { a_problems.Add(a_file, label, null, "is null"); continue; }
            var data = ReadWeapon(entry, new FieldProblems(a_problems, a_file, label), a_art, seen);
            if (data != null) weapons.Add(data);
            else a_problems.MarkBroken(s_naming.Kind, entry.WeaponType);
        }
        // Counts entries that are not null but whose type name isn't recognised. If one name is
        // misspelt, its intended type also shows up among the unseen types, so this number goes
        // along with that list. A left-out name counts too, since it is tested as an empty string.
        int misnamed = model.Weapons.Count(e => e != null && !TryParseName(e.WeaponType ?? "", out _));
        a_problems.AddMissingEntries(a_file, s_naming.List, KIND, Enum.GetValues<WeaponType>().Where(t => !seen.Contains(t)).Select(t => t.ToString()), misnamed);
        return new WeaponCatalogue(weapons);
    }

    /// <summary>True when <paramref name="a_name"/> is a <see cref="WeaponType"/> member name (never a number) the catalogue holds.</summary>
    public bool Has(string a_name) => TryParseName(a_name, out var type) && m_data.ContainsKey(type);

    /// <summary>"TongueLash" → "tongue_lash": the art names a weapon's sheets after its type this way.</summary>
    public static string SnakeName(WeaponType a_type)
    {
        string name = a_type.ToString();
        var builder = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            // The index check keeps a leading underscore away. TestMeleeThing becomes
            // test_melee_thing: the first T is only lowered, while M and T each get an underscore
            // before them. Digits get none, and two capitals in a row are split.
            if (char.IsUpper(name[i]) && i > 0) builder.Append('_');
            builder.Append(char.ToLowerInvariant(name[i]));
        }
        return builder.ToString();
    }

    /// <summary>
    /// Gives the finished weapon, or null if anything about the entry was reported. It also adds
    /// the entry's type to a_seen, which Parse needs afterwards.
    /// </summary>
    private static WeaponData? ReadWeapon(WeaponEntryModel a_entry, FieldProblems a_problems, ArtLibrary? a_art, HashSet<WeaponType> a_seen)
    {
        int before = a_problems.Count;
        var type = a_problems.Name<WeaponType>(a_entry.WeaponType, "weaponType");
        // Add does two jobs: it records the type as seen and shows a repeat by returning false.
        if (type is { } t && !a_seen.Add(t)) a_problems.Add("weaponType", $"\"{t}\" is defined twice");
        bool isTest = type is { } tt && testWeaponTypes.Contains(tt);
        // Empty when the type is unknown; the icon and look lines use it only when a type is
        // there.
        string snake = type is { } s ? SnakeName(s) : "";

        if (string.IsNullOrWhiteSpace(a_entry.Description)) a_problems.Add("description", "is missing");
        // Without a type there is no default art name to check; the type's own problem says enough.
        var icon = a_entry.Icon == null && type == null ? null : a_problems.Sprite(a_art, a_entry.Icon ?? "weapon_" + snake, "icon");
        // A look written in the file is checked even without a valid type. When left out, the name
        // comes from the type, as in attack_test_projectile for TestProjectile.
        var look = a_entry.Look == null && type == null ? Array.Empty<Sprite>() : a_problems.Frames(a_art, a_entry.Look ?? "attack_" + snake, "look");
        var rotation = a_entry.RotationType == null ? RotationType.None : a_problems.Name<RotationType>(a_entry.RotationType, "rotationType");
        // In the checks from here on, the number after the entry's value is what a left-out field
        // becomes. AtLeast also takes the lowest allowed value: the critical multiplier falls back
        // to 1.5 and may not go below 1.
        float frameRate = a_problems.Positive(a_entry.FrameRate, 8f, "frameRate");
        float critMultiplier = a_problems.AtLeast(a_entry.BaseCritDamageMultiplier, 1.5f, 1f, "baseCritDamageMultiplier");
        float damage = a_problems.Positive(a_entry.BaseDamage, 5f, "baseDamage");
        float frequency = a_problems.Positive(a_entry.BaseFrequency, 1.5f, "baseFrequency");
        float duration = a_problems.Positive(a_entry.BaseDuration, 0.3f, "baseDuration");
        float amount = a_problems.AtLeast(a_entry.BaseAmount, 1f, PlayerWeapon.MIN_AMOUNT, "baseAmount");
        // Left out, piercing is 999. Only the lower bound is checked, so larger values pass.
        int piercing = a_entry.BasePiercing ?? 999;
        if (piercing < PlayerWeapon.MIN_PIERCING) a_problems.Add("basePiercing", "is negative");
        float speed = a_problems.AtLeast(a_entry.BaseSpeed, 0f, 0f, "baseSpeed");
        float size = a_problems.Positive(a_entry.BaseAttackSize, 1f, "baseAttackSize");
        float knockback = a_problems.AtLeast(a_entry.BaseKnockback, 0.2f, 0f, "baseKnockback");
        float critChance = a_problems.AtLeast(a_entry.BaseCritChance, 0f, 0f, "baseCritChance");
        float delay = a_problems.AtLeast(a_entry.SubsequentHitboxDelay, 0.1f, 0f, "subsequentHitboxDelay");
        int perGroup = a_entry.NumHitboxesBeforeDelay ?? 1;
        if (perGroup < 1) a_problems.Add("numHitboxesBeforeDelay", "must be at least 1");
        // Read before the hitbox because ReadHitbox allows a Landmine only when this is true.
        bool pooled = a_entry.CooldownStartsImmediately ?? false;
        var hitbox = ReadHitbox(a_entry.Hitbox, a_problems, a_art, pooled);
        var rewards = ReadRewards(a_entry.Rewards, a_problems, isTest);

        // Hitbox and rewards were read before this test, so their problems are in the count as
        // well. The patterns also turn the nullable type and rotation into plain values for the
        // object below.
        if (a_problems.Count != before || type is not { } valid || hitbox == null || rewards == null || rotation is not { } rot) return null;
        return new WeaponData
        {
            WeaponType = valid,
            Description = a_entry.Description!,
            Icon = icon,
            LookFrames = look,
            FrameRate = frameRate,
            RotationType = rot,
            RotationOffset = a_entry.RotationOffset ?? 0f,
            ConsistentHitboxLookDirection = a_entry.ConsistentHitboxLookDirection ?? false,
            CooldownStartsImmediately = pooled,
            BaseCritChance = critChance,
            BaseCritDamageMultiplier = critMultiplier,
            BaseDamage = damage,
            BaseFrequency = frequency,
            BaseDuration = duration,
            BaseAmount = amount,
            BasePiercing = piercing,
            BaseSpeed = speed,
            BaseAttackSize = size,
            BaseKnockback = knockback,
            SubsequentHitboxDelay = delay,
            NumHitboxesBeforeDelay = perGroup,
            Hitbox = hitbox,
            Rewards = rewards,
        };
    }

    /// <summary>
    /// Builds the hitbox part of a weapon. Problems carry a hitbox. prefix, so they can be found
    /// inside the entry.
    /// </summary>
    private static WeaponHitboxData? ReadHitbox(WeaponHitboxModel? a_model, FieldProblems a_problems, ArtLibrary? a_art, bool a_pooled)
    {
        if (a_model == null) { a_problems.Add("hitbox", "is missing"); return null; }
        int before = a_problems.Count;
        string kind = a_model.Kind ?? "";
        // Base is refused by name even if the list of kinds contains it.
        if (!HitboxKinds.Names.Contains(kind) || kind == "Base")
            a_problems.Add("hitbox.kind", $"\"{a_model.Kind}\" is not a weapon hitbox kind");
        // A mine gives itself back to its pool after its blast, so only a pooled weapon may lay mines.
        if (kind == "Landmine" && !a_pooled) a_problems.Add("hitbox.kind", "Landmine needs cooldownStartsImmediately");
        var settings = new Dictionary<string, float>(StringComparer.Ordinal);
        if (a_model.Settings != null)
        {
            foreach (var (name, value) in a_model.Settings)
            {
                if (!float.IsFinite(value)) a_problems.Add($"hitbox.settings.{name}", "is not a finite number");
                else if (!WeaponHitboxSettings.Apply(null, kind, name, value)) a_problems.Add($"hitbox.settings.{name}", $"is not a setting of {kind}");
                else settings[name] = value;
            }
        }
        var offset = ReadPoint(a_model.Offset, a_problems, "hitbox.offset");
        var colliderOffset = ReadPoint(a_model.ColliderOffset, a_problems, "hitbox.colliderOffset");
        IReadOnlyList<Sprite> bulletFrames = Array.Empty<Sprite>();
        // A turret's look is always checked, with a left-out one passed as an empty name. For
        // other kinds, merely writing the field is a problem.
        if (kind == "Turret") bulletFrames = a_problems.Frames(a_art, a_model.BulletLook ?? "", "hitbox.bulletLook");
        else if (a_model.BulletLook != null) a_problems.Add("hitbox.bulletLook", "is only read by turrets");
        Sprite? explosion = null;
        if (a_model.ExplosionLook != null)
        {
            if (kind != "Bomb" && kind != "Landmine") a_problems.Add("hitbox.explosionLook", "is only read by bombs and mines");
            else
            {
                var frames = a_problems.Frames(a_art, a_model.ExplosionLook, "hitbox.explosionLook");
                // Only the first frame of the look is kept. With no frames the sprite stays null,
                // as it does when the field is left out.
                explosion = frames.Count > 0 ? frames[0] : null;
            }
        }
        // The initializer still runs checks, for example on radius and scale, so the problem count
        // may only be compared after it.
        var data = new WeaponHitboxData
        {
            Kind = kind,
            Radius = a_problems.Positive(a_model.Radius, 0.5f, "hitbox.radius"),
            Offset = offset,
            ColliderOffset = colliderOffset,
            Scale = a_problems.Positive(a_model.Scale, 1f, "hitbox.scale"),
            FaceMoveDirection = a_model.FaceMoveDirection ?? false,
            UseStaticStartRotation = a_model.UseStaticStartRotation ?? false,
            StaticStartRotation = a_model.StaticStartRotation ?? 0f,
            SameTargetHitCooldown = a_problems.Positive(a_model.SameTargetHitCooldown, 999f, "hitbox.sameTargetHitCooldown"),
            TriggerOnStay = a_model.TriggerOnStay ?? true,
            Settings = settings,
            BulletFrames = bulletFrames,
            BulletRadius = a_problems.Positive(a_model.BulletRadius, 0.2f, "hitbox.bulletRadius"),
            ExplosionSprite = explosion,
        };
        return a_problems.Count == before ? data : null;
    }

    /// <summary>
    /// A left-out point means zero and is no problem. [0.5, 1] gives that vector, while [1] or [1,
    /// 2, 3] adds a problem and gives zero, which is never used because the problem rejects the
    /// hitbox.
    /// </summary>
    private static Vector2 ReadPoint(float[]? a_point, FieldProblems a_problems, string a_field)
    {
        if (a_point == null) return Vector2.Zero;
        if (a_point.Length == 2 && float.IsFinite(a_point[0]) && float.IsFinite(a_point[1])) return new Vector2(a_point[0], a_point[1]);
        a_problems.Add(a_field, "must be [x, y]");
        return Vector2.Zero;
    }

    /// <summary>
    /// Reads the level-up choices, one pair per level in file order. Null means a problem was found
    /// inside the pairs.
    /// </summary>
    private static WeaponLevelRewardsPairList? ReadRewards(List<WeaponRewardPairModel?>? a_pairs, FieldProblems a_problems, bool a_isTest)
    {
        if (a_pairs == null) { a_problems.Add("rewards", "is missing (write [] for none)"); return null; }
        // Test weapons may have any number of pairs, including none. For the others an empty list
        // passes the null check above but fails here.
        if (!a_isTest && a_pairs.Count != LEVELS_PER_WEAPON) a_problems.Add("rewards", $"has {a_pairs.Count} levels; a weapon has {LEVELS_PER_WEAPON}");
        // Taken after the level check, so a wrong number of levels alone doesn't make this method
        // return null. The weapon is still rejected, because ReadWeapon took its own count
        // earlier.
        int before = a_problems.Count;
        var pairs = new List<WeaponLevelRewardsPair>();
        for (int i = 0; i < a_pairs.Count; i++)
        {
            string field = $"rewards[{i}]";
            var pair = a_pairs[i];
            if (pair == null) { a_problems.Add(field, "is null"); continue; }
            // Both options are read before either is tested, so faults in both are reported.
            var option1 = ReadOption(pair.Option1, a_problems, field + ".option1");
            var option2 = ReadOption(pair.Option2, a_problems, field + ".option2");
            if (option1 == null || option2 == null) continue;
            if (SameChanges(option1, option2)) a_problems.Add(field, "offers the same option twice");
            // A pair with two equal options is still added, but the problem just reported makes
            // the method return null at the end.
            pairs.Add(new WeaponLevelRewardsPair { option1 = option1, option2 = option2 });
        }
        return a_problems.Count == before ? new WeaponLevelRewardsPairList(pairs) : null;
    }

    /// <summary>
    /// An option needs at least one stat change. The method returns null as soon as anything in the
    /// option was reported, so a half-valid option never reaches a weapon.
    /// </summary>
    private static WeaponLevelReward? ReadOption(List<WeaponStatModel?>? a_changes, FieldProblems a_problems, string a_field)
    {
        if (a_changes == null || a_changes.Count == 0) { a_problems.Add(a_field, "has no stat changes"); return null; }
        int before = a_problems.Count;
        var reward = new WeaponLevelReward();
        for (int i = 0; i < a_changes.Count; i++)
        {
            string field = $"{a_field}[{i}]";
            var change = a_changes[i];
            if (change == null) { a_problems.Add(field, "is null"); continue; }
            var stat = a_problems.Name<StatType>(change.Stat, field + ".stat");
            if (stat is { } s && !s_weaponStats.Contains(s)) a_problems.Add(field + ".stat", $"\"{s}\" is not a weapon stat");
            // The value is checked even if the stat name was wrong, so both faults show up in one
            // load. Zero is refused along with missing and non-finite values; negative numbers are
            // allowed.
            if (change.Value is not { } value || !float.IsFinite(value) || value == 0f) a_problems.Add(field + ".value", "must be a non-zero number");
            else if (stat is { } st) reward.statChanges.Add(new StatValuePair(st, value));
        }
        return a_problems.Count == before ? reward : null;
    }

    /// <summary>
    /// Compares the changes position by position and the values exactly. Damage 1 then Piercing 2
    /// equals only another list with the same two changes in that order.
    /// </summary>
    private static bool SameChanges(WeaponLevelReward a_first, WeaponLevelReward a_second)
    {
        if (a_first.statChanges.Count != a_second.statChanges.Count) return false;
        for (int i = 0; i < a_first.statChanges.Count; i++)
        {
            var x = a_first.statChanges[i];
            var y = a_second.statChanges[i];
            if (x.statType != y.statType || x.value != y.value) return false;
        }
        return true;
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so "3" could give the member with that value. The other
    /// two tests turn away values without a member and names written as numbers. Case must match,
    /// and a_type is only meaningful when the result is true.
    /// </summary>
    private static bool TryParseName(string a_name, out WeaponType a_type) =>
        Enum.TryParse(a_name, ignoreCase: false, out a_type) && Enum.IsDefined(a_type) && !IsNumeric(a_name);

    /// <summary>
    /// The first character is enough to look at, since a C# member name can't begin with a digit or
    /// a minus sign. The length test comes first so that an empty name isn't indexed.
    /// </summary>
    private static bool IsNumeric(string a_text) => a_text.Length > 0 && (char.IsDigit(a_text[0]) || a_text[0] == '-');
}
