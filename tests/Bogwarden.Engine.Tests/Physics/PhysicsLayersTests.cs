/*
 * Checks the two halves of the layer setup: the names, which are set on PhysicsLayers itself, and
 * the collision matrix, which belongs to each world. Log capture starts before the bad calls, so
 * their reports can be asserted.
 */
using Bogwarden.Engine.Physics;

namespace Bogwarden.Engine.Tests.Physics;

public sealed class PhysicsLayersTests
{
    [Fact]
    public void NamesMapBothWaysAndBadNamesAreReported()
    {
        PhysicsLayers.SetName(29, "PhysicsTestA");
        PhysicsLayers.SetName(30, "PhysicsTestB");
        using var log = Log.Capture();

        Assert.Equal(29, PhysicsLayers.NameToLayer("PhysicsTestA"));
        Assert.Equal("PhysicsTestB", PhysicsLayers.LayerToName(30));
        Assert.Equal(-1, PhysicsLayers.NameToLayer("NoSuchLayer"));
        // An unknown name adds no bit and logs a warning; Default is layer 0 and gives the 1.
        Assert.Equal((1 << 29) | (1 << 30) | 1, LayerMask.GetMask("PhysicsTestA", "Default", "NoSuchLayer", "PhysicsTestB").Value);
        Assert.True(log.Contains(LogLevel.Warning, "NoSuchLayer"));

        // A name already held by layer 29 is refused, so layer 31 stays unnamed.
        PhysicsLayers.SetName(31, "PhysicsTestA");
        Assert.True(log.Contains(LogLevel.Error, "already used"));
        Assert.Equal("", PhysicsLayers.LayerToName(31));
        Assert.Equal("", PhysicsLayers.LayerToName(40));
    }

    [Fact]
    public void MatrixIsSymmetricAndRefusesBadLayers()
    {
        var world = new World();
        using var log = Log.Capture();
        world.Physics.SetLayerCollision(2, 7, false);
        world.Physics.SetLayerCollision(2, 32, false);

        // Set as (2, 7) and read as (7, 2), which shows that one call covers both orders.
        Assert.False(world.Physics.GetLayerCollision(7, 2));
        Assert.True(world.Physics.GetLayerCollision(2, 2));
        Assert.False(world.Physics.GetLayerCollisionMask(2).Contains(7));
        Assert.True(log.Contains(LogLevel.Error, "32"));
    }
}
