using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Registers every scene of the game with the world, by name.</summary>
public static class SceneCatalogue
{
    /// <summary>The scene a plain start opens.</summary>
    public const string FIRST_SCENE_NAME = DemoScene.SCENE_NAME;

    public static void RegisterAll(GameApp a_app)
    {
        var scenes = a_app.World.Scenes;
        scenes.Register(DemoScene.SCENE_NAME, a_scene => DemoScene.Build(a_app, a_scene));
    }
}
