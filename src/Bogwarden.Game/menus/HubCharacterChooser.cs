namespace Tadwick.Bogwarden;

/// <summary>
/// The hub's character chooser: a panel listing the unlocked characters by name. Choosing one makes it the
/// selected character (saved at once), dresses the walker as it and closes the panel.
/// </summary>
public sealed class HubCharacterChooser : HubChooserPanel
{
    public override HubMenuOrder HubMenuOrder => HubMenuOrder.CharacterSelect;

    /// <summary>Selects <paramref name="a_character"/> for the next run, shows the walker as it and closes the list.</summary>
    public void Choose(CharacterProps a_character)
    {
        CharacterSelectionHolder.Instance.SelectedCharacterProps = a_character;
        World.FindFirstObjectOfType<HubWalker>()?.Dress(a_character);
        Close();
    }
}
