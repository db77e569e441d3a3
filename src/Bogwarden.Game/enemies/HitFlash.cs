using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// Paints a sprite one flat colour for a moment when it is hurt. A new hit restarts the flash for its full
/// length; pooled owners call <see cref="Reset"/> on reuse so a flash cut short by deactivation never sticks.
/// The flash's end is counted once a frame after the updates rather than by a routine, so hits allocate nothing;
/// it ends in the first frame after the hit whose game time has reached the end. Between flashes it is dormant.
/// </summary>
public sealed class HitFlash : Behaviour
{
    public SpriteRenderer? spriteRenderer;
    public float duration = 0.2f;
    public Color flashColor = Color.White;

    private Color m_startColor = Color.White;
    private MaterialKind m_initialShader;
    private MaterialKind m_flashShader = MaterialKind.FlatColor;
    private MaterialKind m_rememberedShader;
    private Color m_rememberedMaterialColor = Color.White;
    private float m_rememberedMaterialAmount;
    // A flash this component started and has not yet ended; it outlives a deactivation, which only stops the countdown.
    private bool m_ownsFlash;
    private bool m_isCountingDown;
    private double m_flashEndsAt;
    private int m_flashStartFrame;

    public HitFlash() => IsDormant = true;

    public float Duration => duration;

    /// <summary>True from the start of a flash until it is ended.</summary>
    public bool IsFlashing { get; private set; }

    protected override void Awake()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (spriteRenderer != null) m_initialShader = spriteRenderer.Material;
        m_flashShader = MaterialKind.FlatColor;
    }

    /// <summary>Flashes for <paramref name="a_duration"/> seconds of game time, restarting a flash already running.</summary>
    public void DoHitFlashDuration(float a_duration)
    {
        Reset();
        if (!GameObject.ActiveInHierarchy) return;
        StartFlashManual();
        m_ownsFlash = true;
        m_isCountingDown = true;
        IsDormant = false;
        m_flashEndsAt = World.Time.Time + a_duration;
        m_flashStartFrame = World.Time.FrameCount;
    }

    public void StartHitFlashFixed() => DoHitFlashDuration(duration);

    /// <summary>Flashes for <see cref="duration"/>; the argument is ignored, so it fits callbacks that pass a float.</summary>
    public void StartHitFlashFixed(float a_ignored) => DoHitFlashDuration(duration);

    public void StartFlashManual()
    {
        if (spriteRenderer == null) return;
        m_startColor = spriteRenderer.Color;
        m_rememberedShader = spriteRenderer.Material;
        m_rememberedMaterialColor = spriteRenderer.MaterialColor;
        m_rememberedMaterialAmount = spriteRenderer.MaterialAmount;
        spriteRenderer.Material = m_flashShader;
        spriteRenderer.MaterialColor = flashColor;
        spriteRenderer.MaterialAmount = 1f;
        spriteRenderer.Color = flashColor;
        IsFlashing = true;
    }

    public void EndFlash()
    {
        if (spriteRenderer == null || !IsFlashing) return;
        spriteRenderer.Material = m_rememberedShader;
        spriteRenderer.MaterialColor = m_rememberedMaterialColor;
        spriteRenderer.MaterialAmount = m_rememberedMaterialAmount;
        spriteRenderer.Color = m_startColor;
        IsFlashing = false;
    }

    /// <summary>Ends a flash that was started, running or cut short; for owners handed out again by a pool.</summary>
    public void Reset()
    {
        if (!m_ownsFlash) return;
        m_ownsFlash = false;
        m_isCountingDown = false;
        IsDormant = true;
        EndFlash();
    }

    /// <summary>The sprite's shading before any flash touched it.</summary>
    public MaterialKind InitialShader => m_initialShader;

    protected override void LateUpdate()
    {
        if (!m_isCountingDown || World.Time.FrameCount <= m_flashStartFrame || World.Time.Time < m_flashEndsAt) return;
        Reset();
    }

    protected override void OnDisable()
    {
        m_isCountingDown = false;
        IsDormant = true;
    }
}
