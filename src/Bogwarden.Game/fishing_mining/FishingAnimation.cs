using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>The line and bobber shown at a fish while it is fished; it swaps to the side of the fish the player stands on.</summary>
public sealed class FishingAnimation : Behaviour
{
    private SpriteRenderer? m_spriteRenderer;

    protected override void Awake() => m_spriteRenderer = GetComponent<SpriteRenderer>();

    /// <summary>Mirrors the sprite and moves it to the other side of the fish when its mirroring changes.</summary>
    public void SetFlipX(bool a_flip) => WorkAnimations.SetFlipX(m_spriteRenderer, Transform, a_flip);
}
