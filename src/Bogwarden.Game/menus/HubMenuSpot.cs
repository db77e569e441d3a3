using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden;

/// <summary>A spot in the house that opens a hub menu when the walker steps onto it.</summary>
public sealed class HubMenuSpot : Behaviour
{
    public HubMenuPanel? menu;

    protected override void OnTriggerEnter2D(Collider2D a_other)
    {
        if (a_other.GetComponentInParent<HubWalker>() == null) return;
        menu?.OpenMenu();
    }
}
