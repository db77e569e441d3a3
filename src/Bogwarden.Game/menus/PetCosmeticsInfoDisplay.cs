using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The pet looks menu's panel: the hovered look's picture, name and description, and the button that puts it on the house pet.</summary>
public sealed class PetCosmeticsInfoDisplay : Behaviour
{
    public UiImage? icon;
    public UiText? petName;
    public UiText? description;
    public Button? housePetButton;

    public void UpdateDisplayedPet(PetLookProps a_look)
    {
        if (icon != null) icon.Sprite = a_look.PetSprite;
        if (petName != null) petName.Content = a_look.petName;
        if (description != null) description.Content = a_look.description;
    }
}
