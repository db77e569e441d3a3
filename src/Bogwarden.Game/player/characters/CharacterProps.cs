using System.Text.RegularExpressions;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// One playable character as content defines it: its player template, the stat changes every run starts with,
/// the special behaviours it brings, the weapon it starts with and the achievement that unlocks it.
/// </summary>
public sealed partial class CharacterProps
{
    /// <summary>The unlock condition meaning "always available".</summary>
    public const string NO_ACHIEVEMENT = "None";

    public readonly Character character;

    /// <summary>The complete player; the gameplay scene's spawner makes it, the hub's previews read it.</summary>
    public readonly Template characterTemplate;

    /// <summary>The achievement (by its name) that unlocks the character; <see cref="NO_ACHIEVEMENT"/> when always available.</summary>
    public readonly string unlockCondition;

    /// <summary>The weapon (by its weapon type's name) the character starts every run with.</summary>
    public readonly string startWeapon;

    /// <summary>Special behaviours created at the start of every gameplay run.</summary>
    public readonly IReadOnlyList<Template> customFunctionalityTemplates;

    /// <summary>Stat changes applied at the start of every scene with a player.</summary>
    public readonly IReadOnlyList<CustomStatOption> characterStats;

    public CharacterProps(Character a_character, Template a_characterTemplate, string a_unlockCondition, string a_startWeapon,
        IReadOnlyList<CustomStatOption> a_characterStats, IReadOnlyList<Template>? a_customFunctionalityTemplates = null)
    {
        character = a_character;
        characterTemplate = a_characterTemplate;
        unlockCondition = a_unlockCondition;
        startWeapon = a_startWeapon;
        characterStats = a_characterStats;
        customFunctionalityTemplates = a_customFunctionalityTemplates ?? Array.Empty<Template>();
    }

    /// <summary>
    /// True when the character waits for an achievement that is not complete. With no achievement records in
    /// the loaded scenes nothing counts as complete.
    /// </summary>
    public bool IsAchievementLocked()
    {
        if (unlockCondition == NO_ACHIEVEMENT) return false;
        var records = World.Current.FindFirstObjectOfType<IAchievementRecords>();
        return records == null || !records.IsAchievementComplete(unlockCondition);
    }

    /// <summary>The displayed name: the enum name with a space wherever a lower-case letter meets an upper-case one.</summary>
    public string GetCharacterName() => GetCharacterName(character);

    /// <summary>"DrHopps" gives "Dr Hopps", "GregFromAccounting" gives "Greg From Accounting".</summary>
    public static string GetCharacterName(Character a_character) => WordBoundary().Replace(a_character.ToString(), "$1 $2");

    public override string ToString() => GetCharacterName();

    [GeneratedRegex("([a-z])([A-Z])", RegexOptions.CultureInvariant)]
    private static partial Regex WordBoundary();
}
