using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Levels the player's first weapon once <see cref="delaySeconds"/> of play have passed.</summary>
public sealed class WeaponLevelGift : Behaviour
{
    public float delaySeconds = 0.3f;

    private float m_elapsed;

    protected override void Update()
    {
        m_elapsed += World.Time.DeltaTime;
        if (m_elapsed < delaySeconds) return;
        var weapons = WeaponManager.InstanceIfPresent;
        if (weapons == null || weapons.NumWeapons == 0) return;
        Enabled = false;
        weapons.ActiveWeapons[0].LevelUp();
    }
}
