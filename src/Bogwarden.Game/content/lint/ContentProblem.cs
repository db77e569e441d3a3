namespace Tadwick.Bogwarden;

/// <summary>
/// One thing wrong with the content: the file (from the game folder, "data/…"), the entry in it (null for the file
/// as a whole), the field of the entry (null for the entry as a whole) and what is wrong. Written as one line:
/// <c>data/characters/characters.json: character "Zor": startWeapon "Foo" is not a known weapon</c>.
/// </summary>
public readonly record struct ContentProblem(string File, string? Entry, string? Field, string Text)
{
    public override string ToString()
    {
        string where = Entry == null ? File : $"{File}: {Entry}";
        return Field == null ? $"{where}: {Text}" : $"{where}: {Field} {Text}";
    }
}
