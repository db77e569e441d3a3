using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// "NewWeapon": the first summer map where a weapon the player does not hold drops at the player's feet a moment
/// after the start, so the new-weapon popup opens. Everything else is the run as it is played.
/// </summary>
public static class NewWeaponScene
{
    public const string SCENE_NAME = "NewWeapon";

    private static readonly WeaponType[] s_gifts = [WeaponType.BouncyBall, WeaponType.Katana, WeaponType.MoleTurret];

    public static void Build(GameApp a_app)
    {
        var map = MapInfo.FindByName(nameof(MapType.SummerI))!;
        GameplayScene.Build(a_app, map);
        var weapons = a_app.Content.Weapons;
        new GameObject("New Weapon Gift").AddComponent<NewWeaponGift>().candidates =
            s_gifts.Select(weapons.GetTemplate).OfType<Template>().ToArray();
    }
}
