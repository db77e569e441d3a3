using System.Collections;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Feedback;

namespace Tadwick.Bogwarden;

/// <summary>
/// Shows an animator's object, plays its current state once from the start at a given speed, and hides it again:
/// the planting and watering flourishes of a plot.
/// </summary>
public static class OneShotAnimation
{
    /// <summary>Starts the one-shot on <paramref name="a_owner"/>'s routines; nothing without an animator.</summary>
    public static void Run(Behaviour a_owner, Animator? a_animator, float a_speed, FeedbackPlayer? a_startFeedbacks, FeedbackPlayer? a_endFeedbacks)
    {
        if (a_animator == null || !a_owner.GameObject.ActiveInHierarchy) return;
        a_owner.StartRoutine(Play(a_animator, a_speed, a_startFeedbacks, a_endFeedbacks));
    }

    private static IEnumerator Play(Animator a_animator, float a_speed, FeedbackPlayer? a_startFeedbacks, FeedbackPlayer? a_endFeedbacks)
    {
        a_animator.GameObject.SetActive(true);
        a_startFeedbacks?.PlayFeedbacks();
        a_animator.Speed = a_speed;
        var state = a_animator.GetCurrentStateInfo();
        if (state.Name.Length > 0) a_animator.Play(state.Name, 0f);
        // The state's length is at speed 1; a faster planter finishes sooner.
        float seconds = a_speed > 0f ? state.Length / a_speed : state.Length;
        yield return new WaitForSeconds(seconds);
        a_startFeedbacks?.StopFeedbacks();
        a_endFeedbacks?.PlayFeedbacks();
        a_animator.GameObject.SetActive(false);
    }
}
