using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// The run's list of new achievements and their pop-up. Each one shown (not hidden, with a condition) is queued
/// and announced after the previous pop-up's feedback has finished playing; the feedback counts real time, so
/// the queue moves on while the game is paused.
/// </summary>
public sealed class RunAchievementHolder : Behaviour
{
    public FeedbackPlayer? achievementUnlockedFeedbacks;
    public Text? achievementBodyDisplay;

    private readonly List<AchievementInstance> m_runAchievements = new();
    private int m_numAchievementsDisplayed;
    private Routine? m_displayQueue;

    /// <summary>The achievements completed in this run and shown, in completion order.</summary>
    public IReadOnlyList<AchievementInstance> RunAchievements => m_runAchievements;

    /// <summary>How many of them have been announced so far.</summary>
    public int NumAchievementsDisplayed => m_numAchievementsDisplayed;

    public void AddCompletedAchievement(AchievementInstance a_instance)
    {
        if (!a_instance.IsAnnounced) return;
        m_runAchievements.Add(a_instance);
        if (m_displayQueue is { IsFinished: false }) return;
        m_displayQueue = StartRoutine(DisplayQueue());
    }

    private IEnumerator<object?> DisplayQueue()
    {
        while (m_numAchievementsDisplayed < m_runAchievements.Count)
        {
            if (achievementBodyDisplay != null) achievementBodyDisplay.Content = AchievementTexts.Announce(m_runAchievements[m_numAchievementsDisplayed]);
            achievementUnlockedFeedbacks?.Play();
            m_numAchievementsDisplayed++;
            if (achievementUnlockedFeedbacks != null) yield return new WaitWhile(() => achievementUnlockedFeedbacks.IsPlaying);
        }
    }
}
