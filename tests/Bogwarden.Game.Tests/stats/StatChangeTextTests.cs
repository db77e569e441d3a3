/*
 * Pins the rich text shown for a stat change: the signed, coloured amount, and the identifier and
 * full line of each kind. The amount tests call the static GetStatChangeAmountText directly, while
 * the last test builds a CustomStatOption and loads a scene first. Expected strings are put
 * together from the markup constants, so a change of colour is made in one place.
 */
namespace Tadwick.Bogwarden.Tests;

public class StatChangeTextTests
{
    /// <summary>
    /// These have to be const, since attribute arguments accept nothing but compile-time constants.
    /// </summary>
    private const string GOOD = "<color=#00B000>";
    private const string BAD = "<color=#B00000>";
    private const string END = "</color>";

    /// <summary>
    /// Percentages are multiplied by 100 and rounded to at most one decimal, Absolute amounts to
    /// two: 0.0123 gives 1.2% and 2.4567 gives 2.46. Colour and plus sign follow the raw amount, so
    /// -0.0004 rounds to 0% yet keeps the harmful colour and gets no plus. Zero counts as helpful
    /// even for stats that harm when they rise.
    /// </summary>
    [Theory]
    [InlineData(0.1f, StatType.Damage, GOOD + "+10%" + END)]
    [InlineData(0.125f, StatType.Damage, GOOD + "+12.5%" + END)]
    [InlineData(0f, StatType.Damage, GOOD + "+0%" + END)]
    [InlineData(-0.3f, StatType.Damage, BAD + "-30%" + END)]
    [InlineData(0.1f, StatType.EnemySpawns, BAD + "+10%" + END)]
    [InlineData(-0.05f, StatType.EnemySpawns, GOOD + "-5%" + END)]
    [InlineData(0f, StatType.ShopPrices, GOOD + "+0%" + END)]
    [InlineData(-0.0004f, StatType.Damage, BAD + "0%" + END)]
    [InlineData(0.0123f, StatType.Damage, GOOD + "+1.2%" + END)]
    [InlineData(9.9999f, StatType.Damage, GOOD + "+1000%" + END)]
    [InlineData(0.07f, StatType.Damage, GOOD + "+7%" + END)]
    [InlineData(0.033f, StatType.Damage, GOOD + "+3.3%" + END)]
    [InlineData(1.5f, StatType.MaxHealth, GOOD + "+1.5" + END)]
    [InlineData(3f, StatType.Amount, GOOD + "+3" + END)]
    [InlineData(2.4567f, StatType.HealthRegen, GOOD + "+2.46" + END)]
    [InlineData(-1.25f, StatType.Rerolls, BAD + "-1.25" + END)]
    public void Amount_text_is_coloured_by_whether_it_helps_and_signed(float a_amount, StatType a_stat, string a_expected)
    {
        Assert.Equal(a_expected, CustomStatChange.GetStatChangeAmountText(a_amount, a_stat, false));
        // The last argument appends one space, placed after the closing tag.
        Assert.Equal(a_expected + " ", CustomStatChange.GetStatChangeAmountText(a_amount, a_stat, true));
    }

    [Fact]
    public void A_neutral_stat_never_gets_the_helpful_colour()
    {
        // Neutral counts neither a rise nor a fall as helpful, so both signs come out in the
        // harmful colour; the number format still follows the modification type.
        Assert.Equal(BAD + "+5%" + END, CustomStatChange.GetStatChangeAmountText(0.05f, StatModification.Percentage, StatHelpfulness.Neutral, false));
        Assert.Equal(BAD + "-2" + END, CustomStatChange.GetStatChangeAmountText(-2f, StatModification.Absolute, StatHelpfulness.Neutral, false));
    }

    /// <summary>
    /// The identifier is the stat's number followed by a suffix for the kind, and a link puts a
    /// number on each side: Damage 10 and CritChance 8 give 10per8. Effectiveness is coloured as
    /// helpful when it rises, even for EnemySpawns, whose own increase is harmful. A link's second
    /// amount is one point of the other stat, so +1% for a percentage and +1 for an Absolute one.
    /// </summary>
    [Theory]
    [InlineData(StatChangeType.Add, 0.1f, StatType.Damage, StatType.None, "10add", GOOD + "+10%" + END + " 伤害")]
    [InlineData(StatChangeType.Add, 0.1f, StatType.EnemySpawns, StatType.None, "32add", BAD + "+10%" + END + " 怪物生成")]
    [InlineData(StatChangeType.Effectiveness, 0.5f, StatType.EnemySpawns, StatType.None, "32eff", GOOD + "+50%" + END + " 未来怪物生成有效性概率")]
    [InlineData(StatChangeType.PerLevel, 1f, StatType.Rerolls, StatType.None, "38lv", "升级时" + GOOD + "+1" + END + " 刷新")]
    [InlineData(StatChangeType.WithOtherStat, 0.005f, StatType.Damage, StatType.CritChance, "10per8", GOOD + "+0.5%" + END + " 伤害 per " + GOOD + "+1%" + END + " 暴击率")]
    [InlineData(StatChangeType.WithOtherStat, 0.01f, StatType.Damage, StatType.MaxHealth, "10per0", GOOD + "+1%" + END + " 伤害 per " + GOOD + "+1" + END + " 最大生命")]
    [InlineData(StatChangeType.OnCropHarvest, 0.1f, StatType.Damage, StatType.None, "10cropH", "当作物收割时" + GOOD + "+10%" + END + " 伤害")]
    [InlineData(StatChangeType.OnWeaponHarvest, 0.1f, StatType.Damage, StatType.None, "10wpH", "当武器被收缴时" + GOOD + "+10%" + END + " 伤害")]
    [InlineData(StatChangeType.OnOreMined, 0.1f, StatType.Damage, StatType.None, "10开矿", "当矿石被开采时" + GOOD + "+10%" + END + " 伤害")]
    [InlineData(StatChangeType.OnFishCaught, 0.1f, StatType.Damage, StatType.None, "10fishC", "当一条鱼被捕获时" + GOOD + "+10%" + END + " 伤害")]
    [InlineData(StatChangeType.OnDayStart, 0.1f, StatType.Damage, StatType.None, "10dayS", GOOD + "+10%" + END + " 伤害 在每天开始时")]
    [InlineData(StatChangeType.OnApplePickup, 2f, StatType.MaxHealth, StatType.None, "0appleP", "当一个苹果被采摘时" + GOOD + "+2" + END + " 最大生命")]
    public void Each_kind_writes_its_identifier_and_line(StatChangeType a_kind, float a_value, StatType a_stat, StatType a_other, string a_id, string a_line)
    {
        // The returned world is not kept, because the option takes no manager as an argument;
        // loading the scene is what puts one in place.
        StatWorld.Create();
        var option = new CustomStatOption(a_kind, a_stat, a_value, a_other);
        Assert.Equal(a_id, option.GetStatChangeId());
        Assert.Equal(a_line, option.GetStatChangeLine());
    }
}
