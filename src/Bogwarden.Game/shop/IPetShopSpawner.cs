namespace Tadwick.Bogwarden;

/// <summary>
/// The run's pets as the shop's pet offer reaches them: the kinds it may draw from, whether a pet can join right
/// now, and the spawning itself. A scene without an implementer keeps the pet offer hidden.
/// </summary>
public interface IPetShopSpawner
{
    /// <summary>The kinds the offer draws from, each with its weight.</summary>
    IReadOnlyList<ShopPetKind> ShopPets { get; }

    /// <summary>False while a pet could not join (the pet system is still setting up); the offer then refuses.</summary>
    bool CanSpawnNow { get; }

    /// <summary>Brings a pet of <paramref name="a_kind"/> into the run; true when it arrived.</summary>
    bool SpawnPet(ShopPetKind a_kind);
}
