using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The pet box: the drawn pet's name, picture and description with the offer's price, and buying through it.</summary>
public sealed class PetBuyInfoDisplay : ShopInfoBox<PetBuyOption>
{
    /// <summary>Pets' names and descriptions in languages other than Chinese, keyed by the pet's kind ("Combat").</summary>
    public const string PETS_TABLE = "Pets";
    public const string PET_DESCRIPTIONS_TABLE = "PetDescriptions";

    public UiText? petNameDisplay;
    public UiImage? petImage;
    public UiText? costDisplay;
    public UiText? descriptionDisplay;

    public void TryBuy() => SelectedOption?.TryBuy();

    protected override void Fill(PetBuyOption a_option)
    {
        var pet = a_option.PetReward;
        if (petNameDisplay != null) petNameDisplay.Content = pet == null ? "" : GameTexts.Get(World, PETS_TABLE, pet.kind, pet.petName);
        if (petImage != null) petImage.Sprite = pet?.petSprite;
        if (costDisplay != null) costDisplay.Content = ShopTill.Format(a_option.Cost);
        if (descriptionDisplay != null) descriptionDisplay.Content = pet == null ? "" : GameTexts.Get(World, PET_DESCRIPTIONS_TABLE, pet.kind, pet.description);
    }
}
