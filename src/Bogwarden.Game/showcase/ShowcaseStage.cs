using Bogwarden.Engine;
using Bogwarden.Engine.Localization;

namespace Tadwick.Bogwarden;

/// <summary>What the showcase scenes share: their grass and their string table.</summary>
public static class ShowcaseStage
{
    public const string TABLE = "Showcase";

    /// <summary>The weapon's display name in the selected language (the localization's own fallbacks apply).</summary>
    public static string WeaponName(LocalizationSystem a_localization, WeaponType a_type) => a_localization.GetString(TABLE, WeaponNameKey(a_type));

    // "weapon_TongueLash": the key of a weapon's name in the showcase table.
    private static string WeaponNameKey(WeaponType a_type) => "weapon_" + a_type;

    /// <summary>A summer field of grass tiles covering the whole view, laid from <paramref name="a_seed"/>.</summary>
    public static void Ground(GameApp a_app, string a_name, int a_seed)
    {
        var painter = new TerrainPainter(a_app.Art, MapInfo.SUMMER, a_seed);
        var ground = new GameObject(a_name).Transform;
        painter.Fill(ground, (-18, -10), (18, 10), TerrainPainter.GRASS_TILES);
    }
}
