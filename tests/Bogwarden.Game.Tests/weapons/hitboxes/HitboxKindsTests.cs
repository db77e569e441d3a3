/*
 * Checks the lookup that turns a kind name into a hitbox component on a given object. Known names
 * must yield distinct types, and an unknown one must give null and an error in the log.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class HitboxKindsTests
{
    [Fact]
    public void Every_kind_name_adds_its_own_hitbox_type()
    {
        var world = new HitboxTestWorld();
        var types = new HashSet<Type>();
        foreach (var kind in HitboxKinds.Names)
        {
            var go = new GameObject(world.World, kind);
            var hitbox = HitboxKinds.Add(kind, go);
            Assert.NotNull(hitbox);
            Assert.Same(hitbox, go.GetComponent<PlayerAttackHitbox>());
            string typeName = hitbox!.GetType().Name;
            Assert.True(kind == "Base" ? typeName == nameof(PlayerAttackHitbox) : typeName.StartsWith(kind, StringComparison.Ordinal), typeName);
            types.Add(hitbox.GetType());
        }
        // The set drops repeats, so two names sharing a type would lower the count. Adding a kind
        // means raising this number.
        Assert.Equal(19, types.Count);
    }

    [Fact]
    public void An_unknown_kind_adds_nothing_and_says_so()
    {
        var world = new HitboxTestWorld();
        var go = new GameObject(world.World, "Odd");
        using var log = Log.Capture();

        // The lower-case spelling must not be matched loosely to the chakram type.
        Assert.Null(HitboxKinds.Add("chakram", go));

        Assert.Null(go.GetComponent<PlayerAttackHitbox>());
        Assert.True(log.Contains(LogLevel.Error, "Unknown hitbox kind \"chakram\""));
    }
}
