using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// A tree whose crown turns see-through while anything stands behind it (its trigger covers the crown), so no
/// one is lost behind the leaves, and that shakes when a gust on the wind layer passes through. The fade eases
/// out over about a third of a second with the default speed; a second visitor keeps it faded until the last
/// one leaves.
/// </summary>
public sealed class TreeTriggers : Behaviour
{
    public const string STUTTER_TRIGGER = "Stutter";

    /// <summary>Shakes on a gust, through its "Stutter" trigger; may be unset.</summary>
    public Animator? animator;

    public SpriteRenderer? affectedSprite;
    public float fadedAlpha = 0.5f;

    /// <summary>Share of the fade done per second.</summary>
    public float fadeSpeed = 3f;

    private Color m_initialColor = Color.White;
    private int m_numOverlaps;
    private bool m_fading;
    private float m_fadeFrom;
    private float m_fadeTo;
    private float m_fadeProgress;
    private int m_lastStepFrame = -1;

    /// <summary>Objects standing in the crown now.</summary>
    public int NumOverlaps => m_numOverlaps;

    /// <summary>The leafy part of the game's 32-pixel trees, measured from the feet.</summary>
    public static readonly Vector2 TREE_CROWN_SIZE = new(1.8f, 1.2f);
    public static readonly Vector2 TREE_CROWN_CENTRE = new(0f, 1.35f);

    /// <summary>
    /// Makes <paramref name="a_tree"/> (a tree sprite standing on its feet) fade: a trigger box of
    /// <paramref name="a_crownSize"/> (by default <see cref="TREE_CROWN_SIZE"/>) whose centre is
    /// <paramref name="a_crownCentre"/> (by default <see cref="TREE_CROWN_CENTRE"/>) above the feet.
    /// </summary>
    public static TreeTriggers Attach(SpriteRenderer a_tree, Vector2? a_crownSize = null, Vector2? a_crownCentre = null)
    {
        var crown = a_tree.GameObject.AddComponent<BoxCollider2D>();
        crown.IsTrigger = true;
        crown.Size = a_crownSize ?? TREE_CROWN_SIZE;
        crown.Offset = a_crownCentre ?? TREE_CROWN_CENTRE;
        var triggers = a_tree.GameObject.AddComponent<TreeTriggers>();
        triggers.affectedSprite = a_tree;
        return triggers;
    }

    /// <summary>Sets the crown's alpha, keeping its colour.</summary>
    public void SetAlpha(float a_alpha)
    {
        if (affectedSprite != null) affectedSprite.Color = affectedSprite.Color.WithAlpha(a_alpha);
    }

    /// <summary>The fade's easing: a quarter sine, quick at first and settling at the end.</summary>
    public static float FadeParamEase(float a_progress) => MathF.Sin(a_progress * MathF.PI / 2f);

    protected override void Awake()
    {
        if (affectedSprite != null) m_initialColor = affectedSprite.Color;
    }

    protected override void OnTriggerEnter2D(Collider2D a_other)
    {
        if (a_other.GameObject.Layer == Constants.windLayer)
        {
            animator?.SetTrigger(STUTTER_TRIGGER);
            return;
        }
        if (m_numOverlaps <= 0) StartFade(fadedAlpha);
        m_numOverlaps++;
    }

    protected override void OnTriggerExit2D(Collider2D a_other)
    {
        if (a_other.GameObject.Layer == Constants.windLayer) return;
        if (m_numOverlaps == 1) StartFade(m_initialColor.A);
        m_numOverlaps--;
    }

    protected override void Update()
    {
        // A fade started earlier this frame has already taken this frame's step.
        if (m_fading && m_lastStepFrame != World.Time.FrameCount) StepFade();
    }

    // A fade replaces any fade under way, from wherever that one had got to; its first step is taken at once.
    private void StartFade(float a_target)
    {
        m_fadeFrom = affectedSprite?.Color.A ?? m_initialColor.A;
        m_fadeTo = a_target;
        m_fadeProgress = 0f;
        m_fading = true;
        StepFade();
    }

    private void StepFade()
    {
        m_lastStepFrame = World.Time.FrameCount;
        m_fadeProgress += fadeSpeed * World.Time.DeltaTime;
        if (m_fadeProgress >= 1f)
        {
            SetAlpha(m_fadeTo);
            m_fading = false;
            return;
        }
        SetAlpha(m_fadeFrom + (m_fadeTo - m_fadeFrom) * MathUtil.Clamp01(FadeParamEase(m_fadeProgress)));
    }
}
