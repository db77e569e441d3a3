using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>One slot of the owned-weapons bar: the weapon's picture, its level and how far its cooldown has run.</summary>
public sealed class WeaponCooldownUI : Behaviour
{
    /// <summary>The slot's object, shown once a weapon fills it.</summary>
    public GameObject? root;

    /// <summary>Fills from 0 to 1 as the cooldown runs out.</summary>
    public UiImage? cooldownFill;

    public UiImage? weaponSprite;

    public UiText? weaponLevelDisplay;

    public void SetWeaponSprite(Sprite? a_sprite)
    {
        if (weaponSprite != null) weaponSprite.Sprite = a_sprite;
    }

    public void SetCooldownFill(float a_fill)
    {
        if (cooldownFill != null) cooldownFill.FillAmount = a_fill;
    }

    public void SetLevelText(string a_text)
    {
        if (weaponLevelDisplay != null) weaponLevelDisplay.Content = a_text;
    }

    public void SetShown(bool a_shown) => root?.SetActive(a_shown);
}
