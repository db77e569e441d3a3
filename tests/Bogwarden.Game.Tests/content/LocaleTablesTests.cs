/*
 * Holds the English and Simplified Chinese locale files to the same set of texts by flattening
 * each into "table/key" names and comparing both ways.
 */
using System.Text.Json;

namespace Tadwick.Bogwarden.Tests;

public class LocaleTablesTests
{
    private static SortedSet<string> Keys(string a_file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "locales", a_file)),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        // The table name is part of the key, so the same entry name in two tables stays two texts.
        foreach (var table in doc.RootElement.GetProperty("tables").EnumerateObject())
            foreach (var entry in table.Value.EnumerateObject())
                keys.Add($"{table.Name}/{entry.Name}");
        return keys;
    }

    [Fact]
    public void EnglishCoversEveryChineseTextAndNothingElse()
    {
        var chinese = Keys("zh-Hans.json");
        var english = Keys("en.json");
        // Each Except sees one direction: this one finds untranslated texts, the next finds
        // English leftovers.
        Assert.Empty(chinese.Except(english));
        Assert.Empty(english.Except(chinese));
    }
}
