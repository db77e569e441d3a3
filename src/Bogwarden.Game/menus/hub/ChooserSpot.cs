using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden;

/// <summary>
/// A rug in the house that opens a chooser when the walker steps onto it. When the chooser closes the walker is
/// stepped off the rug, so the next step onto it opens the chooser again.
/// </summary>
public sealed class ChooserSpot : Behaviour
{
    public HubChooserPanel? chooser;

    /// <summary>Where the walker stands after the chooser closes: just off the rug.</summary>
    public Vector2 stepOffPosition;

    private HubWalker? m_walkerOnSpot;

    protected override void OnEnable()
    {
        if (chooser != null) Subscribe(chooser.onMenuClose, StepOff);
    }

    protected override void OnTriggerEnter2D(Collider2D a_other)
    {
        var walker = a_other.GetComponentInParent<HubWalker>();
        if (walker == null) return;
        m_walkerOnSpot = walker;
        chooser?.OpenMenu();
    }

    protected override void OnTriggerExit2D(Collider2D a_other)
    {
        if (a_other.GetComponentInParent<HubWalker>() == m_walkerOnSpot) m_walkerOnSpot = null;
    }

    private void StepOff()
    {
        if (m_walkerOnSpot == null || !m_walkerOnSpot.IsAlive()) return;
        m_walkerOnSpot.Transform.Position = stepOffPosition;
        m_walkerOnSpot = null;
    }
}
