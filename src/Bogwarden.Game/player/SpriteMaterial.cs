using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// A sprite's look as one value: its material kind (the "shader") with the colour and amount that kind reads.
/// Two looks with the same kind count as the same shader.
/// </summary>
public readonly record struct SpriteMaterial(MaterialKind Kind, Color Color, float Amount)
{
    /// <summary>The look <paramref name="a_renderer"/> has now.</summary>
    public static SpriteMaterial Of(SpriteRenderer a_renderer) => new(a_renderer.Material, a_renderer.MaterialColor, a_renderer.MaterialAmount);

    public void ApplyTo(SpriteRenderer a_renderer)
    {
        a_renderer.Material = Kind;
        a_renderer.MaterialColor = Color;
        a_renderer.MaterialAmount = Amount;
    }
}
