using System.Collections;
using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// Paints a sprite one flat colour for a moment when it is hurt. A new hit restarts the flash for its full
/// length; pooled owners call <see cref="Reset"/> on reuse so a flash cut short by deactivation never sticks.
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
    private Routine? m_flashRoutine;
    private WaitForSeconds? m_durationWait;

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
        if (m_flashRoutine != null)
        {
            StopRoutine(m_flashRoutine);
            m_flashRoutine = null;
            EndFlash();
        }
        if (!GameObject.ActiveInHierarchy) return;
        m_flashRoutine = StartRoutine(FlashRoutine(a_duration));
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
        if (m_flashRoutine == null) return;
        StopRoutine(m_flashRoutine);
        m_flashRoutine = null;
        EndFlash();
    }

    /// <summary>The sprite's shading before any flash touched it.</summary>
    public MaterialKind InitialShader => m_initialShader;

    private IEnumerator FlashRoutine(float a_duration)
    {
        StartFlashManual();
        if (a_duration == duration) yield return m_durationWait ??= new WaitForSeconds(duration);
        else yield return new WaitForSeconds(a_duration);
        EndFlash();
        m_flashRoutine = null;
    }
}
