using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The hub's pet looks: every look of every kind, bought with gems and then worn by that kind in runs and by
/// the house pet. The panel beside them shows the look under the pointer (or the keyboard's selection); its
/// button puts that look on the house pet, owned or not.
/// </summary>
public sealed class PetCosmeticsMenu : HubChooserPanel
{
    public PetCosmeticsInfoDisplay? displayInfo;
    public HubGemDisplay? currencyDisplay;
    public List<PetCosmeticOptionButton> petOptions = new();

    private PetLookProps? m_lastHovered;
    private bool m_didInit;

    public override HubMenuOrder HubMenuOrder => HubMenuOrder.PetCosmetics;

    public PetLookProps? LastHovered => m_lastHovered;

    // Set up on first showing: the house pet takes the last worn look in option order, as the options select themselves.
    protected override void OnOpened()
    {
        if (!m_didInit)
        {
            m_didInit = true;
            var holder = SelectedPetCosmeticsHolder.Instance;
            foreach (var option in petOptions)
                if (option.look != null && holder.IsPetSelected(option.look)) holder.SetHousePet(option.look);
        }
        UpdateOptions();
    }

    public void OnOptionHover(PetLookProps a_look)
    {
        m_lastHovered = a_look;
        displayInfo?.UpdateDisplayedPet(a_look);
    }

    /// <summary>Wears an owned look, or buys it when the balance allows.</summary>
    public void OnOptionPressed(PetLookProps a_look)
    {
        var holder = SelectedPetCosmeticsHolder.Instance;
        if (holder.IsUnlocked(a_look)) holder.Select(a_look);
        else holder.TryBuy(a_look);
        UpdateOptions();
        displayInfo?.UpdateDisplayedPet(a_look);
    }

    /// <summary>Puts the last hovered look on the house pet.</summary>
    public void SetHousePetToHovered()
    {
        if (m_lastHovered != null) SelectedPetCosmeticsHolder.Instance.SetHousePet(m_lastHovered);
    }

    public void UpdateCurrencyDisplay() => currencyDisplay?.Refresh();

    private void UpdateOptions()
    {
        foreach (var option in petOptions) option.Refresh();
        UpdateCurrencyDisplay();
    }
}
