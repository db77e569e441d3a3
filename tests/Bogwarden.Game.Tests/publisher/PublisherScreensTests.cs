/*
 * Checks the publisher's screens, helpers and advert gate, each in a PublisherWorld whose scene
 * the test builds in a callback. Simulated time moves only as the test runs it, so a delay is
 * pinned by one check just before it and one just after. The class belongs to the publisher
 * collection because these components keep static state, which PublisherWorld resets when it is
 * made and when it is disposed.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

[Collection(PublisherCollection.NAME)]
public class PublisherScreensTests
{
    [Fact]
    public void The_splash_shows_its_policy_after_three_seconds_once_per_process_and_keeps_warnings_on()
    {
        using var world = new PublisherWorld(_ =>
        {
            var splash = new GameObject("Splash");
            splash.AddComponent<Splansh2024>();
            // The policy starts hidden two levels below the splash, so the name search has to
            // descend and the splash itself has to show it.
            splash.AddChild("Frame").AddChild("policy").SetActive(false);
        });
        world.Step();
        var policy = MyHelper.FindChild(world.Find<Splansh2024>("Splash").Transform, "policy")!;
        // 2.9 s falls just short of the three seconds; the further 0.2 s carries the total past
        // them.
        world.Host.RunSeconds(2.9f);
        Assert.False(policy.GameObject.ActiveSelf);
        world.Host.RunSeconds(0.2f);
        Assert.True(policy.GameObject.ActiveSelf);

        // This splash joins the same world, so nothing resets Splansh2024.isNoFirst between the
        // two and it must take itself away.
        var second = new GameObject(world.World, "Second Splash");
        second.AddComponent<Splansh2024>();
        world.Step();

        // Quieted, not silenced: chatter goes, warnings and errors still reach the console.
        Assert.False(second.ActiveSelf);
        // PublisherWorld starts the level at Debug, so Warning can only have been set during this
        // test.
        Assert.Equal(LogLevel.Warning, Log.MinimumLevel);
    }

    /// <summary>
    /// The scene asked for is named by the saved level plus one: 0 gives "1" and -3 gives "-2".
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(-3, "-2")]
    public void Scenes_the_game_lacks_are_refused_with_a_warning(int a_savedLevel, string a_sceneName)
    {
        using var world = new PublisherWorld(_ => new GameObject("Home").AddComponent<homeSrc>());
        // Saved only after the world is built, because its constructor replaces the preference
        // store and would drop an earlier value.
        ESHelper.Store.SetInt(SaveKeys.PUBLISHER_LEVEL, a_savedLevel);
        using var log = Log.Capture();

        world.Find<homeSrc>("Home").开始游戏();
        Assert.False(PublisherScenes.LoadByIndex(3));
        Assert.False(PublisherScenes.LoadByIndex(-1));
        // A frame passes before the active scene is read, so a load that had been accepted would
        // have shown.
        world.Step();

        Assert.Equal("PublisherTest", world.World.Scenes.ActiveScene.Name);
        Assert.True(log.Contains(LogLevel.Warning, $"There is no scene named \"{a_sceneName}\""));
        // The two calls by index, 3 and -1, give one warning each; the refusal by name is worded
        // differently and is not counted here.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith("There is no scene at build index")));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_start_up_screen_opens_the_policy_after_two_seconds_and_agreeing_goes_to_build_index_two()
    {
        using var world = new PublisherWorld(_ => new GameObject("Start Up").AddComponent<VivoStart>());
        // Index 1 is what sets this screen apart from the start-up one: it waits for Agree instead
        // of moving on by itself.
        world.World.Scenes.Register(PublisherScenes.POLICY_SCENE_NAME, _ => new GameObject("Policy Screen").AddComponent<VivoStart>().Index = 1);
        world.World.Scenes.Register(Constants.MAIN_MENU_SCENE_NAME, _ => new GameObject("Title"));

        // The start-up screen is still there at 1.9 s and has asked for the policy by 2.1 s.
        world.Host.RunSeconds(1.9f);
        Assert.Equal("PublisherTest", world.World.Scenes.ActiveScene.Name);
        world.Host.RunSeconds(0.2f);
        world.Step();
        Assert.Equal(PublisherScenes.POLICY_SCENE_NAME, world.World.Scenes.ActiveScene.Name);

        // Three seconds exceed the start-up delay, so a policy screen that ran the same timer
        // would have left by now.
        world.Host.RunSeconds(3f);
        Assert.Equal(PublisherScenes.POLICY_SCENE_NAME, world.World.Scenes.ActiveScene.Name);
        world.Find<VivoStart>("Policy Screen").Agree();
        world.Step();
        Assert.Equal(Constants.MAIN_MENU_SCENE_NAME, world.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Made_on_first_use_a_publisher_object_is_named_after_its_class_and_outlives_scene_loads()
    {
        using var world = new PublisherWorld();
        // The scene holds no ADSS, so this first access has to create it; the same instance must
        // answer after the load below.
        var ads = ADSS.Ins;
        world.World.Scenes.Register("Next", _ => { });
        world.World.Scenes.Load("Next");

        Assert.Same(ads, ADSS.Ins);
        Assert.Equal("ADSS", ads.Name);
        Assert.False(ads.IsDestroyed);
    }

    [Fact]
    public void Child_search_goes_depth_first()
    {
        using var world = new PublisherWorld(_ =>
        {
            var root = new GameObject("Root");
            var early = root.AddChild("Early");
            // Both objects are called Target and only the tag tells them apart. Depth first walks
            // Root, Early, Deep and reaches this one before Root's second child; a search level by
            // level would return the shallow one.
            early.AddChild("Deep").AddChild("Target").Tag = "deep";
            root.AddChild("Target").Tag = "shallow";
        });

        var found = MyHelper.FindChild(world.Find<Transform>("Root"), "Target");

        Assert.Equal("deep", found!.GameObject.Tag);
        Assert.Null(MyHelper.FindChild(world.Find<Transform>("Root"), "Missing"));
    }

    [Fact]
    public void The_tips_panel_opens_with_close_selected_and_its_close_button_puts_it_away_and_gives_the_selection_back()
    {
        JudgeTips? tips = null;
        Button? close = null;
        Button? offer = null;
        using var world = new PublisherWorld(_ =>
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
            offer = new GameObject("Offer").AddComponent<Button>();
            var panel = new GameObject("Tips Panel");
            close = panel.AddChild("Close").AddComponent<Button>();
            tips = new GameObject("Shop").AddComponent<JudgeTips>();
            tips.panel = panel;
            tips.closeButton = close;
            panel.SetActive(false);
        });

        // Something must be selected before the panel opens, or there would be no selection to
        // give back on closing.
        offer!.Select();
        tips!.Open();
        Assert.True(tips.IsOpen);
        Assert.Equal("Close", MyHelper.EventSystemCurrentObj());
        close!.onClick.Invoke();
        Assert.False(tips.IsOpen);
        Assert.Equal("Offer", MyHelper.EventSystemCurrentObj());
    }

    [Fact]
    public void Looking_at_a_target_turns_by_the_speed_times_the_frame_time_and_stops_on_it()
    {
        using var world = new PublisherWorld(_ =>
        {
            new GameObject("Turret");
            new GameObject("Target").Transform.Position = new System.Numerics.Vector2(0f, 5f);
        });
        var turret = world.Find<Transform>("Turret");
        world.Step();

        // The target is straight above the turret, at 90 degrees. A speed of 600 degrees a second
        // over one frame of 1/60 s turns it by 10.
        MyHelper.LookAtTarget(world.Find<Transform>("Target"), turret, 600f);
        Assert.Equal(10f, turret.Rotation, 3);
        // No frame passes between these calls, so each may turn another 10 degrees; 21 turns would
        // make 210, and the result stays at 90 only because the turn stops on the target.
        for (int i = 0; i < 20; i++) MyHelper.LookAtTarget(world.Find<Transform>("Target"), turret, 600f);
        Assert.Equal(90f, turret.Rotation, 3);
    }

    [Fact]
    public void An_advert_object_starts_the_gate_once_and_adverts_may_show_only_after_the_set_evening()
    {
        using var world = new PublisherWorld(_ =>
        {
            new GameObject("Ad One").AddComponent<ShowAD>();
            new GameObject("Ad Two").AddComponent<ShowAD>();
            new GameObject("Event").AddComponent<GameEventByAnd>();
        });

        // No step has run yet, so building the scene with its advert objects is enough to set both
        // flags.
        Assert.True(AreaAdMgr.Ins.gotSpecialDayInfo && AreaAdMgr.Ins.禁区判断);
        var gates = new List<AreaAdMgr>();
        world.World.FindObjectsOfType(gates, includeInactive: true);
        // Two ShowAD objects stand in the scene, yet they must share a single gate, named after
        // its class.
        Assert.Equal(nameof(AreaAdMgr), Assert.Single(gates).Name);
        var gameEvent = world.Find<GameEventByAnd>("Event");
        // The limit itself is excluded: at 19:00:00 adverts are still refused, and one second
        // later they are allowed.
        AreaAdMgr.Clock = new FixedGateClock(new DateTime(2025, 2, 15, 19, 0, 0));
        Assert.False(gameEvent.canShowAd());
        AreaAdMgr.Clock = new FixedGateClock(new DateTime(2025, 2, 15, 19, 0, 1));
        Assert.True(gameEvent.canShowAd());
    }
}
