using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Base of the special rewards: small components that a level-up reward or a character brings into a run, each
/// hooking itself to a game event and acting from then on. This base carries only what every such reward shares:
/// the text on its card and the call made when its reward is taken again.
/// </summary>
public abstract class CustomLevelReward : Behaviour
{
    /// <summary>The text shown on the reward's card.</summary>
    public string rewardText = "";

    public string RewardText => rewardText;

    /// <summary>Called when the level-up reward that created this one is taken again; nothing by default.</summary>
    public virtual void OnAdditionalSelection() { }

    /// <summary>The event this reward works on, if any: a scene that never raises it does not offer the reward.</summary>
    public virtual StatChangeType? RequiredTrigger => null;
}
