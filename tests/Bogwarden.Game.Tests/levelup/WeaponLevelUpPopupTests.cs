/*
 * Checks the popup that offers two options when a weapon levels up: its texts, its queue and the
 * effect of a choice. Create builds a weapon world in which this popup is the one that answers
 * level-ups. A test equips weapons, calls LevelUp, picks an option and steps the world until the
 * popup moves on or closes. The game has to stay paused for as long as a level-up is waiting.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using Xunit;

namespace Tadwick.Bogwarden.Tests;

public sealed class WeaponLevelUpPopupTests
{
    private static (WeaponWorld World, WeaponLevelUpPopup Popup) Create()
    {
        // The callback assigns this when the scene is built, so it is returned only after the
        // first step.
        WeaponLevelUpPopup popup = null!;
        var world = WeaponWorld.Create((w, _) => popup = WeaponLevelUpPopupBuilder.Build(new UiBuilder(LevelUpWorld.art.Value), LevelUpWorld.art.Value));
        // The scene is built on the first frame; the weapon world's note-taking popup must not answer first.
        world.Step();
        world.World.DestroyImmediate(world.popup);
        return (world, popup);
    }

    /// <summary>
    /// The MAX mark follows the flag and not the level number. Both helpers are static and need no
    /// world.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.BouncyBall, 5, true, "Bouncy Ball", "LV 5 (MAX)")]
    [InlineData(WeaponType.MoleTurret, 2, false, "Mole Turret", "LV 2")]
    [InlineData(WeaponType.Katana, 3, false, "Katana", "LV 3")]
    public void The_popup_names_the_weapon_with_spaces_and_marks_the_last_level(WeaponType a_type, int a_level, bool a_max, string a_name, string a_levelText)
    {
        Assert.Equal(a_name, WeaponLevelUpPopup.SpacedTypeName(a_type));
        Assert.Equal(a_levelText, WeaponLevelUpPopup.LevelText(a_level, a_max));
    }

    [Fact]
    public void Two_level_ups_in_one_frame_open_in_turn_and_each_choice_counts_once()
    {
        var (world, popup) = Create();
        var tongue = world.Equip(TestContent.Weapons.GetTemplate(WeaponType.TongueLash)!);
        var katana = world.Equip(TestContent.Weapons.GetTemplate(WeaponType.Katana)!);
        // The pairs are kept before levelling, so the options can still be compared at the end,
        // whatever the remaining lists then hold.
        var tonguePair = tongue.RemainingLevelUpRewards[0];
        var katanaPair = katana.RemainingLevelUpRewards[0];

        tongue.LevelUp();
        katana.LevelUp();
        Assert.True(GameStateManager.Instance.IsPaused);
        Assert.Same(tongue, popup.Weapon);
        // The tongue is on show and only the katana waits, so the count leaves out the level-up
        // being shown.
        Assert.Equal(1, popup.PendingCount);
        Assert.Equal("Tongue Lash", popup.weaponNameDisplay!.Content);

        popup.SelectOptionOne();
        // A second choice before the next step must be ignored, neither adding the tongue's other
        // option nor choosing for the katana.
        popup.SelectOptionTwo();
        Assert.False(popup.option1Button!.Interactable);
        world.host.StepUntil(() => popup.Weapon == katana, 200);
        Assert.Same(katana, popup.Weapon);
        // The popup is reused for the katana, so it has to be fully visible and clickable again
        // after closing on the tongue.
        Assert.Equal(1f, popup.rootObject!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(popup.option2Button!.Interactable);
        Assert.True(GameStateManager.Instance.IsPaused);

        popup.SelectOptionTwo();
        world.host.StepUntil(() => !popup.IsShown, 200);
        Assert.False(GameStateManager.Instance.IsPaused);
        AssertApplied(tongue, tonguePair.option1);
        AssertApplied(katana, katanaPair.option2);
    }

    [Fact]
    public void The_option_lists_show_one_line_per_stat_change()
    {
        var (world, popup) = Create();
        var tongue = world.Equip(TestContent.Weapons.GetTemplate(WeaponType.TongueLash)!);
        var pair = tongue.RemainingLevelUpRewards[0];
        tongue.LevelUp();

        var lines = popup.option1Display!.Content.Split('\n');
        // Each change ends in a line break, so splitting gives one extra, empty piece: two changes
        // give "a", "b" and "".
        Assert.Equal(pair.option1.statChanges.Count + 1, lines.Length);
        Assert.Equal("", lines[^1]);
        Assert.All(lines[..^1], l => Assert.NotEmpty(l));
    }

    private static void AssertApplied(PlayerWeapon a_weapon, WeaponLevelReward a_option)
    {
        // The whole modifier is compared with the option's value, so an option applied twice fails
        // as surely as one not applied. This needs a weapon with no earlier changes to those
        // stats.
        foreach (var change in a_option.statChanges)
            Assert.Equal(change.value, a_weapon.GetWeaponStatModifier(change.statType), 5);
    }
}
