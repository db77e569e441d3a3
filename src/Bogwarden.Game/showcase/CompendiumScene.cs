using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// "Compendium": the house with its compendium opened a moment after the start, showing whatever the saved data
/// has filled, the first entry in the panel. Everything else is the hub as it is played.
/// </summary>
public static class CompendiumScene
{
    public const string SCENE_NAME = "Compendium";

    public static void Build(GameApp a_app)
    {
        HouseInteriorScene.Build(a_app);
        new GameObject("Compendium Opener").AddComponent<CompendiumOpener>();
    }
}
