namespace Tadwick.Bogwarden;

/// <summary>A weapon's level-up offers, one pair per level in level order; weapons copy it before using it up.</summary>
public sealed class WeaponLevelRewardsPairList
{
    private readonly List<WeaponLevelRewardsPair> m_rewardsList;

    public WeaponLevelRewardsPairList() => m_rewardsList = new();

    public WeaponLevelRewardsPairList(IEnumerable<WeaponLevelRewardsPair> a_pairs) => m_rewardsList = new(a_pairs);

    public IReadOnlyList<WeaponLevelRewardsPair> RewardsList => m_rewardsList;
}
