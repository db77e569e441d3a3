using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// The house's walls and the rooms that grow onto it. Every floor, the main room's and each room's, is ringed by
/// walls one cell thick (the back wall two tall) that leave the doorways open; a closed room's doorway is
/// walled across by its blocker, which goes when the room opens. An open room shows its floor with scaffolding
/// and its building spot; a built one its floor and furniture.
/// </summary>
public static class HouseRooms
{
    private const int DOORWAY_HEIGHT = 2;
    private const float FURNITURE_DEPTH = 0.6f;
    private static readonly Vector2 s_scaffoldOffset = new(1.5f, 0.5f);
    private static readonly Vector2 s_planksOffset = new(-1.5f, -1.5f);
    private static readonly Vector2 s_unlockerSize = new(1.2f, 0.8f);

    /// <summary>Walls around the main floor and every room's, then the rooms themselves, linked to the rooms they open.</summary>
    public static void Build(TerrainPainter a_painter, Transform a_parent, Vector2 a_mainFloorMin, Vector2 a_mainFloorMax, IReadOnlyList<HouseRoomProps> a_rooms)
    {
        var doorways = a_rooms.Select(r => r.doorway).ToArray();
        WallRing(a_painter, a_parent, "Walls", a_mainFloorMin, a_mainFloorMax, doorways);
        var built = new Dictionary<int, HouseRoomBehaviour>();
        foreach (var props in a_rooms) built[props.roomId] = BuildRoom(a_painter, a_parent, props, doorways);
        foreach (var props in a_rooms)
            if (props.childRoomId is { } child && built.TryGetValue(child, out var childRoom)) built[props.roomId].childRoom = childRoom;
    }

    private static HouseRoomBehaviour BuildRoom(TerrainPainter a_painter, Transform a_parent, HouseRoomProps a_props, Vector2[] a_doorways)
    {
        var root = a_parent.GameObject.AddChild("Room " + a_props.roomName);
        var room = root.AddComponent<HouseRoomBehaviour>();
        room.roomId = a_props.roomId;
        room.numRunsToUnlock = a_props.numRunsToUnlock;
        room.secretRoom = a_props.secretRoom;
        WallRing(a_painter, root.Transform, "Walls", a_props.floorMin, a_props.floorMax, a_doorways);

        var construction = root.AddChild("Under Construction");
        Floor(a_painter, construction.Transform, a_props);
        var centre = (a_props.floorMin + a_props.floorMax) * 0.5f;
        a_painter.PlaceSolid(construction.Transform, "Scaffold", "room_scaffold", centre + s_scaffoldOffset, new Vector2(1.6f, 0.5f));
        a_painter.Place(construction.Transform, "Planks", "room_planks", centre + s_planksOffset);
        room.roomInConstruction = construction;

        var finished = root.AddChild("Built");
        Floor(a_painter, finished.Transform, a_props);
        foreach (var piece in a_props.furniture)
        {
            var furniture = finished.AddChild("Furniture");
            furniture.Transform.Position = piece.position;
            furniture.AddComponent<SpriteRenderer>().Sprite = piece.sprite;
            if (!piece.solid || piece.sprite == null) continue;
            var solid = furniture.AddComponent<BoxCollider2D>();
            solid.Size = new Vector2(piece.sprite.WorldSize.X * 0.9f, FURNITURE_DEPTH);
            solid.Offset = new Vector2(0f, FURNITURE_DEPTH * 0.5f);
        }
        room.roomBuilt = finished;

        var unlocker = a_painter.Place(root.Transform, "Building Spot", "room_build_sign", a_props.unlockerPosition).GameObject;
        var trigger = unlocker.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = s_unlockerSize;
        trigger.Offset = new Vector2(0f, 0.3f);
        unlocker.AddComponent<HouseRoomUnlocker>().room = room;
        room.linkedUnlocker = unlocker;

        var blocker = root.AddChild("Doorway Blocker");
        int x = (int)MathF.Floor(a_props.doorway.X), y = (int)MathF.Floor(a_props.doorway.Y);
        a_painter.Fill(blocker.Transform, (x, y), (x + 1, y + DOORWAY_HEIGHT), ["tile_wall"], TerrainPainter.GROUND_DETAIL_ORDER);
        var wall = TerrainPainter.Solid(blocker.Transform, "Doorway Wall", new Vector2(x + 0.5f, y + DOORWAY_HEIGHT * 0.5f), new Vector2(1f, DOORWAY_HEIGHT));
        room.roomBlockerColliders = [wall];
        return room;
    }

    private static void Floor(TerrainPainter a_painter, Transform a_parent, HouseRoomProps a_props) =>
        a_painter.Fill(a_parent, Cell(a_props.floorMin), Cell(a_props.floorMax), ["tile_floor_wood"]);

    /// <summary>
    /// Walls one cell thick around the floor from <paramref name="a_min"/> to <paramref name="a_max"/>, drawn and
    /// solid: the back wall two cells tall, the side walls open at every doorway cell they hold.
    /// </summary>
    private static void WallRing(TerrainPainter a_painter, Transform a_parent, string a_name, Vector2 a_min, Vector2 a_max, Vector2[] a_doorways)
    {
        var walls = a_parent.GameObject.AddChild(a_name).Transform;
        var (minX, minY) = Cell(a_min);
        var (maxX, maxY) = Cell(a_max);
        a_painter.Fill(walls, (minX - 1, maxY), (maxX + 1, maxY + 2), ["tile_wall"]);
        a_painter.Fill(walls, (minX - 1, minY - 1), (maxX + 1, minY), ["tile_wall"]);
        TerrainPainter.Solid(walls, "Wall North", new Vector2((minX + maxX) * 0.5f, maxY + 0.5f), new Vector2(maxX - minX + 2, 1f));
        TerrainPainter.Solid(walls, "Wall South", new Vector2((minX + maxX) * 0.5f, minY - 0.5f), new Vector2(maxX - minX + 2, 1f));
        SideWall(a_painter, walls, minX - 1, minY, maxY, a_doorways);
        SideWall(a_painter, walls, maxX, minY, maxY, a_doorways);
    }

    // One column of wall cells from a_fromY to a_toY (exclusive), in solid runs broken at the doorways.
    private static void SideWall(TerrainPainter a_painter, Transform a_walls, int a_x, int a_fromY, int a_toY, Vector2[] a_doorways)
    {
        int runStart = a_fromY;
        for (int y = a_fromY; y <= a_toY; y++)
        {
            bool open = y < a_toY && a_doorways.Any(d => (int)MathF.Floor(d.X) == a_x && y >= (int)MathF.Floor(d.Y) && y < (int)MathF.Floor(d.Y) + DOORWAY_HEIGHT);
            if (!open && y < a_toY) continue;
            if (y > runStart)
            {
                a_painter.Fill(a_walls, (a_x, runStart), (a_x + 1, y), ["tile_wall"]);
                TerrainPainter.Solid(a_walls, "Wall Side", new Vector2(a_x + 0.5f, (runStart + y) * 0.5f), new Vector2(1f, y - runStart));
            }
            runStart = y + 1;
        }
    }

    private static (int X, int Y) Cell(Vector2 a_point) => ((int)MathF.Floor(a_point.X), (int)MathF.Floor(a_point.Y));
}
