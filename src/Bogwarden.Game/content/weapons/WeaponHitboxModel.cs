namespace Tadwick.Bogwarden;

/// <summary>How a weapon's hitboxes are built: their kind, trigger size, placement and the kind's own settings.</summary>
public sealed class WeaponHitboxModel
{
    public string? Kind { get; set; }
    public float? Radius { get; set; }
    /// <summary>Local position relative to the weapon, as [x, y].</summary>
    public float[]? Offset { get; set; }
    /// <summary>Where the trigger circle sits on the hitbox, as [x, y] (for looks pivoted at one end).</summary>
    public float[]? ColliderOffset { get; set; }
    public float? Scale { get; set; }
    public bool? FaceMoveDirection { get; set; }
    public bool? UseStaticStartRotation { get; set; }
    public float? StaticStartRotation { get; set; }
    public float? SameTargetHitCooldown { get; set; }
    public bool? TriggerOnStay { get; set; }
    /// <summary>The kind's own tuning values by field name.</summary>
    public Dictionary<string, float>? Settings { get; set; }
    /// <summary>Art sheet of a turret's bullets.</summary>
    public string? BulletLook { get; set; }
    public float? BulletRadius { get; set; }
    /// <summary>Art sheet of a bomb's or a mine's blast; its first frame is shown.</summary>
    public string? ExplosionLook { get; set; }
}
