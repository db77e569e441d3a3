using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>A pooled cloud drifting at a steady velocity until it passes its despawn x, where it goes back to its pool.</summary>
public sealed class CloudMovement : Behaviour
{
    private Vector2 m_velocity;
    private float m_despawnPositionX = float.PositiveInfinity;
    private PoolableObject? m_poolable;

    public Vector2 Velocity => m_velocity;

    protected override void Awake() => m_poolable = GetComponent<PoolableObject>();

    public void OnSpawn(Vector2 a_velocity, float a_despawnPositionX)
    {
        m_velocity = a_velocity;
        m_despawnPositionX = a_despawnPositionX;
    }

    protected override void Update()
    {
        Transform.Position += m_velocity * World.Time.DeltaTime;
        if (Transform.Position.X <= m_despawnPositionX) return;
        if (m_poolable != null) m_poolable.ReturnToPool();
        else World.Destroy(GameObject);
    }
}
