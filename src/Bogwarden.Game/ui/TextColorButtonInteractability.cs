/*
 * Awake looks up the caption and its button once, then Update overwrites the caption's colour from
 * the button's state, so a colour set elsewhere does not last.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>Greys a button's caption out while the button cannot be used, checked every frame.</summary>
public sealed class TextColorButtonInteractability : Behaviour
{
    public Color interactableColor = Color.White;
    public Color uninteractableColor = new(0.5f, 0.5f, 0.5f);

    private UiText? m_text;
    private Button? m_button;

    protected override void Awake()
    {
        m_text = GetComponent<UiText>();
        // Inactive objects are searched too, so a button still hidden at this point is found.
        m_button = GetComponentInParent<Button>(includeInactive: true);
    }

    protected override void Update()
    {
        // With either one missing, the text keeps its colour and nothing is logged.
        if (m_text == null || m_button == null) return;
        m_text.Color = m_button.IsInteractable() ? interactableColor : uninteractableColor;
    }
}
