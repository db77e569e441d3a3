namespace Tadwick.Bogwarden;

/// <summary>
/// One enemy kind as the content describes it: its look (the sheet "enemy_" + <see cref="Name"/>, and the
/// "_safe" stand-in for spider-like kinds), its body and its threat. Read-only; the templates are built from it.
/// </summary>
public sealed record EnemyData(
    string Name,
    string Season,
    bool IsBoss,
    bool IsArachnid,
    bool IsFlying,
    float MaxHealth,
    float MoveSpeed,
    float Damage,
    float AttackCooldown,
    float KnockbackMultiplier,
    float CurrencyDropAmount,
    float ColliderRadius,
    float FrameRate)
{
    public const string SHEET_PREFIX = "enemy_";
    public const string SAFE_SHEET_SUFFIX = "_safe";

    /// <summary>The walk sheet.</summary>
    public string SheetName => SHEET_PREFIX + Name;

    /// <summary>The arachnophobia stand-in's sheet (only spider-like kinds have one).</summary>
    public string SafeSheetName => SheetName + SAFE_SHEET_SUFFIX;
}
