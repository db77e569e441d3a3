using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>The pickaxe swinging at an ore while it is mined; it swaps to the side of the ore the player stands on.</summary>
public sealed class MiningAnimation : Behaviour
{
    /// <summary>The name of the pickaxe animation's event at the moment it strikes.</summary>
    public const string STRIKE_EVENT = "Strike";

    private MiningOre? m_attachedOre;
    private SpriteRenderer? m_spriteRenderer;

    protected override void Awake()
    {
        m_attachedOre = GetComponentInParent<MiningOre>();
        m_spriteRenderer = GetComponent<SpriteRenderer>();
    }

    /// <summary>Mirrors the sprite and moves it to the other side of the ore when its mirroring changes.</summary>
    public void SetFlipX(bool a_flip) => WorkAnimations.SetFlipX(m_spriteRenderer, Transform, a_flip);

    /// <summary>The pickaxe animation's strike event: the ore plays its strike feedback.</summary>
    public void OnMiningStrike() => m_attachedOre?.OnMiningStrike();
}
