using Bogwarden.Engine;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>Keeps an extra image (an icon, a price tag) in the colour of a button whenever that button's clickable state changes.</summary>
public sealed class CopyClickableColor : Behaviour
{
    public UIButtonJuice? buttonJuiceToCopy;

    private UiImage? m_image;

    protected override void Awake() => m_image = GetComponent<UiImage>();

    protected override void OnEnable()
    {
        if (buttonJuiceToCopy.IsAlive()) Subscribe<Action<bool>>(buttonJuiceToCopy!.onClickableChanged, _ => CopyColor());
    }

    private void CopyColor()
    {
        if (m_image.IsAlive() && buttonJuiceToCopy.IsAlive()) m_image!.Color = buttonJuiceToCopy!.ButtonColor;
    }
}
