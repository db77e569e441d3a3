using System.Numerics;

namespace Tadwick.Bogwarden;

/// <summary>
/// Shows a floating damage number; the hit-feedback damage number spawner implements it. Callers take the first
/// implementer in the loaded scenes; with none, no number is shown.
/// </summary>
public interface IDamageNumberDisplay
{
    /// <summary>Shows <paramref name="a_damage"/> at <paramref name="a_position"/>, styled for <paramref name="a_numCrits"/> critical hits.</summary>
    void ShowDamageNumber(Vector2 a_position, float a_damage, int a_numCrits);
}
