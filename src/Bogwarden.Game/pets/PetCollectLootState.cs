using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The collector's action: walk to where a randomly chosen coin pile lay when it was chosen. The pile collects
/// itself once a collector is in range (the pickups ask <see cref="PlayerPetManager.AreAnyWithinPickupRange"/>),
/// so the pet idles on arrival or as soon as the pile is gone.
/// </summary>
public sealed class PetCollectLootState : PlayerPetActionState
{
    private Transform? m_target;
    private Vector2 m_targetFixedPosition;

    public override bool ShouldSwitchTo() => IsCooldownOver && RunCurrencyDrop.ActiveDrops.Count > 0;

    public override void OnSwitchedTo()
    {
        base.OnSwitchedTo();
        var drops = RunCurrencyDrop.ActiveDrops;
        if (drops.Count == 0)
        {
            m_target = null;
            Owner.SwapToIdle();
            return;
        }
        m_target = drops[GameRandom.Shared.Range(0, drops.Count)].Transform;
        m_targetFixedPosition = m_target.Position;
    }

    protected override void UpdateAction()
    {
        if (m_target == null || m_target.IsDestroyed || !m_target.GameObject.ActiveInHierarchy || MoveTowards(m_targetFixedPosition)) Owner.SwapToIdle();
    }
}
