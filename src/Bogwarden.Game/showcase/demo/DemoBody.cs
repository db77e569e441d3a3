using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// A body in the demo field: drifts at a steady speed, bounces off the field's edges and blushes while its
/// trigger touches another body, so the trigger contacts can be seen at a glance.
/// </summary>
public sealed class DemoBody : Behaviour
{
    public Vector2 halfExtents = new(14f, 7.5f);
    public Color restColor = Color.White;
    public Color touchColor = new(1f, 0.35f, 0.3f);

    private Rigidbody2D? m_body;
    private SpriteRenderer? m_renderer;
    private int m_contacts;

    public int ContactCount => m_contacts;

    protected override void Awake()
    {
        m_body = GetComponent<Rigidbody2D>();
        m_renderer = GetComponent<SpriteRenderer>();
    }

    protected override void FixedUpdate()
    {
        if (m_body == null) return;
        var position = Transform.Position;
        var velocity = m_body.Velocity;
        if ((position.X < -halfExtents.X && velocity.X < 0) || (position.X > halfExtents.X && velocity.X > 0)) velocity.X = -velocity.X;
        if ((position.Y < -halfExtents.Y && velocity.Y < 0) || (position.Y > halfExtents.Y && velocity.Y > 0)) velocity.Y = -velocity.Y;
        m_body.Velocity = velocity;
    }

    protected override void OnTriggerEnter2D(Collider2D a_other)
    {
        m_contacts++;
        Refresh();
    }

    protected override void OnTriggerExit2D(Collider2D a_other)
    {
        m_contacts = Math.Max(0, m_contacts - 1);
        Refresh();
    }

    private void Refresh()
    {
        if (m_renderer != null) m_renderer.Color = m_contacts > 0 ? touchColor : restColor;
    }
}
