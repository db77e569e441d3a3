using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// "Shop": the first summer map where, a moment after the start, the player is handed coins and the run shop opens
/// as if the player had walked in after a day, so its screen can be looked at and tried. The rest is the run as played.
/// </summary>
public static class ShopScene
{
    public const string SCENE_NAME = "Shop";

    public static void Build(GameApp a_app)
    {
        var map = MapInfo.FindByName(nameof(MapType.SummerI))!;
        GameplayScene.Build(a_app, map);
        new GameObject("Shop Visit").AddComponent<ShopVisit>();
    }
}
