/*
 * Maps a hitbox kind and a setting name to one field on the matching hitbox component, and works
 * out the starting angles of ring-shaped attacks. Apply gives the same answer with or without a
 * hitbox, so names can be checked before any component exists and applied later through the same
 * switch. RingAngle is a pure function of the hitbox's index. The template builder calls Apply
 * first and then, for the ring kinds, adds RingAngle to the initial rotation. Neither method keeps
 * state.
 */
namespace Tadwick.Bogwarden;

/// <summary>
/// The tuning values each hitbox kind takes from the weapons file, by field name. One table serves both checking
/// the file (no hitbox yet) and building the template, so a name that loads is always a name that applies.
/// </summary>
public static class WeaponHitboxSettings
{
    /// <summary>
    /// Sets setting <paramref name="a_name"/> of kind <paramref name="a_kind"/> on <paramref name="a_hitbox"/>
    /// (nothing when it is null, for checking). False when the kind has no such setting. Flags take 0 or 1.
    /// </summary>
    public static bool Apply(PlayerAttackHitbox? a_hitbox, string a_kind, string a_name, float a_value)
    {
        // The key is the pair, because several kinds share a setting name: minDistance exists for
        // Bomb and Landmine, while maxAngleOffset is known only for Bomb, so asking for it on a
        // Landmine returns false. Matching is exact and case-sensitive.
        switch (a_kind, a_name)
        {
            case ("AcceleratingOrbital", "acceleration"):
                // The type test does two jobs: it casts to the class that owns the field, and it
                // fails on null, which turns the call into a pure name check. The result is true
                // either way, so true means the name is known, not that a value was written. A new
                // setting needs the same shape to keep checking and applying in step.
                if (a_hitbox is AcceleratingOrbitalAttackHitbox orbital) orbital.acceleration = a_value;
                return true;
            case ("Bomb", "explosionDuration"):
                if (a_hitbox is BombAttackHitbox bomb) bomb.explosionDuration = a_value;
                return true;
            case ("Bomb", "maxAngleOffset"):
                if (a_hitbox is BombAttackHitbox bombAngle) bombAngle.maxAngleOffset = a_value;
                return true;
            case ("Bomb", "minDistance"):
                if (a_hitbox is BombAttackHitbox bombMin) bombMin.minDistance = a_value;
                return true;
            case ("Bomb", "maxDistance"):
                if (a_hitbox is BombAttackHitbox bombMax) bombMax.maxDistance = a_value;
                return true;
            case ("Boulder", "acceleration"):
                if (a_hitbox is BoulderAttackHitbox boulder) boulder.acceleration = a_value;
                return true;
            case ("Boulder", "rotationMultiplier"):
                if (a_hitbox is BoulderAttackHitbox boulderSpin) boulderSpin.rotationMultiplier = a_value;
                return true;
            case ("BouncyBall", "slowdownOnHitMultiplier"):
                if (a_hitbox is BouncyBallAttackHitbox ball) ball.slowdownOnHitMultiplier = a_value;
                return true;
            case ("Chakram", "rotationSpeed"):
                if (a_hitbox is ChakramAttackHitbox chakram) chakram.rotationSpeed = a_value;
                return true;
            case ("DiagonalBoomerang", "acceleration"):
                if (a_hitbox is DiagonalBoomerangAttackHitbox boomerang) boomerang.acceleration = a_value;
                return true;
            case ("DiagonalBoomerang", "rotateSpeed"):
                if (a_hitbox is DiagonalBoomerangAttackHitbox boomerangSpin) boomerangSpin.rotateSpeed = a_value;
                return true;
            case ("InitialRotation", "initialRotationOffset"):
                if (a_hitbox is InitialRotationAttackHitbox turned) turned.initialRotationOffset = a_value;
                return true;
            case ("InitialRotation", "flipAngleOnLeftSide"):
                // The table carries floats only, so a flag is read as on for anything but exactly
                // zero: 1 gives true, 0 gives false, and 0.5 would also give true.
                if (a_hitbox is InitialRotationAttackHitbox flipped) flipped.flipAngleOnLeftSide = a_value != 0f;
                return true;
            case ("Landmine", "explosionDuration"):
                if (a_hitbox is LandmineAttackHitbox mine) mine.explosionDuration = a_value;
                return true;
            case ("Landmine", "minDistance"):
                if (a_hitbox is LandmineAttackHitbox mineMin) mineMin.minDistance = a_value;
                return true;
            case ("Landmine", "maxDistance"):
                if (a_hitbox is LandmineAttackHitbox mineMax) mineMax.maxDistance = a_value;
                return true;
            case ("MirroredSlash", "initialRotationOffset"):
                if (a_hitbox is MirroredSlashAttackHitbox slash) slash.initialRotationOffset = a_value;
                return true;
            case ("OutwardsOrbital", "moveOutDuration"):
                if (a_hitbox is OutwardsOrbitalAttackHitbox outwards) outwards.moveOutDuration = a_value;
                return true;
            case ("OutwardsOrbital", "moveOutDistance"):
                if (a_hitbox is OutwardsOrbitalAttackHitbox outwardsFar) outwardsFar.moveOutDistance = a_value;
                return true;
            case ("OutwardsOrbital", "initialRotation"):
                // For this kind and PersistentRotation the value written here is only a base. The
                // template builder afterwards overwrites the field with this setting plus the
                // hitbox's ring angle, so the two must use the same setting name.
                if (a_hitbox is OutwardsOrbitalAttackHitbox outwardsTurn) outwardsTurn.initialRotation = a_value;
                return true;
            case ("PersistentRotation", "initialRotation"):
                if (a_hitbox is PersistentRotationAttackHitbox ring) ring.initialRotation = a_value;
                return true;
            case ("Spear", "remapCurveOne"):
                if (a_hitbox is SpearAttackHitbox spear) spear.remapCurveOne = a_value;
                return true;
            case ("Spear", "moveDuration"):
                if (a_hitbox is SpearAttackHitbox spearTime) spearTime.moveDuration = a_value;
                return true;
            case ("SwingingBall", "maxDistanceFromPlayer"):
                if (a_hitbox is SwingingBallAttackHitbox swing) swing.maxDistanceFromPlayer = a_value;
                return true;
            case ("SwingingBall", "decelerationRate"):
                if (a_hitbox is SwingingBallAttackHitbox swingSlow) swingSlow.decelerationRate = a_value;
                return true;
            case ("SwingingBall", "drag"):
                if (a_hitbox is SwingingBallAttackHitbox swingDrag) swingDrag.drag = a_value;
                return true;
            case ("SwingingBall", "rotationSpeed"):
                if (a_hitbox is SwingingBallAttackHitbox swingSpin) swingSpin.rotationSpeed = a_value;
                return true;
            case ("RandomEnemyBlast", "slowdownOnHitMultiplier"):
                if (a_hitbox is RandomEnemyBlastAttackHitbox blast) blast.slowdownOnHitMultiplier = a_value;
                return true;
            case ("Turret", "bulletDuration"):
                if (a_hitbox is TurretAttackHitbox turret) turret.bulletDuration = a_value;
                return true;
            case ("Turret", "firingCooldown"):
                if (a_hitbox is TurretAttackHitbox turretRate) turretRate.firingCooldown = a_value;
                return true;
            case ("Turret", "minSpawnDistance"):
                if (a_hitbox is TurretAttackHitbox turretNear) turretNear.minSpawnDistance = a_value;
                return true;
            case ("Turret", "maxSpawnDistance"):
                if (a_hitbox is TurretAttackHitbox turretFar) turretFar.maxSpawnDistance = a_value;
                return true;
            default:
                // An unknown kind ends here just like an unknown name, and the hitbox is left
                // untouched.
                return false;
        }
    }

    /// <summary>
    /// Spreads a ring's hitboxes by halving the gaps (0, 180, 90, 270, 45, …), so the first few of any attack's
    /// amount already sit evenly around the player.
    /// </summary>
    public static float RingAngle(int a_index)
    {
        // Index 0 belongs to no halving round, so it is answered here; the search below would give
        // it a first index of 1 and a wrong angle.
        if (a_index <= 0) return 0f;
        // Finds the halving round that holds the index, as the smallest level whose power of two
        // exceeds it. Index 1 is in level 1, indexes 2 and 3 in level 2, and 4 to 7 in level 3.
        int level = 1;
        while ((1 << level) <= a_index) level++;
        // Each round starts at a power of two and holds as many indexes as all the rounds before
        // it together with index 0, so a finished round doubles the number of angles.
        int first = 1 << (level - 1);
        // The spacing of the full circle once this round is complete: 180 degrees for level 1, 90
        // for level 2, 45 for level 3.
        float step = 360f / (1 << level);
        // Earlier rounds already hold the even multiples of the step, so this round takes the odd
        // ones. For index 5, level is 3, first is 4 and step is 45, giving 45 + 90 * 1 = 135
        // degrees. Results stay below 360.
        return step + 2f * step * (a_index - first);
    }
}
