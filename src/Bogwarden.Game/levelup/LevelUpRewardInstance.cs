using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// One catalogue reward in one run: how often it was taken and its current draw weight. The first time it is
/// taken its weight becomes 2 × weight + 100, so a reward once chosen keeps coming back until it is maxed out.
/// </summary>
public sealed class LevelUpRewardInstance
{
    public const float CHOSEN_PROBABILITY_MULTIPLIER = 2f;

    private const float CHOSEN_PROBABILITY_BONUS = 100f;

    private readonly LevelUpRewardProps m_rewardsSO;
    private readonly List<CustomLevelReward> m_customRewardInstances = new();

    public LevelUpRewardInstance(LevelUpRewardProps a_rewardsSO)
    {
        m_rewardsSO = a_rewardsSO;
        DisplayProbability = a_rewardsSO.GetBaseProbability();
    }

    /// <summary>The current world's rewards taken at least once this run, in order of their first selection.</summary>
    public static IReadOnlyList<LevelUpRewardInstance> RewardInventory => Inventory;

    public LevelUpRewardProps RewardsSO => m_rewardsSO;

    public int NumTimesSelected { get; private set; }

    public float DisplayProbability { get; private set; }

    /// <summary>The special rewards this reward brought into the run.</summary>
    public IReadOnlyList<CustomLevelReward> CustomRewardInstances => m_customRewardInstances;

    /// <summary>Empties the run's inventory; every run scene starts with none taken.</summary>
    public static void ClearInventory() => Inventory.Clear();

    public bool CanBeDisplayed() => NumTimesSelected < m_rewardsSO.maxQuantity;

    /// <summary>
    /// Takes the reward once: counts it; the first time joins the inventory, raises the weight and brings in its
    /// special rewards, later times tell those rewards they were taken again; then applies the stat changes,
    /// every kind but effectiveness first so effectiveness never scales the bundle it comes in.
    /// </summary>
    public void OnSelected()
    {
        NumTimesSelected++;
        var reward = m_rewardsSO.reward;
        if (NumTimesSelected == 1)
        {
            Inventory.Add(this);
            DisplayProbability = DisplayProbability * CHOSEN_PROBABILITY_MULTIPLIER + CHOSEN_PROBABILITY_BONUS;
            var holder = CustomRewardHolder.Instance;
            foreach (var template in reward.customRewardTemplates)
            {
                var spawned = holder.SpawnReward(template);
                if (spawned != null) m_customRewardInstances.Add(spawned);
            }
        }
        else
        {
            foreach (var special in m_customRewardInstances) special.OnAdditionalSelection();
        }
        foreach (var option in reward.statChanges)
            if (option.statChangeType != StatChangeType.Effectiveness) option.ApplyStatChange();
        foreach (var option in reward.statChanges)
            if (option.statChangeType == StatChangeType.Effectiveness) option.ApplyStatChange();
    }

    private static List<LevelUpRewardInstance> Inventory => World.Current.States.Get<LevelUpRewardInventory>().rewards;
}
