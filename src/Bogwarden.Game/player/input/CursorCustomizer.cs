using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>
/// Swaps the system pointer for the game's own picture when its scene is created. The choice is process-wide,
/// like the pointer itself: the host reads <see cref="SystemCursor"/> and <see cref="SystemCursorHotSpot"/> and
/// shows that picture in place of the platform's arrow (the platform's arrow while it is null).
/// </summary>
public sealed class CursorCustomizer : Behaviour
{
    /// <summary>The pointer picture; when unset the pointer is left as it is.</summary>
    public Sprite? cursorTexture;

    /// <summary>The picture the host shows as the pointer, or null for the platform's own.</summary>
    public static Sprite? SystemCursor { get; private set; }

    /// <summary>The pixel of <see cref="SystemCursor"/> that points, measured from its top-left corner.</summary>
    public static Vector2 SystemCursorHotSpot { get; private set; }

    protected override void Awake()
    {
        if (cursorTexture == null) return;
        SystemCursor = cursorTexture;
        SystemCursorHotSpot = Vector2.Zero;
    }
}
