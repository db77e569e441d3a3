namespace Bogwarden.Engine.UI;

/// <summary>
/// Something that knows the size it would like to be, in its local pixels: texts (their measured text), images
/// (their sprite at its pixel scale) and layout groups (their children plus padding and spacing). Layout groups and
/// <see cref="ContentSizeFitter"/> read it; only enabled behaviours count. A negative value means "no preference":
/// when no element of an object has one on an axis, its current size stands.
/// </summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    float PreferredHeight { get; }
}
