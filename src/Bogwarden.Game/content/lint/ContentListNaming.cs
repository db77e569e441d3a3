namespace Tadwick.Bogwarden;

/// <summary>
/// How a content file lists its entries, so a problem the JSON reader finds can name its entry like the checks do:
/// the list member (<c>weapons</c>), the entry's kind in problem lines (<c>weapon</c>) and the member holding its
/// name (<c>weaponType</c>; null when entries have none).
/// </summary>
public readonly record struct ContentListNaming(string List, string Kind, string? NameMember);
