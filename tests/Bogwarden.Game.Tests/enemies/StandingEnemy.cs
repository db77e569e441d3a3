using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden.Tests;

/// <summary>The enemy tests place by hand: on the enemy layer, a kinematic body with a small circle, and it never moves.</summary>
public static class StandingEnemy
{
    /// <summary>Makes <paramref name="a_go"/> a standing enemy at <paramref name="a_position"/> with <paramref name="a_health"/> health.</summary>
    public static Enemy Build(GameObject a_go, Vector2 a_position, float a_health = 10000f)
    {
        a_go.Layer = Constants.enemyLayer;
        a_go.Transform.Position = a_position;
        a_go.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;
        a_go.AddComponent<CircleCollider2D>().Radius = 0.3f;
        a_go.AddComponent<Health>().maxHealth = a_health;
        var enemy = a_go.AddComponent<Enemy>();
        enemy.moveSpeed = 0f;
        return enemy;
    }
}
