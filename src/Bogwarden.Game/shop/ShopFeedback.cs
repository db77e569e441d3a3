using Bogwarden.Engine.Feedback;

namespace Tadwick.Bogwarden;

/// <summary>Plays an offer's feedback player from its start, if it has one.</summary>
public static class ShopFeedback
{
    public static void Play(FeedbackPlayer? a_feedbacks)
    {
        if (a_feedbacks == null || !a_feedbacks.IsActiveAndEnabled) return;
        a_feedbacks.Initialize();
        a_feedbacks.PlayFeedbacks();
    }
}
