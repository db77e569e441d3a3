/*
 * Runs the house and garden scenes with real content and checks what a saved game or a nearby
 * walker changes in them. The house tests get their game from House, which writes saved values and
 * then loads the scene again so its objects start from them. Each test then moves the walker, taps
 * keys or invokes a button's event, steps some frames, and reads the result from the scene's
 * components or the store.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

public class HubMetaSceneTests
{
    // The house opened afresh with these saved values.
    private static SpineApp House(params (string Key, string Json)[] a_saved)
    {
        // The game must be running before its store is written, so the house loads twice: here,
        // and again below once the values are in.
        var game = new SpineApp(HouseInteriorScene.SCENE_NAME);
        game.Step(2);
        foreach (var (key, json) in a_saved) ESHelper.Store.SetString(key, json);
        // The permanent upgrades outlive scene loads with the values they read at start; written behind their back, they read again.
        PersistentUpgrades.InstanceIfPresent?.TryLoadSaveData();
        game.World.Scenes.Load(HouseInteriorScene.SCENE_NAME);
        // A second is enough for the walk in through the front door to end, after which the walker
        // obeys keys and position changes.
        game.RunSeconds(1f);
        return game;
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("1", true)]
    public void The_study_doorway_opens_once_a_run_was_played(string a_runs, bool a_open)
    {
        // Starting at x 5.5, the walker holds D for 1.5 seconds. Past x 8 it has gone through the
        // doorway; the limit of 14 applies in both cases.
        using var game = House((SaveKeys.NUM_ROUNDS_PLAYED, a_runs));
        var walker = game.Find<HubWalker>();
        walker.Transform.Position = new Vector2(5.5f, -0.3f);
        game.Input.Press(Key.D);
        game.RunSeconds(1.5f);
        game.Input.Release(Key.D);
        Assert.Equal(a_open, walker.Transform.Position.X > 8f);
        Assert.True(walker.Transform.Position.X < 14f);
    }

    [Fact]
    public void The_compendium_shows_a_filled_entry_by_name_and_a_locked_one_as_question_marks()
    {
        using var game = House((CompendiumTracker.GetEntryName(CompendiumEntry.Can), "true"));
        var menu = game.Find<CompendiumMenu>();
        game.Find<HubWalker>().Transform.Position = HouseInteriorScene.COMPENDIUM_SPOT;
        game.Step(3);
        Assert.True(menu.IsOpened);
        var info = menu.infoDisplay!;
        // The first cell is selected on opening.
        Assert.Equal(("易拉罐", "普通", "春天"), (info.entryNameDisplay!.Content, info.entryRarityDisplay!.Content, info.entrySeasonDisplay!.Content));

        // The next cell has no saved entry, so its texts are the locked text and its sprite is
        // tinted black.
        game.Tap(Key.RightArrow);
        Assert.Equal(CompendiumInfoDisplay.LOCKED_TEXT, info.entryNameDisplay.Content);
        Assert.Equal(CompendiumInfoDisplay.LOCKED_TEXT, info.entryDescriptionDisplay!.Content);
        Assert.Equal(Color.Black, info.entrySprite!.Color);
        game.Tap(Key.Escape);
        Assert.False(menu.IsOpened);
    }

    [Fact]
    public void The_decor_shop_sells_nothing_without_gems_and_shows_the_garden_decorations_too()
    {
        using var game = House();
        var shop = game.Find<HouseShopMenu>();
        shop.OpenMenu();
        game.Step();
        // One cosmetic in each group gets no button, so a group of four adds three to the count.
        Assert.Equal(game.App.Content.Decor.Interior.Concat(game.App.Content.Decor.Exterior).Sum(g => g.groupedCosmetics.Length - 1), shop.shopButtons.Count);
        var first = shop.shopButtons[0];
        Assert.StartsWith("购买 ", first.buttonCaption!.Content);
        first.buyButton!.onClick.Invoke();
        Assert.False(first.cosmeticProps!.saveData.unlocked);
        Assert.Contains(first.cosmeticProps.displayName, shop.descriptionDisplay!.Content);
    }

    [Fact]
    public void Opening_the_pet_looks_puts_the_last_worn_look_on_the_house_pet_and_its_button_the_hovered_one()
    {
        using var game = House();
        var menu = game.Find<PetCosmeticsMenu>();
        menu.OpenMenu();
        game.Step();
        var housePet = game.Find<HousePet>();
        Assert.Equal("奶牛", housePet.LinkedPet!.petName);

        // The first option is selected on opening, so it is the hovered one.
        Assert.Equal("猫", menu.LastHovered!.petName);
        menu.displayInfo!.housePetButton!.onClick.Invoke();
        Assert.Equal("猫", housePet.LinkedPet.petName);
        // The look is stored as a JSON string, so the quotation marks are part of the saved text.
        Assert.Equal("\"猫\"", ESHelper.Store.GetString(SaveKeys.HOUSE_PET));
    }

    [Fact]
    public void A_duck_in_the_garden_flies_off_when_the_walker_comes_near()
    {
        using var game = new SpineApp(GardenScene.SCENE_NAME);
        game.Step(2);
        // The scared flag is static and can outlast a game, so it is reset before the duck is
        // tested.
        DuckBehaviour.OnNewRunStart();
        Assert.False(DuckBehaviour.WereAnyScared);
        var duck = game.Find<DuckBehaviour>();
        // From the bank: the pond itself is solid.
        game.Find<HubWalker>().Transform.Position = new Vector2(duck.Transform.Position.X, -0.3f);
        game.Step(3);
        Assert.True(duck.IsScared);
        Assert.True(DuckBehaviour.WereAnyScared);
    }
}
