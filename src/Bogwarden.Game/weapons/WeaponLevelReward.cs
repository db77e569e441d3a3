namespace Tadwick.Bogwarden;

/// <summary>One option of a weapon level-up: stat changes added to that weapon's own modifiers.</summary>
public sealed class WeaponLevelReward
{
    public List<StatValuePair> statChanges = new();
}
