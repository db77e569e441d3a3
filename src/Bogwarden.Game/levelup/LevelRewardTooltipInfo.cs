using Bogwarden.Engine;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>One entry of the taken-rewards list: the reward's icon, how often it was taken, and its card as a tooltip.</summary>
public sealed class LevelRewardTooltipInfo : Behaviour
{
    /// <summary>Holds a text with the count; shown only for rewards taken more than once.</summary>
    public GameObject? quantityDisplayRoot;

    public UiImage? rewardIcon;

    /// <summary>The detail card shown in the tooltip.</summary>
    public LevelUpRewardButton? rewardButton;

    private TooltipPopup? m_tooltip;

    protected override void Awake() => m_tooltip = GetComponentInChildren<TooltipPopup>(true);

    // A shown tooltip moves under the scene's tooltip holder, so it would outlive the entry on its own.
    protected override void OnDestroy()
    {
        if (m_tooltip.IsAlive()) Destroy(m_tooltip!.GameObject);
    }

    public void BindReward(LevelUpRewardInstance a_rewardInstance)
    {
        if (quantityDisplayRoot != null)
        {
            var count = quantityDisplayRoot.GetComponentInChildren<UiText>(true);
            if (count != null) count.Content = Invariant.Format(a_rewardInstance.NumTimesSelected);
            quantityDisplayRoot.SetActive(a_rewardInstance.NumTimesSelected > 1);
        }
        if (rewardIcon != null) rewardIcon.Sprite = a_rewardInstance.RewardsSO.displaySprite;
        rewardButton?.BindReward(a_rewardInstance);
    }
}
