using Bogwarden.Engine;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>One card of the weapons show: a weapon's icon, name and description.</summary>
public sealed class WeaponShowcaseCard : Behaviour
{
    public UiImage? icon;
    public UiText? title;
    public UiText? description;

    /// <summary>Shows <paramref name="a_weapon"/> under <paramref name="a_name"/>; null hides the card.</summary>
    public void Show(WeaponData? a_weapon, string a_name)
    {
        GameObject.SetActive(a_weapon != null);
        if (a_weapon == null) return;
        if (icon != null) icon.Sprite = a_weapon.Icon;
        if (title != null) title.Content = a_name;
        if (description != null) description.Content = a_weapon.Description;
    }
}
