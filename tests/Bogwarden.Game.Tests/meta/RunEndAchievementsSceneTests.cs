/*
 * Loads a map scene with a chosen character and asks the tracker directly for its win
 * achievements, without playing the run out. The tests share WinOn, which returns only what that
 * one call completed, so they can assert on absences as well as presences.
 */
namespace Tadwick.Bogwarden.Tests;

/// <summary>The run clock's end-of-run tests on a real map scene, through the tracker the clock finds.</summary>
public class RunEndAchievementsSceneTests
{
    private static List<Achievement> WinOn(MapType a_map, Character a_character, int a_extraWeapons = 0)
    {
        using var game = new SpineApp();
        var content = game.App.Content;
        // Character and map are put in their holders before the scene loads, so that it comes up
        // with them.
        CharacterSelectionHolder.Instance.SelectedCharacterProps = content.Characters.Characters.First(c => c.character == a_character);
        MapSelectionHolder.Instance.MapWaves = content.Waves.Get(a_map);
        game.World.Scenes.Load(MapInfo.Find(a_map)!.SceneName);
        game.Step(5);
        var weapons = WeaponManager.Instance;
        // Weapons already held are skipped so that an added one raises the count: three extras on
        // top of the starting weapon make four.
        foreach (var data in content.Weapons.Weapons.Where(w => weapons.GetWeapon(w.WeaponType) == null && !WeaponCatalogue.testWeaponTypes.Contains(w.WeaponType)).Take(a_extraWeapons))
            weapons.AddWeapon(content.Weapons.GetTemplate(data.WeaponType)!, false);
        // Lose a little health so the hitless win is not in the way of what is counted.
        PlayerComponents.Instance.PlayerHealth!.TakeDamage(1f);
        // Noted just before the check, so that achievements completed earlier are not credited to
        // the win.
        var before = AchievementTracker.Instance.AchievementInstances.Where(a => a.isComplete).Select(a => a.achievement).ToHashSet();

        ((IRunEndAchievementChecks)AchievementTracker.Instance).TryGameWinAchievements(TimeKeeper.Instance);

        return AchievementTracker.Instance.AchievementInstances.Where(a => a.isComplete && !before.Contains(a.achievement)).Select(a => a.achievement).ToList();
    }

    [Fact]
    public void Winning_the_fourth_winter_map_as_zor_completes_the_map_the_win_and_the_hardest_win()
    {
        var completed = WinOn(MapType.WinterIV, Character.Zor);
        Assert.Contains(Achievement.WinWinter4, completed);
        Assert.Contains(Achievement.WinZor, completed);
        Assert.Contains(Achievement.MaxWinZor, completed);
        Assert.DoesNotContain(Achievement.HitlessRun, completed);
    }

    [Fact]
    public void Hunter_earns_only_the_maps_win()
    {
        var completed = WinOn(MapType.WinterIV, Character.Hunter);
        Assert.Contains(Achievement.WinWinter4, completed);
        // The range rests on enum order: it spans what is numbered from the first win to Sir
        // Hopselot's hardest win.
        Assert.DoesNotContain(completed, a => a is >= Achievement.WinZor and <= Achievement.MaxWinSirHopselot);
    }

    /// <summary>
    /// One weapon meets all four limits, while four weapons meet only the limit of four.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { Achievement.Win4OrLessWeapons, Achievement.Win3OrLessWeapons, Achievement.Win2OrLessWeapons, Achievement.Win1Weapon })]
    [InlineData(3, new[] { Achievement.Win4OrLessWeapons })]
    public void The_weapon_counts_are_each_tested_on_their_own(int a_extraWeapons, Achievement[] a_expected)
    {
        var completed = WinOn(MapType.SummerI, Character.Zor, a_extraWeapons);
        // The order is compared too, so the expected arrays follow the order of the tracker's
        // instances.
        Assert.Equal(a_expected, completed.Where(a => a is >= Achievement.Win4OrLessWeapons and <= Achievement.Win1Weapon));
    }
}
