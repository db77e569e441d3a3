using System.Numerics;

namespace Tadwick.Bogwarden;

/// <summary>
/// The pets that fetch loot, as the pickups ask them; the pet manager implements it. Pickups take the first
/// implementer in the loaded scenes; with none, only the player collects.
/// </summary>
public interface ICollectorPetRange
{
    /// <summary>True when <paramref name="a_position"/> lies inside any collector pet's pickup circle grown by <paramref name="a_radius"/>.</summary>
    bool AreAnyWithinPickupRange(Vector2 a_position, float a_radius);
}
