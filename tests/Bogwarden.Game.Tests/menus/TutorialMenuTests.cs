/*
 * Checks how TutorialMenu moves through its steps, names its next button and pauses the game while
 * it shows. Build wires a menu with the wanted number of steps under one root object, and the
 * tests then call the same start, next and previous methods in sequence. The step index, the
 * active objects and GameStateManager's pause state show the result.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.UI;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden.Tests;

public class TutorialMenuTests
{
    /// <summary>
    /// The menu's fields are filled inside the scene callback, before the first step runs. A
    /// GameStateManager must exist because the tutorial pauses and resumes through it. Array order
    /// is the order in which steps show.
    /// </summary>
    private static (HeadlessHost Host, TutorialMenu Tutorial) Build(int a_steps)
    {
        TutorialMenu? tutorial = null;
        var host = TestScenes.Host(_ =>
        {
            new GameObject("Managers").AddComponent<GameStateManager>();
            var root = new GameObject("Tutorial Root");
            tutorial = new GameObject("Tutorial").AddComponent<TutorialMenu>();
            tutorial.rootUI = root;
            tutorial.nextButton = root.AddChild("Next").AddComponent<Button>();
            tutorial.nextButton.GameObject.AddChild("Caption").AddComponent<UiText>();
            tutorial.previousButton = root.AddChild("Previous").AddComponent<Button>();
            tutorial.tutorialSteps = Enumerable.Range(0, a_steps).Select(i => root.AddChild("Step " + i)).ToArray();
        });
        host.Step();
        return (host, tutorial!);
    }

    /// <summary>
    /// Inactive objects are included so that the caption can be read even while the button or its
    /// root is hidden.
    /// </summary>
    private static string NextText(TutorialMenu a_tutorial) => a_tutorial.nextButton!.GetComponentInChildren<UiText>(includeInactive: true)!.Content;

    [Fact]
    public void Three_steps_read_done_at_the_end_next_after_going_back_and_the_last_next_ends_it()
    {
        var (_, tutorial) = Build(3);
        tutorial.StartTutorial();
        Assert.True(GameStateManager.Instance.IsPaused);
        Assert.False(tutorial.previousButton!.GameObject.ActiveSelf);
        Assert.Equal(TutorialMenu.NEXT_TEXT, NextText(tutorial));

        tutorial.ShowNextStep();
        tutorial.ShowNextStep();
        // From step 0, two calls reach step 2, the last of three, where the caption changes to the
        // one for finishing.
        Assert.Equal("完成", NextText(tutorial));
        Assert.True(tutorial.tutorialSteps[2].ActiveSelf);
        Assert.False(tutorial.tutorialSteps[1].ActiveSelf);

        tutorial.ShowPreviousStep();
        Assert.Equal("下一个", NextText(tutorial));
        tutorial.ShowPreviousStep();
        // The first of these two calls goes from step 1 to 0; the second has nowhere to go and
        // must leave the index at 0.
        tutorial.ShowPreviousStep();
        Assert.Equal(0, tutorial.ActiveStepIndex);
        Assert.False(tutorial.previousButton.GameObject.ActiveSelf);

        tutorial.ShowNextStep();
        tutorial.ShowNextStep();
        // The first two calls go from 0 to 2; the third, made on the last step, closes the
        // tutorial and lets the game run again.
        tutorial.ShowNextStep();
        Assert.False(tutorial.IsShowing);
        Assert.False(GameStateManager.Instance.IsPaused);
    }

    [Fact]
    public void One_step_ends_on_the_first_next()
    {
        var (_, tutorial) = Build(1);
        // The only step is also the last, so a single next must close the tutorial.
        tutorial.StartTutorial();
        tutorial.ShowNextStep();
        Assert.False(tutorial.IsShowing);
    }
}
