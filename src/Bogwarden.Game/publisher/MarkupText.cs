/// <summary>Makes outside text safe to show in a rich-text label.</summary>
public static class MarkupText
{
    /// <summary>
    /// <paramref name="a_text"/> with its angle brackets swapped for their full-width forms, so nothing in it can
    /// open a tag: it reads the same and shows as typed.
    /// </summary>
    public static string Escape(string a_text) => a_text.Replace('<', '＜').Replace('>', '＞');
}
