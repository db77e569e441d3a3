using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>
/// One character's button in the character menu: its portrait, or the locked picture while its unlock
/// achievement is incomplete, and a gold border once it has won on the hardest terms. Clicking a locked
/// character does nothing; hovering any character shows it in the info panel.
/// </summary>
public sealed class CharacterSelectOption : Behaviour
{
    public CharacterProps? characterProps;
    public UiImage? characterImage;
    public Sprite? achievementBlockedSprite;
    public UiImage? borderImage;
    public Sprite? goldBorderSprite;

    public GameEvent<CharacterProps> onSelected { get; } = new();

    public GameEvent<CharacterProps> onHover { get; } = new();

    public bool IsLocked => characterProps != null && HubUnlocks.IsLocked(World, characterProps.unlockCondition);

    protected override void OnEnable()
    {
        if (characterProps == null) return;
        if (IsLocked)
        {
            if (characterImage != null) characterImage.Sprite = achievementBlockedSprite;
            return;
        }
        if (characterImage != null) characterImage.Sprite = CharacterInfoDisplay.PortraitOf(characterProps);
        TryGoldBorderAchievement();
    }

    public void OnSelected()
    {
        if (characterProps == null || IsLocked) return;
        onSelected.Invoke(characterProps);
    }

    public void OnHover()
    {
        if (characterProps != null) onHover.Invoke(characterProps);
    }

    /// <summary>Gives the border its gold when the character's max-win achievement is complete; Hunter, Cupcake and Serena have none.</summary>
    public void TryGoldBorderAchievement()
    {
        if (characterProps == null || HubUnlocks.MaxWinAchievement(characterProps.character) is not { } maxWin) return;
        if (HubUnlocks.IsComplete(World, maxWin)) SetGoldBorder();
    }

    public void SetGoldBorder()
    {
        if (borderImage == null) return;
        borderImage.Sprite = goldBorderSprite;
        borderImage.Color = HubMenusBuilder.GOLD_BORDER_COLOR;
    }

    public bool HasGoldBorder => borderImage != null && goldBorderSprite != null && borderImage.Sprite == goldBorderSprite;
}
