using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The run's stat sheet: every stat's standing in colour, rewritten each time the sheet shows. The level-up
/// screen's stats button and the pause menu open it over whatever is showing; Close or Back shuts it.
/// </summary>
public sealed class StatsDisplay : Behaviour, IStatSheet
{
    public UiText? display;
    public GameObject? sheetRoot;
    public Selectable? closeSelection;

    private GameObject? m_previousSelection;

    public bool IsShowing => sheetRoot != null && sheetRoot.ActiveSelf;

    protected override void Awake() => sheetRoot?.SetActive(false);

    public void ToggleSheet()
    {
        if (IsShowing) Hide();
        else Show();
    }

    public void Show()
    {
        if (sheetRoot == null || sheetRoot.ActiveSelf) return;
        var eventSystem = World.FindFirstObjectOfType<EventSystem>();
        m_previousSelection = eventSystem?.CurrentSelected;
        sheetRoot.SetActive(true);
        UpdateAllStats();
        sheetRoot.GetComponentInChildren<WeaponPerformanceUI>()?.FillSlotData();
        if (closeSelection != null) eventSystem?.SetSelectedGameObject(closeSelection.GameObject);
    }

    /// <summary>Hides the sheet and gives the selection back to what had it.</summary>
    public void Hide()
    {
        if (sheetRoot == null || !sheetRoot.ActiveSelf) return;
        sheetRoot.SetActive(false);
        if (m_previousSelection.IsAlive()) World.FindFirstObjectOfType<EventSystem>()?.SetSelectedGameObject(m_previousSelection);
    }

    public void UpdateAllStats()
    {
        if (display == null) return;
        var stats = PlayerStats.InstanceIfPresent;
        var perLevel = CustomStatChangeManager.InstanceIfPresent?.GetStatChanger(StatChangeType.PerLevel);
        display.Content = StatSheetText.Sheet(
            a_stat => a_stat == StatType.Rerolls ? perLevel?.GetModifier(StatType.Rerolls, StatType.None) ?? 0f : stats?.GetStatModifier(a_stat) ?? 0f,
            a_stat => stats?.GetBaseValue(a_stat) ?? 0f);
    }
}
