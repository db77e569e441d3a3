using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// "Pets": the first summer map with one pet of every kind a moment after the start, half the farm planted, the player
/// beside it, coins about and a few enemies near, so each pet has its work: the cat bites, the dog fetches, the toucan plants, the
/// elephant waters, the capybara and the cow tend the crops. Everything else is the run as it is played.
/// </summary>
public static class PetsScene
{
    public const string SCENE_NAME = "Pets";

    public static void Build(GameApp a_app)
    {
        var map = MapInfo.FindByName(nameof(MapType.SummerI))!;
        GameplayScene.Build(a_app, map);
        var parade = new GameObject("Pet Parade").AddComponent<PetParade>();
        parade.enemyTemplates = a_app.Content.Enemies.All.Where(e => e.Season == map.Season && !e.IsBoss).Take(2)
            .Select(e => a_app.Content.Enemies.GetTemplate(e.Name)).OfType<Template>().ToArray();
    }
}
