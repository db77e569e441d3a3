using System.Numerics;
using Bogwarden.Engine;


namespace Tadwick.Bogwarden;

/// <summary>
/// A ball in a random bright colour that heads for the nearest enemy and, after every hit, bounces on to the
/// nearest enemy it has not hit yet, losing a little speed each time.
/// </summary>
public sealed class BouncyBallAttackHitbox : PlayerAttackHitbox
{
    // The ball never slows below this share of its start speed, however often it bounces.
    private const float MIN_SPEED_FRACTION = 0.3f;

    /// <summary>Share of its speed the ball keeps after each hit.</summary>
    public float slowdownOnHitMultiplier = 0.8f;

    private readonly List<Enemy> m_hitList = new(20);
    private float m_startSpeed;

    protected override void Awake() => onHit.AddListener(OnHitRegistered);

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        if (m_spriteRenderer != null)
            m_spriteRenderer.Color = ColorFromHue(GameRandom.Shared.Value, m_spriteRenderer.Color.A);
        m_hitList.Clear();
        m_startSpeed = a_speed;
        var player = PlayerPosition;
        var closest = Enemy.GetClosestEnemy(player);
        var direction = VectorMath.SafeNormalize(closest != null ? closest.Position2D - player : a_lookDirection);
        Velocity = direction * a_speed;
        PointUpAlong(Transform, direction);
    }

    private void OnHitRegistered(GameObject a_hitObject)
    {
        var enemy = a_hitObject.GetComponent<Enemy>();
        if (enemy != null) m_hitList.Add(enemy);
        var position = Transform.Position;
        var next = Enemy.GetClosestEnemyExcludingList(m_hitList, position);
        var direction = next != null ? next.Position2D - position : RandomDirection();
        float speed = MathF.Max(m_startSpeed * MIN_SPEED_FRACTION, Velocity.Length() * slowdownOnHitMultiplier);
        Velocity = VectorMath.SafeNormalize(direction) * speed;
    }

    /// <summary>A fully bright, half-saturated colour of hue <paramref name="a_hue"/> in [0, 1].</summary>
    private static Color ColorFromHue(float a_hue, float a_alpha)
    {
        const float saturation = 0.5f;
        float sector = a_hue * 6f;
        int index = (int)MathF.Floor(sector) % 6;
        float fraction = sector - MathF.Floor(sector);
        float low = 1f - saturation;
        float falling = 1f - saturation * fraction;
        float rising = 1f - saturation * (1f - fraction);
        return index switch
        {
            0 => new Color(1f, rising, low, a_alpha),
            1 => new Color(falling, 1f, low, a_alpha),
            2 => new Color(low, 1f, rising, a_alpha),
            3 => new Color(low, falling, 1f, a_alpha),
            4 => new Color(rising, low, 1f, a_alpha),
            _ => new Color(1f, low, falling, a_alpha),
        };
    }
}
