using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// A bright frame around the selected control, so the choice reads at a glance on any background. The pointer
/// selects what it moves onto (<see cref="SelectOnHover"/>), so one frame shows for keys, gamepad and mouse alike.
/// </summary>
public sealed class SelectionOutline : Behaviour
{
    public Selectable? target;
    public GameObject? outline;

    protected override void OnDisable() => outline?.SetActive(false);

    protected override void LateUpdate()
    {
        if (target == null || outline == null) return;
        bool shown = target.IsInteractable() && target.IsSelected;
        if (outline.ActiveSelf != shown) outline.SetActive(shown);
    }
}
