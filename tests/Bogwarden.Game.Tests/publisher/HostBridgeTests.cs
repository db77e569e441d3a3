/*
 * Tests the traffic between the game and its publisher host: adverts, buttons the host may hide,
 * scene events, account deletion, the mailbox text and quitting. Calls to the host are recorded in
 * TestHost.calls, while answers and failing decide how it replies. Messages from the host name an
 * object and a method, and are sent with Send or SendReward, after which world.Step must run
 * before their effect is checked. The last test uses the desktop host instead.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

[Collection(PublisherCollection.NAME)]
public class HostBridgeTests
{
    [Fact]
    public void Alternating_advert_objects_ask_for_a_native_advert_then_a_video()
    {
        using var world = new PublisherWorld();
        var first = new GameObject(world.World, "First");
        // Each object is inactive while its component is added, so isDiffrentAD is already set
        // when activation asks for an advert.
        first.SetActive(false);
        first.AddComponent<ShowAD>().isDiffrentAD = true;
        var second = new GameObject(world.World, "Second");
        second.SetActive(false);
        second.AddComponent<ShowAD>().isDiffrentAD = true;

        first.SetActive(true);
        second.SetActive(true);
        first.SetActive(false);
        first.SetActive(true);

        // The turn is shared between the objects: the first gets a native advert, the second a
        // video, and the first gets a native one when shown again. A turn counted per object would
        // have given the second a native advert.
        Assert.Equal(["ShowAD_YS", "ShowJLVideo", "ShowAD_YS"], world.TestHost.calls.Where(c => c.StartsWith("Show")));
    }

    [Theory]
    [InlineData("SetPolicy", "-1", false)]
    [InlineData("SetPolicy", "0", true)]
    [InlineData("SetMoreGame", "-1", false)]
    [InlineData("SetMoreGame", "1", true)]
    [InlineData("SetZhuXiao", "-1", false)]
    [InlineData("SetZhuXiao", "", true)]
    public void Only_the_answer_minus_one_hides_a_host_button(string a_registration, string a_answer, bool a_staysVisible)
    {
        using var world = new PublisherWorld(_ =>
        {
            new GameObject("Policy").AddComponent<PolicyManager>();
            new GameObject("More").AddComponent<MoreGameManager>();
            new GameObject("Delete").AddComponent<HWZhuXiao>();
        });
        HostOfferedButton button = a_registration switch
        {
            "SetPolicy" => world.Find<PolicyManager>("Policy"),
            "SetMoreGame" => world.Find<MoreGameManager>("More"),
            _ => world.Find<HWZhuXiao>("Delete"),
        };
        // The button asks the host when it is enabled, so the answer is set first and the object
        // is then switched off and on to make it ask again.
        world.TestHost.answers[a_registration] = a_answer;
        button.GameObject.SetActive(false);
        button.GameObject.SetActive(true);
        world.Step();

        // An empty answer and "0" both leave the button visible, so a missing or unclear answer
        // does not hide it.
        Assert.Equal(a_staysVisible, button.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("-1", 2)]
    [InlineData("0", 0)]
    [InlineData("1", 0)]
    public void A_host_game_event_fires_every_scene_event_only_on_minus_one(string a_value, int a_fired)
    {
        // Both scene events add to one counter, so "-1" must give 2 and the other values 0.
        int fired = 0;
        using var world = new PublisherWorld(_ =>
        {
            new GameObject("A").AddComponent<GameEventByAnd>().ue.AddListener(() => fired++);
            new GameObject("B").AddComponent<GameEventByAnd>().ue.AddListener(() => fired++);
        });
        // The game must have registered for the event with the host before the host sends a value.
        Assert.Contains("SetGameEvent", world.TestHost.calls);

        world.TestHost.Send(nameof(GameEventByAndMgr), "gameSetGameEvent", a_value);
        world.Step();

        Assert.Equal(a_fired, fired);
    }

    [Fact]
    public void A_watched_video_after_Show_JL_adds_500_to_the_publishers_cash()
    {
        using var world = new PublisherWorld(_ => new GameObject("Ad").AddComponent<ShowAD>());
        ESHelper.Store.SetInt(SaveKeys.PUBLISHER_TOTAL_CASH, 20);

        world.Find<ShowAD>("Ad").Show_JL();
        // Show_JL only asks for the video. The cash is added when the reward arrives, taking the
        // saved 20 to 520.
        world.TestHost.SendReward();
        world.Step();

        Assert.Equal("ShowAD_JL", world.TestHost.calls[^1]);
        Assert.Equal(520, ESHelper.Store.GetInt(SaveKeys.PUBLISHER_TOTAL_CASH));
    }

    [Fact]
    public void A_host_that_throws_is_contained_and_a_failed_deletion_is_reported_not_passed_off_as_done()
    {
        using var world = new PublisherWorld(_ => new GameObject("Delete").AddComponent<HWZhuXiao>());
        // Makes the host throw on these two calls. The game must turn that into a false result and
        // a warning, not let the exception through.
        world.TestHost.failing.Add("CleanPackageData");
        world.TestHost.failing.Add("ShowAD_YS");
        var deletion = world.Find<HWZhuXiao>("Delete");
        int failed = 0, deleted = 0;
        deletion.onDeletionFailed.AddListener(() => failed++);
        deletion.onDeleted.AddListener(() => deleted++);
        using var log = Log.Capture();

        Assert.False(ADSS.Ins.ShowCustomAd());
        Assert.False(deletion.DeleteAccount());

        // A failed deletion raises onDeletionFailed once and never onDeleted, so the player is not
        // told that the data is gone.
        Assert.Equal((1, 0), (failed, deleted));
        Assert.True(log.Contains(LogLevel.Warning, "The host failed \"CleanPackageData\""));
        Assert.True(log.Contains(LogLevel.Error, "The account was not deleted"));
        world.Step();
        // With the host working again the same button can be used for a second try, and only that
        // one counts as deleted.
        world.TestHost.failing.Clear();
        Assert.True(deletion.DeleteAccount());
        Assert.Equal(1, deleted);
    }

    /// <summary>
    /// The rows cover an unknown method on a known object, an unknown object, and a method name
    /// that is real but sent to the wrong object.
    /// </summary>
    [Theory]
    [InlineData("ADSS", "DeleteAllData")]
    [InlineData("Policy", "Destroy")]
    [InlineData("Nobody", "setPolicy")]
    [InlineData("ADSS", "setPolicy")]
    public void An_unknown_answer_or_object_is_ignored_with_a_warning(string a_object, string a_method)
    {
        using var world = new PublisherWorld(_ => new GameObject("Policy").AddComponent<PolicyManager>());
        var rewards = 0;
        ADSS.Ins.rewardCallback = () => rewards++;
        using var log = Log.Capture();

        // "-1" is the value that would hide the policy button, so a message delivered to it by
        // mistake would show in the check below.
        world.TestHost.Send(a_object, a_method, "-1");
        world.Step();

        Assert.True(world.Find<PolicyManager>("Policy").GameObject.ActiveSelf);
        Assert.Equal(0, rewards);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("The host sent"));
    }

    [Fact]
    public void The_mailbox_shows_the_hosts_text_as_plain_text_once_answered()
    {
        using var world = new PublisherWorld(_ =>
        {
            var label = new GameObject("Mailbox").AddComponent<Text>();
            label.GameObject.AddComponent<EmailManager>();
        });
        var text = world.Find<Text>("Mailbox");
        // The label stays disabled until the host has answered, so no half-filled address is
        // shown.
        Assert.False(text.Enabled);

        world.TestHost.Send("Mailbox", "setEmail", "<color=red>kefu</color>");
        world.Step();

        Assert.True(text.Enabled);
        // The angle brackets are replaced by their full-width forms, so the colour tag is
        // displayed as text and not applied as markup. The fixed label and mail domain are added
        // around the host's text.
        Assert.Equal("客服邮箱：＜color=red＞kefu＜/color＞@tadwick.games", text.Content);
        Assert.DoesNotContain('<', text.Content);
    }

    [Fact]
    public void The_desktop_host_hides_what_it_lacks_never_rewards_and_quits_on_exit()
    {
        using var world = new PublisherWorld(_ =>
        {
            new GameObject("Policy").AddComponent<PolicyManager>();
            new GameObject("More").AddComponent<MoreGameManager>();
            new GameObject("Delete").AddComponent<HWZhuXiao>();
            new GameObject("Mailbox").AddComponent<Text>().GameObject.AddComponent<EmailManager>();
            new GameObject("Event").AddComponent<GameEventByAnd>();
            new GameObject("Ad").AddComponent<ShowAD>().isEnableShow = true;
        }, a_desktopHost: true);
        // The advert request must finish without a reward, even after several steps, because the
        // desktop host has no video to play.
        int rewards = 0;
        ADSS.Ins.rewardCallback = () => rewards++;
        world.Find<ShowAD>("Ad").Show_JL();
        world.Step(3);

        foreach (string name in new[] { "Policy", "More", "Delete" }) Assert.False(world.Find<HostOfferedButton>(name).GameObject.ActiveSelf, name);
        Assert.False(world.Find<EmailManager>("Mailbox").GameObject.ActiveSelf);
        Assert.Equal(0, rewards);
        // The desktop host cannot delete package data, so it has to report false and not claim
        // success.
        Assert.False(ADSS.Ins.CleanPackageData());
        // Checked before GameExit, to show that the quit request comes from that call and not from
        // the earlier ones.
        Assert.False(world.World.QuitRequested);
        Assert.True(ADSS.Ins.GameExit());
        Assert.True(world.World.QuitRequested);
    }
}
