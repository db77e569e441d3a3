using System.Numerics;

namespace Bogwarden.Engine.Rendering;

/// <summary>
/// Tints the whole world with a weighted blend of colour looks, as one multiply quad over the screen. The blend
/// is Σ wᵢ·cᵢ / max(1, Σ wᵢ) plus white for the weight missing below 1, where cᵢ is each look's tint already
/// blended from white by its alpha; so weights summing to 1 give a true mix, and all weights 0 draw nothing.
/// The quad draws first among screen commands (<see cref="DefaultSortingOrder"/>): over the world, under
/// every canvas.
/// </summary>
public sealed class ScreenLooks : Renderer
{
    /// <summary>Far below any canvas's order.</summary>
    public const int DefaultSortingOrder = short.MinValue;

    /// <summary>The canvas reference size the quad covers.</summary>
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    private readonly List<ScreenLook> _looks = new();

    public ScreenLooks() => SortingOrder = DefaultSortingOrder;

    /// <summary>The looks, in the order they were added.</summary>
    public IReadOnlyList<ScreenLook> Looks => _looks;

    /// <summary>Adds a look, or updates the tint and weight of the look with that name.</summary>
    public ScreenLook Set(string name, Color tint, float weight = 0f)
    {
        var look = Find(name);
        if (look == null)
        {
            look = new ScreenLook(name, tint, weight);
            _looks.Add(look);
        }
        else
        {
            look.Tint = tint;
            look.Weight = weight;
        }
        return look;
    }

    /// <summary>Sets a look's weight; an unknown name is reported and changes nothing.</summary>
    public void SetWeight(string name, float weight)
    {
        var look = Find(name);
        if (look == null) { Log.Warning($"Screen look '{name}' does not exist on {Name}", this); return; }
        look.Weight = weight;
    }

    /// <summary>A look's weight; 0 for an unknown name.</summary>
    public float GetWeight(string name) => Find(name)?.Weight ?? 0f;

    /// <summary>The blended multiply colour (alpha 1); white when no look has weight.</summary>
    public Color BlendedTint
    {
        get
        {
            float r = 0f, g = 0f, b = 0f, total = 0f;
            for (int i = 0; i < _looks.Count; i++)
            {
                float w = _looks[i].Weight;
                if (!(w > 0f)) continue;
                var tint = _looks[i].Tint;
                var c = Color.Lerp(Color.White, tint.WithAlpha(1f), tint.A);
                r += c.R * w;
                g += c.G * w;
                b += c.B * w;
                total += w;
            }
            float white = MathF.Max(0f, 1f - total);
            float norm = MathF.Max(1f, total);
            return new Color((r + white) / norm, (g + white) / norm, (b + white) / norm);
        }
    }

    public override void Emit(DrawList list)
    {
        var tint = BlendedTint;
        if (tint == Color.White) return;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            Space = DrawSpace.Screen,
            SortOrder = SortingOrder,
            Position = Vector2.Zero,
            Size = CoverSize(World.Rendering.ScreenSize),
            Pivot = Vector2.Zero,
            Color = tint,
            Blend = BlendMode.Multiply,
        });
    }

    /// <summary>
    /// The whole window in screen reference pixels: 1080 high and as wide as the window's shape needs, so a
    /// window wider than 16:9 is tinted to its edges.
    /// </summary>
    internal static Vector2 CoverSize(Vector2 screenSize) =>
        screenSize.Y > 0f ? new Vector2(MathF.Max(ReferenceSize.X, screenSize.X * ReferenceSize.Y / screenSize.Y), ReferenceSize.Y) : ReferenceSize;

    private ScreenLook? Find(string name)
    {
        for (int i = 0; i < _looks.Count; i++)
            if (string.Equals(_looks[i].Name, name, StringComparison.Ordinal)) return _looks[i];
        return null;
    }
}
