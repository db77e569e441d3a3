using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;

namespace Tadwick.Bogwarden;

/// <summary>Turns to face the nearest enemy and thrusts at it again and again while it lives.</summary>
public sealed class SpearAttackHitbox : PlayerAttackHitbox
{
    /// <summary>Reach along the spear over one thrust (0 at its start, 1 at its end), times <see cref="remapCurveOne"/>.</summary>
    public AnimationCurve moveCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));

    /// <summary>World units of reach a curve value of 1 stands for.</summary>
    public float remapCurveOne = 1f;

    /// <summary>Seconds per thrust.</summary>
    public float moveDuration = 1.5f;

    private Vector2 m_startPosition;
    private float m_curveTimerElapsed;

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        var player = PlayerPosition;
        var closest = Enemy.GetClosestEnemy(player);
        var target = closest != null ? closest.Position2D : player + a_lookDirection;
        var direction = VectorMath.SafeNormalize(target - player);
        // An enemy standing right on the player gives no line to thrust along; the aim does.
        if (direction == Vector2.Zero) direction = VectorMath.SafeNormalize(a_lookDirection);
        float reach = Vector2.Distance(player, Transform.Position);
        Transform.Position = player + direction * reach;
        if (direction != Vector2.Zero) Transform.Rotation = VectorMath.AngleOf(direction);
        // The rotation now carries the side; a left-half mirror would draw the spear pointing back at the player.
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector2(MathF.Abs(scale.X), scale.Y);
        m_startPosition = Transform.Position;
        m_curveTimerElapsed = 0f;
    }

    public override void Move()
    {
        float progress = moveDuration > 0f ? m_curveTimerElapsed / moveDuration : 0f;
        Transform.Position = m_startPosition + Transform.Right * (moveCurve.Evaluate(progress) * remapCurveOne);
        m_curveTimerElapsed += World.Time.DeltaTime;
        if (m_curveTimerElapsed > moveDuration) m_curveTimerElapsed = 0f;
    }
}
