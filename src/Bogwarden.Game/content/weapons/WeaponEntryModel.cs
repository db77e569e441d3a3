namespace Tadwick.Bogwarden;

/// <summary>One weapon as written in the weapons file; every field is checked before anything is built from it.</summary>
public sealed class WeaponEntryModel
{
    public string? WeaponType { get; set; }
    public string? Description { get; set; }
    /// <summary>Picture in the owned-weapons bar, drops and popups; "weapon_&lt;snake name&gt;" when left out.</summary>
    public string? Icon { get; set; }
    /// <summary>Art sheet of the hitboxes; "attack_&lt;snake name&gt;" when left out.</summary>
    public string? Look { get; set; }
    public float? FrameRate { get; set; }
    public string? RotationType { get; set; }
    public float? RotationOffset { get; set; }
    public bool? ConsistentHitboxLookDirection { get; set; }
    public bool? CooldownStartsImmediately { get; set; }
    public float? BaseCritChance { get; set; }
    public float? BaseCritDamageMultiplier { get; set; }
    public float? BaseDamage { get; set; }
    public float? BaseFrequency { get; set; }
    public float? BaseDuration { get; set; }
    public float? BaseAmount { get; set; }
    public int? BasePiercing { get; set; }
    public float? BaseSpeed { get; set; }
    public float? BaseAttackSize { get; set; }
    public float? BaseKnockback { get; set; }
    public float? SubsequentHitboxDelay { get; set; }
    public int? NumHitboxesBeforeDelay { get; set; }
    public WeaponHitboxModel? Hitbox { get; set; }
    public List<WeaponRewardPairModel?>? Rewards { get; set; }
}
