namespace Tadwick.Bogwarden;

/// <summary>
/// Every playable character as the loaded content lists them. The application puts it in its world's states, so
/// the selection holder fills its list without reaching up to the content readers.
/// </summary>
public interface ICharacterRoster
{
    IReadOnlyList<CharacterProps> Characters { get; }
}
