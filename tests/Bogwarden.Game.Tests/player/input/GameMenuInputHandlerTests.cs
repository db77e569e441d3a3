/*
 * Tests how GameMenuInputHandler routes Escape and Back presses to one menu, and how
 * SetAimingStyle passes its choice to the pause settings. Build loads a scene with the handler and
 * fake menus, and Tap drives simulated keys through the host. The fakes do nothing but append what
 * they were asked to do to m_heard, so each test compares that list with the expected calls in
 * order. Build must run before Tap, because it creates the host and the input that Tap uses.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Input;

namespace Tadwick.Bogwarden.Tests;

public class GameMenuInputHandlerTests
{
    private const string RUN_SCENE = Constants.FIRST_LEVEL_SCENE_NAME;
    private const string HUB_SCENE = Constants.HOUSE_MENU_SCENE_NAME;

    /// <summary>
    /// Shared by all the fakes and kept across repeated Build calls, so one test can check the
    /// order of calls over two scenes. xUnit makes a new class instance per test case, so the list
    /// starts empty.
    /// </summary>
    private readonly List<string> m_heard = new();
    private HeadlessHost? m_host;
    private SimulatedInput? m_input;

    // a_open lists what the scene shows: hub menus by their order name, "shop" for an open run shop, "info"
    // for its player overlay, "closedShop" for a shop that exists but is shut.
    [Theory]
    [InlineData(HUB_SCENE, "UpgradeTree", Key.Escape, "UpgradeTree escape")]
    [InlineData(HUB_SCENE, "", Key.Escape, "pause escape")]
    [InlineData(HUB_SCENE, "PetCosmetics CharacterSelect", Key.Escape, "CharacterSelect escape")]
    [InlineData(HUB_SCENE, "MapSelect Compendium HouseShop", Key.Escape, "HouseShop escape")]
    [InlineData(HUB_SCENE, "Achievements shop", Key.Escape, "Achievements escape")]
    [InlineData(HUB_SCENE, "shop", Key.Escape, "pause escape")]
    [InlineData(HUB_SCENE, "UpgradeTree", Key.Backspace, "pause back")]
    [InlineData(RUN_SCENE, "UpgradeTree", Key.Escape, "pause escape")]
    [InlineData(RUN_SCENE, "shop", Key.Escape, "shop escape")]
    [InlineData(RUN_SCENE, "shop info", Key.Escape, "close info")]
    [InlineData(RUN_SCENE, "shop info", Key.Backspace, "close info")]
    [InlineData(RUN_SCENE, "shop", Key.Backspace, "shop back")]
    [InlineData(RUN_SCENE, "closedShop", Key.Escape, "pause escape")]
    [InlineData(RUN_SCENE, "closedShop", Key.Backspace, "pause back")]
    [InlineData(RUN_SCENE, "", Key.Backspace, "pause back")]
    public void A_press_reaches_exactly_the_menu_on_top(string a_scene, string a_open, Key a_key, string a_expected)
    {
        // In the hub, Escape goes to the open hub menu that ranks first: with PetCosmetics and
        // CharacterSelect both open, only CharacterSelect hears it. Back skips hub menus and goes
        // to the pause menu. In a run, hub menus are ignored and an open shop comes before the
        // pause menu.
        Build(a_scene, a_open);
        Tap(a_key);
        // Comparing the whole list also fails the test when a second menu hears the same press.
        Assert.Equal([a_expected], m_heard);
    }

    [Fact]
    public void With_the_overlay_over_the_shop_the_first_press_closes_the_overlay_and_the_second_reaches_the_shop()
    {
        Build(RUN_SCENE, "shop info");
        Tap(Key.Escape);
        Tap(Key.Escape);
        // A fresh scene reopens the overlay, which the first Escape had closed, so the Back route
        // can be tried from the same start.
        Build(RUN_SCENE, "shop info");
        // East is the gamepad binding of Back, so it has to close the overlay just as Backspace
        // does.
        m_input!.Press(GamepadButton.East);
        m_input.Update();
        m_input.Release(GamepadButton.East);
        m_input.Update();
        Tap(Key.Backspace);
        Assert.Equal(["close info", "shop escape", "close info", "shop back"], m_heard);
    }

    [Fact]
    public void A_handler_switched_off_and_on_again_routes_each_press_once()
    {
        var handler = Build(RUN_SCENE, "");
        Tap(Key.Escape);
        // The press made while the handler is inactive must vanish. The one after it must be heard
        // once, which would fail if switching on again added a second subscription.
        handler.GameObject.SetActive(false);
        Tap(Key.Escape);
        handler.GameObject.SetActive(true);
        Tap(Key.Escape);
        Assert.Equal(["pause escape", "pause escape"], m_heard);
    }

    [Fact]
    public void Without_a_pause_menu_unclaimed_presses_are_dropped_with_a_warning()
    {
        using var log = Log.Capture();
        // This scene holds the handler alone, so neither key has a menu to go to. The handler must
        // warn and carry on without logging an error.
        m_host = TestScenes.Host(_ => new GameObject("Input").AddComponent<GameMenuInputHandler>());
        m_input = new SimulatedInput(m_host.World.Input);
        Tap(Key.Escape);
        Tap(Key.Backspace);
        Assert.True(log.Contains(LogLevel.Warning, "found no pause menu"));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Twin_stick_aiming_loads_the_pause_settings_first_and_sets_manual_aim()
    {
        Build(RUN_SCENE, "");
        var aimingStyle = new GameObject(m_host!.World, "Aiming").AddComponent<SetAimingStyle>();
        aimingStyle.SetTwinStick(true);
        aimingStyle.SetTwinStick(false);
        // Init comes before SetManualAim on both calls, so the aim is never set on settings that
        // have not been initialised.
        Assert.Equal(["settings init", "manual aim True", "settings init", "manual aim False"], m_heard);

        // The second half uses a world with no pause menu, where the call must end in a warning
        // and not an exception.
        using var log = Log.Capture();
        var bare = TestScenes.Host(_ => { }).World;
        new GameObject(bare, "Aiming").AddComponent<SetAimingStyle>().SetTwinStick(true);
        Assert.True(log.Contains(LogLevel.Warning, "no pause menu with a settings menu"));
    }

    private GameMenuInputHandler Build(string a_scene, string a_open)
    {
        // Splitting into words makes the later Contains calls match whole names, so "closedShop"
        // does not count as "shop". An empty string gives an empty array, meaning nothing is open.
        var open = a_open.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        GameMenuInputHandler? handler = null;
        m_host = new HeadlessHost();
        m_host.LoadScene(a_scene, _ =>
        {
            handler = new GameObject("Input").AddComponent<GameMenuInputHandler>();
            // Hub menus in scrambled hierarchy order, so only their escape order can pick the winner.
            foreach (var order in Enum.GetValues<HubMenuOrder>().Reverse())
            {
                var menu = new GameObject(order.ToString()).AddComponent<FakeHubMenu>();
                (menu.order, menu.heard, menu.IsOpened) = (order, m_heard, open.Contains(order.ToString()));
            }
            var pauseObject = new GameObject("Pause");
            // The pause menu stays inactive, as the shop below does, so the handler has to find
            // menus whose objects are switched off.
            pauseObject.SetActive(false);
            var pause = pauseObject.AddComponent<FakePauseMenu>();
            pause.heard = m_heard;
            pause.settings = pauseObject.AddComponent<FakeSettingsMenu>();
            pause.settings.heard = m_heard;
            // Without either word no shop object exists. With "closedShop" it exists but IsOpen is
            // false, which must route like having no shop.
            if (open.Contains("shop") || open.Contains("closedShop"))
            {
                var shopObject = new GameObject("Shop");
                shopObject.SetActive(false);
                var shop = shopObject.AddComponent<FakeRunShop>();
                (shop.heard, shop.IsOpen, shop.IsPlayerInfoOpen) = (m_heard, open.Contains("shop"), open.Contains("info"));
            }
        });
        m_input = new SimulatedInput(m_host.World.Input);
        // The handler is assigned inside the scene callback, so this relies on LoadScene having
        // run that callback before it returned.
        return handler!;
    }

    /// <summary>
    /// Steps once with the key down and once with it up, so a following Tap of the same key counts
    /// as a new press.
    /// </summary>
    private void Tap(Key a_key)
    {
        m_input!.Press(a_key);
        m_host!.Step();
        m_input.Release(a_key);
        m_host.Step();
    }

    private sealed class FakeHubMenu : Behaviour, IHubMenuInput
    {
        public HubMenuOrder order;
        public List<string> heard = new();

        public HubMenuOrder HubMenuOrder => order;
        public bool IsOpened { get; set; }
        public void ExecuteEscapeInput() => heard.Add(order + " escape");
    }

    private sealed class FakePauseMenu : Behaviour, IPauseMenuInput
    {
        public List<string> heard = new();
        public FakeSettingsMenu? settings;

        public IManualAimSetting? PauseSettings => settings;
        public void HandleEscapeInput() => heard.Add("pause escape");
        public void HandleBackInput() => heard.Add("pause back");
    }

    private sealed class FakeSettingsMenu : Behaviour, IManualAimSetting
    {
        public List<string> heard = new();

        public void Init() => heard.Add("settings init");
        public void SetManualAim(bool a_on) => heard.Add("manual aim " + a_on);
    }

    private sealed class FakeRunShop : Behaviour, IRunShopInput
    {
        public List<string> heard = new();

        public bool IsOpen { get; set; }
        public bool IsPlayerInfoOpen { get; set; }
        /// <summary>
        /// Clearing the flag is what lets the next press reach the shop, since the handler would
        /// otherwise go on closing the overlay.
        /// </summary>
        public void ClosePlayerInfo()
        {
            heard.Add("close info");
            IsPlayerInfoOpen = false;
        }
        public void HandleEscapeInput() => heard.Add("shop escape");
        public void HandleBackInput() => heard.Add("shop back");
    }
}
