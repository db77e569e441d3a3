using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using Tadwick.Bogwarden;

/// <summary>
/// The buttons of the shop's "not enough coins" tips panel. The shop opens the panel when its affordability check
/// fails; its close button puts it away and gives the selection back to what had it, so keys and gamepads carry on
/// where they were.
/// </summary>
public sealed class JudgeTips : Behaviour, IShopTipsPanel
{
    public GameObject? panel;
    public Button? closeButton;

    private GameObject? m_priorSelected;

    public bool IsOpen => panel != null && panel.ActiveSelf;

    protected override void Awake() => closeButton?.onClick.AddListener(Close);

    /// <summary>Shows the panel with its close button selected.</summary>
    public void Open()
    {
        if (panel == null) return;
        var events = World.FindFirstObjectOfType<EventSystem>();
        if (!IsOpen) m_priorSelected = events?.CurrentSelected;
        panel.SetActive(true);
        if (closeButton != null) events?.SetSelectedGameObject(closeButton.GameObject);
    }

    public void Close()
    {
        panel?.SetActive(false);
        if (m_priorSelected.IsAlive() && m_priorSelected!.ActiveInHierarchy) World.FindFirstObjectOfType<EventSystem>()?.SetSelectedGameObject(m_priorSelected);
        m_priorSelected = null;
    }
}
