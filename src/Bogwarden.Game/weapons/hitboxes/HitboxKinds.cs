using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds a weapon's hitbox components from content by kind name, so weapon data can say
/// "Chakram" instead of naming a type. Names are the component type names without the
/// "AttackHitbox" (or "Hitbox") suffix, plus "Base" for the plain straight-line hitbox.
/// </summary>
public static class HitboxKinds
{
    private static readonly string[] s_names =
    {
        "Base",
        "AcceleratingOrbital",
        "Bomb",
        "Boulder",
        "BouncyBall",
        "Chakram",
        "DiagonalBoomerang",
        "InitialRotation",
        "Landmine",
        "MirroredSlash",
        "OutwardsOrbital",
        "PersistentRotation",
        "RandomEnemyBlast",
        "Spear",
        "Sweeping",
        "SwingingBall",
        "TadpoleSpew",
        "Turret",
        "TurretBullet",
    };

    /// <summary>Every kind name <see cref="Add"/> accepts, in a fixed order.</summary>
    public static IReadOnlyList<string> Names => s_names;

    /// <summary>
    /// Adds the hitbox component of kind <paramref name="a_kind"/> (ordinal, case-sensitive) to
    /// <paramref name="a_go"/> and returns it; an unknown kind logs an error and adds nothing.
    /// </summary>
    public static PlayerAttackHitbox? Add(string a_kind, GameObject a_go)
    {
        switch (a_kind)
        {
            case "Base": return a_go.AddComponent<PlayerAttackHitbox>();
            case "AcceleratingOrbital": return a_go.AddComponent<AcceleratingOrbitalAttackHitbox>();
            case "Bomb": return a_go.AddComponent<BombAttackHitbox>();
            case "Boulder": return a_go.AddComponent<BoulderAttackHitbox>();
            case "BouncyBall": return a_go.AddComponent<BouncyBallAttackHitbox>();
            case "Chakram": return a_go.AddComponent<ChakramAttackHitbox>();
            case "DiagonalBoomerang": return a_go.AddComponent<DiagonalBoomerangAttackHitbox>();
            case "InitialRotation": return a_go.AddComponent<InitialRotationAttackHitbox>();
            case "Landmine": return a_go.AddComponent<LandmineAttackHitbox>();
            case "MirroredSlash": return a_go.AddComponent<MirroredSlashAttackHitbox>();
            case "OutwardsOrbital": return a_go.AddComponent<OutwardsOrbitalAttackHitbox>();
            case "PersistentRotation": return a_go.AddComponent<PersistentRotationAttackHitbox>();
            case "RandomEnemyBlast": return a_go.AddComponent<RandomEnemyBlastAttackHitbox>();
            case "Spear": return a_go.AddComponent<SpearAttackHitbox>();
            case "Sweeping": return a_go.AddComponent<SweepingAttackHitbox>();
            case "SwingingBall": return a_go.AddComponent<SwingingBallAttackHitbox>();
            case "TadpoleSpew": return a_go.AddComponent<TadpoleSpewAttackHitbox>();
            case "Turret": return a_go.AddComponent<TurretAttackHitbox>();
            case "TurretBullet": return a_go.AddComponent<TurretBulletHitbox>();
            default:
                Log.Error("Unknown hitbox kind \"" + a_kind + "\" on " + a_go.Name, a_go);
                return null;
        }
    }
}
