using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Graphics;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The shop's pet, offered on every <see cref="dayAvailableFrequency"/>-th shop from the one after day
/// <see cref="firstDayAvailable"/> − 1 (with the defaults after days 2, 5, 8, 11 and 14) at
/// <see cref="baseCost"/> + <see cref="costIncreasePerDay"/> per day completed after the first. One pet per offer.
/// The coins are only taken once the pet has arrived, and the offer refuses while the pets cannot take one in,
/// so a purchase never spends coins without delivering. Without pets in the scene the card stays hidden.
/// </summary>
public sealed class PetBuyOption : Behaviour
{
    private const float UNAFFORDABLE_ALPHA = 0.3f;

    public int baseCost = 300;
    public int costIncreasePerDay = 50;
    public int dayAvailableFrequency = 3;
    public int firstDayAvailable = 3;
    public UiImage? crateImage;
    public UiImage? petImage;
    public GameObject? costRoot;
    public UiText? costDisplay;
    public UIButtonJuice? buttonJuice;
    public ShopBuyButtonGroup? buyButtonGroup;
    public FeedbackPlayer? buyConfirmedFeedbacks;
    public FeedbackPlayer? buyFailedFeedbacks;

    private bool m_available;
    private int m_cost;
    private ShopPetKind? m_pet;
    private PetBuyInfoDisplay? m_petInfoDisplay;
    private IPetShopSpawner? m_spawner;

    public int Cost => m_cost;

    /// <summary>The pet drawn for this offer, or null.</summary>
    public ShopPetKind? PetReward => m_pet;

    public bool IsOffered => m_available;

    protected override void Awake() => m_petInfoDisplay = World.FindFirstObjectOfType<PetBuyInfoDisplay>(includeInactive: true);

    protected override void OnEnable()
    {
        // Looked up at each opening: the pets may join the scene after the shop was built.
        m_spawner = World.FindFirstObjectOfType<IPetShopSpawner>();
        var spawner = m_spawner;
        int frequency = Math.Max(dayAvailableFrequency, 1);
        bool offered = spawner != null && spawner.ShopPets.Count > 0 && firstDayAvailable == ShopTill.NumDaysPassed % frequency + 1;
        buttonJuice?.GameObject.SetActive(offered);
        costRoot?.SetActive(offered);
        buyButtonGroup?.DisableButtons();
        m_available = offered;
        if (!offered) return;
        if (m_pet == null) Draw(spawner!);
        if (petImage != null)
        {
            petImage.GameObject.SetActive(true);
            petImage.Sprite = m_pet?.petSprite;
        }
        m_cost = ShopTill.Adjusted(baseCost + costIncreasePerDay * (ShopTill.NumDaysPassed - 1));
        if (costDisplay != null) costDisplay.Content = ShopTill.Format(m_cost);
    }

    protected override void OnDisable() => m_pet = null;

    protected override void Update()
    {
        if (buttonJuice == null || !buttonJuice.GameObject.ActiveSelf) return;
        bool canBuy = CanBuy();
        buttonJuice.SetButtonClickable(canBuy);
        if (petImage != null)
        {
            var colour = petImage.Color;
            petImage.Color = new Color(colour.R, colour.G, colour.B, canBuy ? 1f : UNAFFORDABLE_ALPHA);
        }
    }

    public bool CanBuy() => m_available && m_pet != null && ShopTill.Coins >= m_cost && Spawner?.CanSpawnNow == true;

    public bool TryBuy()
    {
        var spawner = Spawner;
        var wallet = ShopTill.Wallet;
        bool delivered = CanBuy() && wallet!.CanAffordToSpend(m_cost) && spawner!.SpawnPet(m_pet!);
        if (!delivered || !wallet!.SpendCurrency(m_cost))
        {
            ShopFeedback.Play(buyFailedFeedbacks);
            return false;
        }
        ShopFeedback.Play(buyConfirmedFeedbacks);
        buttonJuice?.SetButtonClickable(false);
        buyButtonGroup?.SetButtonsClickable(false);
        petImage?.GameObject.SetActive(false);
        m_available = false;
        return true;
    }

    /// <summary>Draws another pet for the offer and shows it in the pet box.</summary>
    public void Reroll()
    {
        var spawner = Spawner;
        if (!m_available || spawner == null) return;
        Draw(spawner);
        if (petImage != null) petImage.Sprite = m_pet?.petSprite;
        m_petInfoDisplay?.OnHover(this);
    }

    public void OnHover() => m_petInfoDisplay?.OnHover(this);

    public void OnHoverEnd() => m_petInfoDisplay?.OnHoverEnd(this);

    public void OnSelect()
    {
        m_petInfoDisplay?.OnSelect(this);
        if (buyButtonGroup == null) return;
        buyButtonGroup.EnableButtons();
        buyButtonGroup.SetButtonsClickable(CanBuy());
    }

    private IPetShopSpawner? Spawner => m_spawner is EngineObject alive && !alive.IsAlive() ? null : m_spawner;

    private void Draw(IPetShopSpawner a_spawner)
    {
        var pets = a_spawner.ShopPets;
        m_pet = pets.Count == 0 ? null : pets[ShopDraw.WeightedIndex(pets, p => p.dropWeight)];
    }
}
