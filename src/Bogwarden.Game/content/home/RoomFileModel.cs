namespace Tadwick.Bogwarden;

/// <summary>The rooms file as written.</summary>
public sealed class RoomFileModel
{
    public List<RoomModel?>? Rooms { get; set; }
}
