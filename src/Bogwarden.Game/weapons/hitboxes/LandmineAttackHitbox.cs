using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>A mine dropped near where it was placed; the first enemy to touch it sets off its blast.</summary>
public sealed class LandmineAttackHitbox : ExplodingAttackHitbox
{
    /// <summary>Nearest drop from the placed position.</summary>
    public float minDistance = 0.5f;

    /// <summary>Farthest drop from the placed position.</summary>
    public float maxDistance = 1f;

    public override void Init(int a_hitboxNumber, PlayerWeapon? a_owner)
    {
        bool firstInit = !IsInitialised;
        base.Init(a_hitboxNumber, a_owner);
        if (firstInit) onHit.AddListener(TryMineHit);
    }

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        Transform.Position += GameRandom.Shared.OnUnitCircle * GameRandom.Shared.Range(minDistance, maxDistance);
        ResetExplosion();
    }

    // Mines lie still; only a blast in progress counts down.
    public override void Move()
    {
        if (IsExploding) StepExplosion();
    }

    private void TryMineHit(GameObject a_hitObject)
    {
        if (!IsExploding) StartExplosion();
    }
}
