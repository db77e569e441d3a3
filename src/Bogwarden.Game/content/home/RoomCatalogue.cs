/*
 * Turns the rooms JSON into HouseRoomProps records and reports what is wrong to the shared
 * problems list. Load fetches the text and passes it to Parse, which makes two passes: the first
 * checks each entry alone and drops it on a problem, the second checks child links once all ids
 * are collected. Callers get a list even on failure, so they must look at the problems to tell.
 */
namespace Tadwick.Bogwarden;

/// <summary>
/// The rooms the house can grow, checked: a unique id, a name, runs of at least 0, a child that is another
/// listed room, a floor whose corners are in order, and furniture with sprites.
/// </summary>
public static class RoomCatalogue
{
    public const string FILE_NAME = "rooms.json";
    public const string FILE = GameContent.DATA_FOLDER + "/" + CompendiumCatalogue.FOLDER + "/" + FILE_NAME;
    public const string KIND = "room";

    private static readonly ContentListNaming s_naming = new("rooms", KIND, "name");

    public static IReadOnlyList<HouseRoomProps> Load(string a_dataFolder, ArtLibrary? a_art, ContentProblems a_problems)
    {
        string? json = ContentJson.ReadText(Path.Combine(a_dataFolder, CompendiumCatalogue.FOLDER, FILE_NAME), FILE, a_problems);
        return json == null ? [] : Parse(json, FILE, a_art, a_problems);
    }

    public static IReadOnlyList<HouseRoomProps> Parse(string a_json, string a_file, ArtLibrary? a_art, ContentProblems a_problems)
    {
        var rooms = new List<HouseRoomProps>();
        var model = ContentJson.Read(a_json, a_file, HomeJsonContext.Default.RoomFileModel, s_naming, a_problems);
        if (model == null) return rooms;
        if (model.Rooms == null)
        {
            a_problems.Add(a_file, null, "rooms", "is missing");
            return rooms;
        }
        // Ids of rooms dropped later in the loop stay here, so a child naming such a room is not
        // reported as unknown.
        var ids = new HashSet<int>();
        var labels = new List<string>();
        for (int i = 0; i < model.Rooms.Count; i++)
        {
            var entry = model.Rooms[i];
            string label = ContentProblems.EntryLabel(KIND, i, entry?.Name);
            if (entry == null) { a_problems.Add(a_file, label, null, "is null"); continue; }
            var problems = new FieldProblems(a_problems, a_file, label);
            var room = new HouseRoomProps
            {
                roomName = problems.Required(entry.Name, "name"),
                secretRoom = entry.Secret ?? false,
                childRoomId = entry.Child,
                floorMin = problems.Point(entry.FloorMin, "floorMin"),
                floorMax = problems.Point(entry.FloorMax, "floorMax"),
                doorway = problems.Point(entry.Doorway, "doorway"),
                unlockerPosition = problems.Point(entry.Unlocker, "unlocker"),
            };
            if (entry.Id is not { } id) problems.Add("id", "is missing");
            else if (!ids.Add(id)) problems.Add("id", $"{id} is already another room's");
            else room.roomId = id;
            room.numRunsToUnlock = entry.NumRunsToUnlock ?? 0;
            if (room.numRunsToUnlock < 0) problems.Add("numRunsToUnlock", "is negative");
            // Strict on both axes: a floor from (2, 1) to (2, 5) has no width and fails.
            if (room.floorMin.X >= room.floorMax.X || room.floorMin.Y >= room.floorMax.Y) problems.Add("floorMax", "must lie above and right of floorMin");
            var furniture = new List<HouseRoomFurniture>();
            var pieces = entry.Furniture ?? [];
            for (int f = 0; f < pieces.Count; f++)
            {
                var piece = pieces[f];
                if (piece == null) { problems.Add($"furniture[{f}]", "is null"); continue; }
                furniture.Add(new HouseRoomFurniture
                {
                    sprite = problems.Sprite(a_art, piece.Sprite ?? "", $"furniture[{f}].sprite"),
                    position = problems.Point(piece.Position, $"furniture[{f}].position"),
                    solid = piece.Solid ?? false,
                });
            }
            room.furniture = furniture.ToArray();
            // Count covers this entry alone and includes follow-ons, so a sprite from a broken
            // sheet drops the room too.
            if (problems.Count > 0) { a_problems.MarkBroken(KIND, entry.Name); continue; }
            rooms.Add(room);
            // Must grow in step with rooms, since file positions shift once an entry is dropped:
            // if entry 0 fails, entry 1 becomes rooms[0] and labels[0].
            labels.Add(label);
        }
        for (int i = 0; i < rooms.Count; i++)
        {
            // A room passes with no child, or with a listed child other than itself. With ids 1
            // and 2, room 1 may name 2, while 1 or 3 is a problem; the room stays in the result
            // either way.
            if (rooms[i].childRoomId is not { } child || ids.Contains(child) && child != rooms[i].roomId) continue;
            a_problems.Add(a_file, labels[i], "child", $"{child} is not another room's id");
        }
        return rooms;
    }
}
