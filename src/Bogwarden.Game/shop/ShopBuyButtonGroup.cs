using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// The buy buttons of one offer. At most one group of the shop is open at a time: opening one closes the other.
/// Opening selects the first button and remembers what was selected before, so Back can return there.
/// </summary>
public sealed class ShopBuyButtonGroup : Behaviour
{
    /// <summary>The first one is the default.</summary>
    public UIButtonJuice[] buyButtons = Array.Empty<UIButtonJuice>();

    private GameObject? m_priorSelectedObject;

    /// <summary>The open group of <paramref name="a_world"/>'s shop, or null.</summary>
    public static ShopBuyButtonGroup? ActiveGroupIn(World a_world) => a_world.States.Get<ShopBuyButtonGroups>().activeGroup;

    public ShopBuyButtonGroup? ActiveGroup => Groups.activeGroup;

    public bool IsOpen => Groups.activeGroup == this;

    private ShopBuyButtonGroups Groups => World.States.Get<ShopBuyButtonGroups>();

    private EventSystem? Events => World.FindFirstObjectOfType<EventSystem>();

    public void EnableButtons()
    {
        var groups = Groups;
        if (groups.activeGroup == this)
        {
            if (!IsBuyButtonSelected()) SelectFirst();
            return;
        }
        m_priorSelectedObject = Events?.CurrentSelected;
        if (!groups.usedGroups.Contains(this)) groups.usedGroups.Add(this);
        if (groups.activeGroup.IsAlive()) groups.activeGroup!.DisableButtons();
        groups.activeGroup = this;
        foreach (var button in buyButtons)
            if (button != null) button.GameObject.SetActive(true);
        SelectFirst();
    }

    public void DisableButtons()
    {
        var groups = Groups;
        if (groups.activeGroup == this) groups.activeGroup = null;
        foreach (var button in buyButtons)
            if (button != null) button.GameObject.SetActive(false);
    }

    public void SetButtonsClickable(bool a_clickable)
    {
        foreach (var button in buyButtons)
            if (button != null) button.SetButtonClickable(a_clickable);
    }

    public bool IsBuyButtonSelected()
    {
        var selected = Events?.CurrentSelected;
        if (selected == null) return false;
        foreach (var button in buyButtons)
            if (button != null && button.GameObject == selected) return true;
        return false;
    }

    /// <summary>Returns the selection to what was selected when the group opened, while one of its buttons has it.</summary>
    public void SelectPriorSelectedObject()
    {
        var events = Events;
        if (events == null || !m_priorSelectedObject.IsAlive() || events.AlreadySelecting || !IsBuyButtonSelected()) return;
        events.SetSelectedGameObject(m_priorSelectedObject);
    }

    public void SnapSelectButton()
    {
        if (buyButtons.Length > 0 && buyButtons[0] != null && buyButtons[0].Clickable) buyButtons[0].Button?.Select();
    }

    private void SelectFirst()
    {
        if (buyButtons.Length > 0 && buyButtons[0] != null) buyButtons[0].Button?.Select();
    }
}
