using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The buy-button groups of one scene's shop: every group opened so far and the one whose buttons are open.
/// Kept on the world and emptied on every scene load, so a group of a scene that is gone is never "active".
/// </summary>
public sealed class ShopBuyButtonGroups : ISceneLoadReset
{
    public readonly List<ShopBuyButtonGroup> usedGroups = new(10);

    public ShopBuyButtonGroup? activeGroup;

    public void ResetOnSceneLoad()
    {
        usedGroups.Clear();
        activeGroup = null;
    }
}
