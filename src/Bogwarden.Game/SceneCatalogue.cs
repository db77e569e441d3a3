using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Registers every scene of the game with the world, by name.</summary>
public static class SceneCatalogue
{
    /// <summary>The scene a plain start opens.</summary>
    public const string FIRST_SCENE_NAME = MainMenuScene.SCENE_NAME;

    /// <summary>Every scene's name, in registration order; known before any game exists, so a host can check a request first.</summary>
    public static IEnumerable<string> Names => Builders(a_app: null).Select(b => b.Name);

    public static void RegisterAll(GameApp a_app)
    {
        foreach (var (name, build) in Builders(a_app)) a_app.World.Scenes.Register(name, build);
    }

    // The builders only run once registered with a game; listing the names alone never calls them.
    private static IEnumerable<(string Name, Action<Scene> Build)> Builders(GameApp? a_app)
    {
        yield return (DemoScene.SCENE_NAME, a_scene => DemoScene.Build(a_app!, a_scene));
        yield return (GalleryScene.SCENE_NAME, a_scene => GalleryScene.Build(a_app!, a_scene));
        yield return (CharactersScene.SCENE_NAME, _ => CharactersScene.Build(a_app!));
        yield return (WeaponsScene.SCENE_NAME, _ => WeaponsScene.Build(a_app!));
        yield return (LevelUpScene.SCENE_NAME, _ => LevelUpScene.Build(a_app!));
        yield return (CompendiumScene.SCENE_NAME, _ => CompendiumScene.Build(a_app!));
        yield return (HubMenuScene.UPGRADE_TREE_SCENE_NAME, _ => HubMenuScene.Build(a_app!, HubMenuOrder.UpgradeTree));
        yield return (HubMenuScene.ACHIEVEMENTS_SCENE_NAME, _ => HubMenuScene.Build(a_app!, HubMenuOrder.Achievements));
        yield return (PetsScene.SCENE_NAME, _ => PetsScene.Build(a_app!));
        yield return (WeaponLevelScene.SCENE_NAME, _ => WeaponLevelScene.Build(a_app!));
        yield return (NewWeaponScene.SCENE_NAME, _ => NewWeaponScene.Build(a_app!));
        yield return (ShopScene.SCENE_NAME, _ => ShopScene.Build(a_app!));
        yield return (MainMenuScene.SCENE_NAME, _ => MainMenuScene.Build(a_app!));
        yield return (HouseInteriorScene.SCENE_NAME, _ => HouseInteriorScene.Build(a_app!));
        yield return (GardenScene.SCENE_NAME, _ => GardenScene.Build(a_app!));
        yield return (PublisherHomeScene.SCENE_NAME, _ => PublisherHomeScene.Build(a_app!));
        yield return (PublisherPolicyScene.SCENE_NAME, _ => PublisherPolicyScene.Build(a_app!));
        foreach (var map in MapInfo.All) yield return (map.SceneName, _ => GameplayScene.Build(a_app!, map));
    }
}
