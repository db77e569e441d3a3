namespace Tadwick.Bogwarden;

/// <summary>What a regular enemy drops when it dies: coins by default, or experience.</summary>
public enum EnemyLootKind
{
    RunCurrency,
    Exp,
}
