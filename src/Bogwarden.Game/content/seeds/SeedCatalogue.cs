/*
 * Turns the seeds JSON into Seed objects that can be looked up by name, sorted into weapon and
 * experience lists. Load reads the text and hands it to Parse, which runs ReadSeed on each entry
 * and then resolves the start bag against the seeds that passed. Nothing here throws for a bad
 * entry: problems go into the shared ContentProblems, and a problem count taken before and
 * compared after decides whether an entry is kept. The weapon catalogue has to be loaded first,
 * because weapon seeds take their template from it while they are read.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>
/// Every seed, checked, split the way the shop offers them, with the run's start bag. Loading checks each entry
/// field by field (its sprites exist, a weapon seed names a real weapon, no name twice) and collects every problem
/// with its file, entry and field; entries with problems are left out.
/// </summary>
public sealed class SeedCatalogue
{
    public const string FOLDER = "seeds";
    public const string FILE_NAME = "seeds.json";

    /// <summary>
    /// Keys compare by ordinal, so a lookup must match the file's spelling and case exactly.
    /// </summary>
    private readonly Dictionary<string, Seed> m_byName = new(StringComparer.Ordinal);

    /// <summary>
    /// Both lists are kept as passed, not copied, so the caller must not change them afterwards.
    /// Parse hands over lists it has just built and then lets go of.
    /// </summary>
    public SeedCatalogue(IReadOnlyList<Seed> a_seeds, IReadOnlyList<InventoryEntry> a_startSeeds)
    {
        var buyable = new BuyableSeedsProps();
        foreach (var seed in a_seeds)
        {
            // The indexer lets a repeated name replace the earlier seed here, while the lists
            // would still hold both. Parse prevents that case by refusing a second use of a name.
            m_byName[seed.name] = seed;
            (seed.IsWeapon ? buyable.weaponSeeds : buyable.expSeeds).Add(seed);
        }
        Seeds = a_seeds;
        Buyable = buyable;
        StartSeeds = a_startSeeds;
    }

    /// <summary>Every seed in file order.</summary>
    public IReadOnlyList<Seed> Seeds { get; }

    /// <summary>The shop's two lists.</summary>
    public BuyableSeedsProps Buyable { get; }

    /// <summary>The bag a run starts with, in order; a run takes <see cref="CopyStartSeeds"/>, since its bag counts them down.</summary>
    public IReadOnlyList<InventoryEntry> StartSeeds { get; }

    /// <summary>
    /// Answers null for a name that no kept seed has, which includes seeds left out for their
    /// problems.
    /// </summary>
    public Seed? Get(string a_name) => m_byName.GetValueOrDefault(a_name);

    /// <summary>Fresh copies of the start bag for one run.</summary>
    public List<InventoryEntry> CopyStartSeeds() => StartSeeds.Select(e => new InventoryEntry(e.seed, e.amount)).ToList();

    /// <summary>The file as problem lines name it.</summary>
    public const string FILE = GameContent.DATA_FOLDER + "/" + FOLDER + "/" + FILE_NAME;

    /// <summary>The kind name problem lines and follow-on marks use.</summary>
    public const string KIND = "seed";

    private static readonly ContentListNaming s_naming = new("seeds", KIND, "name");

    /// <summary>Loads <paramref name="a_dataFolder"/>/seeds/seeds.json against the art and the weapon catalogue.</summary>
    public static SeedCatalogue Load(string a_dataFolder, ArtLibrary? a_art, WeaponCatalogue a_weapons, ContentProblems a_problems)
    {
        string? json = ContentJson.ReadText(Path.Combine(a_dataFolder, FOLDER, FILE_NAME), FILE, a_problems);
        // An unreadable file gives an empty catalogue rather than null, so callers can use the
        // result without a check.
        return json == null ? new SeedCatalogue(Array.Empty<Seed>(), Array.Empty<InventoryEntry>()) : Parse(json, FILE, a_art, a_weapons, a_problems);
    }

    /// <summary>Reads seeds from JSON text; <paramref name="a_file"/> names the source in every problem.</summary>
    public static SeedCatalogue Parse(string a_json, string a_file, ArtLibrary? a_art, WeaponCatalogue a_weapons, ContentProblems a_problems)
    {
        var seeds = new List<Seed>();
        var start = new List<InventoryEntry>();
        var model = ContentJson.Read(a_json, a_file, SeedJsonContext.Default.SeedFileModel, s_naming, a_problems);
        if (model == null) return new SeedCatalogue(seeds, start);
        if (model.Seeds == null)
        {
            a_problems.Add(a_file, null, "seeds", "is missing");
            return new SeedCatalogue(seeds, start);
        }
        // Holds each name from its first use, even if that entry is then rejected. A second entry
        // with the same name is therefore reported as a duplicate whether or not the first one was
        // kept.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < model.Seeds.Count; i++)
        {
            var entry = model.Seeds[i];
            string label = ContentProblems.EntryLabel(KIND, i, entry?.Name);
            if (entry == null) { a_problems.Add(a_file, label, null, "is null"); continue; }
            var seed = ReadSeed(entry, new FieldProblems(a_problems, a_file, label), a_art, a_weapons, names);
            if (seed != null) seeds.Add(seed);
            else a_problems.MarkBroken(KIND, entry.Name);
        }
        // ToDictionary throws on a repeated key. That can't happen here, since ReadSeed returns
        // null for a missing or repeated name.
        var byName = seeds.ToDictionary(s => s.name, StringComparer.Ordinal);
        // A file without startSeeds gives an empty bag and no problem, unlike a missing seeds
        // list.
        var startSeeds = model.StartSeeds ?? new List<StartSeedModel?>();
        for (int i = 0; i < startSeeds.Count; i++)
        {
            var entry = startSeeds[i];
            string label = $"startSeeds[{i}]";
            if (entry == null) { a_problems.Add(a_file, label, null, "is null"); continue; }
            // Looks only among the seeds that passed, so a start seed can't point at a rejected
            // one. The lookup by entry.Seed further down relies on this check having skipped names
            // that byName lacks.
            if (!a_problems.CheckReference(a_file, label, "seed", KIND, entry.Seed ?? "", entry.Seed != null && byName.ContainsKey(entry.Seed))) continue;
            // The pattern also catches null: a left-out amount, 0 and -2 are all refused, while 1
            // passes. Amount.Value can be read after it for that reason.
            if (entry.Amount is not > 0) { a_problems.Add(a_file, label, "amount", "must be at least 1"); continue; }
            start.Add(new InventoryEntry(byName[entry.Seed!], entry.Amount.Value));
        }
        return new SeedCatalogue(seeds, start);
    }

    /// <summary>
    /// Runs all its checks before deciding, so one load reports several faults of an entry
    /// together. Values that fail are replaced by a default only to let the later checks go on; the
    /// entry itself is still dropped.
    /// </summary>
    private static Seed? ReadSeed(SeedEntryModel a_entry, FieldProblems a_problems, ArtLibrary? a_art, WeaponCatalogue a_weapons, HashSet<string> a_names)
    {
        int before = a_problems.Count;
        if (string.IsNullOrWhiteSpace(a_entry.Name)) a_problems.Add("name", "is missing");
        else if (!a_names.Add(a_entry.Name)) a_problems.Add("name", $"\"{a_entry.Name}\" is defined twice");
        if (string.IsNullOrWhiteSpace(a_entry.SeedName)) a_problems.Add("seedName", "is missing");
        // A left-out type means an experience seed, but a type that is written and not recognised
        // comes back as null and rejects the entry.
        var type = a_entry.SeedType == null ? SeedType.Exp : a_problems.Name<SeedType>(a_entry.SeedType, "seedType");
        Template? weaponTemplate = null;
        if (type == SeedType.Weapon)
        {
            var weapon = a_problems.Name<WeaponType>(a_entry.Weapon, "weapon");
            if (weapon is { } w)
            {
                // Test weapons are turned away before the template lookup, so a seed can't grow
                // one even when the catalogue holds it. For other weapons the argument both stores
                // the template for the new seed and tells Reference whether it was found.
                if (WeaponCatalogue.testWeaponTypes.Contains(w)) a_problems.Add("weapon", $"\"{w}\" is a test weapon");
                else a_problems.Reference("weapon", WeaponCatalogue.KIND, w.ToString(), (weaponTemplate = a_weapons.GetTemplate(w)) != null);
            }
        }
        else if (a_entry.Weapon != null) a_problems.Add("weapon", "is only read by weapon seeds");

        // A fresh Seed supplies the fallback numbers, so changing a default in Seed also changes
        // what a left-out field means here.
        var defaults = new Seed();
        float growth = Ranged(a_entry.GrowthTime, defaults.growthTime, Seed.MIN_GROWTH_TIME, Seed.MAX_GROWTH_TIME, a_problems, "growthTime");
        float water = Ranged(a_entry.WaterFrequency, defaults.waterFrequency, Seed.MIN_WATER_FREQ, Seed.MAX_WATER_FREQ, a_problems, "waterFrequency");
        float yield = Ranged(a_entry.CropYield, defaults.cropYield, Seed.MIN_YIELD, Seed.MAX_YIELD, a_problems, "cropYield");
        // A crop that needs no growth would ripen and thirst on the same frame; a zero thirst interval would never grow.
        if (growth <= 0f) a_problems.Add("growthTime", "must be above 0");
        if (water <= 0f) a_problems.Add("waterFrequency", "must be above 0");
        var bag = a_problems.Sprite(a_art, a_entry.SeedBagSprite ?? "", "seedBagSprite");
        var start = a_problems.Sprite(a_art, a_entry.GrowthStartSprite ?? "", "growthStartSprite");
        var mid = a_problems.Sprite(a_art, a_entry.GrowthMidSprite ?? "", "growthMidSprite");
        var finish = a_problems.Sprite(a_art, a_entry.GrowthFinishSprite ?? "", "growthFinishSprite");
        var tint = Color.White;
        // The tint stays white when the field is left out. A failed parse may overwrite it, which
        // doesn't matter because the added problem drops the entry.
        if (a_entry.PlantTint != null && !Color.TryParseHex(a_entry.PlantTint, out tint)) a_problems.Add("plantTint", $"\"{a_entry.PlantTint}\" is not a colour like \"#rrggbb\"");
        int weight = NonNegative(a_entry.DropProbabilityWeight, defaults.dropProbabilityWeight, a_problems, "dropProbabilityWeight");
        int cost = NonNegative(a_entry.BaseCost, defaults.baseCost, a_problems, "baseCost");
        int quantity = NonNegative(a_entry.BaseShopQuantity, defaults.baseShopQuantity, a_problems, "baseShopQuantity");
        float costMultiplier = a_problems.AtLeast(a_entry.DailyBaseCostMultiplier, defaults.dailyBaseCostMultiplier, 0f, "dailyBaseCostMultiplier");
        float quantityMultiplier = a_problems.AtLeast(a_entry.DailyBaseQuantityMultiplier, defaults.dailyBaseQuantityMultiplier, 0f, "dailyBaseQuantityMultiplier");

        // Any problem added since the count was taken rejects the seed. The type pattern also
        // unwraps the nullable type for use below.
        if (a_problems.Count != before || type is not { } seedType) return null;
        return new Seed
        {
            name = a_entry.Name!,
            seedName = a_entry.SeedName!,
            seedType = seedType,
            growthTime = growth,
            waterFrequency = water,
            cropYield = yield,
            seedBagSprite = bag,
            growthStartSprite = start,
            growthMidSprite = mid,
            growthFinishSprite = finish,
            plantTint = tint,
            weaponTemplate = weaponTemplate,
            dropProbabilityWeight = weight,
            baseCost = cost,
            baseShopQuantity = quantity,
            dailyBaseCostMultiplier = costMultiplier,
            dailyBaseQuantityMultiplier = quantityMultiplier,
        };
    }

    /// <summary>
    /// Both ends of the range are allowed, and the default is checked like a written value. With a
    /// range of 1 to 5, for example, 5 is returned, while 5.1 or NaN adds a problem and gives the
    /// default back.
    /// </summary>
    private static float Ranged(float? a_value, float a_default, float a_min, float a_max, FieldProblems a_problems, string a_field)
    {
        float value = a_value ?? a_default;
        if (float.IsFinite(value) && value >= a_min && value <= a_max) return value;
        a_problems.Add(a_field, $"is {Invariant.Format(value)}; it must be from {Invariant.Format(a_min)} to {Invariant.Format(a_max)}");
        return a_default;
    }

    /// <summary>
    /// Zero is allowed. A value of -3 adds a problem and returns the default, so the caller must go
    /// by the problem count and not by the returned number.
    /// </summary>
    private static int NonNegative(int? a_value, int a_default, FieldProblems a_problems, string a_field)
    {
        int value = a_value ?? a_default;
        if (value >= 0) return value;
        a_problems.Add(a_field, "is negative");
        return a_default;
    }
}
