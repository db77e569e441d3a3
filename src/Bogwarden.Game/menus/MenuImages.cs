using System.Numerics;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>The meta menus' plain pictures: an image placed on its parent that the pointer passes through.</summary>
public static class MenuImages
{
    public static UiImage Plain(RectTransform a_parent, string a_name, Vector2 a_anchor, Vector2 a_position, Vector2 a_size)
    {
        var image = UiBuilder.Place(a_parent.AddChild(a_name), a_anchor, a_position, a_size).GameObject.AddComponent<UiImage>();
        image.RaycastTarget = false;
        return image;
    }
}
