namespace Tadwick.Bogwarden;

/// <summary>One character as written in the characters file; names are checked when the file loads.</summary>
public sealed class CharacterEntryModel
{
    /// <summary>The <see cref="Tadwick.Bogwarden.Character"/> member's name.</summary>
    public string? Character { get; set; }

    /// <summary>The art sheet of the body: 2 idle then 4 walk frames, facing right.</summary>
    public string? Sprite { get; set; }

    /// <summary>The achievement's name, or "None".</summary>
    public string? UnlockCondition { get; set; }

    /// <summary>The start weapon's weapon type name.</summary>
    public string? StartWeapon { get; set; }

    public List<StatOptionModel?>? Stats { get; set; }
}
