namespace Bogwarden.Engine.Text;

/// <summary>One parsed unit of rich text with the markup state in force where it stands.</summary>
/// <param name="Kind">Character, sprite or line break.</param>
/// <param name="Char">The character; '\0' for sprites and line breaks.</param>
/// <param name="SpriteIndex">For <c>&lt;sprite=N&gt;</c> the index N; -1 otherwise.</param>
/// <param name="SpriteName">For <c>&lt;sprite name="x"&gt;</c> the name; null otherwise.</param>
/// <param name="Style">The markup state in force.</param>
public readonly record struct RichTextElement(
    RichTextElementKind Kind,
    char Char,
    int SpriteIndex,
    string? SpriteName,
    TextStyle Style);
