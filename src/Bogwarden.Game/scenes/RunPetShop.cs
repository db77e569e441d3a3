using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The run's pets as the shop sells them: one offer per kind, named, drawn and pictured as the kind's default pet,
/// and a bought pet brought in through the pet manager (wearing the look chosen in the house).
/// </summary>
public sealed class RunPetShop : Behaviour, IPetShopSpawner
{
    private readonly List<ShopPetKind> m_kinds = new();

    /// <summary>Fills the offers from the pets' content, one per kind, in the kinds' order.</summary>
    public void SetUp(PetCatalogue a_pets, ArtLibrary a_art)
    {
        m_kinds.Clear();
        foreach (var kind in PlayerPetManager.KINDS_IN_ORDER)
        {
            var data = a_pets.Looks.FirstOrDefault(l => l.Kind == kind);
            if (data == null) continue;
            var frames = a_art.GetFrameNames(data.Sheet);
            m_kinds.Add(new ShopPetKind
            {
                kind = kind.ToString(),
                petName = data.Name,
                description = data.Description,
                petSprite = frames.Count > 0 ? a_art.GetSprite(frames[0]) : null,
                dropWeight = data.DropWeight,
            });
        }
    }

    public IReadOnlyList<ShopPetKind> ShopPets => m_kinds;

    public bool CanSpawnNow
    {
        get
        {
            var pets = PlayerPetManager.InstanceIfPresent;
            if (pets == null) return false;
            foreach (var kind in PlayerPetManager.KINDS_IN_ORDER)
                if (pets.CanSpawnNow(kind)) return true;
            return false;
        }
    }

    public bool SpawnPet(ShopPetKind a_kind) =>
        Enum.TryParse<PetType>(a_kind.kind, out var type) && PlayerPetManager.InstanceIfPresent?.SpawnPet(type, true) != null;
}
