/*
 * Start decides whether the pages appear, and StartTutorial lays out page 0, pauses the run
 * through GameStateManager and selects Next. ShowNextStep and ShowPreviousStep then move
 * m_activeStepIndex by one, switching the old page off and the new one on, until a step past the
 * last page reaches EndTutorial, which hides the root and resumes play. Whether the tutorial is
 * open is read from rootUI's active state, so repeated calls to StartTutorial or EndTutorial
 * change nothing.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The first-run tutorial: a few pages shown over the paused run with Next and Previous. It shows once, in the
/// first run ever started (the "FirstRunTutorial" achievement records that), never in the hub.
/// </summary>
public sealed class TutorialMenu : Behaviour
{
    public const string FIRST_RUN_ACHIEVEMENT = "FirstRunTutorial";
    public const string NEXT_TEXT = "下一个";
    public const string DONE_TEXT = "完成";

    public GameObject? rootUI;
    public Button? nextButton;
    public Button? previousButton;
    public GameObject[] tutorialSteps = Array.Empty<GameObject>();

    private int m_activeStepIndex;
    private bool m_skipped;

    public bool IsShowing => rootUI != null && rootUI.ActiveSelf;

    public int ActiveStepIndex => m_activeStepIndex;

    protected override void Awake() => rootUI?.SetActive(false);

    protected override void Start()
    {
        // Skip only works when called before this runs. Both cases return before the achievement
        // is written, so a later run can still show the pages.
        if (m_skipped || GameStateManager.Instance.IsInNonGameplayScene) return;
        var records = World.FindFirstObjectOfType<IAchievementRecords>();
        if (records == null || records.IsAchievementComplete(FIRST_RUN_ACHIEVEMENT)) return;
        // Recorded before the pages open, so a tutorial abandoned halfway still counts as seen.
        records.CompleteAchievement(FIRST_RUN_ACHIEVEMENT);
        StartTutorial();
    }

    /// <summary>Keeps the tutorial from showing in this scene, without counting it as seen (for the autoplay bot).</summary>
    public void Skip() => m_skipped = true;

    public void StartTutorial()
    {
        if (rootUI == null || rootUI.ActiveSelf) return;
        previousButton?.GameObject.SetActive(false);
        foreach (var step in tutorialSteps) step.SetActive(false);
        m_activeStepIndex = 0;
        if (tutorialSteps.Length > 0) tutorialSteps[0].SetActive(true);
        // With one page or none, the first press of Next already closes the tutorial, so the
        // caption says so from the start.
        SetNextText(tutorialSteps.Length <= 1 ? DoneText() : NextText());
        rootUI.SetActive(true);
        GameStateManager.Instance.PauseGame();
        if (nextButton != null) World.FindFirstObjectOfType<EventSystem>()?.SetSelectedGameObject(nextButton.GameObject);
    }

    public void ShowNextStep()
    {
        // With 3 pages, index 2 ends the tutorial. With no pages 0 >= -1 holds too, so the array
        // below is not indexed.
        if (m_activeStepIndex >= tutorialSteps.Length - 1)
        {
            EndTutorial();
            return;
        }
        previousButton?.GameObject.SetActive(true);
        tutorialSteps[m_activeStepIndex].SetActive(false);
        m_activeStepIndex++;
        tutorialSteps[m_activeStepIndex].SetActive(true);
        if (m_activeStepIndex == tutorialSteps.Length - 1) SetNextText(DoneText());
    }

    public void ShowPreviousStep()
    {
        if (m_activeStepIndex < 1) return;
        tutorialSteps[m_activeStepIndex].SetActive(false);
        m_activeStepIndex--;
        tutorialSteps[m_activeStepIndex].SetActive(true);
        SetNextText(NextText());
        if (m_activeStepIndex == 0)
        {
            previousButton?.GameObject.SetActive(false);
            // Previous has just been hidden and may have held the selection, so Next takes it
            // over.
            if (nextButton != null) World.FindFirstObjectOfType<EventSystem>()?.SetSelectedGameObject(nextButton.GameObject);
        }
    }

    public void EndTutorial()
    {
        if (rootUI == null || !rootUI.ActiveSelf) return;
        rootUI.SetActive(false);
        GameStateManager.Instance.PlayGame();
    }

    private string NextText() => GameTexts.Get(World, GameTexts.SCREENS_TABLE, "next", NEXT_TEXT);

    private string DoneText() => GameTexts.Get(World, GameTexts.SCREENS_TABLE, "done", DONE_TEXT);

    private void SetNextText(string a_text)
    {
        // StartTutorial sets the caption while rootUI is still hidden, so the search has to
        // include inactive objects.
        var caption = nextButton?.GetComponentInChildren<UiText>(includeInactive: true);
        if (caption != null) caption.Content = a_text;
    }
}
