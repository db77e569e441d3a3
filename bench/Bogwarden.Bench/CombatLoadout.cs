using Tadwick.Bogwarden;

namespace Bogwarden.Bench;

/// <summary>
/// The weapons the combat suites fire: one for each of the eighteen hitbox patterns the game's weapons use, at
/// their last level's hitbox count, in enough copies to keep about three hundred hitboxes switched on at once.
/// </summary>
public static class CombatLoadout
{
    /// <summary>Six and a half rounds of <see cref="Weapons"/>: about 300 hitboxes on at once, measured.</summary>
    public const int WeaponCount = 117;

    /// <summary>About the shortest cooldown, so each weapon's copies spread over its attack cycle.</summary>
    public const int FramesBetweenRounds = 37;

    public static readonly IReadOnlyList<WeaponType> Weapons =
    [
        WeaponType.TongueLash,   // Spear
        WeaponType.ToadOil,      // Landmine, pooled
        WeaponType.TadpoleSpew,  // TadpoleSpew, pooled
        WeaponType.BonkHammer,   // Sweeping
        WeaponType.Haybale,      // Boulder
        WeaponType.Katana,       // InitialRotation
        WeaponType.MowerBlade,   // PersistentRotation
        WeaponType.WeedWacker,   // AcceleratingOrbital
        WeaponType.Bombs,        // Bomb
        WeaponType.Boomerang,    // DiagonalBoomerang
        WeaponType.BouncyBall,   // BouncyBall
        WeaponType.MoleTurret,   // Turret and its bullets
        WeaponType.CrowBoom,     // RandomEnemyBlast
        WeaponType.FairyDance,   // OutwardsOrbital
        WeaponType.Yoyo,         // SwingingBall
        WeaponType.WoodAxe,      // Chakram
        WeaponType.TwinScythes,  // MirroredSlash
        WeaponType.Sniper,       // TurretBullet, pooled
    ];
}
