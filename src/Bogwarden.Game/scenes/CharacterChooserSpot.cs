using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden;

/// <summary>The spot in the house that opens the character chooser when the walker steps onto it.</summary>
public sealed class CharacterChooserSpot : Behaviour
{
    public HubCharacterChooser? chooser;

    protected override void OnTriggerEnter2D(Collider2D a_other)
    {
        if (a_other.GetComponentInParent<HubWalker>() == null) return;
        chooser?.Open();
    }
}
