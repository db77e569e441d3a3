using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Keeps its object on another's world position, after everything has moved for the frame.</summary>
public sealed class FollowPosition : Behaviour
{
    public Transform? toFollow;

    protected override void LateUpdate()
    {
        if (toFollow.IsAlive()) Transform.Position = toFollow!.Position;
    }
}
