using System.Collections;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// The shop building of a run map. Each night's end opens its entry (an arrow points at it while it is off
/// screen); walking in opens the shop screen and pauses the game: experience and weapon seeds drawn by weight
/// without replacement, a plot, on some days a pet, and a reroll. Closing resumes play and shuts the entry until
/// the next night ends. Weapon seeds left on the first weapon offer carry over to the next shop, and a shop that
/// was never visited adds the stock it would have had.
/// </summary>
public sealed class RunShop : Behaviour, IRunShopInput
{
    public const string IS_OPEN_PARAMETER = "isOpen";

    public PlayerEntryTrigger? entryTrigger;
    public GameObject? rootShopUI;
    public BuyableSeedsProps buyableSeedsSO = new();
    public Animator? shopAnimator;
    public SpriteRenderer? shopSpriteForIndicator;
    public ShopAvailableIndicator? availableIndicator;
    public ShopInfoBoxManager? infoBoxManager;
    public ShopPlayerInfoDisplay? playerInfoDisplay;
    public FeedbackPlayer? shopOpenedFeedbacks;
    public PetBuyOption? petOption;
    public SeedBuyOption[] expSeedBuyOptions = Array.Empty<SeedBuyOption>();
    public SeedBuyOption[] weaponSeedBuyOptions = Array.Empty<SeedBuyOption>();

    private readonly List<Seed> m_expPool = new();
    private readonly List<Seed> m_weaponPool = new();
    private Routine? m_entryEnabledRoutine;
    private int m_carryOverWeaponSeeds;
    private int m_lastDayOpened = 1;

    /// <summary>Openings this run.</summary>
    public int TimesOpened { get; set; }

    public bool IsOpen => rootShopUI != null && rootShopUI.ActiveSelf;

    /// <summary>True from a night's end until the player walks in.</summary>
    public bool IsEntryOpen => entryTrigger != null && entryTrigger.GameObject.ActiveSelf;

    public int CarryOverWeaponSeeds => m_carryOverWeaponSeeds;

    public ShopPlayerInfoDisplay? PlayerInfoDisplay => playerInfoDisplay;

    public bool IsPlayerInfoOpen => playerInfoDisplay != null && playerInfoDisplay.IsOpen;

    /// <summary>Raised after the screen opened and its offers were drawn.</summary>
    public GameEvent onShopOpened { get; } = new();

    protected override void Awake()
    {
        entryTrigger?.GameObject.SetActive(false);
        rootShopUI?.SetActive(false);
        entryTrigger?.onTriggered.AddListener(OpenShop);
        availableIndicator?.Initialise();
    }

    protected override void Start() => TimeKeeper.InstanceIfPresent?.onNightEnded.AddListener(EnableEntry);

    public void ClosePlayerInfo() => playerInfoDisplay?.CloseDisplay();

    /// <summary>Opens the entry at a night's end; a shop that was never visited since the last one adds its stock to the carry-over.</summary>
    public void EnableEntry()
    {
        if (m_lastDayOpened < ShopTill.CurrentDay - 1 && buyableSeedsSO.weaponSeeds.Count > 0 && weaponSeedBuyOptions.Length > 0)
        {
            Log.Debug("z1");
            var first = weaponSeedBuyOptions[0];
            first.BindSeed(buyableSeedsSO.weaponSeeds[0], true);
            m_carryOverWeaponSeeds += first.PreviousDayQuantity;
        }
        entryTrigger?.GameObject.SetActive(true);
        shopAnimator?.SetBool(IS_OPEN_PARAMETER, true);
        if (m_entryEnabledRoutine == null && IsActiveAndEnabled) m_entryEnabledRoutine = StartRoutine(PointAtEntry());
    }

    public void OpenShop()
    {
        if (IsOpen || rootShopUI == null) return;
        StopRoutine(m_entryEnabledRoutine);
        m_entryEnabledRoutine = null;
        availableIndicator?.GameObject.SetActive(false);
        TimesOpened++;
        m_lastDayOpened = ShopTill.CurrentDay;
        rootShopUI.SetActive(true);
        ShopFeedback.Play(shopOpenedFeedbacks);
        PopulateSeedOptions(buyableSeedsSO.expSeeds, buyableSeedsSO.weaponSeeds, true);
        GameStateManager.Instance.PauseGame();
        SelectFirstOffer();
        onShopOpened.Invoke();
    }

    public void CloseShop()
    {
        if (!IsOpen) return;
        m_carryOverWeaponSeeds = weaponSeedBuyOptions.Length > 0 ? weaponSeedBuyOptions[0].AvailableQuantity : 0;
        rootShopUI!.SetActive(false);
        GameStateManager.Instance.PlayGame();
        entryTrigger?.GameObject.SetActive(false);
        shopAnimator?.SetBool(IS_OPEN_PARAMETER, false);
    }

    public void HandleEscapeInput() => CloseShop();

    public void HandleBackInput() => infoBoxManager?.HandleBackInput();

    /// <summary>Redraws the seeds (from those not on display) and the pet after a paid reroll; weapon offers keep their stock counts.</summary>
    public void RerollShop()
    {
        petOption?.Reroll();
        var exp = new List<Seed>(buyableSeedsSO.expSeeds);
        foreach (var option in expSeedBuyOptions)
            if (option.BoundSeed != null) exp.Remove(option.BoundSeed);
        var weapons = new List<Seed>(buyableSeedsSO.weaponSeeds);
        foreach (var option in weaponSeedBuyOptions)
            if (option.BoundSeed != null && option.GameObject.ActiveSelf) weapons.Remove(option.BoundSeed);
        PopulateSeedOptions(exp, weapons, false);
    }

    /// <summary>
    /// Deals the seed offers. Experience offers each take a drawn seed at fresh stock. Weapon offers skip seeds whose
    /// weapon is maxed, or not held with no slot free; offers left without a seed are hidden (on a reroll that finds
    /// none at all, the weapon offers keep what they had). With <paramref name="a_refreshWeaponQuantity"/> the weapon
    /// offers take today's stock plus the carry-over.
    /// </summary>
    public void PopulateSeedOptions(IReadOnlyList<Seed> a_expSeedList, IReadOnlyList<Seed> a_weaponSeedList, bool a_refreshWeaponQuantity)
    {
        m_expPool.Clear();
        m_expPool.AddRange(a_expSeedList);
        foreach (var option in expSeedBuyOptions)
        {
            if (m_expPool.Count == 0)
            {
                option.GameObject.SetActive(false);
                continue;
            }
            int index = GetRandomWeightedSeedOptionIndex(m_expPool);
            Log.Debug("z2");
            option.BindSeed(m_expPool[index], true);
            m_expPool.RemoveAt(index);
        }

        m_weaponPool.Clear();
        m_weaponPool.AddRange(a_weaponSeedList);
        if (weaponSeedBuyOptions.Length > 0) weaponSeedBuyOptions[0].ShowPurchaseInfo();
        for (int i = 0; i < weaponSeedBuyOptions.Length; i++)
        {
            var option = weaponSeedBuyOptions[i];
            var seed = DrawOfferableWeaponSeed();
            if (seed == null)
            {
                if (i == 0 && !a_refreshWeaponQuantity) return;
                if (i == 0) option.HidePurchaseInfo();
                option.GameObject.SetActive(false);
                option.HideBuyButtons();
                option.HideBackgroundBags();
                continue;
            }
            Log.Debug("z3");
            option.BindSeed(seed, a_refreshWeaponQuantity);
            if (a_refreshWeaponQuantity) option.AvailableQuantity += m_carryOverWeaponSeeds;
        }
    }

    public static int GetRandomWeightedSeedOptionIndex(IReadOnlyList<Seed> a_seeds) => ShopDraw.WeightedIndex(a_seeds, s => s.dropProbabilityWeight);

    // Draws from the weapon pool until a seed the player can use comes up; each seed drawn leaves the pool.
    private Seed? DrawOfferableWeaponSeed()
    {
        var weapons = WeaponManager.InstanceIfPresent;
        while (m_weaponPool.Count > 0)
        {
            int index = GetRandomWeightedSeedOptionIndex(m_weaponPool);
            var seed = m_weaponPool[index];
            m_weaponPool.RemoveAt(index);
            var type = seed.weaponTemplate?.Peek<PlayerWeapon>()?.WeaponType;
            var owned = type is { } t ? weapons?.GetWeapon(t) : null;
            bool usable = owned != null ? !owned.IsMaxLevel : (weapons?.NumOpenWeaponSlots ?? 0) > 0;
            if (usable) return seed;
        }
        return null;
    }

    private void SelectFirstOffer()
    {
        foreach (var option in expSeedBuyOptions)
        {
            if (!option.GameObject.ActiveSelf || option.MainButton?.Button == null) continue;
            option.MainButton.Button.Select();
            return;
        }
    }

    private IEnumerator PointAtEntry()
    {
        while (rootShopUI == null || !rootShopUI.ActiveSelf)
        {
            UpdateIndicator();
            yield return null;
        }
        m_entryEnabledRoutine = null;
    }

    private void UpdateIndicator()
    {
        if (availableIndicator == null) return;
        var camera = Camera.Main;
        bool offScreen = camera != null && !IsOnScreen(camera);
        if (availableIndicator.GameObject.ActiveSelf != offScreen) availableIndicator.GameObject.SetActive(offScreen);
        if (offScreen) availableIndicator.UpdatePosition(Transform.Position);
    }

    private bool IsOnScreen(Camera a_camera)
    {
        var view = a_camera.View;
        var size = shopSpriteForIndicator != null ? shopSpriteForIndicator.Size : System.Numerics.Vector2.One;
        var centre = shopSpriteForIndicator != null ? shopSpriteForIndicator.Transform.Position : Transform.Position;
        return centre.X + size.X * 0.5f > view.Min.X && centre.X - size.X * 0.5f < view.Max.X
            && centre.Y + size.Y > view.Min.Y && centre.Y < view.Max.Y;
    }
}
