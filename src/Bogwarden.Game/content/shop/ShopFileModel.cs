namespace Tadwick.Bogwarden;

/// <summary>The shop file as written; left-out members take the shop's defaults.</summary>
public sealed class ShopFileModel
{
    public int? ExpOfferCount { get; set; }
    public int? WeaponOfferCount { get; set; }
    public string? RerollCaption { get; set; }
    public string? TipsText { get; set; }
}
