using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// The game's own art and weapon content for the tests that use real weapons. The art is read once; the weapon
/// catalogue builds and caches its templates as they are asked for, like a game's, so each test thread loads its
/// own, as each game does.
/// </summary>
internal static class TestContent
{
    public static readonly string DataFolder = Path.Combine(AppContext.BaseDirectory, GameContent.DATA_FOLDER);

    public static readonly ArtLibrary Art = ArtLibrary.Load(ArtLibrary.DefaultRoot);

    private static readonly ThreadLocal<(WeaponCatalogue Weapons, ContentProblems Errors)> s_weapons = new(() =>
    {
        var errors = new ContentProblems();
        return (WeaponCatalogue.Load(DataFolder, Art, errors), errors);
    });

    public static ContentProblems WeaponErrors => s_weapons.Value.Errors;

    public static WeaponCatalogue Weapons => s_weapons.Value.Weapons;
}
