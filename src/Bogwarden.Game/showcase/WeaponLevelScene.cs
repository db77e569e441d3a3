using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// "WeaponLevel": the first summer map whose start weapon gains a level a moment after the start, so the weapon
/// level-up popup opens with its two bundles. Everything else is the run as it is played.
/// </summary>
public static class WeaponLevelScene
{
    public const string SCENE_NAME = "WeaponLevel";

    public static void Build(GameApp a_app)
    {
        var map = MapInfo.FindByName(nameof(MapType.SummerI))!;
        GameplayScene.Build(a_app, map);
        new GameObject("Weapon Level Gift").AddComponent<WeaponLevelGift>();
    }
}
