/*
 * Presses the buttons of the publisher's home and policy scenes through onClick and checks which
 * objects stay active and which scene follows. Each test makes and disposes its own SpineApp, and
 * steps a frame after a click that closes the popup or changes the scene.
 */
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

public class PublisherScenesTests
{
    [Fact]
    public void On_the_desktop_home_the_host_only_buttons_hide_and_the_data_choice_opens_once()
    {
        using var game = new SpineApp(PublisherHomeScene.SCENE_NAME);
        game.Step(3);

        foreach (string name in new[] { "Host Policy Button", "More Games Button", "Delete Account Button" })
            Assert.False(game.FindNamed<HostOfferedButton>(name).GameObject.ActiveSelf, name);
        Assert.False(game.FindNamed<EmailManager>("Service Mailbox").GameObject.ActiveSelf);

        var data = game.FindNamed<Button>("Data Button");
        data.onClick.Invoke();
        // Read with no step in between, so the click itself must pause the game.
        Assert.True(GameStateManager.Instance.IsPaused);
        game.FindNamed<Button>("Close Button").onClick.Invoke();
        game.Step();

        Assert.True(GameStateManager.Instance.IsPlaying);
        Assert.False(data.GameObject.ActiveSelf);
        // Counting inactive objects proves that the popup has left the world and is not merely
        // hidden.
        Assert.Null(game.World.FindFirstObjectOfType<AnalyticsConsentPopup>(includeInactive: true));
    }

    [Fact]
    public void The_policy_leads_back_home_or_on_to_the_title()
    {
        using var game = new SpineApp(PublisherPolicyScene.SCENE_NAME);
        game.FindNamed<Button>("Agree Button").onClick.Invoke();
        game.Step();
        Assert.Equal(Constants.MAIN_MENU_SCENE_NAME, game.Scene);

        game.World.Scenes.Load(PublisherPolicyScene.SCENE_NAME);
        game.FindNamed<Button>("Back Button").onClick.Invoke();
        game.Step();
        Assert.Equal(PublisherHomeScene.SCENE_NAME, game.Scene);
    }
}
