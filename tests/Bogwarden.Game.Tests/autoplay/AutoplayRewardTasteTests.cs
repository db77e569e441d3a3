/*
 * Checks the sign of the liking AutoplayRewardTaste gives to one added stat change: a gain is
 * positive, a loss negative, and a zero value or StatType.None exactly zero.
 */
namespace Tadwick.Bogwarden.Tests;

public class AutoplayRewardTasteTests
{
    /// <summary>
    /// EnemySpeed runs the other way from MaxHealth: more speed helps the enemies, so +0.1 must
    /// come out negative and -0.1 positive.
    /// </summary>
    [Theory]
    [InlineData(StatType.MaxHealth, 10f, 1)]
    [InlineData(StatType.MaxHealth, -10f, -1)]
    [InlineData(StatType.EnemySpeed, 0.1f, -1)]
    [InlineData(StatType.EnemySpeed, -0.1f, 1)]
    [InlineData(StatType.MaxHealth, 0f, 0)]
    [InlineData(StatType.None, 5f, 0)]
    public void A_change_for_the_worse_counts_against_a_card(StatType a_stat, float a_value, int a_sign)
    {
        var taste = new AutoplayRewardTaste(7);
        Assert.Equal(a_sign, Math.Sign(taste.Liking(new CustomStatOption(StatChangeType.Add, a_stat, a_value))));
    }
}
