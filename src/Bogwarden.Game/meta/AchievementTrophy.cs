using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A trophy in the hub, shown once its achievement is complete or once enough achievements are; tested before
/// the first frame and then every <see cref="checkFrequency"/> seconds.
/// </summary>
public sealed class AchievementTrophy : Behaviour
{
    public bool requireTotalNumUnlocks;
    public Achievement linkedAchievement;
    public int requiredNumAchievements;
    public GameObject? trophyObject;
    public float checkFrequency = 1f;

    private float m_checkCountdown;

    public bool UseLinkedAchievement => !requireTotalNumUnlocks;

    protected override void Start()
    {
        m_checkCountdown = checkFrequency;
        CheckAchievementComplete();
    }

    protected override void Update()
    {
        m_checkCountdown -= World.Time.DeltaTime;
        if (m_checkCountdown >= 0f) return;
        CheckAchievementComplete();
        m_checkCountdown = checkFrequency;
    }

    public void CheckAchievementComplete()
    {
        var tracker = AchievementTracker.InstanceIfPresent;
        bool earned = tracker != null && (requireTotalNumUnlocks ? tracker.TotalUnlocked >= requiredNumAchievements : tracker.IsComplete(linkedAchievement));
        trophyObject?.SetActive(earned);
    }
}
