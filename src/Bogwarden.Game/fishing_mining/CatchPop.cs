using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// What came out, shown for a moment: a caught fish leaps from the water, a mineral jumps out of its broken rock,
/// rising, spinning a little and fading before it goes back to its pool.
/// </summary>
public sealed class CatchPop : Behaviour
{
    public SpriteRenderer? spriteRenderer;
    public float duration = 0.7f;
    public float height = 1.2f;

    private PoolableObject? m_poolable;
    private float m_elapsed;

    /// <summary>Shows <paramref name="a_sprite"/> popping out at <paramref name="a_position"/>, from a copy of <paramref name="a_template"/>.</summary>
    public static void Spawn(Template? a_template, Vector2 a_position, Sprite? a_sprite)
    {
        if (a_template == null || a_sprite == null) return;
        var pop = ObjectPool.Instance.GetObject(a_template, a_position, 0f, true).GetComponent<CatchPop>();
        if (pop?.spriteRenderer == null) return;
        pop.spriteRenderer.Sprite = a_sprite;
        pop.m_elapsed = 0f;
        pop.Pose(0f);
    }

    protected override void Awake() => m_poolable = GetComponent<PoolableObject>();

    protected override void Update()
    {
        m_elapsed += World.Time.DeltaTime;
        float t = m_elapsed / duration;
        Pose(t);
        if (t >= 1f) ObjectPool.Instance.ReturnObject(m_poolable);
    }

    private void Pose(float a_t)
    {
        if (spriteRenderer == null) return;
        float t = MathUtil.Clamp01(a_t);
        var sprite = spriteRenderer.Transform;
        sprite.LocalPosition = new Vector2(0f, height * Easing.OutQuad(t));
        sprite.LocalRotation = 25f * t;
        spriteRenderer.Color = Color.White.WithAlpha(1f - Easing.InQuad(t));
    }
}
