using System.Text;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>One reward card: title, picture, the reward's lines, how often it was taken, and a frame in its rarity's colours.</summary>
public sealed class LevelUpRewardButton : Behaviour
{
    public const string REWARDS_TABLE = "Rewards";
    public const string REWARD_TEXTS_TABLE = "RewardTexts";

    public Button? mainButton;
    public UiText? rewardTitle;
    public UiText? statChangesDisplay;
    public UiText? quantityDisplay;
    public UiImage? rewardImage;
    public UiImage? rarityImage;
    public UiImage? rarityLeaves;
    public ParticleSystem? backgroundParticles;

    public Color commonColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Color uncommonColor = new(0f, 1f, 0f, 1f);
    public Color rareColor = new(0f, 0f, 1f, 1f);
    public Color epicColor = new(1f, 0f, 1f, 1f);
    public Color legendaryColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    public Sprite? commonSprite;
    public Sprite? uncommonSprite;
    public Sprite? rareSprite;
    public Sprite? epicSprite;
    public Sprite? legendarySprite;

    private LevelUpRewardInstance? m_boundReward;

    /// <summary>The bound reward's grant; null before a reward is bound.</summary>
    public LevelUpReward? Reward => m_boundReward?.RewardsSO.reward;

    public LevelUpRewardInstance? BoundReward => m_boundReward;

    public bool Interactable
    {
        get => mainButton != null && mainButton.Interactable;
        set
        {
            if (mainButton != null) mainButton.Interactable = value;
        }
    }

    protected override void Awake() => mainButton?.onClick.AddListener(ChooseReward);

    /// <summary>Takes the bound reward through the level-up menu, which refuses a second choice in the same level-up.</summary>
    public void ChooseReward()
    {
        if (m_boundReward == null) return;
        LevelUpMenu.InstanceIfPresent?.OnOptionSelected(m_boundReward);
    }

    public void BindReward(LevelUpRewardInstance a_reward)
    {
        m_boundReward = a_reward;
        var props = a_reward.RewardsSO;
        if (rewardTitle != null) rewardTitle.Content = GameTexts.Get(World, REWARDS_TABLE, props.id, props.displayTitle);
        if (rewardImage != null) rewardImage.Sprite = props.displaySprite;
        if (statChangesDisplay != null) statChangesDisplay.Content = GetStatChangesString(props.reward, props.id);
        if (quantityDisplay != null) quantityDisplay.Content = GetQuantityString(a_reward.NumTimesSelected, props.maxQuantity);
        ApplyRarity(props.rarity);
    }

    /// <summary>
    /// Each special reward's text, then each stat change's line, every one followed by a line break. With the
    /// reward's id the special texts are in the selected language (<see cref="SpecialTextKey"/> of "RewardTexts").
    /// </summary>
    public static string GetStatChangesString(LevelUpReward a_reward, string a_rewardId = "")
    {
        var text = new StringBuilder();
        var templates = a_reward.customRewardTemplates;
        for (int i = 0; i < templates.Count; i++)
        {
            string chinese = templates[i].Peek<CustomLevelReward>()?.RewardText ?? "";
            text.Append(a_rewardId.Length == 0 ? chinese : GameTexts.Get(REWARD_TEXTS_TABLE, SpecialTextKey(a_rewardId, i), chinese)).Append('\n');
        }
        foreach (var option in a_reward.statChanges)
            text.Append(option.GetStatChangeLine()).Append('\n');
        return text.ToString();
    }

    /// <summary>The key of a reward's special text: the reward's id for its first, then the id, "." and the index ("noahs_ark.1").</summary>
    public static string SpecialTextKey(string a_rewardId, int a_index) => a_index == 0 ? a_rewardId : a_rewardId + "." + Invariant.Format(a_index);

    /// <summary>"times / max", both in decimal: 0 / 3 for a reward never taken.</summary>
    public static string GetQuantityString(int a_timesSelected, int a_maxQuantity) =>
        Invariant.Format(a_timesSelected) + " / " + Invariant.Format(a_maxQuantity);

    /// <summary>The rarity's frame and colour on the card; anything above Epic looks Legendary.</summary>
    public void ApplyRarity(LevelUpRewardRarity a_rarity)
    {
        var (colour, sprite) = a_rarity switch
        {
            LevelUpRewardRarity.Common => (commonColor, commonSprite),
            LevelUpRewardRarity.Uncommon => (uncommonColor, uncommonSprite),
            LevelUpRewardRarity.Rare => (rareColor, rareSprite),
            LevelUpRewardRarity.Epic => (epicColor, epicSprite),
            _ => (legendaryColor, legendarySprite),
        };
        if (rarityImage != null)
        {
            rarityImage.Sprite = sprite;
            rarityImage.Color = colour;
        }
        if (rarityLeaves != null) rarityLeaves.Color = colour;
        if (backgroundParticles != null) backgroundParticles.StartColor = colour;
    }
}
