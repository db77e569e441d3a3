using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The pet looks menu's panel: the hovered look's picture, name and description, and the button that puts it on the house pet.</summary>
public sealed class PetCosmeticsInfoDisplay : Behaviour
{
    /// <summary>Looks' names and descriptions in languages other than Chinese, keyed by the look's sheet ("pet_cat_black").</summary>
    public const string NAMES_TABLE = "PetLooks";
    public const string DESCRIPTIONS_TABLE = "PetLookDescriptions";

    public UiImage? icon;
    public UiText? petName;
    public UiText? description;
    public Button? housePetButton;

    public void UpdateDisplayedPet(PetLookProps a_look)
    {
        if (icon != null) icon.Sprite = a_look.PetSprite;
        if (petName != null) petName.Content = GameTexts.Get(World, NAMES_TABLE, a_look.sheet, a_look.petName);
        if (description != null) description.Content = GameTexts.Get(World, DESCRIPTIONS_TABLE, a_look.sheet, a_look.description);
    }
}
