namespace Tadwick.Bogwarden;

/// <summary>The characters and their shared base stats, as loaded from data/characters.</summary>
public sealed class CharacterLibrary : ICharacterRoster
{
    private readonly Dictionary<Character, CharacterProps> m_byCharacter = new();

    public CharacterLibrary(IReadOnlyList<CharacterProps> a_characters, BaseCharacterProps a_baseStats)
    {
        Characters = a_characters;
        BaseStats = a_baseStats;
        foreach (var character in a_characters) m_byCharacter.TryAdd(character.character, character);
    }

    /// <summary>Every character in content order (the order the hub lists them in).</summary>
    public IReadOnlyList<CharacterProps> Characters { get; }

    /// <summary>The base values every character shares; the stat block's base data.</summary>
    public BaseCharacterProps BaseStats { get; }

    /// <summary>The character's asset, or null when content has none.</summary>
    public CharacterProps? Get(Character a_character) => m_byCharacter.GetValueOrDefault(a_character);
}
