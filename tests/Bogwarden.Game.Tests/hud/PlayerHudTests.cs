/*
 * Checks that a stepped HUD shows the player's health, shield and coins, and hides the shield
 * group while there is no shield.
 */
namespace Tadwick.Bogwarden.Tests;

public class PlayerHudTests
{
    [Fact]
    public void The_hud_follows_health_shield_and_coins()
    {
        PlayerHud? hud = null;
        var scene = PlayerScene.Create(_ => hud = PlayerHud.Create(ArtLibrary.Load(ArtLibrary.DefaultRoot)));
        scene.Host.Step();
        Assert.Equal(("100/100", false, "0"), (hud!.healthText!.Content, hud.shieldGroup!.ActiveSelf, hud.coinText!.Content));

        scene.Health.TakeDamage(25.5f);
        scene.Health.AddShieldHealth(3);
        scene.Currency.AddCurrency(42);
        scene.Host.Step();
        Assert.Equal(("75/100", true, "3", "42"), (hud.healthText.Content, hud.shieldGroup.ActiveSelf, hud.shieldText!.Content, hud.coinText.Content));
        // Of the 74.5 health left the text shows 75, while the bar keeps the fraction.
        Assert.Equal(0.745f, hud.healthFill!.FillAmount, 4);
    }
}
