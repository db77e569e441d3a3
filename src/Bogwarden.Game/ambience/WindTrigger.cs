using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A gust on the wind layer sweeping across the scene at a random speed; trees it passes shake. Past its despawn
/// distance it starts over from where it began, at a new speed.
/// </summary>
public sealed class WindTrigger : Behaviour
{
    public float despawnDistance = 50f;
    public Vector2 moveDirection = new(1f, 0f);
    public float minSpeed = 10f;
    public float maxSpeed = 20f;

    private Vector2 m_startPosition;
    private float m_speed;

    public float Speed => m_speed;

    protected override void Awake()
    {
        m_startPosition = Transform.Position;
        Respawn();
    }

    /// <summary>Back to the start, with a new speed.</summary>
    public void Respawn()
    {
        Transform.Position = m_startPosition;
        m_speed = World.Random.Range(minSpeed, maxSpeed);
    }

    protected override void Update()
    {
        var direction = moveDirection.LengthSquared() > 0f ? Vector2.Normalize(moveDirection) : Vector2.Zero;
        Transform.Position += direction * m_speed * World.Time.DeltaTime;
        if (Vector2.Distance(Transform.Position, m_startPosition) > despawnDistance) Respawn();
    }
}
