/*
 * Plays whole shop visits through simulated devices, one device per test, from opening an offer to
 * leaving the shop. Each test starts from OpenShop, which gives 100 coins, and then judges the
 * visit by the seed bag, the coins, the selected object and whether the shop is still open. The
 * seeds cost 10 each, so the expected amounts can be worked out by hand.
 */
using Bogwarden.Engine.Input;

namespace Tadwick.Bogwarden.Tests;

/// <summary>Each device alone buys seeds and leaves the shop: keys, the pointer and the gamepad.</summary>
public class ShopInputPathTests
{
    private static ShopWorld OpenShop()
    {
        var w = ShopWorld.Create();
        w.GiveCoins(100);
        w.EndDay();
        w.Open();
        // ShopWorld.Create adds no menu input handler, so one is added here, and the step gives it
        // a frame before a test's first press.
        var menus = new global::Bogwarden.Engine.GameObject(w.World, "Menu Input");
        menus.AddComponent<GameMenuInputHandler>();
        w.Step();
        return w;
    }

    [Fact]
    public void Keys_alone_open_an_offer_buy_one_and_five_step_back_and_leave()
    {
        var w = OpenShop();
        var offer = w.Exp(0);
        var seed = offer.BoundSeed!;
        w.Tap(Key.Enter);
        Assert.True(offer.buyButtonGroup!.IsBuyButtonSelected());
        w.Tap(Key.Enter);
        Assert.Equal(1, w.BagCount(seed));
        w.Tap(Key.RightArrow);
        w.Tap(Key.Enter);
        Assert.Equal(6, w.BagCount(seed));
        // One seed and then five at 10 coins each cost 60 of the 100.
        Assert.Equal(40, w.coins.Amount);
        w.Tap(Key.Backspace);
        Assert.Equal(offer.MainButton!.GameObject, w.Events.CurrentSelected);
        w.Tap(Key.Escape);
        Assert.False(w.shop.IsOpen);
    }

    [Fact]
    public void The_pointer_alone_opens_an_offer_buys_everything_it_can_and_leaves()
    {
        var w = OpenShop();
        var offer = w.Exp(1);
        var seed = offer.BoundSeed!;
        w.Click(offer.GameObject);
        Assert.True(offer.buyButtonGroup!.IsOpen);
        Assert.Equal("Exp Seed Info", w.ShownBox);
        Assert.Equal(seed.seedName, w.Boxes.ExpSeedDisplay!.seedNameDisplay!.Content);
        // The third button buys as many as it can: 100 coins at 10 each pay for 10, which is also
        // the seed's whole base stock.
        w.Click(offer.buyButtonGroup.buyButtons[2].GameObject);
        Assert.Equal(10, w.BagCount(seed));
        Assert.Equal(0, w.coins.Amount);
        w.Click(w.Button("Leave Button"));
        Assert.False(w.shop.IsOpen);
    }

    [Fact]
    public void The_gamepad_alone_opens_an_offer_buys_one_steps_back_and_leaves()
    {
        var w = OpenShop();
        var offer = w.Exp(0);
        var seed = offer.BoundSeed!;
        w.Tap(GamepadButton.South);
        w.Tap(GamepadButton.South);
        Assert.Equal(1, w.BagCount(seed));
        w.Tap(GamepadButton.East);
        Assert.Equal(offer.MainButton!.GameObject, w.Events.CurrentSelected);
        Assert.False(offer.buyButtonGroup!.IsOpen);
        w.Tap(GamepadButton.Start);
        Assert.False(w.shop.IsOpen);
    }
}
