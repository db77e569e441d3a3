using System.Numerics;

namespace Tadwick.Bogwarden;

/// <summary>
/// One decoration slot: its alternatives, of which exactly one is shown, and the free default that fills the
/// slot when nothing else is chosen (the content refuses a slot without one). The slot stands at
/// <see cref="position"/> in its scene.
/// </summary>
public sealed class HouseCosmeticGroup
{
    public string name = "";
    public Vector2 position;
    public HouseCosmeticProps[] groupedCosmetics = [];
    public HouseCosmeticProps? groupDefault;
}
