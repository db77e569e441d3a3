using System.Numerics;

namespace Bogwarden.Engine.Rendering;

/// <summary>A transform's world position, rotation (degrees) and scale, as <see cref="Transform.GetWorldPose"/> gives them.</summary>
public struct WorldPose
{
    public Vector2 Position;
    public float Rotation;
    public Vector2 Scale;

    /// <summary>The pose of <paramref name="transform"/> now.</summary>
    public static WorldPose Of(Transform transform)
    {
        var pose = new WorldPose();
        transform.GetWorldPose(out pose.Position, out pose.Rotation, out pose.Scale);
        return pose;
    }
}
