using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>An apple tree: it holds one apple and, when chosen, drops it from a random point of its crown.</summary>
public sealed class AppleSpawner : Behaviour
{
    /// <summary>Points of the crown, in world space.</summary>
    public Vector2[] spawnPoints = [];

    public float maxSpawnDistanceVariance = 0.2f;

    public AppleDrop? apple;

    /// <summary>Squared distance from the player to the tree (0 without a player).</summary>
    public float SqrPlayerDistance
    {
        get
        {
            var player = PlayerComponents.Instance;
            return player == null ? 0f : Vector2.DistanceSquared(player.PlayerPosition2D, Transform.Position);
        }
    }

    /// <summary>False while its apple flies to the player.</summary>
    public bool CanSpawn => apple == null || !apple.IsBeingCollected;

    /// <summary>
    /// Drops the apple from a random crown point, a little off it; an apple still lying about is simply picked up and
    /// dropped again. Refused with a warning while the apple is being collected.
    /// </summary>
    public void SpawnApple()
    {
        if (apple == null || spawnPoints.Length == 0) return;
        if (apple.IsBeingCollected)
        {
            Log.Warning("Tried to spawn apple that was already being collected", this);
            return;
        }
        var random = GameRandom.Shared;
        var point = spawnPoints[random.Range(0, spawnPoints.Length)];
        apple.Transform.Position = point + random.InsideUnitCircle * maxSpawnDistanceVariance;
        apple.ResetApple();
        apple.GameObject.SetActive(true);
    }
}
