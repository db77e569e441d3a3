namespace Tadwick.Bogwarden;

/// <summary>
/// Reads data/shop/shop.json into the run shop's props over the seed catalogue's buyable lists. The experience
/// list must hold twice the experience offers (a reroll deals from the seeds not on display); counts below one,
/// and captions left empty, are problems.
/// </summary>
public static class ShopContent
{
    public const string FOLDER = "shop";
    public const string FILE_NAME = "shop.json";
    public const string FILE = GameContent.DATA_FOLDER + "/" + FOLDER + "/" + FILE_NAME;

    /// <summary>The largest number of offers of one kind the screen has room for.</summary>
    public const int MAX_OFFERS = 5;

    public static RunShopProps Load(string a_dataFolder, SeedCatalogue a_seeds, ContentProblems a_problems)
    {
        string? json = ContentJson.ReadText(Path.Combine(a_dataFolder, FOLDER, FILE_NAME), FILE, a_problems);
        return json == null ? new RunShopProps { buyableSeeds = a_seeds.Buyable } : Parse(json, FILE, a_seeds.Buyable, a_problems);
    }

    public static RunShopProps Parse(string a_json, string a_file, BuyableSeedsProps a_buyable, ContentProblems a_problems)
    {
        var model = ContentJson.Read(a_json, a_file, ShopJsonContext.Default.ShopFileModel, null, a_problems);
        var defaults = new RunShopProps();
        if (model == null) return new RunShopProps { buyableSeeds = a_buyable };
        int exp = Count(model.ExpOfferCount, defaults.expOfferCount, "expOfferCount", a_file, a_problems);
        int weapons = Count(model.WeaponOfferCount, defaults.weaponOfferCount, "weaponOfferCount", a_file, a_problems);
        if (a_buyable.expSeeds.Count < 2 * exp)
        {
            a_problems.Add(a_file, null, "expOfferCount", $"is {exp}, but the {a_buyable.expSeeds.Count} experience seeds need to be at least twice the offers for a reroll");
            exp = defaults.expOfferCount;
        }
        return new RunShopProps
        {
            expOfferCount = exp,
            weaponOfferCount = weapons,
            rerollCaption = Text(model.RerollCaption, defaults.rerollCaption, "rerollCaption", a_file, a_problems),
            tipsText = Text(model.TipsText, defaults.tipsText, "tipsText", a_file, a_problems),
            buyableSeeds = a_buyable,
        };
    }

    private static int Count(int? a_value, int a_default, string a_field, string a_file, ContentProblems a_problems)
    {
        int value = a_value ?? a_default;
        if (value is >= 1 and <= MAX_OFFERS) return value;
        a_problems.Add(a_file, null, a_field, $"is {value}; it must be from 1 to {MAX_OFFERS}");
        return a_default;
    }

    private static string Text(string? a_value, string a_default, string a_field, string a_file, ContentProblems a_problems)
    {
        if (a_value == null) return a_default;
        if (a_value.Trim().Length > 0) return a_value;
        a_problems.Add(a_file, null, a_field, "is empty");
        return a_default;
    }
}
