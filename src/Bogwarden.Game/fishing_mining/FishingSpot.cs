using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>A place in the water where a fish can show up. It is free again as soon as its fish's object is inactive.</summary>
public sealed class FishingSpot : Behaviour, ICatchSite
{
    private Fish? m_fishInPlace;

    public bool IsOccupied => m_fishInPlace.IsAlive() && m_fishInPlace!.GameObject.ActiveInHierarchy;

    /// <summary>Remembers the fish that just showed up here.</summary>
    public void Place(Fish a_fish) => m_fishInPlace = a_fish;
}
