using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>A place on the ground where an ore can appear. It is free again as soon as its ore's object is inactive.</summary>
public sealed class OreSpawnPoint : Behaviour, ICatchSite
{
    private MiningOre? m_oreInPlace;

    public bool IsOccupied => m_oreInPlace.IsAlive() && m_oreInPlace!.GameObject.ActiveInHierarchy;

    /// <summary>Remembers the ore that just appeared here.</summary>
    public void Place(MiningOre a_ore) => m_oreInPlace = a_ore;
}
