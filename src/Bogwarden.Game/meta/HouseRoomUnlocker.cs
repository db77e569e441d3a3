using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden;

/// <summary>The building spot of an open room: the hub's walker stepping onto it builds the room.</summary>
public sealed class HouseRoomUnlocker : Behaviour
{
    public HouseRoomBehaviour? room;

    protected override void OnTriggerEnter2D(Collider2D a_other)
    {
        if (a_other.GetComponentInParent<HubWalker>() == null) return;
        room?.BuildRoom();
    }
}
