using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Holds every character and the one chosen. The choice is saved as the character's number (key "char"), which
/// carries it from the hub into a run and from one launch to the next. The selection is read back from the save
/// as the holder is created, so the player spawner and the stat block, which ask for it while the scene is
/// still being created, always find it.
/// </summary>
public sealed class CharacterSelectionHolder : Singleton<CharacterSelectionHolder>, ICharacterStartingStats
{
    /// <summary>Every selectable character. Left empty, the loaded game content's characters are used.</summary>
    public IReadOnlyList<CharacterProps?> allCharacters = Array.Empty<CharacterProps?>();

    private CharacterProps? m_selectedCharacterProps;
    private bool m_resolved;

    /// <summary>
    /// The chosen character; null only when <see cref="allCharacters"/> holds none. Setting it
    /// saves the character's number at once; setting null is refused with a warning.
    /// </summary>
    public CharacterProps? SelectedCharacterProps
    {
        get
        {
            if (!m_resolved) ResolveSelection();
            return m_selectedCharacterProps;
        }
        set
        {
            if (value == null)
            {
                Log.Warning("Tried to select no character; the selection is unchanged", this);
                return;
            }
            m_selectedCharacterProps = value;
            m_resolved = true;
            ESHelper.Save(SaveKeys.CHARACTER, (int)value.character, SaveKeys.MAIN_FILE);
        }
    }

    IReadOnlyList<CustomStatOption?> ICharacterStartingStats.CharacterStats =>
        Instance.SelectedCharacterProps?.characterStats ?? Array.Empty<CustomStatOption>();

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        ResolveSelection();
    }

    void ICharacterStartingStats.SpawnCharacterRewards()
    {
        var character = Instance.SelectedCharacterProps;
        if (character == null) return;
        // At the scene's root, so the behaviours go with the run's scene and never outlive it.
        foreach (var template in character.customFunctionalityTemplates) World.Instantiate(template);
    }

    /// <summary>
    /// Takes the unsaved choice when there is one, else picks the first listed character whose number matches the saved one. Without a match a warning names the
    /// missing character, and the first listed character is selected and saved in its place.
    /// </summary>
    private void ResolveSelection()
    {
        m_resolved = true;
        var roster = World.States.Find<ICharacterRoster>();
        if (allCharacters.Count == 0 && roster != null) allCharacters = roster.Characters;
        if (World.States.Find<UnsavedCharacterChoice>()?.character is { } unsaved)
        {
            m_selectedCharacterProps = unsaved;
            return;
        }
        var saved = (Character)ESHelper.Load(SaveKeys.CHARACTER, SaveKeys.MAIN_FILE, (int)Character.Zor);
        foreach (var character in allCharacters)
        {
            if (character == null || character.character != saved) continue;
            m_selectedCharacterProps = character;
            return;
        }
        Log.Warning("Character props for \"" + saved + "\" not added to " + Name + "'s list", this);
        FallBackToFirstCharacter();
    }

    // A saved number that names no listed character (edited by hand, or left by a build with other characters)
    // would start runs with no player; the first character stands in, and the save is repaired so this happens once.
    private void FallBackToFirstCharacter()
    {
        var first = allCharacters.FirstOrDefault(c => c != null);
        if (first == null) return;
        Log.Warning($"Selecting {first.GetCharacterName()} instead, and saving that choice", this);
        SelectedCharacterProps = first;
    }
}
