namespace Tadwick.Bogwarden;

/// <summary>The two options a weapon offers at one level.</summary>
public sealed class WeaponLevelRewardsPair
{
    public WeaponLevelReward option1 = new();
    public WeaponLevelReward option2 = new();
}
