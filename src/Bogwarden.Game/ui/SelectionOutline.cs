using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// A bright frame around a control while keys or a gamepad have it selected or the pointer is over it, so the
/// choice reads at a glance on any background.
/// </summary>
public sealed class SelectionOutline : Behaviour
{
    public Selectable? target;
    public GameObject? outline;

    protected override void OnDisable() => outline?.SetActive(false);

    protected override void LateUpdate()
    {
        if (target == null || outline == null) return;
        bool shown = target.IsInteractable() && (target.IsSelected || target.IsHovered);
        if (outline.ActiveSelf != shown) outline.SetActive(shown);
    }
}
