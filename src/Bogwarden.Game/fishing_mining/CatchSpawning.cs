using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>The rules fishing and mining share: the wait between spawn attempts, the free site an attempt takes, and the nearest catch.</summary>
public static class CatchSpawning
{
    /// <summary>A random wait in [<paramref name="a_min"/>, <paramref name="a_max"/>] seconds, shortened by a positive <paramref name="a_stat"/> and lengthened by a negative one.</summary>
    public static float NextCooldown(float a_min, float a_max, StatType a_stat) =>
        PlayerStats.Instance.GetPercentageStatInverseResult(GameRandom.Shared.Range(a_min, a_max), a_stat);

    /// <summary>A uniformly random free site of <paramref name="a_sites"/>, or null when all are taken; <paramref name="a_free"/> is scratch space.</summary>
    public static T? PickFreeSite<T>(List<T> a_sites, List<T> a_free) where T : Behaviour, ICatchSite
    {
        a_free.Clear();
        for (int i = 0; i < a_sites.Count; i++)
        {
            if (a_sites[i].IsAlive() && !a_sites[i].IsOccupied) a_free.Add(a_sites[i]);
        }
        return a_free.Count == 0 ? null : a_free[GameRandom.Shared.Range(0, a_free.Count)];
    }

    /// <summary>The member of <paramref name="a_catches"/> nearest <paramref name="a_position"/> that <paramref name="a_accept"/> takes (all when null); ties go to the later one.</summary>
    public static T? Closest<T>(IReadOnlyList<T> a_catches, Vector2 a_position, Func<T, bool>? a_accept) where T : Behaviour
    {
        T? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < a_catches.Count; i++)
        {
            var candidate = a_catches[i];
            if (a_accept != null && !a_accept(candidate)) continue;
            float distance = Vector2.DistanceSquared(candidate.Transform.Position, a_position);
            if (distance <= bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }
        return best;
    }
}
