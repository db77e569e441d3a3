/*
 * Checks which colliders the world's circle, box and point overlap queries report. Put places a
 * circle of radius 0.5, a query writes its hits into the shared _results list, and Names reduces
 * that list to sorted names, so hit order does not matter. xUnit builds a new instance per test,
 * so neither world nor list carries over.
 */
using System.Numerics;
using Bogwarden.Engine.Physics;

namespace Bogwarden.Engine.Tests.Physics;

public sealed class OverlapQueryTests
{
    private readonly World _world = new();
    /// <summary>
    /// The null entry makes Names throw on c.Name if a query appends to the list without clearing
    /// it first.
    /// </summary>
    private readonly List<Collider2D> _results = new() { null! };

    private Collider2D Put(string name, Vector2 position, int layer, bool trigger = false)
    {
        var go = new GameObject(_world, name) { Layer = layer };
        go.Transform.Position = position;
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = 0.5f;
        c.IsTrigger = trigger;
        return c;
    }

    private string[] Names() => _results.Select(c => c.Name).Order().ToArray();

    [Fact]
    public void QueriesFilterByMaskAndTriggersIntoTheCallersClearedList()
    {
        Put("enemy", new Vector2(1f, 0f), 8);
        Put("enemyFar", new Vector2(5f, 0f), 8);
        Put("wall", new Vector2(0f, 1f), 9);
        Put("pickup", new Vector2(-1f, 0f), 8, trigger: true);
        _world.Run(1);
        // Added after the step, so queries must find a collider that no step has seen.
        Put("spawned", new Vector2(0f, -1f), 8);

        Assert.Equal(3, _world.Physics.OverlapCircle(Vector2.Zero, 1f, _results, LayerMask.FromLayer(8)));
        Assert.Equal(["enemy", "pickup", "spawned"], Names());
        _world.Physics.OverlapCircle(Vector2.Zero, 1f, _results, LayerMask.FromLayer(8), includeTriggers: false);
        Assert.Equal(["enemy", "spawned"], Names());
        _world.Physics.OverlapBox(new Vector2(3f, 0f), new Vector2(5f, 0.2f), _results, LayerMask.Everything);
        Assert.Equal(["enemy", "enemyFar"], Names());
        // The wall's circle reaches up to y = 1 + 0.5, so this point lies exactly on its edge,
        // which counts as a hit.
        _world.Physics.OverlapPoint(new Vector2(0f, 1.5f), _results, LayerMask.Everything);
        Assert.Equal(["wall"], Names());
        Assert.Equal(0, _world.Physics.OverlapPoint(new Vector2(0f, 1.5f), _results, LayerMask.FromLayer(8)));
    }

    [Fact]
    public void QueriesSkipCollidersThatLeftAndNonSimulatedBodies()
    {
        var gone = Put("gone", Vector2.Zero, 0);
        var sleeping = Put("sleeping", Vector2.Zero, 0);
        sleeping.GameObject.AddComponent<Rigidbody2D>().Simulated = false;
        Put("kept", Vector2.Zero, 0);
        _world.Run(1);
        gone.GameObject.SetActive(false);

        _world.Physics.OverlapPoint(Vector2.Zero, _results, LayerMask.Everything);
        Assert.Equal(["kept"], Names());
    }
}
