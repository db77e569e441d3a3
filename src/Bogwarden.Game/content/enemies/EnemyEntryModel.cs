namespace Tadwick.Bogwarden;

/// <summary>One enemy kind as written in an enemies file; missing values are null so the reader can name them.</summary>
public sealed class EnemyEntryModel
{
    public string? Name { get; set; }
    public string? Season { get; set; }
    public bool? IsBoss { get; set; }
    public bool? Arachnid { get; set; }
    public bool? Flying { get; set; }
    public float? MaxHealth { get; set; }
    public float? MoveSpeed { get; set; }
    public float? Damage { get; set; }
    public float? AttackCooldown { get; set; }
    public float? KnockbackMultiplier { get; set; }
    public float? CurrencyDropAmount { get; set; }
    public float? ColliderRadius { get; set; }
    public float? FrameRate { get; set; }
}
