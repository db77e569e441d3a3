using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// Fades a weapon effect by the attack-transparency setting, so a crowded screen can be read. It applies on
/// activation, and every frame while paused, so a change in the settings menu shows at once.
/// </summary>
public sealed class AttackTransparencyUpdater : Behaviour
{
    private SpriteRenderer? m_spriteRenderer;
    private ParticleSystem? m_particles;
    private TrailRenderer? m_trail;
    private LineRenderer? m_line;

    protected override void Awake()
    {
        m_spriteRenderer = GetComponent<SpriteRenderer>();
        m_particles = GetComponent<ParticleSystem>();
        m_trail = GetComponent<TrailRenderer>();
        m_line = GetComponent<LineRenderer>();
    }

    protected override void OnEnable() => SetHitboxAlphaColor();

    protected override void Update()
    {
        if (GameStateManager.Instance.IsPaused) SetHitboxAlphaColor();
    }

    /// <summary>Alpha = 1 − the setting on every present part; colours stay as they are.</summary>
    public void SetHitboxAlphaColor()
    {
        float alpha = 1f - GlobalSettingsData.Instance.SettingsData.attackTransparency;
        if (m_spriteRenderer != null) m_spriteRenderer.Color = m_spriteRenderer.Color.WithAlpha(alpha);
        if (m_particles != null) m_particles.StartColor = m_particles.StartColor.WithAlpha(alpha);
        if (m_trail != null) m_trail.Color = m_trail.Color.WithAlpha(alpha);
        if (m_line != null) m_line.Color = m_line.Color.WithAlpha(alpha);
    }
}
