using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Keeps exactly one of the shop's five information boxes visible. When a hover ends the box of the latest
/// selection comes back, judged in a fixed order: the pet box, then the plot box, then the reroll box, then the
/// weapon box, else the experience box. The reroll is weighed after plot and pet, so a reroll selected after a
/// plot or pet selection does not win over it.
/// </summary>
public sealed class ShopInfoBoxManager : Behaviour
{
    private readonly List<GameObject> m_displayObjects = new(5);
    private ExpSeedInfoDisplay? m_expSeedDisplay;
    private WeaponSeedInfoDisplay? m_weaponSeedDisplay;
    private PlotBuyInfoDisplay? m_plotDisplay;
    private PetBuyInfoDisplay? m_petDisplay;
    private RerollBuyInfoDisplay? m_rerollDisplay;
    private GameObject? m_selectedDisplay;
    private bool m_found;

    public ExpSeedInfoDisplay? ExpSeedDisplay => Find().m_expSeedDisplay;
    public WeaponSeedInfoDisplay? WeaponSeedDisplay => Find().m_weaponSeedDisplay;
    public PlotBuyInfoDisplay? PlotDisplay => Find().m_plotDisplay;
    public PetBuyInfoDisplay? PetDisplay => Find().m_petDisplay;
    public RerollBuyInfoDisplay? RerollDisplay => Find().m_rerollDisplay;

    /// <summary>The object of the box whose offer was selected last.</summary>
    public GameObject? SelectedDisplay => m_selectedDisplay;

    protected override void Awake() => Find();

    protected override void OnDisable()
    {
        ShopBuyButtonGroup.ActiveGroupIn(World)?.DisableButtons();
        m_expSeedDisplay?.ResetSelected();
        m_weaponSeedDisplay?.ResetSelected();
        m_plotDisplay?.ResetSelected();
        m_petDisplay?.ResetSelected();
        m_rerollDisplay?.ResetSelected();
    }

    /// <summary>Shows <paramref name="a_displayObject"/> and hides the four other boxes.</summary>
    public void OnInfoDisplayed(GameObject a_displayObject)
    {
        Find();
        foreach (var display in m_displayObjects) display.SetActive(display == a_displayObject);
    }

    public void OnSelection(GameObject a_selectedDisplay) => m_selectedDisplay = a_selectedDisplay;

    /// <summary>Brings back the box of the latest selection.</summary>
    public void OnHoverEnd(GameObject a_hoveredObject)
    {
        Find();
        float e = Time(m_expSeedDisplay?.LastSelectionTime), w = Time(m_weaponSeedDisplay?.LastSelectionTime);
        float p = Time(m_plotDisplay?.LastSelectionTime), q = Time(m_petDisplay?.LastSelectionTime), r = Time(m_rerollDisplay?.LastSelectionTime);
        if (q > MathF.Max(e, MathF.Max(w, p))) m_petDisplay?.TrySelectPrevious();
        else if (p > MathF.Max(e, w)) m_plotDisplay?.TrySelectPrevious();
        else if (r > MathF.Max(MathF.Max(e, w), MathF.Max(p, q))) m_rerollDisplay?.TrySelectPrevious();
        else if (w > e) m_weaponSeedDisplay?.TrySelectPrevious();
        else m_expSeedDisplay?.TrySelectPrevious();
    }

    /// <summary>Back while buy buttons are open closes them and returns to their offer, unless the reroll was selected last.</summary>
    public void HandleBackInput()
    {
        var group = ShopBuyButtonGroup.ActiveGroupIn(World);
        if (group == null) return;
        if (m_selectedDisplay != null && m_rerollDisplay != null && m_selectedDisplay == m_rerollDisplay.GameObject) return;
        group.SelectPriorSelectedObject();
        group.DisableButtons();
    }

    private static float Time(float? a_time) => a_time ?? float.NegativeInfinity;

    private ShopInfoBoxManager Find()
    {
        if (m_found) return this;
        m_found = true;
        m_expSeedDisplay = GetComponentInChildren<ExpSeedInfoDisplay>(includeInactive: true);
        m_weaponSeedDisplay = GetComponentInChildren<WeaponSeedInfoDisplay>(includeInactive: true);
        m_plotDisplay = GetComponentInChildren<PlotBuyInfoDisplay>(includeInactive: true);
        m_petDisplay = GetComponentInChildren<PetBuyInfoDisplay>(includeInactive: true);
        m_rerollDisplay = GetComponentInChildren<RerollBuyInfoDisplay>(includeInactive: true);
        m_displayObjects.Clear();
        Behaviour?[] boxes = [m_expSeedDisplay, m_weaponSeedDisplay, m_plotDisplay, m_petDisplay, m_rerollDisplay];
        foreach (var box in boxes)
            if (box != null) m_displayObjects.Add(box.GameObject);
        return this;
    }
}
