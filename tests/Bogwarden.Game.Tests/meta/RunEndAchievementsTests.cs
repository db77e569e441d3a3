/*
 * Checks, without loading a scene, the rules that turn a map and a character into end-of-run
 * achievements, and the enum numbering they lean on.
 */
namespace Tadwick.Bogwarden.Tests;

public class RunEndAchievementsTests
{
    [Theory]
    [InlineData(MapType.WinterIV, Achievement.WinWinter4)]
    [InlineData(MapType.SummerI, Achievement.WinSummer1)]
    [InlineData(MapType.SpringIII, Achievement.WinSpring3)]
    [InlineData(MapType.AutumnII, Achievement.WinAutumn2)]
    public void Each_map_has_its_win(MapType a_map, Achievement a_win) =>
        Assert.Equal(a_win, RunEndAchievements.GetMapWinAchievement(MapInfo.Find(a_map)!));

    [Theory]
    [InlineData(Character.Zor, true)]
    [InlineData(Character.Hunter, false)]
    [InlineData(Character.SirHopselot, true)]
    [InlineData(Character.Cupcake, false)]
    [InlineData(Character.Serena, false)]
    public void Every_character_up_to_sir_hopselot_but_hunter_earns_wins(Character a_character, bool a_earns) =>
        Assert.Equal(a_earns, RunEndAchievements.EarnsWinAchievements(a_character));

    [Fact]
    public void Character_families_follow_the_characters_numbers()
    {
        // Adding a character's number to the first entry of a family gives that character's
        // achievement, so a value inserted inside a family shifts the last one and fails here.
        Assert.Equal(Achievement.WinSirHopselot, Achievement.WinZor + (int)Character.SirHopselot);
        Assert.Equal(Achievement.MaxWinSirHopselot, Achievement.MaxWinZor + (int)Character.SirHopselot);
        // Adding or removing an achievement changes this count.
        Assert.Equal(133, Enum.GetValues<Achievement>().Length);
    }
}
