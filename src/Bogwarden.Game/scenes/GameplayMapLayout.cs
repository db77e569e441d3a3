using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The directory of a map's gameplay scene: which map it is, its playable rectangle, and the places the run's
/// systems settle into (the player's spawn point, the farm, the pond and the shop's spot, the fishing spots, the ore
/// spawn points and the lamps), and the run's seed bag. Places whose systems have not arrived yet are empty named objects.
/// </summary>
public sealed class GameplayMapLayout : Behaviour
{
    public MapType mapType;

    /// <summary>The playable rectangle; solid walls stand just outside it.</summary>
    public GameBoundary gameBoundary = new();

    public Transform? playerSpawnPoint;
    public Transform? farmArea;
    public Transform? pond;
    public Transform? shopSpot;
    public Transform? fishingSpots;
    public Transform? oreSpawnPoints;
    public List<Vector2> lampSpots = new();

    /// <summary>The run's seed bag, kept with the farm.</summary>
    public SeedInventory? seedInventory;
}
