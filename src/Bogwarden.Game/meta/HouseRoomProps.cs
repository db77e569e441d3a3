using System.Numerics;

namespace Tadwick.Bogwarden;

/// <summary>
/// One room the house can grow: its id (its saved key is "rmid" and the id), the runs that open it (or, for the
/// secret room, every achievement), the room that opens once it is built, and where it stands in the house: its
/// floor in cells, the doorway cell in the wall it shares with the house, and its furniture once built.
/// </summary>
public sealed class HouseRoomProps
{
    public int roomId;
    public string roomName = "";
    public int numRunsToUnlock;
    public bool secretRoom;
    public int? childRoomId;
    public Vector2 floorMin;
    public Vector2 floorMax;
    public Vector2 doorway;
    public Vector2 unlockerPosition;
    public HouseRoomFurniture[] furniture = [];
}
