using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Drops the first of <see cref="candidates"/> the player does not hold at the player's feet once
/// <see cref="delaySeconds"/> of play have passed, collected at once, as a ripe weapon crop would.
/// </summary>
public sealed class NewWeaponGift : Behaviour
{
    public float delaySeconds = 0.3f;
    public Template[] candidates = [];

    private float m_elapsed;

    protected override void Update()
    {
        m_elapsed += World.Time.DeltaTime;
        if (m_elapsed < delaySeconds) return;
        var weapons = WeaponManager.InstanceIfPresent;
        var player = PlayerComponents.InstanceIfPresent;
        var emitter = WeaponDropEmitter.InstanceIfPresent;
        if (weapons == null || weapons.NumWeapons == 0 || player == null || emitter == null) return;
        Enabled = false;
        foreach (var candidate in candidates)
        {
            var weapon = candidate.Peek<PlayerWeapon>();
            if (weapon == null || weapons.GetWeapon(weapon.WeaponType) != null) continue;
            emitter.EmitLoot(candidate, player.PlayerPosition2D, 1f, true);
            return;
        }
    }
}
