/*
 * Checks a seed's shop arithmetic and the catalogue that loads seeds from JSON. The first two
 * tests work on bare Seed objects with no world. The others run the real content, or a small
 * broken file, through SeedCatalogue and read the collected ContentProblems.
 */
namespace Tadwick.Bogwarden.Tests;

public class SeedTests
{
    [Theory]
    [InlineData(10, 1.2f, 1, 10)]
    [InlineData(10, 1.2f, 4, 16)]
    [InlineData(1200, 1.2f, 1, 999)]
    [InlineData(10, 1.25f, 2, 12)] // 12.5 goes to the even neighbour
    [InlineData(10, 1.35f, 2, 14)] // 13.5 likewise
    public void The_shop_stock_of_a_day_rounds_half_to_even_and_stops_at_999(int a_base, float a_daily, int a_days, int a_expected)
    {
        var seed = new Seed { baseShopQuantity = a_base, dailyBaseQuantityMultiplier = a_daily };
        // The daily gain adds up instead of compounding: 10 × (1 + 3 × 0.2) = 16 on day 4, where
        // compounding would give 17. Day 1 has no gain, and 1200 is cut to 999.
        Assert.Equal(a_expected, seed.GetDaySeedQuantity(a_days));
    }

    [Theory]
    [InlineData(10, 0f, 10)]
    [InlineData(25, -1f, 12)] // 25 / 2 = 12.5
    [InlineData(27, -1f, 14)] // 13.5
    [InlineData(10, 0.5f, 15)]
    public void The_price_goes_through_the_shop_price_stat_and_rounds_half_to_even(int a_baseCost, float a_shopPrices, int a_expected)
    {
        var seed = new Seed { baseCost = a_baseCost };
        // A stat of 0.5 multiplies the price by 1.5, while -1 halves it instead of taking it to
        // zero.
        Assert.Equal(a_expected, seed.GetAdjustedCost(1, a_shopPrices));
    }

    [Fact]
    public void Every_seed_in_the_content_grows_sprites_and_every_playable_weapon_has_a_seed()
    {
        var problems = new ContentProblems();
        var seeds = SeedCatalogue.Load(TestContent.DataFolder, TestContent.Art, TestContent.Weapons, problems);

        Assert.Empty(problems.ToLines());
        string[] crops = ["wheat", "cauliflower", "grapefruit", "potato", "pumpkin", "radish", "raspberry", "watermelon", "yam"];
        Assert.Equal(crops.Order(), seeds.Buyable.expSeeds.Select(s => s.name).Order());
        // Weapon types reserved for tests need no seed, so they are left out before the
        // comparison.
        var weapons = Enum.GetValues<WeaponType>().Where(t => !WeaponCatalogue.testWeaponTypes.Contains(t));
        // The catalogue hands out one template per weapon, so the seeds must hold exactly those.
        Assert.Equal(weapons.Select(t => TestContent.Weapons.GetTemplate(t)), seeds.Buyable.weaponSeeds.Select(s => s.weaponTemplate));
        Assert.All(seeds.Seeds, s => Assert.True(s.growthStartSprite != null && s.growthMidSprite != null && s.growthFinishSprite != null && s.seedBagSprite != null));
        Assert.NotEmpty(seeds.StartSeeds);
    }

    [Theory]
    [InlineData("""{ "seeds": [ { "name": "x", "seedName": "X", "growthTim": 3 } ] }""", "growthTim is not a known field")]
    [InlineData("""{ "seeds": [ { "name": "x", "seedName": "X", "seedType": "Weapon", "weapon": "Spoon" } ] }""", "weapon \"Spoon\" is not a WeaponType")]
    [InlineData("""{ "seeds": [ { "name": "x", "seedName": "X", "growthStartSprite": "nope" } ] }""", "growthStartSprite names no sprite \"nope\"")]
    [InlineData("""{ "seeds": [ { "name": "x", "seedName": "X", "growthTime": 500 } ] }""", "growthTime is 500")]
    [InlineData("""{ "seeds": [], "startSeeds": [ { "seed": "ghost", "amount": 2 } ] }""", "seed \"ghost\" is not a known seed")]
    public void A_bad_seeds_file_is_refused_with_the_field_named(string a_json, string a_problem)
    {
        // Problems are collected, not thrown, so the test can look for the one line that names
        // both the file and the faulty field.
        var problems = new ContentProblems();
        var seeds = SeedCatalogue.Parse(a_json, SeedCatalogue.FILE, TestContent.Art, TestContent.Weapons, problems);

        Assert.Contains(problems.ToLines(), e => e.StartsWith(SeedCatalogue.FILE + ": ") && e.Contains(a_problem));
        // A refused file yields no seeds at all, not the ones that happened to parse.
        Assert.Empty(seeds.Seeds);
    }
}
