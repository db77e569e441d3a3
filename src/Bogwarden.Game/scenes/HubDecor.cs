using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// The hub's share of the meta progress: its managers (the compendium, the decorations, the pet looks) and the
/// decorations standing in a scene, every alternative of a slot at the slot's place, only the chosen one shown.
/// </summary>
public static class HubDecor
{
    /// <summary>The compendium, decoration and pet look managers on <paramref name="a_managers"/>, given the content.</summary>
    public static void Managers(GameApp a_app, GameObject a_managers)
    {
        var content = a_app.Content;
        a_managers.AddComponent<CompendiumTracker>().compendiumEntryList = content.Compendium.ToList();
        var cosmetics = a_managers.AddComponent<HouseCosmeticsTracker>();
        cosmetics.interiorCosmeticsGroups = content.Decor.Interior;
        cosmetics.exteriorCosmeticsGroups = content.Decor.Exterior;
        a_managers.AddComponent<SelectedPetCosmeticsHolder>().allPets = content.PetLooks.ToList();
    }

    /// <summary>Every alternative of <paramref name="a_groups"/> at its slot; flat ones (centred sprites) lie on the floor.</summary>
    public static void Place(Transform a_parent, IEnumerable<HouseCosmeticGroup> a_groups)
    {
        foreach (var group in a_groups)
        {
            foreach (var props in group.groupedCosmetics)
            {
                var decor = a_parent.GameObject.AddChild("Decor " + props.name);
                decor.Transform.Position = group.position;
                var renderer = decor.AddComponent<SpriteRenderer>();
                renderer.Sprite = props.sprite;
                bool flat = props.sprite != null && props.sprite.Pivot.Y < 1f;
                renderer.SortingOrder = flat ? TerrainPainter.GROUND_DETAIL_ORDER + 1 : TerrainPainter.PROP_ORDER;
                decor.AddComponent<DecorCosmeticObject>().cosmeticProps = props;
            }
        }
    }
}
