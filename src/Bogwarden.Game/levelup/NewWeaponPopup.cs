using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// Shows the first new weapon a run's drops bring, with its name and picture, and keeps the game paused until it
/// is closed. Opened over another menu, it takes the selection while it shows and gives it back on closing; each
/// screen holds its own pause layer, so play resumes only once all of them have closed.
/// </summary>
public sealed class NewWeaponPopup : Singleton<NewWeaponPopup>, INewWeaponPopup
{
    public GameObject? rootObject;
    public UiText? weaponNameDisplay;
    public UiImage? weaponImageDisplay;
    public Button? closeButton;

    private bool m_hasBeenShown;
    private bool m_isShown;
    private PlayerWeapon? m_weapon;
    private GameObject? m_selectionBelow;

    /// <summary>True from opening until closed.</summary>
    public bool IsShown => m_isShown;

    /// <summary>True once the popup has opened in this run.</summary>
    public bool HasBeenShown => m_hasBeenShown;

    /// <summary>The weapon shown while open.</summary>
    public PlayerWeapon? Weapon => m_weapon;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        closeButton?.onClick.AddListener(ClosePopup);
        if (!m_hasBeenShown) rootObject?.SetActive(false);
    }

    /// <summary>Only the run's first new weapon is shown; later ones join the bar quietly.</summary>
    public void OnNewWeaponFromDrop(PlayerWeapon a_newWeapon)
    {
        if (!m_hasBeenShown) ShowPopup(a_newWeapon);
    }

    /// <summary>Pauses the game and shows <paramref name="a_newWeapon"/>'s spaced type name and picture; nothing while already open.</summary>
    public void ShowPopup(PlayerWeapon a_newWeapon)
    {
        if (m_isShown) return;
        m_isShown = true;
        m_hasBeenShown = true;
        m_weapon = a_newWeapon;
        GameStateManager.Instance.PauseGame();
        if (weaponNameDisplay != null) weaponNameDisplay.Content = WeaponLevelUpPopup.SpacedTypeName(a_newWeapon.WeaponType);
        if (weaponImageDisplay != null) weaponImageDisplay.Sprite = a_newWeapon.WeaponSprite;
        rootObject?.SetActive(true);
        var eventSystem = EventSystem;
        m_selectionBelow = eventSystem?.CurrentSelected;
        TakeSelection(eventSystem);
    }

    /// <summary>Hides the popup, gives up its pause layer and hands the selection back; nothing when not open.</summary>
    public void ClosePopup()
    {
        // A second press on the way out must not give up another screen's pause layer.
        if (!m_isShown) return;
        m_isShown = false;
        m_weapon = null;
        rootObject?.SetActive(false);
        GameStateManager.Instance.PlayGame();
        var below = m_selectionBelow;
        m_selectionBelow = null;
        if (below != null && below.IsAlive() && below.ActiveInHierarchy) EventSystem?.SetSelectedGameObject(below);
    }

    // A menu that opens under the popup in the same frame selects its own control; the popup is on top, so it takes
    // the selection back and returns that control on closing. A click on empty space leaves keys nothing to move,
    // so an empty selection comes back to the close button too.
    protected override void Update()
    {
        if (!m_isShown || closeButton == null) return;
        var eventSystem = EventSystem;
        var selected = eventSystem?.CurrentSelected;
        if (selected == closeButton.GameObject) return;
        if (selected != null) m_selectionBelow = selected;
        TakeSelection(eventSystem);
    }

    private void TakeSelection(EventSystem? a_eventSystem)
    {
        if (closeButton != null) a_eventSystem?.SetSelectedGameObject(closeButton.GameObject);
    }

    private EventSystem? EventSystem => World.FindFirstObjectOfType<EventSystem>();
}
