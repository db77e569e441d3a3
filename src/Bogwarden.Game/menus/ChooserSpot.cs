using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden;

/// <summary>A spot in the house that opens a chooser panel when the walker steps onto it.</summary>
public sealed class ChooserSpot : Behaviour
{
    public HubChooserPanel? chooser;

    protected override void OnTriggerEnter2D(Collider2D a_other)
    {
        if (a_other.GetComponentInParent<HubWalker>() == null) return;
        chooser?.Open();
    }
}
