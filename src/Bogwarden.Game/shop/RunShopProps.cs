namespace Tadwick.Bogwarden;

/// <summary>The run shop's content: how many seed offers of each kind it shows and the words of its screen.</summary>
public sealed class RunShopProps
{
    public const int DEFAULT_EXP_OFFERS = 4;
    public const int DEFAULT_WEAPON_OFFERS = 3;

    public int expOfferCount { get; init; } = DEFAULT_EXP_OFFERS;
    public int weaponOfferCount { get; init; } = DEFAULT_WEAPON_OFFERS;

    /// <summary>The words in front of the reroll's price.</summary>
    public string rerollCaption { get; init; } = "刷新: ";

    /// <summary>What the "not enough coins" panel says.</summary>
    public string tipsText { get; init; } = "金币不足！";

    /// <summary>The seeds the shop draws from.</summary>
    public BuyableSeedsProps buyableSeeds { get; init; } = new();
}
