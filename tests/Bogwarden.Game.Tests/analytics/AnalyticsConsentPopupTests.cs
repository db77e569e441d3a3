/*
 * Tests the popup that asks for consent to analytics: showing it pauses the game, and closing it
 * stores the toggle's value, completes an achievement, resumes play and destroys the popup. A
 * second test follows the privacy link to the policy scene.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// xunit runs the classes of one collection one after another, even though other classes run side
/// by side.
/// </summary>
[Collection(PublisherCollection.NAME)]
public class AnalyticsConsentPopupTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_saves_the_choice_completes_the_achievement_either_way_resumes_and_removes_the_popup(bool a_optIn)
    {
        AnalyticsConsentPopup? popup = null;
        WeaponWorld.Records? records = null;
        using var world = new PublisherWorld(_ =>
        {
            records = new GameObject("Records").AddComponent<WeaponWorld.Records>();
            new GameObject("Global Settings").AddComponent<GlobalSettingsData>();
            var ui = new GameObject("Consent");
            popup = ui.AddComponent<AnalyticsConsentPopup>();
            popup.optInToggle = ui.AddChild("Toggle").AddComponent<Toggle>();
            // Hidden at first, so that the active check after ShowPopup proves that the call made
            // it visible.
            ui.SetActive(false);
        });
        GameStateManager.Instance.PlayGame();
        int shown = 0, closed = 0;
        popup!.onShow.AddListener(() => shown++);
        popup.onClose.AddListener(() => closed++);

        popup.ShowPopup();
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.True(GameStateManager.Instance.IsPaused);
        // The toggle has to be set before closing, since ClosePopup is what stores the choice.
        popup.optInToggle!.IsOn = a_optIn;
        popup.ClosePopup();
        world.Step();

        Assert.Equal((1, 1), (shown, closed));
        // The same achievement is expected for both choices, so refusing costs the player nothing.
        Assert.Equal(["AnalyticsConsent"], records!.completed);
        Assert.True(GameStateManager.Instance.IsPlaying);
        Assert.Equal(a_optIn, DataOptIn.IsSaved);
        Assert.Equal(a_optIn, GlobalSettingsData.Instance.SettingsData.dataOptIn);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void The_privacy_link_opens_the_policy()
    {
        using var world = new PublisherWorld(_ => new GameObject("Consent").AddComponent<AnalyticsConsentPopup>());
        // An empty scene under the policy's name gives the link something to load.
        world.World.Scenes.Register(PublisherScenes.POLICY_SCENE_NAME, _ => { });

        world.Find<AnalyticsConsentPopup>("Consent").OpenAnalyticsPrivacyPolicy();
        world.Step();

        Assert.Equal(PublisherScenes.POLICY_SCENE_NAME, world.World.Scenes.ActiveScene.Name);
    }
}
