using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds the run's owned-weapons bar: a row of framed slots along the bottom of a canvas, one per weapon slot,
/// each with the weapon's picture, a light wash that rises as the cooldown runs out and the level in a corner.
/// Build it after the character, so waking the bar finds the weapon manager and equips the start weapon.
/// </summary>
public static class OwnedWeaponsBarBuilder
{
    public const string SLOT_SPRITE = "slot";
    public const float SLOT_SIZE = 96f;
    public const float SLOT_GAP = 12f;
    private static readonly Color s_wash = new(1f, 0.95f, 0.7f, 0.3f);

    public static OwnedWeaponsUI Build(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_parent, int a_slots = WeaponManager.MAX_NUM_WEAPONS)
    {
        float width = a_slots * SLOT_SIZE + (a_slots - 1) * SLOT_GAP;
        var barRect = UiBuilder.Place(a_parent.AddChild("OwnedWeapons"), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(width, SLOT_SIZE));
        var barObject = barRect.GameObject;
        // Kept inactive while its slots are made, so the bar wakes (and equips) only once it is complete.
        barObject.SetActive(false);
        var bar = barObject.AddComponent<OwnedWeaponsUI>();
        bar.allSlots = new WeaponCooldownUI[a_slots];
        for (int i = 0; i < a_slots; i++) bar.allSlots[i] = BuildSlot(a_ui, a_art, barRect, i);
        barObject.SetActive(true);
        return bar;
    }

    private static WeaponCooldownUI BuildSlot(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_bar, int a_index)
    {
        var rect = UiBuilder.Place(a_bar.AddChild("Slot " + (a_index + 1)), new Vector2(0f, 0.5f), new Vector2(a_index * (SLOT_SIZE + SLOT_GAP), 0f), new Vector2(SLOT_SIZE, SLOT_SIZE));
        var frame = rect.GameObject.AddComponent<UiImage>();
        frame.Sprite = a_art.GetSprite(SLOT_SPRITE);
        frame.Type = ImageType.Sliced;
        frame.PixelScale = 4f;
        frame.RaycastTarget = false;

        var picture = UiBuilder.Place(rect.AddChild("Picture"), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64f, 64f)).GameObject.AddComponent<UiImage>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;

        var wash = rect.AddChild("Cooldown");
        wash.StretchToParent();
        var fill = wash.GameObject.AddComponent<UiImage>();
        fill.Color = s_wash;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.RaycastTarget = false;

        var level = a_ui.Label(rect, "Level", "", 28f, new Vector2(1f, 0f), new Vector2(-6f, 4f), new Vector2(48f, 32f), TextAlignment.Right);

        var slot = rect.GameObject.AddComponent<WeaponCooldownUI>();
        slot.root = rect.GameObject;
        slot.weaponSprite = picture;
        slot.cooldownFill = fill;
        slot.weaponLevelDisplay = level;
        return slot;
    }
}
