using Bogwarden.Engine;
using Bogwarden.Engine.Input;

namespace Tadwick.Bogwarden;

/// <summary>
/// Sends the "Escape" and "Back" presses of the hub and gameplay scenes to the one menu that should hear them:
/// in the hub the open hub menu on top, in a run the shop while it is open, and the pause menu otherwise.
/// </summary>
public sealed class GameMenuInputHandler : Behaviour
{
    private readonly List<IHubMenuInput> m_hubMenus = new();
    private IPauseMenuInput? m_pauseMenu;
    private IRunShopInput? m_runShop;
    private PlayerControls? m_controls;
    private InputAction? m_escape;
    private InputAction? m_back;

    protected override void Awake()
    {
        m_pauseMenu = World.FindFirstObjectOfType<IPauseMenuInput>(includeInactive: true);
        m_runShop = World.FindFirstObjectOfType<IRunShopInput>(includeInactive: true);
        if (m_pauseMenu == null) Log.Warning("GameMenuInputHandler found no pause menu in the scene; unclaimed Escape and Back presses are dropped", this);
        m_controls = new PlayerControls();
        m_escape = m_controls.Player.Escape;
        m_back = m_controls.Player.Back;
    }

    protected override void OnEnable()
    {
        m_escape!.Enable();
        m_back!.Enable();
        m_escape.Performed += OnEscapeInput;
        m_back.Performed += OnBackInput;
    }

    protected override void OnDisable()
    {
        // Unsubscribing here keeps a re-activated handler from hearing each press twice.
        m_escape!.Performed -= OnEscapeInput;
        m_back!.Performed -= OnBackInput;
        m_escape.Disable();
        m_back.Disable();
    }

    /// <summary>Routes one Escape press (the performed notification of "Escape").</summary>
    public void OnEscapeInput(InputActionCallbackContext a_context)
    {
        if (World.Scenes.ActiveScene.Name == Constants.HOUSE_MENU_SCENE_NAME)
        {
            var hubMenu = FindTopOpenHubMenu();
            if (hubMenu != null)
            {
                hubMenu.ExecuteEscapeInput();
                return;
            }
        }
        else if (IsShopOpen())
        {
            if (m_runShop!.IsPlayerInfoOpen) m_runShop.ClosePlayerInfo();
            else m_runShop.HandleEscapeInput();
            return;
        }
        if (Exists(m_pauseMenu)) m_pauseMenu!.HandleEscapeInput();
    }

    /// <summary>Routes one Back press (the performed notification of "Back"); hub menus hear Back themselves.</summary>
    public void OnBackInput(InputActionCallbackContext a_context)
    {
        if (IsShopOpen())
        {
            if (m_runShop!.IsPlayerInfoOpen) m_runShop.ClosePlayerInfo();
            else m_runShop.HandleBackInput();
            return;
        }
        if (Exists(m_pauseMenu)) m_pauseMenu!.HandleBackInput();
    }

    private IHubMenuInput? FindTopOpenHubMenu()
    {
        m_hubMenus.Clear();
        World.FindObjectsOfType(m_hubMenus);
        IHubMenuInput? top = null;
        foreach (var menu in m_hubMenus)
        {
            if (!menu.IsOpened) continue;
            if (top == null || menu.HubMenuOrder < top.HubMenuOrder) top = menu;
        }
        m_hubMenus.Clear();
        return top;
    }

    private bool IsShopOpen() => Exists(m_runShop) && m_runShop!.IsOpen;

    // A menu destroyed since creation counts as absent.
    private static bool Exists(object? a_menu) => a_menu is EngineObject menuObject ? menuObject.IsAlive() : a_menu != null;
}
