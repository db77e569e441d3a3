using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.UI;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The level-up choice. Each level-up pauses the game and deals one card per <see cref="rewardButtons"/> slot,
/// drawn by weight without replacement from the rewards not yet maxed out; rerolls (the per-level Rerolls amount)
/// deal again from the rewards not yet shown in this level-up. Taking a card applies its reward, removes it from
/// the run once maxed, and resumes play. Only the first choice of a level-up counts.
/// </summary>
public sealed class LevelUpMenu : Singleton<LevelUpMenu>, ILevelUpMenu
{
    public const string TABLE = "LevelUp";
    public const string REROLL_TEXT_PREFIX = "刷新 (";
    public const string REROLL_TEXT_SUFFIX = ")";

    public GameObject? canvasObject;

    /// <summary>Shown only while rerolls are left; its child text shows how many.</summary>
    public Button? rerollButton;

    /// <summary>Plays as the menu opens, backwards as it closes.</summary>
    public FeedbackPlayer? menuOpenedFeedbacks;

    public FeedbackPlayer? rerollFeedbacks;

    /// <summary>One card per option offered.</summary>
    public LevelUpRewardButton[] rewardButtons = Array.Empty<LevelUpRewardButton>();

    /// <summary>The catalogue.</summary>
    public LevelUpRewardProps[] allRewardSOs = Array.Empty<LevelUpRewardProps>();

    private readonly List<LevelUpRewardInstance> m_rewardInstances = new();
    private readonly List<LevelUpRewardInstance> m_unusedOptions = new();
    private UiText? m_rerollDisplay;
    private int m_rerolls;
    private bool m_optionSelected;
    private bool m_isSetUp;
    private bool m_isOpened;

    /// <summary>True from the opening of a level-up's choice until it closes.</summary>
    public bool IsOpened => m_isOpened;

    /// <summary>Rerolls left in the current level-up.</summary>
    public int Rerolls => m_rerolls;

    /// <summary>The rewards still available this run, in catalogue order.</summary>
    public IReadOnlyList<LevelUpRewardInstance> RewardInstances => m_rewardInstances;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        rerollButton?.onClick.AddListener(Reroll);
    }

    protected override void Start()
    {
        if (!IsDuplicate) SetUp();
    }

    /// <summary>
    /// Opens the menu for a new level, unless the run is past its last day or every reward is maxed out (then the
    /// level passes with no menu and no pause).
    /// </summary>
    public void OnLevelUp()
    {
        SetUp();
        if (TimeKeeper.InstanceIfPresent?.IsPastLastDay == true) return;
        float perLevel = CustomStatChangeManager.Instance.GetStatChanger(StatChangeType.PerLevel)?.GetModifier(StatType.Rerolls, StatType.None) ?? 0f;
        m_rerolls = MathUtil.RoundToInt(perLevel);
        UpdateRerollDisplay();
        m_unusedOptions.Clear();
        m_unusedOptions.AddRange(m_rewardInstances);
        if (m_unusedOptions.Count == 0) return;

        GameStateManager.Instance.PauseGame();
        m_optionSelected = false;
        PopulateOptions();
        m_isOpened = true;
        if (canvasObject != null) canvasObject.SetActive(true);
        SetButtonsInteractable(true);
        SelectFirstCard();
        if (menuOpenedFeedbacks != null)
        {
            menuOpenedFeedbacks.Initialize();
            menuOpenedFeedbacks.PlayFeedbacks();
        }
    }

    /// <summary>Deals one drawn reward to each card in order; cards left over when the options run out are hidden.</summary>
    public void PopulateOptions()
    {
        foreach (var card in rewardButtons)
        {
            if (card == null) continue;
            if (m_unusedOptions.Count == 0)
            {
                card.GameObject.SetActive(false);
                continue;
            }
            int index = GetRandomWeightedRewardIndex(m_unusedOptions);
            card.BindReward(m_unusedOptions[index]);
            m_unusedOptions.RemoveAt(index);
            card.GameObject.SetActive(true);
        }
    }

    public void Repopulate() => PopulateOptions();

    /// <summary>
    /// A weighted draw: r uniform in [0, total weight]; the first index whose running sum of weights exceeds r,
    /// or the last index when none does (r equal to the total). −1 for an empty list.
    /// </summary>
    public static int GetRandomWeightedRewardIndex(IReadOnlyList<LevelUpRewardInstance> a_rewards)
    {
        if (a_rewards.Count == 0) return -1;
        float total = 0f;
        for (int i = 0; i < a_rewards.Count; i++) total += a_rewards[i].DisplayProbability;
        float roll = GameRandom.Shared.Range(0f, total);
        float running = 0f;
        for (int i = 0; i < a_rewards.Count; i++)
        {
            running += a_rewards[i].DisplayProbability;
            if (running > roll) return i;
        }
        return a_rewards.Count - 1;
    }

    /// <summary>
    /// Takes <paramref name="a_selectedReward"/> for this level-up: the first call of a level-up applies it and
    /// closes the menu; any later one (a second click in the same frame, a click after closing) changes nothing.
    /// The taken flag is checked and set before the reward is applied, so it can never apply twice.
    /// </summary>
    public void OnOptionSelected(LevelUpRewardInstance a_selectedReward)
    {
        SetButtonsInteractable(false);
        if (m_optionSelected || !IsOpened) return;
        m_optionSelected = true;
        a_selectedReward.OnSelected();
        if (a_selectedReward.NumTimesSelected >= a_selectedReward.RewardsSO.maxQuantity) m_rewardInstances.Remove(a_selectedReward);
        CloseMenu();
        menuOpenedFeedbacks?.PlayReversed();
    }

    /// <summary>Hides the menu and resumes play.</summary>
    public void CloseMenu()
    {
        m_isOpened = false;
        if (canvasObject != null) canvasObject.SetActive(false);
        GameStateManager.Instance.PlayGame();
    }

    /// <summary>
    /// Deals again from the rewards not yet shown in this level-up (keeping the cards when none are left), and in
    /// any case spends a reroll and lowers the player's Rerolls stat by one.
    /// </summary>
    public void Reroll()
    {
        if (m_unusedOptions.Count > 0)
        {
            PopulateOptions();
            SelectFirstCard();
            if (rerollFeedbacks != null && rerollFeedbacks.IsActiveAndEnabled) rerollFeedbacks.PlayFeedbacks();
        }
        m_rerolls--;
        PlayerStats.Instance.AddModifier(-1f, StatType.Rerolls, false, true);
        UpdateRerollDisplay();
    }

    /// <summary>Shows the reroll button only while rerolls are left, captioned "刷新 (n)" ("Reroll (n)" in English).</summary>
    public void UpdateRerollDisplay()
    {
        if (rerollButton == null) return;
        rerollButton.GameObject.SetActive(m_rerolls > 0);
        if (m_rerollDisplay != null) m_rerollDisplay.Content = GameTexts.Get(World, TABLE, "reroll", REROLL_TEXT_PREFIX) + Invariant.Format(m_rerolls) + REROLL_TEXT_SUFFIX;
    }

    public void SetButtonsInteractable(bool a_interactable)
    {
        foreach (var card in rewardButtons)
            if (card != null) card.Interactable = a_interactable;
        if (rerollButton != null) rerollButton.Interactable = a_interactable;
    }

    /// <summary>Opens the stat sheet over the menu, or closes it.</summary>
    public void ToggleStatsDisplay() => World.FindFirstObjectOfType<IStatSheet>(includeInactive: true)?.ToggleSheet();

    // Built once, before the first level-up: instances in catalogue order, a fresh inventory, the screen hidden.
    private void SetUp()
    {
        if (m_isSetUp) return;
        m_isSetUp = true;
        m_rerollDisplay = rerollButton?.GetComponentInChildren<UiText>(true);
        LevelUpRewardInstance.ClearInventory();
        m_rewardInstances.Clear();
        foreach (var props in allRewardSOs)
            if (props != null && CanWorkHere(props)) m_rewardInstances.Add(new LevelUpRewardInstance(props));
        if (canvasObject != null) canvasObject.SetActive(false);
    }

    // A reward that works on an event this scene never raises (harvests on a map without a farm) would do nothing.
    private bool CanWorkHere(LevelUpRewardProps a_props)
    {
        foreach (var template in a_props.reward.customRewardTemplates)
            if (template.Peek<CustomLevelReward>()?.RequiredTrigger is { } trigger && !StatChangeTriggers.HasSource(World, trigger)) return false;
        return true;
    }

    // Keyboard and gamepad players start on the first card.
    private void SelectFirstCard()
    {
        foreach (var card in rewardButtons)
        {
            if (card == null || !card.GameObject.ActiveSelf || card.mainButton == null) continue;
            card.mainButton.Select();
            return;
        }
    }
}
