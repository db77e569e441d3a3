using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>Makes the control under the pointer the UI selection, so mouse and keys never disagree about which one is lit.</summary>
public sealed class SelectOnHover : Behaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<Selectable>() is { } selectable) Subscribe<Action>(selectable.onPointerEnter, () => selectable.Select());
        else Log.Warning($"Select-on-hover on \"{Name}\" has no control to select", this);
    }
}
