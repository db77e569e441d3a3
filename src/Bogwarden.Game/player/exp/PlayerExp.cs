using System.Collections;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Feedback;

namespace Tadwick.Bogwarden;

/// <summary>
/// Turns experience into levels. Experience is scaled by ExpGain; when the bar fills, the level-up effect plays,
/// the level rises, the level-up menu opens, and once play resumes the next level follows at once if the overflow
/// covers it. Experience that arrives while a level-up sequence runs (the effect, the menu, the follow-up levels)
/// is banked and counted when the sequence ends, scaled a second time as it goes in.
/// <para>The requirement for leaving level L is firstLevelRequirement + (L − 1) × expLevelIncreaseAddAmount plus
/// the extra of every threshold entry at levels 2…L (150, 650, 1150, … with the defaults).</para>
/// </summary>
public sealed class PlayerExp : Behaviour, IExpBarSource, IStatChangeTriggerSource
{
    public const string REACH_LEVEL_50_ACHIEVEMENT = "ReachLevel50";
    public const string REACH_LEVEL_70_ACHIEVEMENT = "ReachLevel70";
    public const string REACH_LEVEL_90_ACHIEVEMENT = "ReachLevel90";

    /// <summary>Raised with the experience added, after scaling.</summary>
    public GameEvent<float> onExpAdded { get; } = new();

    /// <summary>Raised with the new level as soon as the level has risen (the level-up menu opens here).</summary>
    public GameEvent<int> onPreLevelUp { get; } = new();

    /// <summary>Raised with the new level once play has resumed after that level-up.</summary>
    public GameEvent<int> onPostLevelUp { get; } = new();

    /// <summary>The level-up effect; its object is shown only while the effect plays, and its state's length is the wait.</summary>
    public Animator? levelUpAnimator;

    /// <summary>Plays with the effect: the burst around the player and the punch of its sprite.</summary>
    public FeedbackPlayer? levelUpFeedbacks;

    public float firstLevelRequirement = 150f;
    public float expLevelIncreaseAddAmount = 500f;
    public ExpThresholdIncrease[] levelExpThresholds = Array.Empty<ExpThresholdIncrease>();

    private float m_currentAmount;
    private int m_currentLevel = 1;
    private float m_reserveAmount;
    private float m_currentLevelRequirement;
    // Set before the sequence's routine starts, so experience granted synchronously inside it is banked too.
    private bool m_isLevelingUp;
    private GameStateManager? m_gameState;
    private WaitUntil? m_waitForPlay;

    public float CurrentAmount => m_currentAmount;

    public int CurrentLevel => m_currentLevel;

    public float CurrentLevelRequirement => m_currentLevelRequirement;

    /// <summary>Experience banked while a level-up sequence runs.</summary>
    public float ReserveAmount => m_reserveAmount;

    /// <summary>True from the moment the bar fills until the sequence has counted its reserve.</summary>
    public bool IsLevelingUp => m_isLevelingUp;

    protected override void Awake()
    {
        if (levelUpAnimator != null) levelUpAnimator.GameObject.SetActive(false);
        m_currentLevelRequirement = firstLevelRequirement;
        m_waitForPlay = new WaitUntil(() => !GameState.IsPaused);
        onPreLevelUp.AddListener(OpenLevelUpMenu);
    }

    // A sequence cut short by deactivation picks up again when the player is back: from the full bar, or by
    // counting what it had banked.
    protected override void OnEnable()
    {
        if (m_isLevelingUp) return;
        if (m_currentAmount >= m_currentLevelRequirement) StartLevelUpSequence(m_currentAmount - m_currentLevelRequirement);
        else if (m_reserveAmount > 0f) ReleaseReserve();
    }

    protected override void OnDisable()
    {
        if (levelUpAnimator != null) levelUpAnimator.GameObject.SetActive(false);
        m_isLevelingUp = false;
    }

    /// <summary>
    /// Adds <paramref name="a_amount"/> scaled by ExpGain. While a level-up is pending or running the scaled amount
    /// is banked; otherwise it fills the bar (raising <see cref="onExpAdded"/>), and a full bar starts the level-up
    /// sequence.
    /// </summary>
    public void AddExp(float a_amount)
    {
        if (float.IsNaN(a_amount))
        {
            Log.Warning("Tried to add experience that is not a number", this);
            return;
        }
        float scaled = PlayerStats.Instance.GetPercentageStatResult(a_amount, StatType.ExpGain);
        if (m_isLevelingUp || m_currentAmount >= m_currentLevelRequirement)
        {
            m_reserveAmount += scaled;
            return;
        }
        m_currentAmount += scaled;
        onExpAdded.Invoke(scaled);
        if (m_currentAmount >= m_currentLevelRequirement) StartLevelUpSequence(m_currentAmount - m_currentLevelRequirement);
    }

    /// <summary>The requirement for leaving <paramref name="a_level"/> with this component's configuration.</summary>
    public float GetRequirementForLevel(int a_level)
    {
        float requirement = firstLevelRequirement;
        for (int level = 2; level <= a_level; level++) requirement += RequirementIncreaseAt(level);
        return requirement;
    }

    bool IStatChangeTriggerSource.RaisesStatChangeTrigger(StatChangeType a_kind) => a_kind == StatChangeType.PerLevel;

    bool IStatChangeTriggerSource.HookStatChangeTrigger(StatChangeType a_kind, Action a_onTriggered)
    {
        if (a_kind != StatChangeType.PerLevel) return false;
        onPreLevelUp.AddListener(_ => a_onTriggered());
        return true;
    }

    private GameStateManager GameState => m_gameState.IsAlive() ? m_gameState! : m_gameState = GameStateManager.Instance;

    private void StartLevelUpSequence(float a_overflow)
    {
        if (!GameObject.ActiveInHierarchy) return;
        m_isLevelingUp = true;
        if (StartRoutine(LevelUpRoutine(a_overflow)) == null) m_isLevelingUp = false;
    }

    private IEnumerator LevelUpRoutine(float a_overflow)
    {
        if (levelUpAnimator != null)
        {
            levelUpAnimator.GameObject.SetActive(true);
            var state = levelUpAnimator.CurrentState;
            if (state != null) levelUpAnimator.Play(state.Name, 0f);
            if (levelUpFeedbacks != null && levelUpFeedbacks.IsActiveAndEnabled) levelUpFeedbacks.PlayFeedbacks();
            yield return new WaitForSeconds(state?.Length ?? 0f);
            levelUpAnimator.GameObject.SetActive(false);
        }
        else
        {
            if (levelUpFeedbacks != null && levelUpFeedbacks.IsActiveAndEnabled) levelUpFeedbacks.PlayFeedbacks();
            yield return null;
        }

        while (true)
        {
            LevelStep(a_overflow);
            yield return m_waitForPlay;
            onPostLevelUp.Invoke(m_currentLevel);
            a_overflow -= m_currentLevelRequirement;
            if (m_currentAmount < m_currentLevelRequirement) break;
        }

        m_isLevelingUp = false;
        ReleaseReserve();
    }

    private void ReleaseReserve()
    {
        float reserve = m_reserveAmount;
        m_reserveAmount = 0f;
        AddExp(reserve);
    }

    private void LevelStep(float a_overflow)
    {
        m_currentAmount = a_overflow;
        m_currentLevel++;
        m_currentLevelRequirement += RequirementIncreaseAt(m_currentLevel);
        CompleteLevelAchievement(m_currentLevel);
        onPreLevelUp.Invoke(m_currentLevel);
    }

    private float RequirementIncreaseAt(int a_level)
    {
        float increase = expLevelIncreaseAddAmount;
        foreach (var threshold in levelExpThresholds)
            if (threshold != null && threshold.levelThreshold == a_level) increase += threshold.expIncrease;
        return increase;
    }

    private void CompleteLevelAchievement(int a_level)
    {
        string? achievement = a_level switch
        {
            50 => REACH_LEVEL_50_ACHIEVEMENT,
            70 => REACH_LEVEL_70_ACHIEVEMENT,
            90 => REACH_LEVEL_90_ACHIEVEMENT,
            _ => null,
        };
        if (achievement != null) World.FindFirstObjectOfType<IAchievementRecords>()?.CompleteAchievement(achievement);
    }

    // With no menu in the scene (a test arena, the hub) the level-up simply passes.
    private void OpenLevelUpMenu(int a_level) => World.FindFirstObjectOfType<ILevelUpMenu>()?.OnLevelUp();
}
