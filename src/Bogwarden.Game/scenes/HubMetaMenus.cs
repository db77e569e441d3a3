/*
 * Builds three hub menus by handing HouseInteriorScene.BuildChooser a callback that fills the
 * panel; the shell runs it before adding the close button and hiding the panel. Each callback
 * makes a button per content item, attaches a component holding that item's props, and wires it to
 * the menu component the shell created. The class keeps no state beyond layout constants, so what
 * happens on hover, purchase or selection lies in the attached components. The pixel positions
 * depend on the shell's 1400 by 820 panel, so resizing that panel means rechecking them.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The hub's compendium, decor shop and pet looks menus, each in the choosers' shell (a hidden panel with its
/// title and close button), laid out in canvas pixels from the panel's top. Every choice is one button, so the
/// keyboard walks them and the pointer hovers them alike.
/// </summary>
public static class HubMetaMenus
{
    /// <summary>
    /// Anchors are fractions of the parent with y growing downwards, so (0.5, 0) is the middle of
    /// the top edge: x offsets run left or right of the centre line and larger y values lie lower.
    /// </summary>
    private static readonly Vector2 TOP = new(0.5f, 0f);
    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);

    /// <summary>
    /// Ten columns span x from -660 to 92 (-660 + 9 * 76 + 68), which leaves a gap before the entry
    /// details, whose widest boxes start at 190 (420 - 460 / 2). An eleventh column would end at
    /// 168.
    /// </summary>
    private const int COMPENDIUM_COLUMNS = 10;
    private const float COMPENDIUM_STEP = 76f;
    private const float COMPENDIUM_CELL = 68f;
    private const float COMPENDIUM_LEFT = -660f;
    private const float GRID_TOP = 140f;

    private const int SHOP_COLUMNS = 3;
    private static readonly Vector2 SHOP_CARD = new(200f, 170f);
    /// <summary>
    /// Distance between neighbouring cards, not a gap: with cards of 200 by 170 it leaves 15 pixels
    /// across and 10 down.
    /// </summary>
    private static readonly Vector2 SHOP_STEP = new(215f, 180f);

    private static readonly Vector2 PET_OPTION = new(130f, 100f);
    private const float PET_STEP_X = 140f;
    private const float PET_STEP_Y = 92f;

    public static CompendiumMenu Compendium(UiBuilder a_ui, IReadOnlyList<CompendiumEntryProps> a_entries)
    {
        // A null hint key makes the shell skip the hint label, so the 0 passed for its height has
        // no effect.
        return HouseInteriorScene.BuildChooser<CompendiumMenu>(a_ui, "Compendium", null, 0f, "compendium", (a_menu, a_panel) =>
        {
            for (int i = 0; i < a_entries.Count; i++)
            {
                // Half a cell is added because x places the button's centre, while the row offset
                // needs no such shift. Both constants in the row division are integers, so it
                // rounds down: entry 23 lands in column 3, row 2, at x = -660 + 228 + 34 = -398
                // and y = 140 + 152 = 292.
                var position = new Vector2(COMPENDIUM_LEFT + COMPENDIUM_STEP * (i % COMPENDIUM_COLUMNS) + COMPENDIUM_CELL * 0.5f, GRID_TOP + COMPENDIUM_STEP * (i / COMPENDIUM_COLUMNS));
                var button = a_ui.Button(a_panel, a_entries[i].entryID + " Cell", "", TOP, position, new Vector2(COMPENDIUM_CELL, COMPENDIUM_CELL));
                var option = button.GameObject.AddComponent<CompendiumInfoOption>();
                option.entryProps = a_entries[i];
                option.selectable = button;
                option.entryImage = Icon(button.RectTransform, "Picture", new Vector2(52f, 52f));
                // Keeps the first button made as the initial selection; with no entries it stays
                // unset.
                a_menu.firstSelection ??= button;
            }
            // The display component sits on an object of its own and only refers to the picture
            // and labels, which are children of the panel. Switching that object off would
            // therefore not hide them.
            var info = a_panel.GameObject.AddChild("Entry Info").AddComponent<CompendiumInfoDisplay>();
            info.entrySprite = Icon(a_panel, "Entry Picture", new Vector2(176f, 176f), new Vector2(420f, 140f), TOP);
            info.entryNameDisplay = a_ui.Label(a_panel, "Entry Name", "", 48f, TOP, new Vector2(420f, 330f), new Vector2(460f, 64f));
            UiBuilder.Localized(a_ui.Label(a_panel, "Rarity Label", "", 30f, TOP, new Vector2(320f, 410f), new Vector2(200f, 44f)), "Hub", "rarity");
            info.entryRarityDisplay = a_ui.Label(a_panel, "Entry Rarity", "", 30f, TOP, new Vector2(520f, 410f), new Vector2(200f, 44f));
            UiBuilder.Localized(a_ui.Label(a_panel, "Season Label", "", 30f, TOP, new Vector2(320f, 460f), new Vector2(200f, 44f)), "Hub", "season");
            info.entrySeasonDisplay = a_ui.Label(a_panel, "Entry Season", "", 30f, TOP, new Vector2(520f, 460f), new Vector2(200f, 44f));
            info.entryDescriptionDisplay = a_ui.Label(a_panel, "Entry Description", "", 28f, TOP, new Vector2(420f, 530f), new Vector2(460f, 150f));
            a_menu.infoDisplay = info;
        });
    }

    public static HouseShopMenu DecorShop(UiBuilder a_ui, DecorCatalogue a_decor)
    {
        return HouseInteriorScene.BuildChooser<HouseShopMenu>(a_ui, "Decor Shop", null, 0f, "decorShop", (a_menu, a_panel) =>
        {
            a_menu.currencyDisplay = GemDisplay(a_ui, a_panel);
            UiBuilder.Localized(a_ui.Label(a_panel, "House Heading", "", 36f, TOP, new Vector2(-350f, 120f), new Vector2(600f, 50f)), "Hub", "interior");
            UiBuilder.Localized(a_ui.Label(a_panel, "Garden Heading", "", 36f, TOP, new Vector2(350f, 120f), new Vector2(600f, 50f)), "Hub", "garden");
            // The house's cards are made before the garden's, which puts them first in shopButtons
            // and gives the first of them the initial selection. A garden card gets it only when
            // the house has none to sell.
            ShopCards(a_ui, a_menu, a_panel, a_decor.Interior, -350f);
            ShopCards(a_ui, a_menu, a_panel, a_decor.Exterior, 350f);
            // Below the garden's cards, which fill two rows to the house's three.
            a_menu.descriptionDisplay = a_ui.Label(a_panel, "Description", "", 28f, TOP, new Vector2(350f, 540f), new Vector2(620f, 120f));
        });
    }

    // The cards of every decoration that is not a free default, in slot and item order, three to a row.
    private static void ShopCards(UiBuilder a_ui, HouseShopMenu a_menu, RectTransform a_panel, HouseCosmeticGroup[] a_groups, float a_centreX)
    {
        var items = a_groups.SelectMany(g => g.groupedCosmetics).Where(p => !p.unlockedByDefault).ToList();
        for (int i = 0; i < items.Count; i++)
        {
            // Subtracting 1 turns columns 0, 1 and 2 into -1, 0 and 1, centring the block on
            // a_centreX. For the house, item 4 is in column 1, row 1, at x = -350 and y = 340. A
            // seventh garden card would start a row at y = 520 and run into the description at
            // 540.
            var position = new Vector2(a_centreX + SHOP_STEP.X * (i % SHOP_COLUMNS - 1), 160f + SHOP_STEP.Y * (i / SHOP_COLUMNS));
            var button = a_ui.Button(a_panel, items[i].name + " Card", "", TOP, position, SHOP_CARD, 26f);
            var card = button.GameObject.AddComponent<HouseShopButton>();
            card.cosmeticProps = items[i];
            card.buyButton = button;
            card.shopMenu = a_menu;
            card.decorIcon = Icon(button.RectTransform, "Picture", new Vector2(80f, 64f), new Vector2(0f, 12f), TOP);
            card.nameDisplay = a_ui.Label(button.RectTransform, "Name", "", 26f, TOP, new Vector2(0f, 84f), new Vector2(190f, 36f), a_color: UiBuilder.DARK_TEXT_COLOR);
            // The name label already hangs under the same button here, so this relies on the
            // search meeting the button's own caption first.
            card.buttonCaption = button.GetComponentInChildren<UiText>(includeInactive: true);
            if (card.buttonCaption != null)
            {
                UiBuilder.Place(card.buttonCaption.RectTransform, TOP, new Vector2(0f, 124f), new Vector2(190f, 36f));
                card.buttonCaption.FontSize = 26f;
            }
            a_menu.shopButtons.Add(card);
            a_menu.firstSelection ??= button;
        }
    }

    public static PetCosmeticsMenu PetLooks(UiBuilder a_ui, IReadOnlyList<PetLookProps> a_looks)
    {
        return HouseInteriorScene.BuildChooser<PetCosmeticsMenu>(a_ui, "Pet Looks", null, 0f, "petLooks", (a_menu, a_panel) =>
        {
            a_menu.currencyDisplay = GemDisplay(a_ui, a_panel);
            // Each pet kind takes a row, even one without looks, which then shows just its label.
            // The text key is "kind" plus the enum member's name, so adding or renaming a member
            // needs a matching key in the "Hub" texts.
            var kinds = Enum.GetValues<PetType>();
            for (int row = 0; row < kinds.Length; row++)
            {
                float y = 120f + PET_STEP_Y * row;
                UiBuilder.Localized(a_ui.Label(a_panel, kinds[row] + " Label", "", 30f, TOP, new Vector2(-590f, y + 28f), new Vector2(150f, 44f)), "Hub", "kind" + kinds[row]);
                var looks = a_looks.Where(l => l.petType == kinds[row]).ToList();
                for (int i = 0; i < looks.Count; i++)
                {
                    // Looks run rightwards from x = -440. The fourth ends at 45 (-440 + 420 + 65);
                    // a fifth would reach 185, past the left edge of the pet details at 170.
                    var button = a_ui.Button(a_panel, looks[i].petName + " Option", "", TOP, new Vector2(-440f + PET_STEP_X * i, y), PET_OPTION, 22f);
                    var option = button.GameObject.AddComponent<PetCosmeticOptionButton>();
                    option.look = looks[i];
                    option.selectButton = button;
                    option.petMenu = a_menu;
                    // The button's own image serves as the border. The pet's picture is on a child
                    // object, so this lookup does not pick it up.
                    option.border = button.GetComponent<UiImage>();
                    option.petIcon = Icon(button.RectTransform, "Picture", new Vector2(44f, 44f), new Vector2(0f, 6f), TOP);
                    option.buttonCaption = button.GetComponentInChildren<UiText>(includeInactive: true);
                    if (option.buttonCaption != null) UiBuilder.Place(option.buttonCaption.RectTransform, TOP, new Vector2(0f, 56f), new Vector2(124f, 36f));
                    a_menu.petOptions.Add(option);
                    a_menu.firstSelection ??= button;
                }
            }
            var info = a_panel.GameObject.AddChild("Pet Info").AddComponent<PetCosmeticsInfoDisplay>();
            info.icon = Icon(a_panel, "Pet Picture", new Vector2(160f, 160f), new Vector2(400f, 170f), TOP);
            info.petName = a_ui.Label(a_panel, "Pet Name", "", 44f, TOP, new Vector2(400f, 350f), new Vector2(460f, 60f));
            info.description = a_ui.Label(a_panel, "Pet Description", "", 28f, TOP, new Vector2(400f, 420f), new Vector2(460f, 110f));
            var housePet = a_ui.LocalizedButton(a_panel, "House Pet Button", "Hub", "housePet", TOP, new Vector2(400f, 560f), new Vector2(380f, 84f), 32f);
            housePet.onClick.AddListener(a_menu.SetHousePetToHovered);
            info.housePetButton = housePet;
            a_menu.displayInfo = info;
        });
    }

    /// <summary>
    /// The display component shares the label's object, so the two are switched on and off
    /// together.
    /// </summary>
    private static HubGemDisplay GemDisplay(UiBuilder a_ui, RectTransform a_panel)
    {
        var text = a_ui.Label(a_panel, "Gems", "", 32f, TOP, new Vector2(520f, 50f), new Vector2(300f, 50f));
        var display = text.GameObject.AddComponent<HubGemDisplay>();
        display.text = text;
        return display;
    }

    /// <summary>A picture that keeps its proportions and takes no pointer, centred in its parent unless placed.</summary>
    private static UiImage Icon(RectTransform a_parent, string a_name, Vector2 a_size, Vector2? a_position = null, Vector2? a_anchor = null)
    {
        // A Vector2 field cannot be a parameter's default value, so null stands for the centre
        // anchor and a zero offset. A position given without an anchor counts from the parent's
        // centre.
        var rect = UiBuilder.Place(a_parent.AddChild(a_name), a_anchor ?? CENTRE, a_position ?? Vector2.Zero, a_size);
        var image = rect.GameObject.AddComponent<UiImage>();
        image.PreserveAspect = true;
        // Otherwise the picture, drawn over its button, would catch the pointer in the button's
        // place.
        image.RaycastTarget = false;
        return image;
    }
}
