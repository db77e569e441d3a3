using Bogwarden.Engine;
using Bogwarden.Engine.UI;

/// <summary>
/// The buttons of the shop's "not enough coins" tips panel. The shop opens the panel when its affordability check
/// fails; its close button puts it away.
/// </summary>
public sealed class JudgeTips : Behaviour
{
    public GameObject? panel;
    public Button? closeButton;

    public bool IsOpen => panel != null && panel.ActiveSelf;

    protected override void Awake() => closeButton?.onClick.AddListener(Close);

    /// <summary>Shows the panel with its close button selected.</summary>
    public void Open()
    {
        if (panel == null) return;
        panel.SetActive(true);
        if (closeButton != null) World.FindFirstObjectOfType<EventSystem>()?.SetSelectedGameObject(closeButton.GameObject);
    }

    public void Close() => panel?.SetActive(false);
}
