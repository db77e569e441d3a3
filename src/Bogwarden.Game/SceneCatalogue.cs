using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Registers every scene of the game with the world, by name.</summary>
public static class SceneCatalogue
{
    /// <summary>The scene a plain start opens.</summary>
    public const string FIRST_SCENE_NAME = MainMenuScene.SCENE_NAME;

    public static void RegisterAll(GameApp a_app)
    {
        var scenes = a_app.World.Scenes;
        scenes.Register(DemoScene.SCENE_NAME, a_scene => DemoScene.Build(a_app, a_scene));
        scenes.Register(GalleryScene.SCENE_NAME, a_scene => GalleryScene.Build(a_app, a_scene));
        scenes.Register(CharactersScene.SCENE_NAME, _ => CharactersScene.Build(a_app));
        scenes.Register(WeaponsScene.SCENE_NAME, _ => WeaponsScene.Build(a_app));
        scenes.Register(LevelUpScene.SCENE_NAME, _ => LevelUpScene.Build(a_app));
        scenes.Register(MainMenuScene.SCENE_NAME, _ => MainMenuScene.Build(a_app));
        scenes.Register(HouseInteriorScene.SCENE_NAME, _ => HouseInteriorScene.Build(a_app));
        scenes.Register(GardenScene.SCENE_NAME, _ => GardenScene.Build(a_app));
        scenes.Register(PublisherHomeScene.SCENE_NAME, _ => PublisherHomeScene.Build(a_app));
        scenes.Register(PublisherPolicyScene.SCENE_NAME, _ => PublisherPolicyScene.Build(a_app));
        foreach (var map in MapInfo.All) scenes.Register(map.SceneName, _ => GameplayScene.Build(a_app, map));
    }
}
