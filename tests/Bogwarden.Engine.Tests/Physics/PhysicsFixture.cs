using System.Numerics;
using Bogwarden.Engine.Physics;

namespace Bogwarden.Engine.Tests.Physics;

/// <summary>Builds small physics scenes in a fresh world, stepped one physics step per frame.</summary>
internal static class PhysicsFixture
{
    public const float Step = GameTime.FixedDeltaTime;

    public static void Run(this World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Step);
    }

    /// <summary>A trigger box with no body (a zone on the map).</summary>
    public static BoxCollider2D Zone(this World world, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(world, name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A circle on a body of the given type.</summary>
    public static CircleCollider2D Mover(this World world, string name, Vector2 position, Vector2 velocity, float radius = 0.5f, BodyType type = BodyType.Kinematic)
    {
        var go = new GameObject(world, name);
        go.Transform.Position = position;
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        body.Velocity = velocity;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        return circle;
    }

    public static TriggerProbe Probe(this Component c) => c.GameObject.GetComponent<TriggerProbe>() ?? c.GameObject.AddComponent<TriggerProbe>();
}
