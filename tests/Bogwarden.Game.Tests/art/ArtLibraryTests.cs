/*
 * Loads art through ArtLibrary.Load, once from the shipped folder and once from a temporary folder
 * that holds deliberate mistakes. The shipped load must report no errors. The broken load must
 * still return a usable library, which lists its errors and answers an unknown name with the
 * placeholder sprite.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class ArtLibraryTests
{
    [Fact]
    public void Every_shipped_sheet_loads_without_errors_into_one_atlas()
    {
        var library = ArtLibrary.Load(ArtLibrary.DefaultRoot);

        Assert.True(library.IsValid, string.Join("\n", library.Errors));
        foreach (string name in new[] { "panel", "button_normal", "button_hover", "button_pressed", "button_disabled", "icon_coin", "icon_ore" })
        {
            Assert.True(library.TryGetSprite(name, out var sprite), name);
            Assert.Same(library.Atlas, sprite.Image);
        }
        Assert.True(library.GetSprite("panel").HasBorder);
        Assert.Equal(["Autumn", "Base", "Spring", "Summer", "Winter"], library.Palettes.Keys.Order());
        // Living keys change with the season; the UI skin does not.
        Assert.NotSame(library.GetSprite("grass_tile"), library.GetSprite("grass_tile", "Winter"));
        Assert.Same(library.GetSprite("panel"), library.GetSprite("panel", "Winter"));
    }

    [Fact]
    public void Bad_files_are_reported_by_relative_path_and_missing_names_draw_the_placeholder()
    {
        string root = Path.Combine(Path.GetTempPath(), "bogwarden-art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "ui"));
        try
        {
            File.WriteAllText(Path.Combine(root, "base.palette"), "palette Base\ngrass=#00ff00");
            File.WriteAllText(Path.Combine(root, "autumn.palette"), "palette Autumn\ngras=#aa8800");
            File.WriteAllText(Path.Combine(root, "ui", "a.sheet"), "palette: g=@grass\nsheet tuft 1x1\ng\nsheet bad 2x1\ngx");
            File.WriteAllText(Path.Combine(root, "ui", "b.sheet"), "palette: g=@grass\nsheet tuft 1x1\ng");

            using var log = Log.Capture();
            var library = ArtLibrary.Load(root);

            // In a.sheet "gx" is the fifth line and x its second character, hence 5:2. The key
            // gras has no match in Base, which defines grass, and the tuft in b.sheet collides
            // with the one from a.sheet. The lists are compared in order, so a change in the order
            // of reporting fails here too.
            Assert.Equal(["autumn.palette: palette 'Autumn' key 'gras' is not in the 'Base' palette",
                "ui/a.sheet:5:2: unknown palette character 'x'",
                "ui/b.sheet: sheet 'tuft' is already defined in ui/a.sheet"], library.Errors.Select(e => e.ToString()));
            Assert.True(library.TryGetSprite("tuft", out _));
            Assert.Same(library.GetSprite(ArtLibrary.MISSING_SPRITE), library.GetSprite("nothing"));
            // Asks for the same missing name again: the capture must still hold a single line, so
            // repeated lookups may not repeat the warning.
            library.GetSprite("nothing");
            Assert.Single(log.Lines);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
