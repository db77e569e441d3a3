namespace Tadwick.Bogwarden;

/// <summary>One room as written; points are [x, y] in cells of the house.</summary>
public sealed class RoomModel
{
    public int? Id { get; set; }
    public string? Name { get; set; }
    public int? NumRunsToUnlock { get; set; }
    public bool? Secret { get; set; }
    public int? Child { get; set; }
    public float[]? FloorMin { get; set; }
    public float[]? FloorMax { get; set; }
    public float[]? Doorway { get; set; }
    public float[]? Unlocker { get; set; }
    public List<RoomFurnitureModel?>? Furniture { get; set; }
}
