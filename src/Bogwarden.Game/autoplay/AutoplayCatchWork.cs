using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The bot's fishing and mining: while the field is quiet it heads for the nearest fish or ore rock within reach
/// of a detour, and once one is being worked it stands still until the work is done or enemies come close.
/// </summary>
internal sealed class AutoplayCatchWork
{
    /// <summary>Fish and ore further than this are not worth leaving the loop for.</summary>
    public const float MAX_DETOUR = 14f;

    private readonly World m_world;
    private PlayerFishing? m_fishing;
    private PlayerMining? m_mining;

    public AutoplayCatchWork(World a_world) => m_world = a_world;

    /// <summary>True while the player is fishing or mining something.</summary>
    public bool IsWorking
    {
        get
        {
            Find();
            return m_fishing?.FishBeingCaught != null || m_mining?.OreBeingMined != null;
        }
    }

    /// <summary>Where the nearest fish or ore within <see cref="MAX_DETOUR"/> of <paramref name="a_position"/> is, if any.</summary>
    public Vector2? Target(Vector2 a_position)
    {
        Vector2? best = null;
        float bestDistance = MAX_DETOUR * MAX_DETOUR;
        if (FishingManager.InstanceIfPresentIn(m_world)?.GetClosestFish(a_position) is { } fish) Consider(fish.Transform.Position, a_position, ref best, ref bestDistance);
        if (MiningOreManager.InstanceIfPresentIn(m_world)?.GetClosestOre(a_position) is { } ore) Consider(ore.Transform.Position, a_position, ref best, ref bestDistance);
        return best;
    }

    private static void Consider(Vector2 a_at, Vector2 a_from, ref Vector2? a_best, ref float a_bestDistance)
    {
        float distance = Vector2.DistanceSquared(a_at, a_from);
        if (distance >= a_bestDistance) return;
        a_bestDistance = distance;
        a_best = a_at;
    }

    private void Find()
    {
        if (m_fishing.IsAlive() && m_mining.IsAlive()) return;
        var body = PlayerComponents.InstanceIfPresentIn(m_world)?.PlayerObject;
        m_fishing = body?.GetComponent<PlayerFishing>();
        m_mining = body?.GetComponent<PlayerMining>();
    }
}
