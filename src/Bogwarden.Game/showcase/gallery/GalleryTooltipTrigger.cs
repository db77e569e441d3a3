/*
 * Routes the select and pointer-enter events of the Selectable on the same object to one show
 * handler, and deselect and pointer-exit to one hide handler, subscribing on enable.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>Shows a tooltip while its control is hovered or selected.</summary>
public sealed class GalleryTooltipTrigger : Behaviour
{
    public TooltipPopup? tooltip;

    protected override void OnEnable()
    {
        // Without a Selectable on this object nothing is subscribed, so the tooltip is left alone.
        if (GetComponent<Selectable>() is not { } selectable) return;
        Subscribe(selectable.onSelect, Show);
        Subscribe(selectable.onPointerEnter, Show);
        Subscribe(selectable.onDeselect, Hide);
        Subscribe(selectable.onPointerExit, Hide);
    }

    private void Show() => tooltip?.Show();

    private void Hide() => tooltip?.Hide();
}
