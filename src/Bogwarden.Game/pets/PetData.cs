namespace Tadwick.Bogwarden;

/// <summary>One pet look as content describes it: its kind, card texts, the sheet it is drawn with, speed and draw weight.</summary>
public sealed record PetData(string Id, PetType Kind, string Name, string Description, string Sheet, float MoveSpeed, int DropWeight);
