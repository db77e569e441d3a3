using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>
/// One decoration: what it costs in gems, how the shop shows it and whether it is its slot's free default. The
/// group number, place in the group, id and saved record are filled in when the decorations load.
/// </summary>
public sealed class HouseCosmeticProps
{
    public const string EXTERIOR_PREFIX = "g";

    /// <summary>The content's name for it, unique over every group.</summary>
    public string name = "";
    public int cost;
    public string displayName = "";
    public string description = "";
    public Sprite? sprite;
    public bool isInterior;
    public bool unlockedByDefault;

    public int groupId;
    public int groupIndex;
    public string cosmeticId = "";
    public HouseCosmeticItemSaveData saveData = new();

    /// <summary>"i" for the house (or "g" for the garden), the group number, "c" and the item number, e.g. "i3c1".</summary>
    public static string CosmeticId(int a_groupNum, int a_cosmeticNum, bool a_isInterior) => a_isInterior
        ? SaveKeys.HouseCosmeticKey(a_groupNum, a_cosmeticNum)
        : EXTERIOR_PREFIX + SaveKeys.HouseCosmeticKey(a_groupNum, a_cosmeticNum)[SaveKeys.HOUSE_COSMETIC_PREFIX.Length..];
}
