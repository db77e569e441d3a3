namespace Bogwarden.Engine.Localization;

/// <summary>A language the game offers.</summary>
/// <param name="Code">Language tag such as "zh-Hans" or "en"; compared case-insensitively everywhere.</param>
/// <param name="DisplayName">The language's own name for itself, shown in the language list ("简体中文", "English").</param>
public sealed record Locale(string Code, string DisplayName)
{
    /// <summary>True when <paramref name="code"/> names this locale (case-insensitive).</summary>
    public bool HasCode(string code) => string.Equals(Code, code, StringComparison.OrdinalIgnoreCase);
}
