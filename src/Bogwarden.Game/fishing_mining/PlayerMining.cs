using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The player's side of mining: standing strictly within the body radius plus <see cref="miningStartRange"/> of the
/// nearest ore starts mining it, and stepping strictly beyond that plus <see cref="miningCancelRangeBuffer"/> stops.
/// </summary>
public sealed class PlayerMining : Behaviour
{
    public float miningStartRange = 1.25f;
    public float miningCancelRangeBuffer = 0.5f;

    private PlayerComponents? m_playerComponents;
    private MiningOreManager? m_oreManager;
    private MiningOre? m_oreBeingMined;

    /// <summary>The ore being mined, or null.</summary>
    public MiningOre? OreBeingMined => m_oreBeingMined;

    protected override void Awake()
    {
        m_playerComponents = PlayerComponents.Instance;
        m_oreManager = MiningOreManager.Instance;
    }

    protected override void Update()
    {
        if (m_playerComponents == null || m_oreManager == null) return;
        var position = m_playerComponents.PlayerPosition2D;
        float radius = m_playerComponents.PlayerRadius;
        if (m_oreBeingMined == null)
        {
            if (GameStateManager.Instance.IsPaused) return;
            var ore = m_oreManager.GetClosestOre(position);
            float start = radius + miningStartRange;
            if (ore == null || !(DistanceSquared(ore, position) < start * start)) return;
            m_oreBeingMined = ore;
            ore.StartMining();
            return;
        }
        // An ore no longer being mined is done with: broken, or taken away and perhaps already handed out again.
        if (!m_oreBeingMined.IsBeingMined || !m_oreBeingMined.GameObject.ActiveInHierarchy)
        {
            m_oreBeingMined = null;
            return;
        }
        float cancel = radius + miningStartRange + miningCancelRangeBuffer;
        if (DistanceSquared(m_oreBeingMined, position) > cancel * cancel)
        {
            m_oreBeingMined.CancelMining();
            m_oreBeingMined = null;
        }
    }

    private static float DistanceSquared(MiningOre a_ore, Vector2 a_position) => Vector2.DistanceSquared(a_ore.Transform.Position, a_position);
}
