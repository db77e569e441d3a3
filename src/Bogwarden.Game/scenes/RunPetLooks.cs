using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Dresses a run's pets in the looks bought in the house: the look chosen for a kind (by the pet cosmetics) becomes
/// that kind's pet template, built from the kind's default pet wearing the look's sheet. A default look, or no
/// choice, leaves the kind's default pet.
/// </summary>
public sealed class RunPetLooks : Behaviour, IPetLookSelection
{
    public PetCatalogue? pets;

    public Template? GetSelectedTemplate(PetType a_kind)
    {
        var look = SelectedPetCosmeticsHolder.InstanceIfPresent?.GetSelectedPet(a_kind);
        if (look == null || look.unlockedByDefault || pets == null || look.sheet.Length == 0) return null;
        return pets.LookTemplate(a_kind, look.sheet);
    }
}
