using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;

namespace Tadwick.Bogwarden;

/// <summary>The cue that plays as each night ends: the shop has opened.</summary>
public sealed class ShopAvailableUI : Behaviour
{
    public FeedbackPlayer? shopAvailableFeedbacks;

    protected override void Start() => TimeKeeper.InstanceIfPresent?.onNightEnded.AddListener(Play);

    private void Play() => ShopFeedback.Play(shopAvailableFeedbacks);
}
