namespace Bogwarden.Engine.Text;

/// <summary>What a <see cref="RichTextElement"/> stands for.</summary>
public enum RichTextElementKind
{
    /// <summary>One UTF-16 code unit of visible text (spaces included).</summary>
    Character,

    /// <summary>An inline icon from the sprite sheet of the text, one em wide.</summary>
    Sprite,

    /// <summary>An explicit line break (a newline character or <c>&lt;br&gt;</c>).</summary>
    LineBreak,
}
