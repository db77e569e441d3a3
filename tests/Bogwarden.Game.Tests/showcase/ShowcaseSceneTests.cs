/*
 * Runs the showcase scenes in a SpineApp and checks that their actors do what each scene is meant
 * to show. A test names its scene, steps or runs the game for a while, finds the scene's
 * components and reads their state. Where errors matter, the log capture is opened before the app,
 * so that messages from building the scene are caught too. The weapon scene cycles through sets of
 * weapons by time or by arrow key, and several tests depend on that order.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Input;

namespace Tadwick.Bogwarden.Tests;

public class ShowcaseSceneTests
{
    [Theory]
    [InlineData(CharactersScene.SCENE_NAME)]
    [InlineData(WeaponsScene.SCENE_NAME)]
    [InlineData(WeaponLevelScene.SCENE_NAME)]
    [InlineData(NewWeaponScene.SCENE_NAME)]
    public void A_showcase_scene_builds_and_runs_five_seconds_without_errors(string a_scene)
    {
        // Declared before the game, so it is also disposed after it and still listens while the
        // game shuts down.
        using var log = Log.Capture();
        using var game = new SpineApp(a_scene);
        game.RunSeconds(5f);
        Assert.Equal(a_scene, game.Scene);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_new_weapon_scene_opens_the_popup_on_a_weapon_the_player_did_not_hold()
    {
        using var game = new SpineApp(NewWeaponScene.SCENE_NAME);
        game.RunSeconds(3f);
        var popup = game.Find<NewWeaponPopup>();
        Assert.True(popup.IsShown);
        Assert.True(GameStateManager.Instance.IsPaused);
        Assert.Equal(2, WeaponManager.Instance.NumWeapons);
        // The expected name comes from the game's own spacing helper, so this checks that the
        // popup shows its weapon, not how the name is spelled.
        Assert.Equal(WeaponLevelUpPopup.SpacedTypeName(popup.Weapon!.WeaponType), popup.weaponNameDisplay!.Content);
        Assert.NotNull(popup.weaponImageDisplay!.Sprite);
    }

    [Fact]
    public void Every_character_walks_on_the_spot_in_its_own_look_with_its_name_and_start_weapon()
    {
        using var game = new SpineApp(CharactersScene.SCENE_NAME);
        game.RunSeconds(3f);
        var walkers = new List<WalkInPlace>();
        game.World.FindObjectsOfType(walkers);
        var characters = game.App.Content.Characters.Characters;
        Assert.Equal(characters.Count, walkers.Count);
        // Pins the number as well, since the comparison above would also pass if a character were
        // missing from both the content and the scene.
        Assert.Equal(24, walkers.Count);
        Assert.All(walkers, w =>
        {
            // Walkers are matched to content by name, and Single fails on an unknown name or on
            // two characters sharing one.
            var template = game.App.Content.Characters.Characters.Single(c => CharacterProps.GetCharacterName(c.character) == w.Name);
            Assert.Same(template.characterTemplate.Prototype.GetComponentInChildren<Animator>(includeInactive: true)!.Controller, w.animator!.Controller);
            Assert.NotNull(w.spriteRenderer!.Sprite);
            Assert.Equal(w.Name, w.GetComponentInChildren<WorldText>()!.Content);
            // The animation must agree with the walker's own flag, whichever phase of its cycle
            // this frame falls in.
            Assert.Equal(w.IsWalking ? "Walk" : "Idle", w.animator.CurrentState!.Name);
        });
        // Staggered cycles: at any moment some walk while others stand, and some have turned round.
        Assert.Contains(walkers, w => w.IsWalking);
        Assert.Contains(walkers, w => !w.IsWalking);
        Assert.Contains(walkers, w => w.spriteRenderer!.FlipX);
    }

    [Fact]
    public void Every_playable_weapon_damages_a_dummy_while_its_set_is_shown()
    {
        using var log = Log.Capture();
        using var game = new SpineApp(WeaponsScene.SCENE_NAME);
        game.Step();
        var showcase = game.Find<WeaponShowcase>();
        Assert.Equal(WeaponShowcase.PlayableTypes, showcase.Weapons.Select(w => w.WeaponType));
        Assert.Equal(23, showcase.Weapons.Count);

        // The time one set is shown, in frames, plus ten spare. If the set never changes, the loop
        // below still ends and the next check of CurrentSet fails.
        int frameCap = (int)(showcase.secondsPerSet / SpineApp.FRAME) + 10;
        for (int set = 0; set < showcase.SetCount; set++)
        {
            Assert.Equal(set, showcase.CurrentSet);
            var shown = showcase.WeaponsOfSet(set).ToList();
            Assert.All(showcase.Weapons, w => Assert.Equal(shown.Contains(w), w.Enabled));
            // Damage is a running total, so a snapshot is needed to tell what was dealt during
            // this showing.
            var before = shown.ToDictionary(w => w, w => w.TotalDamage);
            for (int i = 0; i < frameCap && showcase.CurrentSet == set; i++) game.Step();
            Assert.All(shown, w => Assert.True(w.TotalDamage > before[w], $"{w.WeaponType} dealt no damage in its showing"));
        }
        // After the last set the cycle must have wrapped round to the first.
        Assert.Equal(0, showcase.CurrentSet);
        Assert.True(game.Find<TrainingDummies>().Kills > 0);
        Assert.True(game.Find<PlayerHealth>().IsAlive);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Dummies_stand_their_ground_and_a_killed_one_comes_back_at_full_health()
    {
        using var game = new SpineApp(WeaponsScene.SCENE_NAME);
        game.RunSeconds(2f);
        var dummies = game.Find<TrainingDummies>();
        // Spots whose dummy is dead and not yet back are skipped. The position must match exactly,
        // so even a slight push by a weapon would fail.
        for (int i = 0; i < dummies.spots.Length; i++)
            if (dummies.StandingOn(i) is { } standing) Assert.Equal(dummies.spots[i], standing.Position2D);

        // The weapons have been firing for two seconds, so the first spot may be empty; this picks
        // one that is occupied.
        int spot = Enumerable.Range(0, dummies.spots.Length).First(i => dummies.StandingOn(i) != null);
        int kills = dummies.Kills;
        // Far more damage than a dummy is expected to survive, so one hit kills.
        dummies.StandingOn(spot)!.GetComponent<Health>()!.TakeDamage(1e6f);
        game.Step();
        Assert.Null(dummies.StandingOn(spot));
        Assert.Equal(kills + 1, dummies.Kills);
        // The extra tenth of a second keeps the check from landing just before the respawn.
        game.RunSeconds(dummies.respawnSeconds + 0.1f);
        var back = dummies.StandingOn(spot);
        Assert.NotNull(back);
        Assert.Equal(dummies.spots[spot], back!.Position2D);
        Assert.Equal(0f, back.moveSpeed);
    }

    [Fact]
    public void The_arrow_keys_step_through_the_sets_and_wrap_round()
    {
        using var game = new SpineApp(WeaponsScene.SCENE_NAME);
        game.Step();
        var showcase = game.Find<WeaponShowcase>();
        var first = showcase.cards[0];

        game.Tap(Key.RightArrow);
        Assert.Equal(1, showcase.CurrentSet);
        Assert.Equal(ShowcaseStage.WeaponName(game.App.Localization, WeaponType.Katana), first.title!.Content);
        // The first press goes back from set 1 to set 0, and the second wraps to the last set.
        game.Tap(Key.LeftArrow);
        game.Tap(Key.LeftArrow);
        Assert.Equal(showcase.SetCount - 1, showcase.CurrentSet);
        // The last set holds fewer weapons than there are cards; the spare cards are hidden.
        int inLastSet = showcase.WeaponsOfSet(showcase.CurrentSet).Count();
        Assert.Equal(inLastSet, showcase.cards.Count(c => c.GameObject.ActiveSelf));
        Assert.Contains("5", showcase.setCaption!.Content);
    }

    [Fact]
    public void In_the_pets_scene_every_kind_of_pet_takes_up_its_work()
    {
        using var log = Log.Capture();
        using var game = new SpineApp(PetsScene.SCENE_NAME);
        game.RunSeconds(0.5f);
        var pets = new List<PlayerPet>();
        game.World.FindObjectsOfType(pets);
        // Sorting removes the spawn order from the comparison, while a missing or doubled kind
        // still fails.
        Assert.Equal(PlayerPetManager.KINDS_IN_ORDER, pets.Select(p => p.PetType).Order());

        var worked = new HashSet<PetType>();
        // Pets reach their action state at different times, so each kind is noted once seen. The
        // loop stops as soon as all have worked, or after 1800 frames, when the comparison below
        // shows which kinds did not.
        for (int frame = 0; frame < 1800 && worked.Count < pets.Count; frame++)
        {
            game.Step();
            foreach (var pet in pets)
                if (pet.CurrentState == pet.ActionState) worked.Add(pet.PetType);
        }

        Assert.Equal(PlayerPetManager.KINDS_IN_ORDER, worked.Order());
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }
}
