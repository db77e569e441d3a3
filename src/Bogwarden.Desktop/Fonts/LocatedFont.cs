namespace Bogwarden.Desktop.Fonts;

/// <summary>A font file ready for the rasteriser: a single face (collections already sliced) and where it came from.</summary>
/// <param name="Data">The standalone TrueType/OpenType file.</param>
/// <param name="Source">The path it was read from, for the log.</param>
/// <param name="CoversChinese">False when only a Latin fallback was found and Chinese text will show as boxes.</param>
public sealed record LocatedFont(byte[] Data, string Source, bool CoversChinese);
