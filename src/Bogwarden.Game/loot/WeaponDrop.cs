using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// A weapon lying on the ground. Collected, it gives a weapon already held one level credit, or equips it in a
/// free slot and tells the new-weapon popup; with every slot full and no such weapon held it is consumed without
/// effect.
/// </summary>
public sealed class WeaponDrop : RangedLootDrop
{
    /// <summary>Shows the weapon's picture.</summary>
    public SpriteRenderer? weaponRenderer;

    private Template? m_weaponTemplate;

    /// <summary>The <see cref="PlayerWeapon"/> template granted; setting it shows that weapon's sprite.</summary>
    public Template? WeaponTemplate
    {
        get => m_weaponTemplate;
        set
        {
            m_weaponTemplate = value;
            var sprite = value?.Peek<PlayerWeapon>()?.weaponSprite;
            if (weaponRenderer != null && sprite != null) weaponRenderer.Sprite = sprite;
        }
    }

    /// <summary>Experience paid instead when the weapon cannot be given at collection; 0 keeps the plain behaviour.</summary>
    public float FallbackExp { get; set; }

    public override void ProvidePlayerReward()
    {
        var template = m_weaponTemplate;
        var weapon = template?.Peek<PlayerWeapon>();
        if (template == null || weapon == null)
        {
            Log.Warning("A weapon drop was collected without a weapon template", this);
            return;
        }
        var manager = WeaponManager.InstanceIfPresent;
        if (manager == null)
        {
            Log.Warning("A weapon drop was collected but the player has no WeaponManager", this);
            return;
        }
        var held = manager.GetWeapon(weapon.WeaponType);
        if (FallbackExp > 0f && (held == null ? manager.NumOpenWeaponSlots <= 0 : held.IsMaxLevel))
        {
            ExpEmitter.InstanceIfPresent?.EmitLoot(Transform.Position, FallbackExp, true);
            return;
        }
        if (held != null)
        {
            held.AddLevelCredit();
            return;
        }
        var equipped = manager.AddWeapon(template, true);
        if (equipped != null) World.FindFirstObjectOfType<INewWeaponPopup>()?.OnNewWeaponFromDrop(equipped);
    }
}
