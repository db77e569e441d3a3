using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The title screen's first-start check: completes <see cref="Achievement.FirstFullReleaseOpen"/> before the
/// first frame. Saves of earlier editions are kept as they are; there is no reset to offer.
/// </summary>
public sealed class FirstReleaseOpenCheck : Behaviour
{
    protected override void Start() => AchievementTracker.Complete(Achievement.FirstFullReleaseOpen);
}
