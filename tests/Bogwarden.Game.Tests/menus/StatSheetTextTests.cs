/*
 * Checks the rich text that StatSheetText builds for the stat sheet and for weapon tooltips:
 * rounding, signs, colours, line order and spacing. The calls take plain numbers or functions from
 * stat to number, so no world or scene is needed. Expected strings include the layout tags, so a
 * change to line heights or alignment breaks them too.
 */
namespace Tadwick.Bogwarden.Tests;

public class StatSheetTextTests
{
    /// <summary>
    /// 0.0625 is 6.25%, a half, and goes to the even 6.2, while 6.35% reads 6.4. Zero is written
    /// "+0%", but -0.001% rounds to a bare "0%" in black.
    /// </summary>
    [Theory]
    [InlineData(0f, "+0%", "#000000")]
    [InlineData(0.0625f, "+6.2%", "#00B000")]
    [InlineData(0.0635f, "+6.4%", "#00B000")]
    [InlineData(-0.00001f, "0%", "#000000")]
    [InlineData(-0.2f, "-20%", "#B00000")]
    [InlineData(1.5f, "+150%", "#00B000")]
    public void A_percentage_stat_reads_to_one_decimal_rounding_halves_to_even_with_a_sign_only_from_zero_up(float a_modifier, string a_number, string a_colour)
    {
        string line = StatSheetText.SheetLine(StatType.Damage, a_modifier, 0f);
        Assert.Equal($"<align=left>伤害<line-height=0>\n<align=right><color={a_colour}>{a_number}</color><line-height=1.35em>\n", line);
    }

    [Fact]
    public void A_stat_that_hurts_as_it_rises_is_red_when_raised_and_an_absolute_stat_shows_its_total_without_sign()
    {
        Assert.Contains("<color=#B00000>+10%", StatSheetText.SheetLine(StatType.EnemyDamage, 0.1f, 0f));
        Assert.Contains("<color=#00B000>-10%", StatSheetText.SheetLine(StatType.EnemyDamage, -0.1f, 0f));
        // An absolute stat adds its modifier to the base, 19 + 2.5 = 21.5, shown as 22. The colour
        // follows the modifier: 18 is red because the modifier is -2.
        Assert.Contains("<color=#00B000>22</color>", StatSheetText.SheetLine(StatType.MaxHealth, 2.5f, 19f));
        Assert.Contains("<color=#B00000>18</color>", StatSheetText.SheetLine(StatType.MaxHealth, -2f, 20f));
    }

    [Fact]
    public void The_sheet_skips_amount_and_gaps_after_its_groups()
    {
        string sheet = StatSheetText.Sheet(_ => 0f, _ => 0f);
        Assert.DoesNotContain("数量", sheet);
        // Splitting on the gap tag gives one piece more than there are gaps, hence the
        // subtraction; three gaps are expected.
        Assert.Equal(3, sheet.Split("<line-height=0.75em>\n").Length - 1);
        Assert.Contains("宝石增长<line-height=0>\n<align=right><color=#000000>+0%</color><line-height=1.35em>\n<line-height=0.75em>\n", sheet);
    }

    /// <summary>
    /// Unlike the sheet, a weapon line leaves a loss black. Whole amounts carry no plus sign, and
    /// 2.5 reads 2.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, false, "<color=#000000>-20%")]
    [InlineData(-0.001f, false, "<color=#000000>0%")]
    [InlineData(0.25f, false, "<color=#00B000>+25%")]
    [InlineData(2.5f, true, "<color=#00B000>2</color>")]
    public void A_weapon_line_signs_only_amounts_from_zero_up_and_never_shows_minus_zero(float a_modifier, bool a_isInt, string a_expected)
    {
        Assert.Contains(a_expected, StatSheetText.GetStatLine(StatType.Damage, a_modifier, a_isInt));
    }

    [Fact]
    public void A_weapon_sheet_caps_piercing_at_999_and_lists_its_modifiers_in_order()
    {
        // Only Knockback gets a modifier, so "+50%" can come from no other stat. The 5000 is the
        // piercing that must read 999.
        string tooltip = StatSheetText.WeaponTooltip(12, 7, 3f, 5000f, a_stat => a_stat == StatType.Knockback ? 0.5f : 0f);
        Assert.StartsWith("<align=left>伤害: <line-height=0>\n<align=right>12<line-height=1.30em>\n<align=left>每秒伤害:    <line-height=0>\n<align=right>7", tooltip);
        Assert.Contains("穿透<line-height=0>\n<align=right><color=#00B000>999</color>", tooltip);
        Assert.EndsWith("击退<line-height=0>\n<align=right><color=#00B000>+50%</color><line-height=1.30em>\n", tooltip);
    }
}
