using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// Asks the player whether data may be recorded. Showing it pauses the game; closing it saves the toggle's choice
/// as the data opt-in, completes <see cref="ACHIEVEMENT_NAME"/> whatever the choice, resumes and removes the pop-up
/// for good. Its privacy link opens the privacy policy.
/// </summary>
public sealed class AnalyticsConsentPopup : Behaviour
{
    public const string ACHIEVEMENT_NAME = "AnalyticsConsent";

    public Toggle? optInToggle;

    public GameEvent onShow { get; } = new();
    public GameEvent onClose { get; } = new();

    public void ShowPopup()
    {
        onShow.Invoke();
        GameObject.SetActive(true);
        optInToggle?.SetIsOnWithoutNotify(DataOptIn.IsSaved);
        GameStateManager.Instance.PauseGame();
    }

    public void ClosePopup()
    {
        DataOptIn.Save(optInToggle?.IsOn ?? false);
        World.FindFirstObjectOfType<IAchievementRecords>(includeInactive: true)?.CompleteAchievement(ACHIEVEMENT_NAME);
        GameStateManager.Instance.PlayGame();
        onClose.Invoke();
        Destroy(GameObject);
    }

    public void OpenAnalyticsPrivacyPolicy() => PublisherScenes.LoadByName(PublisherScenes.POLICY_SCENE_NAME);
}
