namespace Bogwarden.Engine.Text;

/// <summary>
/// Parsed rich text: a flat list of characters, sprites and line breaks, each carrying its style. Filled by
/// <see cref="RichTextParser"/>; reusable, since parsing clears it and keeps its storage.
/// </summary>
public sealed class RichText
{
    private readonly List<RichTextElement> _elements = new();

    /// <summary>The elements in reading order.</summary>
    public IReadOnlyList<RichTextElement> Elements => _elements;

    /// <summary>The visible characters, with sprites as U+FFFC and line breaks as '\n'. Allocates; for tools and tests.</summary>
    public string ToPlainText()
    {
        return string.Create(_elements.Count, _elements, static (span, elements) =>
        {
            for (int i = 0; i < span.Length; i++)
            {
                var e = elements[i];
                span[i] = e.Kind switch
                {
                    RichTextElementKind.Sprite => '\uFFFC',
                    RichTextElementKind.LineBreak => '\n',
                    _ => e.Char,
                };
            }
        });
    }

    /// <summary>The backing list, so the layout indexes it without interface calls or enumerator boxing.</summary>
    internal List<RichTextElement> Items => _elements;

    internal void Clear() => _elements.Clear();

    internal void Add(in RichTextElement element) => _elements.Add(element);
}
