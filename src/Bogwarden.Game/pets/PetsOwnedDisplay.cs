using Bogwarden.Engine;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>How many pets of one kind the player has, with the kind's picture; read each time it is shown.</summary>
public sealed class PetsOwnedDisplay : Behaviour
{
    public PetType petType;
    public UiImage? petIcon;
    public UiText? amountDisplay;

    protected override void OnEnable()
    {
        var manager = PlayerPetManager.InstanceIfPresent;
        if (manager == null)
        {
            if (amountDisplay != null) amountDisplay.Content = "0";
            return;
        }
        if (amountDisplay != null) amountDisplay.Content = Invariant.Format(manager.GetPetQuantity(petType));
        var template = manager.GetPetTemplate(petType);
        if (petIcon != null && template != null) petIcon.Sprite = template.Peek<PlayerPet>()?.PetSprite;
    }
}
