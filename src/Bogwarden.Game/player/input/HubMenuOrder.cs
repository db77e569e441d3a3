namespace Tadwick.Bogwarden;

/// <summary>
/// Which hub menu hears Escape first when several claim to be open: the lowest value wins. The order is the
/// hub's stacking order, so the menu drawn on top is the one that closes.
/// </summary>
public enum HubMenuOrder
{
    CharacterSelect,
    UpgradeTree,
    HouseShop,
    Achievements,
    Compendium,
    MapSelect,
    PetCosmetics,
}
