namespace Tadwick.Bogwarden;

/// <summary>A piece of a room's furniture as written.</summary>
public sealed class RoomFurnitureModel
{
    public string? Sprite { get; set; }
    public float[]? Position { get; set; }
    public bool? Solid { get; set; }
}
