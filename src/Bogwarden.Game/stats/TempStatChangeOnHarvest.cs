using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Each crop harvest adds one stack of a stat bonus that lasts <see cref="statDuration"/> game seconds from its own
/// harvest; stacks are unlimited. It bypasses effectiveness so each expiring stack takes back exactly what it gave.
/// </summary>
public sealed class TempStatChangeOnHarvest : CustomLevelReward
{
    public StatType stat = StatType.None;
    public float statAmount;

    /// <summary>Game seconds each stack lasts.</summary>
    public float statDuration = 30f;

    private readonly List<float> m_durationCountdowns = new(50);
    private int m_currentStacks;

    public int GetCurrentStacks => m_currentStacks;

    public override StatChangeType? RequiredTrigger => StatChangeType.OnCropHarvest;

    protected override void Start()
    {
        m_currentStacks = 0;
        if (!StatChangeTriggers.Hook(World, StatChangeType.OnCropHarvest, OnCropHarvested))
            Log.Warning("No crop harvests in this scene, so the harvest bonus never stacks", this);
    }

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        for (int i = m_durationCountdowns.Count - 1; i >= 0; i--)
        {
            float left = m_durationCountdowns[i] - dt;
            if (left >= 0f)
            {
                m_durationCountdowns[i] = left;
                continue;
            }
            m_durationCountdowns.RemoveAt(i);
            m_currentStacks--;
            PlayerStats.Instance.AddModifier(-statAmount, stat, false, false);
        }
    }

    private void OnCropHarvested()
    {
        PlayerStats.Instance.AddModifier(statAmount, stat, false, false);
        m_durationCountdowns.Add(statDuration);
        m_currentStacks++;
    }
}
