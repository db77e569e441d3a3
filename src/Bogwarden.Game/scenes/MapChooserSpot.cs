using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden;

/// <summary>The spot in the house that opens the map chooser when the walker steps onto it.</summary>
public sealed class MapChooserSpot : Behaviour
{
    public HubMapChooser? chooser;

    protected override void OnTriggerEnter2D(Collider2D a_other)
    {
        if (a_other.GetComponentInParent<HubWalker>() == null) return;
        chooser?.Open();
    }
}
