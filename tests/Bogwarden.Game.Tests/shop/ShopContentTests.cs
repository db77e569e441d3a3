/*
 * Checks how the shop's JSON settings are read, first from text with one slip in it and then from
 * the shipped data folder, judging both by what lands in a ContentProblems list.
 */
namespace Tadwick.Bogwarden.Tests;

public class ShopContentTests
{
    /// <summary>
    /// Builds as many bare named seeds as asked, because the cases turn only on their count: 9
    /// gives s0 to s8, one short of the 10 that five offers need.
    /// </summary>
    private static BuyableSeedsProps Seeds(int a_exp) => new() { expSeeds = Enumerable.Range(0, a_exp).Select(i => new Seed { name = "s" + i }).ToList() };

    [Theory]
    [InlineData("""{ "expOfferCount": 5 }""", 9, "data/shop/shop.json: expOfferCount is 5, but the 9 experience seeds need to be at least twice the offers for a reroll")]
    [InlineData("""{ "weaponOfferCount": 0 }""", 9, "data/shop/shop.json: weaponOfferCount is 0; it must be from 1 to 5")]
    [InlineData("""{ "rerollCaption": "  " }""", 9, "data/shop/shop.json: rerollCaption is empty")]
    [InlineData("""{ "tipText": "x" }""", 9, "data/shop/shop.json: tipText is not a known field")]
    public void A_slip_in_the_shop_file_is_one_line_and_the_defaults_stand(string a_json, int a_expSeeds, string a_line)
    {
        var problems = new ContentProblems();
        var props = ShopContent.Parse(a_json, ShopContent.FILE, Seeds(a_expSeeds), problems);
        // Cuts each reported line at its first " (", so bracketed detail after the message is not
        // compared; a second problem would still fail the one-item list.
        Assert.Equal([a_line], problems.ToLines().Select(l => l.Split(" (")[0]).ToList());
        Assert.Equal((RunShopProps.DEFAULT_EXP_OFFERS, RunShopProps.DEFAULT_WEAPON_OFFERS), (props.expOfferCount, props.weaponOfferCount));
    }

    [Fact]
    public void The_shipped_shop_reads_cleanly_with_enough_experience_seeds_for_a_reroll()
    {
        var problems = new ContentProblems();
        var seeds = SeedCatalogue.Load(TestContent.DataFolder, TestContent.Art, TestContent.Weapons, problems);
        var shop = ShopContent.Load(TestContent.DataFolder, seeds, problems);
        Assert.Empty(problems.ToLines());
        Assert.True(shop.buyableSeeds.expSeeds.Count >= 2 * shop.expOfferCount);
        Assert.NotEmpty(shop.buyableSeeds.weaponSeeds);
    }
}
