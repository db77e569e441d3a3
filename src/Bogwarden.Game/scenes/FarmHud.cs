using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>
/// The farm's corner of the run HUD, left above the level: the seed bag ring (the selected bag large in the middle, the
/// previous two to its left and the next two to its right, each with its count) on a plate, and the watering
/// charges on a plate above it. Plates keep both readable on snow, sand and grass alike.
/// </summary>
public static class FarmHud
{
    private const float SELECTED_SIZE = 112f;
    private const float SIDE_SIZE = 76f;
    private const float SLOT_STEP = 92f;
    private static readonly Vector2 s_bottomLeft = new(0f, 1f);
    // Bottom-left anchored rects are placed by their bottom-left corner, y negative upwards; the ring sits above
    // the level and experience bar.
    private static readonly Vector2 s_ringCentre = new(252f, -274f);
    private static readonly Vector2 s_plateSize = new(472f, 148f);
    private static readonly Color s_sideTint = new(1f, 1f, 1f, 0.8f);

    /// <summary>Builds both readouts under <paramref name="a_canvas"/> and hooks the ring to <paramref name="a_inventory"/>.</summary>
    public static PlayerWaterDisplay Build(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_canvas, SeedInventory a_inventory)
    {
        var ringObject = UiBuilder.Place(a_canvas.AddChild("Seed Bag"), s_bottomLeft, Vector2.Zero, Vector2.Zero);
        var ring = ringObject.GameObject.AddComponent<SeedInventoryUI>();
        var display = UiBuilder.Place(ringObject.AddChild("Seed Bag Display"), s_bottomLeft, Vector2.Zero, Vector2.Zero);
        ring.displayRoot = display.GameObject;
        a_ui.Panel(display, "Seed Bag Plate", s_bottomLeft, s_ringCentre + new Vector2(-s_plateSize.X, s_plateSize.Y) * 0.5f, s_plateSize);
        ring.forwardSeedSlots = [Slot(a_ui, display, "Selected Seed", 0f, SELECTED_SIZE), Slot(a_ui, display, "Next Seed", SLOT_STEP + 16f, SIDE_SIZE), Slot(a_ui, display, "Seed After Next", 2f * SLOT_STEP + 16f, SIDE_SIZE)];
        ring.backwardSeedSlots = [Slot(a_ui, display, "Previous Seed", -SLOT_STEP - 16f, SIDE_SIZE), Slot(a_ui, display, "Seed Before Previous", -2f * SLOT_STEP - 16f, SIDE_SIZE)];
        a_inventory.inventoryUI = ring;

        var water = a_canvas.AddChild("Water Charges");
        UiBuilder.Place(water, s_bottomLeft, new Vector2(s_ringCentre.X - s_plateSize.X * 0.5f, s_ringCentre.Y - s_plateSize.Y * 0.5f - 12f), new Vector2(220f, 72f));
        a_ui.Panel(water, "Water Plate", new Vector2(0f, 0f), Vector2.Zero, new Vector2(220f, 72f));
        var icon = Icon(a_art, water, "Water Icon", "icon_water_drop");
        var iconRect = icon.RectTransform;
        var waterDisplay = water.GameObject.AddComponent<PlayerWaterDisplay>();
        waterDisplay.iconImage = icon;
        waterDisplay.amountDisplay = a_ui.Label(water, "Water Amount", "", 38f, new Vector2(0f, 0f), new Vector2(76f, 4f), new Vector2(136f, 64f), TextAlignment.Left);
        var changed = water.GameObject.AddChild("Amount Changed").AddComponent<FeedbackPlayer>();
        changed.Add(new ScalePunchFeedback { Target = iconRect.Transform, Amount = 0.25f, Duration = 0.2f });
        waterDisplay.amountChangedFeedbacks = changed;
        HarvestStacks(a_ui, a_art, a_canvas);
        return waterDisplay;
    }

    // The harvest bonus's stacks, beside the charges; hidden until the bonus is taken.
    private static void HarvestStacks(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_canvas)
    {
        var owner = a_canvas.AddChild("Harvest Stacks");
        var group = UiBuilder.Place(owner.AddChild("Harvest Stacks Display"), s_bottomLeft, new Vector2(s_ringCentre.X - s_plateSize.X * 0.5f + 232f, s_ringCentre.Y - s_plateSize.Y * 0.5f - 12f), new Vector2(160f, 72f));
        a_ui.Panel(group, "Harvest Plate", new Vector2(0f, 0f), Vector2.Zero, new Vector2(160f, 72f));
        Icon(a_art, group, "Harvest Icon", "icon_seed");
        var stacks = owner.GameObject.AddComponent<PlayerHarvestStackUI>();
        stacks.display = group.GameObject;
        stacks.text = a_ui.Label(group, "Harvest Stack Count", "0", 38f, new Vector2(0f, 0f), new Vector2(76f, 4f), new Vector2(76f, 64f), TextAlignment.Left);
        group.GameObject.SetActive(false);
    }

    // A 16-pixel icon at the left end of a plate.
    private static UiImage Icon(ArtLibrary a_art, RectTransform a_plate, string a_name, string a_sprite)
    {
        var rect = UiBuilder.Place(a_plate.AddChild(a_name), new Vector2(0f, 0f), new Vector2(8f, 4f), new Vector2(64f, 64f));
        var icon = rect.GameObject.AddComponent<UiImage>();
        icon.Sprite = a_art.GetSprite(a_sprite);
        icon.PixelScale = 4f;
        icon.RaycastTarget = false;
        return icon;
    }

    private static UiImage Slot(UiBuilder a_ui, RectTransform a_parent, string a_name, float a_x, float a_size)
    {
        var rect = UiBuilder.Place(a_parent.AddChild(a_name), s_bottomLeft, s_ringCentre + new Vector2(a_x - a_size * 0.5f, a_size * 0.5f), new Vector2(a_size, a_size));
        var image = rect.GameObject.AddComponent<UiImage>();
        image.PixelScale = a_size / 16f;
        image.RaycastTarget = false;
        if (a_size < SELECTED_SIZE) image.Color = s_sideTint;
        a_ui.Label(rect, "Amount", "", a_size < SELECTED_SIZE ? 28f : 36f, new Vector2(0.5f, 1f), new Vector2(0f, -2f), new Vector2(a_size, 40f));
        return image;
    }
}
