using System.Diagnostics.CodeAnalysis;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>
/// Every sprite of the game: all palettes (*.palette) and sheets (*.sheet) under the art folder, read
/// recursively, recoloured once for each season palette that touches them, and packed into one atlas the host
/// uploads. Bad files are collected in <see cref="Errors"/>; the game refuses to start while any exist, but a
/// lookup never crashes: a missing name logs once and draws the loud placeholder.
/// </summary>
public sealed class ArtLibrary
{
    public const string BASE_PALETTE = "Base";
    public const string SHEET_EXTENSION = ".sheet";
    public const string PALETTE_EXTENSION = ".palette";
    public const string MISSING_SPRITE = "missing";

    private readonly List<ArtError> m_errors = new();
    private readonly Dictionary<string, Palette> m_palettes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> m_sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<(string palette, string sprite), Sprite> m_variants = new();
    private readonly Dictionary<string, string[]> m_frameNames = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_reportedMissing = new(StringComparer.Ordinal);
    private Sprite m_missing = null!;

    private ArtLibrary() { }

    /// <summary>The art folder next to the executable: data/art.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "data", "art");

    /// <summary>Problems found while loading, each naming its file (relative to the root), line and column.</summary>
    public IReadOnlyList<ArtError> Errors => m_errors;

    public bool IsValid => m_errors.Count == 0;

    /// <summary>The one image every sprite of the library points into.</summary>
    public Image Atlas { get; private set; } = new(1, 1);

    /// <summary>Palettes by name: the base palette and every season palette.</summary>
    public IReadOnlyDictionary<string, Palette> Palettes => m_palettes;

    /// <summary>Every sprite name in the base palette, the placeholder included.</summary>
    public IReadOnlyCollection<string> SpriteNames => m_sprites.Keys;

    /// <summary>Loads everything under <paramref name="a_root"/>; never throws for bad or missing files.</summary>
    public static ArtLibrary Load(string a_root)
    {
        var library = new ArtLibrary();
        library.LoadFrom(a_root);
        return library;
    }

    public bool TryGetSprite(string a_name, [NotNullWhen(true)] out Sprite? a_sprite) => m_sprites.TryGetValue(a_name, out a_sprite);

    /// <summary>The sprite named <paramref name="a_name"/>, or the placeholder (logged once per name) when there is none.</summary>
    public Sprite GetSprite(string a_name)
    {
        if (m_sprites.TryGetValue(a_name, out var sprite)) return sprite;
        if (m_reportedMissing.Add(a_name)) Log.Error($"Art: no sprite named '{a_name}'; drawing the placeholder.");
        return m_missing;
    }

    /// <summary>
    /// The sprite drawn with palette <paramref name="a_paletteName"/> (a season). Sprites that palette does not
    /// touch come back in their base colours; an unknown palette is logged and treated the same way.
    /// </summary>
    public Sprite GetSprite(string a_name, string a_paletteName)
    {
        if (m_variants.TryGetValue((a_paletteName, a_name), out var variant)) return variant;
        if (!m_palettes.ContainsKey(a_paletteName) && m_reportedMissing.Add("palette:" + a_paletteName))
            Log.Error($"Art: no palette named '{a_paletteName}'; using base colours.");
        return GetSprite(a_name);
    }

    /// <summary>The frame names of sheet <paramref name="a_sheetName"/> in order (one name for a single-frame sheet); empty when unknown.</summary>
    public IReadOnlyList<string> GetFrameNames(string a_sheetName) =>
        m_frameNames.TryGetValue(a_sheetName, out var names) ? names : Array.Empty<string>();

    private void LoadFrom(string a_root)
    {
        var sprites = new List<Sprite> { MakePlaceholder() };
        var variantKeys = new List<(string palette, string sprite)?> { null };
        if (!Directory.Exists(a_root))
        {
            m_errors.Add(new ArtError(a_root, 0, 0, "art folder not found"));
        }
        else
        {
            LoadPalettes(a_root);
            LoadSheets(a_root, sprites, variantKeys);
        }
        if (!AtlasPacker.TryPack(sprites, out var atlas, out string error))
        {
            m_errors.Add(new ArtError(a_root, 0, 0, "cannot pack the atlas: " + error));
            AtlasPacker.TryPack(sprites.Take(1).ToArray(), out atlas, out _);
            variantKeys.RemoveRange(1, variantKeys.Count - 1);
        }
        Atlas = atlas!.Atlas;
        m_sprites.Clear();
        for (int i = 0; i < atlas.Sprites.Count; i++)
        {
            var packed = atlas.Sprites[i];
            if (variantKeys[i] is { } key) m_variants[key] = packed;
            else m_sprites[packed.Name] = packed;
        }
        m_missing = m_sprites[MISSING_SPRITE];
    }

    private void LoadPalettes(string a_root)
    {
        var seasons = new List<(Palette palette, string file)>();
        foreach (string path in FilesUnder(a_root, PALETTE_EXTENSION))
        {
            string file = Relative(a_root, path);
            if (!TryRead(path, file, out string? text)) continue;
            var palette = PaletteParser.Parse(text, file, m_errors);
            if (palette == null) continue;
            if (!m_palettes.TryAdd(palette.Name, palette))
            {
                m_errors.Add(new ArtError(file, 0, 0, $"palette '{palette.Name}' is defined twice"));
                continue;
            }
            if (palette.Name != BASE_PALETTE) seasons.Add((palette, file));
        }
        if (!m_palettes.TryGetValue(BASE_PALETTE, out var basePalette))
        {
            if (m_palettes.Count > 0) m_errors.Add(new ArtError(a_root, 0, 0, $"no '{BASE_PALETTE}' palette; season palettes have nothing to re-colour"));
            return;
        }
        // A season key the base lacks is a typo that would silently re-colour nothing.
        foreach (var (season, file) in seasons)
        {
            foreach (string key in season.Keys.Where(k => !basePalette.Contains(k)))
                m_errors.Add(new ArtError(file, 0, 0, $"palette '{season.Name}' key '{key}' is not in the '{BASE_PALETTE}' palette"));
        }
    }

    private void LoadSheets(string a_root, List<Sprite> a_sprites, List<(string palette, string sprite)?> a_variantKeys)
    {
        m_palettes.TryGetValue(BASE_PALETTE, out var basePalette);
        var seasons = m_palettes.Values.Where(p => p.Name != BASE_PALETTE).OrderBy(p => p.Name, StringComparer.Ordinal).ToArray();
        var owners = new Dictionary<string, string>(StringComparer.Ordinal) { [MISSING_SPRITE] = "(built in)" };
        foreach (string path in FilesUnder(a_root, SHEET_EXTENSION))
        {
            string file = Relative(a_root, path);
            if (!TryRead(path, file, out string? text)) continue;
            foreach (var sheet in SpriteSheetParser.Parse(text, file, basePalette, m_errors))
            {
                if (!owners.TryAdd(sheet.Name, file))
                {
                    m_errors.Add(new ArtError(file, 0, 0, $"sheet '{sheet.Name}' is already defined in {owners[sheet.Name]}"));
                    continue;
                }
                m_frameNames[sheet.Name] = sheet.Frames.Select(f => f.Name).ToArray();
                foreach (var frame in sheet.Frames)
                {
                    a_sprites.Add(frame);
                    a_variantKeys.Add(null);
                }
                foreach (var season in seasons.Where(sheet.UsesAnyKeyOf))
                {
                    foreach (var frame in sheet.Recolor(season).Frames)
                    {
                        a_sprites.Add(frame);
                        a_variantKeys.Add((season.Name, frame.Name));
                    }
                }
            }
        }
    }

    private bool TryRead(string a_path, string a_file, [NotNullWhen(true)] out string? a_text)
    {
        try
        {
            a_text = File.ReadAllText(a_path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_errors.Add(new ArtError(a_file, 0, 0, "cannot read: " + e.Message));
            a_text = null;
            return false;
        }
    }

    private static IEnumerable<string> FilesUnder(string a_root, string a_extension) =>
        Directory.EnumerateFiles(a_root, "*" + a_extension, SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal);

    private static string Relative(string a_root, string a_path) => Path.GetRelativePath(a_root, a_path).Replace('\\', '/');

    /// <summary>Magenta and black checks: impossible to mistake for real art.</summary>
    private static Sprite MakePlaceholder()
    {
        const int SIZE = 16;
        var image = new Image(SIZE, SIZE);
        uint magenta = new Color(1f, 0f, 1f).ToRgba32();
        uint black = Color.Black.ToRgba32();
        for (int y = 0; y < SIZE; y++)
        {
            for (int x = 0; x < SIZE; x++) image.SetPixel(x, y, ((x / 4 + y / 4) & 1) == 0 ? magenta : black);
        }
        return Sprite.FromImage(MISSING_SPRITE, image);
    }
}
