/*
 * Checks the popup that announces a new weapon from a drop, alone and together with the weapon
 * level-up popup. Create builds a weapon world with a drop emitter and the popup, and equips a
 * first weapon. Tests then bring weapons through Drop, or call the popup directly when the order
 * of opening matters. Both popups pause the same GameStateManager, so the pause has to last until
 * neither is open.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using Xunit;

namespace Tadwick.Bogwarden.Tests;

public sealed class NewWeaponPopupTests
{
    private sealed class Run
    {
        public WeaponWorld world = null!;
        public WeaponDropEmitter emitter = null!;
        public NewWeaponPopup popup = null!;
        /// <summary>
        /// Stays null unless Create is asked for the real level-up popup.
        /// </summary>
        public WeaponLevelUpPopup? levelPopup;

        public bool IsPaused => GameStateManager.Instance.IsPaused;

        /// <summary>
        /// The weapon lands a little way off and is held only after the second of play that
        /// follows.
        /// </summary>
        public void Drop(WeaponType a_type)
        {
            emitter.EmitLoot(TestContent.Weapons.GetTemplate(a_type)!, new Vector2(3f, 0f), 1f, true);
            world.host.RunSeconds(1f);
        }

        /// <summary>
        /// Null when the world has no event system or nothing is selected.
        /// </summary>
        public GameObject? Selected => world.World.FindFirstObjectOfType<EventSystem>()?.CurrentSelected;
    }

    // With a_realLevelPopup the run has the game's weapon level-up popup; otherwise level-ups are only noted.
    private static Run Create(bool a_realLevelPopup = false)
    {
        var run = new Run();
        run.world = WeaponWorld.Create((_, managers) =>
        {
            var ui = new UiBuilder(LevelUpWorld.art.Value);
            ui.EventSystem(null);
            run.emitter = managers.AddComponent<WeaponDropEmitter>();
            run.emitter.weaponDropTemplate = new Template("TestWeaponDrop", a_root =>
            {
                a_root.AddComponent<PoolableObject>();
                a_root.AddComponent<WeaponDrop>();
            });
            run.popup = NewWeaponPopupBuilder.Build(ui, LevelUpWorld.art.Value);
            if (a_realLevelPopup) run.levelPopup = WeaponLevelUpPopupBuilder.Build(ui, LevelUpWorld.art.Value);
        });
        run.world.Step();
        // The weapon world's own popup would also answer level-ups, so it goes once the step has
        // built the scene.
        if (a_realLevelPopup) run.world.World.DestroyImmediate(run.world.popup);
        run.world.Equip(TestContent.Weapons.GetTemplate(WeaponType.TongueLash)!);
        return run;
    }

    [Fact]
    public void Only_the_first_new_weapon_a_drop_brings_is_shown_and_closing_resumes_play()
    {
        var run = Create();
        Assert.False(run.popup.rootObject!.ActiveSelf);
        // Equipping by other means, and a drop that levels a weapon already held, say nothing.
        run.world.Equip(TestContent.Weapons.GetTemplate(WeaponType.Katana)!);
        // The Katana is already held, so this drop levels it. It must not use up the one showing,
        // or the next new weapon would go unannounced.
        run.Drop(WeaponType.Katana);
        Assert.False(run.popup.HasBeenShown);
        Assert.False(run.IsPaused);

        run.Drop(WeaponType.BouncyBall);
        Assert.True(run.popup.IsShown);
        Assert.True(run.popup.rootObject.ActiveSelf);
        Assert.True(run.IsPaused);
        Assert.Equal("Bouncy Ball", run.popup.weaponNameDisplay!.Content);
        Assert.Same(run.world.manager.GetWeapon(WeaponType.BouncyBall)!.WeaponSprite, run.popup.weaponImageDisplay!.Sprite);
        Assert.Same(run.popup.closeButton!.GameObject, run.Selected);

        // Invoking the button's own event also proves that it is wired to close the popup.
        run.popup.closeButton.onClick.Invoke();
        Assert.False(run.popup.rootObject.ActiveSelf);
        Assert.False(run.IsPaused);

        // The weapon is still gained, but the popup has had its one showing and must neither open
        // nor pause.
        run.Drop(WeaponType.MoleTurret);
        Assert.NotNull(run.world.manager.GetWeapon(WeaponType.MoleTurret));
        Assert.False(run.popup.IsShown);
        Assert.False(run.IsPaused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Over_or_under_a_weapon_level_up_play_resumes_only_once_both_have_closed(bool a_newWeaponFirst)
    {
        var run = Create(a_realLevelPopup: true);
        var levelPopup = run.levelPopup!;
        var tongue = run.world.manager.GetWeapon(WeaponType.TongueLash)!;
        // Equipping announces nothing by itself, so the test can call OnNewWeaponFromDrop before
        // or after the level-up and cover both orders.
        var katana = run.world.Equip(TestContent.Weapons.GetTemplate(WeaponType.Katana)!);
        if (a_newWeaponFirst)
        {
            run.popup.OnNewWeaponFromDrop(katana);
            tongue.LevelUp();
        }
        else
        {
            tongue.LevelUp();
            run.popup.OnNewWeaponFromDrop(katana);
        }
        run.world.Step(2);
        Assert.True(run.popup.IsShown && levelPopup.IsShown);
        // The popup draws on top, so keys reach its close button whichever opened first.
        Assert.Same(run.popup.closeButton!.GameObject, run.Selected);

        // The second close must do nothing. If it released another pause, play would resume
        // beneath the open level-up popup.
        run.popup.ClosePopup();
        run.popup.ClosePopup();
        Assert.True(run.IsPaused);
        // Once the upper popup is gone, the keys have to reach the choice that still waits below
        // it.
        Assert.Same(levelPopup.option1Button!.GameObject, run.Selected);

        levelPopup.SelectOptionOne();
        // The level-up popup closes over later steps and not at the choice itself, so the pause is
        // checked only after it has gone.
        run.world.host.StepUntil(() => !levelPopup.IsShown, 200);
        Assert.False(levelPopup.IsShown);
        Assert.False(run.IsPaused);
    }
}
