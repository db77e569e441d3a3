using Bogwarden.Engine;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The hub's decor shop: a card for every decoration that is not a free default, the house's first and then the
/// garden's, each bought with gems and then put in or taken out of its slot (taking one out brings the slot's
/// default back). Pointing at or selecting a card tells what it is below the cards.
/// </summary>
public sealed class HouseShopMenu : HubChooserPanel
{
    public HubGemDisplay? currencyDisplay;
    public UiText? descriptionDisplay;
    public List<HouseShopButton> shopButtons = new();

    private HouseCosmeticsTracker? m_cosmeticsTracker;

    public override HubMenuOrder HubMenuOrder => HubMenuOrder.HouseShop;

    protected override void Awake()
    {
        base.Awake();
        m_cosmeticsTracker = HouseCosmeticsTracker.Instance;
        m_cosmeticsTracker.onCosmeticsChanged.AddListener(OnCosmeticsChanged);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_cosmeticsTracker.IsAlive()) m_cosmeticsTracker!.onCosmeticsChanged.RemoveListener(OnCosmeticsChanged);
    }

    public void UpdateCurrencyDisplay() => currencyDisplay?.Refresh();

    /// <summary>Decorations' names and descriptions in languages other than Chinese, keyed by the decoration's name ("rug_round").</summary>
    public const string NAMES_TABLE = "Decor";
    public const string DESCRIPTIONS_TABLE = "DecorDescriptions";

    /// <summary>The decoration's name in <paramref name="a_world"/>'s selected language.</summary>
    public static string DisplayName(World a_world, HouseCosmeticProps a_props) => GameTexts.Get(a_world, NAMES_TABLE, a_props.name, a_props.displayName);

    /// <summary>Shows what <paramref name="a_props"/> is below the cards.</summary>
    public void OnOptionHovered(HouseCosmeticProps a_props)
    {
        if (descriptionDisplay != null) descriptionDisplay.Content = DisplayName(World, a_props) + GameTexts.Get(World, GameTexts.SCREENS_TABLE, "nameColon", "：")
            + GameTexts.Get(World, DESCRIPTIONS_TABLE, a_props.name, a_props.description);
    }

    private void OnCosmeticsChanged()
    {
        foreach (var button in shopButtons) button.BindCosmetic();
        UpdateCurrencyDisplay();
    }
}
