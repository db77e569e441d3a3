namespace Tadwick.Bogwarden;

/// <summary>
/// A character to play without making it the player's choice: set in the world's states before a run scene loads
/// (the autoplay bot does), the run's selection holder takes it in place of the saved character and saves nothing.
/// </summary>
public sealed class UnsavedCharacterChoice
{
    public CharacterProps? character;
}
