using System.Collections;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// The screen of a won run: 4 s of game time after the win it pauses the run and shows the achievements earned;
/// Continue heads for the house.
/// </summary>
public sealed class WinScreen : Behaviour
{
    public const float SHOW_DELAY_SECONDS = 4f;

    public GameObject? rootUI;
    public PostGameAchievementsDisplay? cheevosDisplay;
    public Button? continueButton;

    public bool IsVisible => rootUI != null && rootUI.ActiveSelf;

    protected override void Awake()
    {
        rootUI?.SetActive(false);
        // The run's achievements open over the screen; once they close, Continue has the selection again.
        cheevosDisplay?.onMenuClose.AddListener(SelectContinue);
    }

    protected override void Start() => LevelUpRewardInstance.ClearInventory();

    protected override void OnEnable()
    {
        if (TimeKeeper.InstanceIfPresent is { } clock) Subscribe(clock.onGameWon, ShowMenu);
    }

    public void ShowMenu() => StartRoutine(ShowAfterDelay());

    public void Continue()
    {
        var transition = World.FindFirstObjectOfType<SceneTransitionPlayer>();
        if (transition == null)
        {
            Log.Warning("The win screen found no scene transition player; cannot go home", this);
            return;
        }
        transition.StartTransition(Constants.HOUSE_MENU_SCENE_NAME);
        ObjectPool.InstanceIfPresent?.DestroyAllPools();
    }

    private IEnumerator ShowAfterDelay()
    {
        yield return new WaitForSeconds(SHOW_DELAY_SECONDS);
        rootUI?.SetActive(true);
        GameStateManager.Instance.PauseGame();
        SelectContinue();
        cheevosDisplay?.TryShow();
    }

    private void SelectContinue()
    {
        if (continueButton != null) World.FindFirstObjectOfType<EventSystem>()?.SetSelectedGameObject(continueButton.GameObject);
    }
}
