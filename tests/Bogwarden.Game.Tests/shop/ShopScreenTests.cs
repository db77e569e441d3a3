/*
 * Exercises the shop screen's behaviour: selection, information boxes, buy buttons, the player
 * overlay, the reroll label and the arrow to the stall. Most tests enter through OpenShop, which
 * runs the clock to a day's end before opening, while those that need a shop still closed build a
 * ShopWorld directly. Many call OnSelect or OnHover on an option instead of sending device input,
 * then step a frame where the screen has to catch up. The open buy-button group is state of the
 * world, so tests look it up there.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Input;

namespace Tadwick.Bogwarden.Tests;

public class ShopScreenTests
{
    /// <summary>
    /// The defaults give plenty of coins and one finished day; zero coins skips the gift
    /// altogether.
    /// </summary>
    private static ShopWorld OpenShop(bool a_withPets = false, int a_coins = 10_000, int a_days = 1)
    {
        var w = ShopWorld.Create(a_withPets);
        if (a_coins > 0) w.GiveCoins(a_coins);
        for (int day = 0; day < a_days; day++)
        {
            // EndDay leaves the clock in the gap between days, so each further day has to be
            // started before it can be ended. With a_days at 2 the order is end, start, end.
            if (day > 0) w.StartNextDay();
            w.EndDay();
        }
        w.Open();
        return w;
    }

    [Fact]
    public void Opening_selects_the_first_offer_and_shows_its_box_alone()
    {
        var w = OpenShop();
        Assert.Equal(w.Exp(0).MainButton!.GameObject, w.Events.CurrentSelected);
        Assert.Equal("Exp Seed Info", w.ShownBox);
        Assert.Equal(w.Exp(0).BoundSeed!.seedName, w.Boxes.ExpSeedDisplay!.seedNameDisplay!.Content);
    }

    [Fact]
    public void Hovering_the_plot_after_selecting_a_weapon_then_leaving_brings_the_weapon_box_back()
    {
        var w = OpenShop();
        w.Weapon(0).OnSelect();
        w.Step();
        w.Plot.OnHover();
        Assert.Equal("Plot Info", w.ShownBox);
        // No new selection is made here: ending the hover must fall back to the box of the weapon
        // selected earlier.
        w.Plot.OnHoverEnd();
        Assert.Equal("Weapon Seed Info", w.ShownBox);
    }

    [Fact]
    public void After_selecting_the_pet_and_then_the_reroll_leaving_a_seed_brings_the_pet_box_back()
    {
        var w = OpenShop(a_withPets: true, a_days: 2);
        w.shop.petOption!.OnSelect();
        w.Step();
        // Selecting the reroll must not replace the pet as the box to return to, which the end of
        // the hover below proves.
        w.Reroll.OnSelect();
        w.Step();
        w.Exp(1).OnHover();
        Assert.Equal("Exp Seed Info", w.ShownBox);
        w.Exp(1).OnHoverEnd();
        Assert.Equal("Pet Info", w.ShownBox);
    }

    [Fact]
    public void Back_closes_the_open_buy_buttons_and_returns_to_their_offer_unless_the_reroll_was_selected_last()
    {
        var w = OpenShop();
        var offer = w.Exp(0);
        offer.OnSelect();
        Assert.True(offer.buyButtonGroup!.IsOpen);
        Assert.True(offer.buyButtonGroup.IsBuyButtonSelected());
        w.shop.HandleBackInput();
        Assert.False(offer.buyButtonGroup.IsOpen);
        Assert.Equal(offer.MainButton!.GameObject, w.Events.CurrentSelected);

        offer.OnSelect();
        w.Step();
        // The reroll is now the last selection, so the same back input that closed the group above
        // must leave it open.
        w.Reroll.OnSelect();
        w.shop.HandleBackInput();
        Assert.True(offer.buyButtonGroup.IsOpen);
    }

    [Fact]
    public void Opening_a_second_offers_buy_buttons_closes_the_first_and_closing_the_shop_closes_any()
    {
        var w = OpenShop();
        w.Exp(0).OnSelect();
        w.Weapon(0).OnSelect();
        Assert.False(w.Exp(0).buyButtonGroup!.IsOpen);
        // IsOpen alone would not show that the buttons are gone, so each button's object is
        // checked as well.
        Assert.All(w.Exp(0).buyButtonGroup!.buyButtons, b => Assert.False(b.GameObject.ActiveSelf));
        Assert.True(w.Weapon(0).buyButtonGroup!.IsOpen);
        w.Close();
        Assert.Null(ShopBuyButtonGroup.ActiveGroupIn(w.World));
    }

    [Fact]
    public void A_scene_load_forgets_the_open_buy_buttons_of_the_scene_before()
    {
        var w = OpenShop();
        w.Exp(0).OnSelect();
        Assert.NotNull(ShopBuyButtonGroup.ActiveGroupIn(w.World));
        // The groups are kept in the world's States, not looked up on a scene object, so loading
        // an empty scene must clear both the active group and the list of used ones.
        w.Host.LoadScene("Next", _ => { });
        w.Step();
        Assert.Null(ShopBuyButtonGroup.ActiveGroupIn(w.World));
        Assert.Empty(w.World.States.Get<ShopBuyButtonGroups>().usedGroups);
    }

    [Fact]
    public void One_press_opens_the_player_overlay_on_every_visit()
    {
        var w = OpenShop();
        w.Tap(Key.Tab);
        Assert.True(w.shop.IsPlayerInfoOpen);
        w.Tap(Key.Tab);
        Assert.False(w.shop.IsPlayerInfoOpen);
        w.Close();
        w.StartNextDay();
        w.EndDay();
        w.Open();
        // The overlay was left closed on the first visit, so a single press must open it again; a
        // toggle state carried over wrongly would need two.
        w.Tap(Key.Tab);
        Assert.True(w.shop.IsPlayerInfoOpen);
        // Nothing was bought on either visit, so the summary still shows the 10000 coins given at
        // the start.
        Assert.Contains("金币: 10000", w.shop.playerInfoDisplay!.GetComponent<ShopPlayerSummary>()!.lines!.Content);
        // Closed shops ignore the key.
        w.Close();
        w.Tap(Key.Tab);
        Assert.False(w.shop.IsPlayerInfoOpen);
    }

    /// <summary>
    /// In the last case the ten characters kept are "Reroll pri", giving "Reroll pri50"; the
    /// shorter captions stay whole.
    /// </summary>
    [Theory]
    [InlineData("刷新商店: ", "刷新商店: 50")]
    [InlineData("刷新", "刷新50")]
    [InlineData("", "50")]
    [InlineData("Reroll price is: ", "Reroll pri50")]
    public void The_reroll_label_keeps_at_most_ten_characters_of_its_caption_before_the_price(string a_caption, string a_expected)
    {
        var w = ShopWorld.Create();
        var label = w.Reroll.costDisplay!;
        label.Content = a_caption;
        w.Reroll.UpdateCostAmount(50);
        Assert.Equal(a_expected, label.Content);
        // The second update must replace the old price. Building on the label's present text would
        // turn "刷新商店: 50" into "刷新商店: 5075".
        w.Reroll.UpdateCostAmount(75);
        Assert.Equal(a_expected.Replace("50", "75"), label.Content);
    }

    /// <summary>
    /// The water bar falls as the seed's waterFrequency rises, while the growth bar rises with
    /// growthTime. The cases fit 1 - 15/60 = 0.75 for water and 70/140 = 0.5 for growth.
    /// </summary>
    [Theory]
    [InlineData(15f, 70f, 0.75f, 0.5f)]
    [InlineData(60f, 140f, 0f, 1f)]
    public void The_experience_box_fills_the_water_bar_for_thirst_and_the_growth_bar_for_time(float a_water, float a_growth, float a_waterFill, float a_growthFill)
    {
        var w = OpenShop();
        var seed = new Seed { name = "x", seedName = "x", waterFrequency = a_water, growthTime = a_growth };
        w.Exp(0).BindSeed(seed, true);
        w.Exp(0).OnHover();
        var box = w.Boxes.ExpSeedDisplay!;
        Assert.Equal(a_waterFill, box.waterFillBar!.FillAmount, 0.001f);
        Assert.Equal(a_growthFill, box.growthTimeFillBar!.FillAmount, 0.001f);
    }

    [Theory]
    [InlineData(2f, "基础暴击伤害: 2x")]
    [InlineData(1.5f, "基础暴击伤害: 1.5x")]
    public void The_weapon_box_writes_the_crit_multiplier_in_its_shortest_form(float a_multiplier, string a_expected) =>
        Assert.Equal(a_expected, WeaponSeedInfoDisplay.CritLine(a_multiplier));

    [Fact]
    public void The_arrow_points_at_the_open_entry_only_while_the_stall_is_off_screen_and_the_cue_plays_as_the_night_ends()
    {
        var w = ShopWorld.Create();
        var camera = new GameObject(w.World, "Camera").AddComponent<global::Bogwarden.Engine.Rendering.Camera>();
        // The stall stands at (0, 6), so a camera at y = -20 has it out of view; the arrow must
        // stay hidden all the same until the entry opens.
        camera.Transform.Position = new System.Numerics.Vector2(0f, -20f);
        var arrow = w.shop.availableIndicator!.GameObject;
        w.Step();
        Assert.False(arrow.ActiveSelf);
        w.EndDay();
        // Checked straight after the day ends, before further frames could let the cue run out.
        Assert.True(w.shop.GetComponent<ShopAvailableUI>()!.shopAvailableFeedbacks!.IsPlaying);
        w.Step();
        Assert.True(arrow.ActiveSelf);
        camera.Transform.Position = new System.Numerics.Vector2(0f, 6f);
        w.Step(2);
        Assert.False(arrow.ActiveSelf);
        camera.Transform.Position = new System.Numerics.Vector2(0f, -20f);
        w.Step(2);
        Assert.True(arrow.ActiveSelf);
        w.Open();
        Assert.False(arrow.ActiveSelf);
        w.Close();
        w.Step(2);
        // The camera is still far from the stall, so it is the finished visit, not the view, that
        // keeps the arrow hidden.
        Assert.False(arrow.ActiveSelf);
    }
}
