using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds the new-weapon popup of a run scene: over a dimmed screen, a wooden panel with a title, the weapon's
/// picture and name, and a close button. It draws above the level-up cards and the weapon level-up popup, since it
/// can open over either of them.
/// </summary>
public static class NewWeaponPopupBuilder
{
    public const string TITLE = "新武器！";
    public const string HINT = "它已加入你的武器栏，会自动攻击";
    public const int SORT_ORDER = SortOrders.REWARD_CANVAS + 2;

    private static readonly Vector2 s_centre = new(0.5f, 0.5f);
    private const float PICTURE_SIZE = 192f;

    public static NewWeaponPopup Build(UiBuilder a_ui, ArtLibrary a_art)
    {
        var root = new GameObject("NewWeaponPopup");
        var popup = root.AddComponent<NewWeaponPopup>();
        var canvas = a_ui.Canvas("NewWeaponCanvas", SORT_ORDER);
        canvas.Transform.SetParent(root.Transform, false);
        var screen = canvas.RectTransform;

        LevelUpMenuBuilder.Dim(screen, a_art);

        var panel = a_ui.Panel(screen, "Panel", s_centre, Vector2.Zero, new Vector2(820f, 720f)).RectTransform;
        UiBuilder.Translated(a_ui.Label(panel, "Title", TITLE, 60f, s_centre, new Vector2(0f, -280f), new Vector2(760f, 80f)), LevelUpMenu.TABLE, "newWeapon");
        var pictureRect = UiBuilder.Place(panel.AddChild("Weapon Picture"), s_centre, new Vector2(0f, -110f), new Vector2(PICTURE_SIZE, PICTURE_SIZE));
        var picture = pictureRect.GameObject.AddComponent<UiImage>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        popup.weaponImageDisplay = picture;
        popup.weaponNameDisplay = a_ui.Label(panel, "Weapon Name", "", 52f, s_centre, new Vector2(0f, 55f), new Vector2(760f, 70f));
        UiBuilder.Translated(a_ui.Label(panel, "Hint", HINT, 32f, s_centre, new Vector2(0f, 130f), new Vector2(760f, 50f)), LevelUpMenu.TABLE, "newWeaponHint");

        var close = a_ui.LocalizedButton(panel, "Close Button", "Hub", "close", s_centre, new Vector2(0f, 250f), new Vector2(320f, 90f));
        UiBuilder.Juice(close);
        popup.closeButton = close;
        popup.rootObject = canvas.GameObject;
        return popup;
    }
}
