/*
 * Checks what the run's shop offers, what it charges and when it opens, in a small world built by
 * ShopWorld. A visit follows a fixed order: EndDay makes the shop available, Open lays out the
 * offers and pauses the game, Close resumes it, and StartNextDay must come before the next EndDay.
 * Ending a day without opening counts as skipping that shop, which affects later stock. The last
 * two tests need no shop and call the weighted draw and the arrow placement directly.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class RunShopOfferTests
{
    [Fact]
    public void The_first_shop_lays_out_drawn_seeds_at_base_price_and_stock_a_plot_at_400_and_a_reroll_at_50_and_pauses()
    {
        var w = ShopWorld.Create();
        w.EndDay();
        Assert.True(w.shop.IsEntryOpen);
        w.Open();
        Assert.True(w.shop.IsOpen);
        Assert.True(GameStateManager.Instance.IsPaused);
        Assert.Equal(1, w.shop.TimesOpened);
        var shown = w.shop.expSeedBuyOptions.Select(o => o.BoundSeed!.name).ToList();
        Assert.Equal(shown.Count, shown.Distinct().Count());
        // Each pair is price and stock: experience seeds cost 10 with 10 in stock, weapon seeds 30
        // with 2.
        Assert.All(w.shop.expSeedBuyOptions, o => Assert.Equal((10, 10), (o.AdjustedCost, o.AvailableQuantity)));
        Assert.All(w.shop.weaponSeedBuyOptions, o => Assert.Equal((30, 2), (o.AdjustedCost, o.AvailableQuantity)));
        Assert.Equal(400, w.Plot.Cost);
        Assert.Equal(50, w.Reroll.Cost);
        Assert.False(w.shop.petOption!.IsOffered);

        w.Close();
        Assert.False(w.shop.IsOpen);
        Assert.False(w.shop.IsEntryOpen);
        Assert.False(GameStateManager.Instance.IsPaused);
    }

    /// <summary>
    /// The expected prices fit a growth of one half per use, in whole coins: 50, 75, then 112.5 as
    /// 112. The next opening adds 50 and applies the price stat again: 112 + 50 = 162 without it,
    /// and (60 + 50) × 1.2 = 132 with 0.2, where 60 already includes the stat once.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 50, 75, 112 }, 162)]
    [InlineData(0.2f, new[] { 60 }, 132)]
    public void The_reroll_price_grows_by_use_and_by_opening_with_the_price_stat_compounding(float a_shopPrices, int[] a_firstVisit, int a_secondOpening)
    {
        var w = ShopWorld.Create(a_shopPrices: a_shopPrices);
        w.GiveCoins(10_000);
        w.EndDay();
        w.Open();
        var seen = new List<int> { w.Reroll.Cost };
        // The first price is read before any purchase, so three expected prices take two rerolls
        // and a single one takes none.
        for (int i = 1; i < a_firstVisit.Length; i++)
        {
            Assert.True(w.Reroll.TryBuy());
            seen.Add(w.Reroll.Cost);
        }
        Assert.Equal(a_firstVisit, seen);
        w.Close();
        w.StartNextDay();
        w.EndDay();
        w.Open();
        Assert.Equal(a_secondOpening, w.Reroll.Cost);
    }

    [Fact]
    public void Buying_more_than_the_coins_allow_buys_what_they_do_and_buying_none_is_refused()
    {
        var w = ShopWorld.Create();
        w.EndDay();
        w.Open();
        var option = w.Exp(0);
        var seed = option.BoundSeed!;
        // At 10 coins each, 35 coins pay for three of the five asked for and leave 5; the stock
        // falls from 10 to 7.
        w.GiveCoins(35);

        Assert.True(option.TryBuy(5));
        Assert.Equal((3, 7, 5), (w.BagCount(seed), option.AvailableQuantity, w.coins.Amount));

        Assert.False(option.TryBuy(0));
        Assert.True(option.buyFailedFeedbacks!.IsPlaying);
        Assert.Equal((3, 7, 5), (w.BagCount(seed), option.AvailableQuantity, w.coins.Amount));

        // The 5 coins left do not pay for one seed, so buying the maximum fails as well.
        Assert.False(option.TryBuyMax());
        w.GiveCoins(1000);
        // Now the stock is the limit: of the 50 asked for only the remaining 7 are sold, which
        // makes 10 in the bag.
        Assert.True(option.TryBuy(50));
        Assert.Equal((10, 0), (w.BagCount(seed), option.AvailableQuantity));
    }

    [Fact]
    public void Weapon_seeds_left_at_closing_and_a_skipped_shops_stock_are_added_to_every_weapon_offer()
    {
        var w = ShopWorld.Create();
        w.GiveCoins(10_000);
        w.EndDay();
        w.Open();
        // Offer 0 starts at today's 2; make it 4 and leave them all.
        w.Weapon(0).AvailableQuantity = 4;
        w.Close();

        w.StartNextDay();
        w.EndDay(); // after day 2: this shop is skipped
        w.StartNextDay();
        w.EndDay(); // after day 3
        w.Open();
        var any = w.weaponSeeds[0];
        // The first weapon seed supplies the daily quantities for all offers, so the test relies
        // on the weapon seeds sharing them.
        int today = any.GetDaySeedQuantity(3), skipped = any.GetDaySeedQuantity(2);
        // Each offer holds day 3's own quantity, the quantity of the skipped day 2, and the 4 left
        // in offer 0 at the first closing.
        Assert.All(w.shop.weaponSeedBuyOptions, o => Assert.Equal(today + skipped + 4, o.AvailableQuantity));
    }

    [Fact]
    public void With_every_weapon_maxed_the_weapon_offers_hide_and_a_reroll_keeps_the_previous_seeds()
    {
        var w = ShopWorld.Create();
        w.GiveCoins(10_000);
        w.EndDay();
        w.Open();
        var before = w.shop.weaponSeedBuyOptions.Select(o => o.BoundSeed).ToList();
        // The player fills every slot with the offered weapons at their last level: nothing is left to offer.
        for (int i = 0; i < WeaponManager.MAX_NUM_WEAPONS && i < w.weaponTemplates.Count; i++) w.weapons.Equip(w.weaponTemplates[i]);
        w.MaxAllWeapons();
        // A reroll with nothing left to draw still succeeds, and the offers keep their old seeds
        // and stay visible for the rest of this visit. Only the next opening hides them.
        Assert.True(w.Reroll.TryBuy());
        Assert.Equal(before, w.shop.weaponSeedBuyOptions.Select(o => o.BoundSeed).ToList());
        Assert.All(w.shop.weaponSeedBuyOptions, o => Assert.True(o.GameObject.ActiveSelf));
        w.Close();

        w.StartNextDay();
        w.EndDay();
        w.Open();
        Assert.All(w.shop.weaponSeedBuyOptions, o => Assert.False(o.GameObject.ActiveSelf));
        Assert.False(w.Weapon(0).costRoot!.ActiveSelf);
        Assert.False(w.Weapon(0).quantityDisplay!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_weapon_held_at_its_last_level_or_unheld_with_no_free_slot_is_never_offered()
    {
        var w = ShopWorld.Create();
        // Weapon templates and weapon seeds share their order, so template 0 is the weapon that
        // seed 0 belongs to.
        w.weapons.Equip(w.weaponTemplates[0]);
        w.MaxAllWeapons();
        w.EndDay();
        w.Open();
        Assert.DoesNotContain(w.shop.weaponSeedBuyOptions, o => o.BoundSeed == w.weaponSeeds[0]);
        Assert.All(w.shop.weaponSeedBuyOptions, o => Assert.True(o.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_reroll_deals_experience_seeds_not_on_display()
    {
        var w = ShopWorld.Create();
        w.GiveCoins(10_000);
        w.EndDay();
        w.Open();
        var before = w.shop.expSeedBuyOptions.Select(o => o.BoundSeed!.name).ToHashSet();
        Assert.True(w.Reroll.TryBuy());
        // This needs at least twice as many experience seeds in ShopWorld as there are offers, or
        // a reroll could not avoid all those on display.
        Assert.Empty(w.shop.expSeedBuyOptions.Select(o => o.BoundSeed!.name).Where(before.Contains));
    }

    [Fact]
    public void The_plot_costs_400_plus_50_a_day_and_the_last_plot_bought_hides_its_price_and_button()
    {
        var w = ShopWorld.Create();
        w.GiveCoins(10_000);
        w.EndDay();
        w.StartNextDay();
        w.EndDay();
        w.Open();
        // The shop is first opened after day 2, so one day's rise is included: 400 + 50.
        Assert.Equal(450, w.Plot.Cost);
        Assert.True(w.Plot.TryBuy());
        Assert.Equal(450, w.Plot.Cost);
        Assert.True(w.Plot.TryBuy());
        // Buying does not raise the price within a visit: two plots at 450 take 900 of the 10,000
        // coins. They were the last, so a third attempt is refused at no cost.
        Assert.Equal(9_100, w.coins.Amount);
        Assert.False(w.Plot.costRoot!.ActiveSelf);
        Assert.False(w.Plot.buttonJuice!.GameObject.ActiveSelf);
        Assert.False(w.Plot.TryBuy());
        Assert.Equal(9_100, w.coins.Amount);
    }

    [Fact]
    public void The_pet_comes_on_the_shop_after_day_2_and_every_third_day_and_a_pet_that_cannot_join_yet_costs_nothing()
    {
        var w = ShopWorld.Create(a_withPets: true);
        w.GiveCoins(10_000);
        w.EndDay();
        w.Open();
        Assert.False(w.shop.petOption!.IsOffered);
        w.Close();
        w.StartNextDay();
        w.EndDay();
        // Set before the shop opens, to show that the pet is still offered and that only the
        // purchase is refused.
        w.pets!.canSpawnNow = false;
        w.Open();
        var pet = w.shop.petOption!;
        Assert.True(pet.IsOffered);
        Assert.Equal(350, pet.Cost);

        // Bought at once, before the pets can take one in: refused, nothing spent.
        Assert.False(pet.TryBuy());
        Assert.Equal(10_000, w.coins.Amount);
        Assert.Empty(w.pets.spawned);

        w.pets.canSpawnNow = true;
        Assert.True(pet.TryBuy());
        Assert.Equal(["Dog"], w.pets.spawned);
        Assert.Equal(9_650, w.coins.Amount);
        // The offer is good for one pet, so a second purchase is refused and the coins stay at
        // 10,000 - 350 = 9,650.
        Assert.False(pet.TryBuy());
        Assert.Equal(9_650, w.coins.Amount);
    }

    [Fact]
    public void Without_pets_in_the_scene_the_pet_card_stays_hidden()
    {
        // The days run as in the test above, to a shop where a pet would be due, so the missing
        // pets are the only reason for the hidden card.
        var w = ShopWorld.Create();
        w.EndDay();
        w.StartNextDay();
        w.EndDay();
        w.Open();
        Assert.False(w.shop.petOption!.IsOffered);
        Assert.False(w.shop.petOption.buttonJuice!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Trying_to_buy_what_the_coins_do_not_cover_opens_the_tips_panel()
    {
        var w = ShopWorld.Create();
        w.EndDay();
        w.Open();
        w.Exp(0).JudgeTipsPanel();
        w.Plot.JudgeTipsPanel();
        // With no coins, both the seed and the plot ask for the panel, hence two. With 1,000 coins
        // the seed is affordable and the count stays.
        Assert.Equal(2, w.tips.opened);
        w.GiveCoins(1000);
        w.Exp(0).JudgeTipsPanel();
        Assert.Equal(2, w.tips.opened);
    }

    [Fact]
    public void A_shop_without_weapon_seeds_is_skipped_and_opened_without_fault()
    {
        using var log = Log.Capture();
        var w = ShopWorld.Create();
        // The seeds are removed before the first day ends, so two skipped shops and the opening of
        // the third all meet an empty list.
        w.weaponSeeds.Clear();
        w.EndDay();
        w.StartNextDay();
        w.EndDay();
        w.StartNextDay();
        w.EndDay();
        w.Open();
        Assert.All(w.shop.weaponSeedBuyOptions, o => Assert.False(o.GameObject.ActiveSelf));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The expected share is the seed's weight over the total: 30 of 10 + 30 gives 0.75. A weight
    /// of zero is never drawn, so in 0, 5, 0 the middle seed takes every draw.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10, 10 }, 0, 1.0 / 3)]
    [InlineData(new[] { 10, 30 }, 1, 0.75)]
    [InlineData(new[] { 0, 5, 0 }, 1, 1.0)]
    [InlineData(new[] { 7 }, 0, 1.0)]
    public void The_weighted_draw_takes_each_seed_by_its_share_of_the_weight(int[] a_weights, int a_index, double a_share)
    {
        var world = new World();
        world.MakeCurrent();
        // A fixed seed makes the draws repeat on each run. Over 6,000 draws chance moves the share
        // by well under 0.01 as a rule, so the 0.03 margin leaves room.
        GameRandom.InitState(5);
        var seeds = a_weights.Select((weight, i) => new Seed { name = "s" + i, dropProbabilityWeight = weight }).ToList();
        int hits = 0;
        const int DRAWS = 6000;
        for (int i = 0; i < DRAWS; i++)
            if (RunShop.GetRandomWeightedSeedOptionIndex(seeds) == a_index) hits++;
        Assert.InRange(hits / (double)DRAWS, a_share - 0.03, a_share + 0.03);
    }

    /// <summary>
    /// The numbers fit a line cut at the edge of the 1920×1080 screen, with each coordinate then
    /// held 60 inside it. An offset of (600, -600) from the centre is cut to (540, -540), which is
    /// (1500, 0), and y becomes 60. An offset of (1920, -960) is cut to (960, -480), which is
    /// (1920, 60), and x becomes 1860. A shop nearer than the edge is pushed out to it, as in the
    /// second case; one on the centre has no direction and stays.
    /// </summary>
    [Theory]
    [InlineData(960f, 0f, 960f, 60f)]          // straight above: no horizontal distance
    [InlineData(960f, 1000f, 960f, 1020f)]     // straight below
    [InlineData(3000f, 540f, 1860f, 540f)]     // right edge
    [InlineData(-500f, 540f, 60f, 540f)]       // left edge
    [InlineData(1560f, -60f, 1500f, 60f)]      // up and to the right at 45°: the top edge
    [InlineData(2880f, -420f, 1860f, 60f)]     // far right, a little up: the side, held inside the padding
    [InlineData(960f, 540f, 960f, 540f)]       // on the centre
    public void The_arrow_sits_where_the_line_to_the_shop_meets_the_padded_edge(float a_x, float a_y, float a_expectedX, float a_expectedY)
    {
        var at = ShopAvailableIndicator.GetIndicatorPosition(new Vector2(a_x, a_y), new Vector2(960f, 540f), new Vector2(60f, 60f));
        Assert.Equal(a_expectedX, at.X, 0.5f);
        Assert.Equal(a_expectedY, at.Y, 0.5f);
    }
}
