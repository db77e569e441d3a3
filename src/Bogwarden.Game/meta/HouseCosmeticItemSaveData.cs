namespace Tadwick.Bogwarden;

/// <summary>The saved record of one decoration: owned, and chosen for its slot.</summary>
public sealed class HouseCosmeticItemSaveData
{
    public bool unlocked;
    public bool selected;
}
