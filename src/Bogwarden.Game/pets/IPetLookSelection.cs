using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The look the player chose for each kind of pet; the cosmetics implement it. The pet manager takes the first
/// implementer in the loaded scenes; with none, or with no look chosen for a kind, it spawns the kind's default.
/// </summary>
public interface IPetLookSelection
{
    /// <summary>The pet template chosen for <paramref name="a_kind"/>; null when none was chosen.</summary>
    Template? GetSelectedTemplate(PetType a_kind);
}
