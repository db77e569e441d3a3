using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

/// <summary>The game's own art and weapon content, loaded once for the tests that use real weapons.</summary>
internal static class TestContent
{
    public static readonly string DataFolder = Path.Combine(AppContext.BaseDirectory, GameContent.DATA_FOLDER);

    public static readonly ArtLibrary Art = ArtLibrary.Load(ArtLibrary.DefaultRoot);

    public static readonly ContentProblems WeaponErrors = new();

    public static readonly WeaponCatalogue Weapons = WeaponCatalogue.Load(DataFolder, Art, WeaponErrors);
}
