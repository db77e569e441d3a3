using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Drives the gallery's bars: a training dummy's health for the health bar and a made-up experience count for the other.</summary>
public sealed class GalleryBarDemo : Behaviour
{
    public const float HIT_DAMAGE = 17f;
    public const float HEAL_AMOUNT = 25f;
    public const float EXP_GAIN = 35f;
    public const float EXP_PER_LEVEL = 100f;

    public Health? dummy;
    public ProgressBar? expBar;

    private float m_exp;

    protected override void Start() => expBar?.SetBar01(0f);

    /// <summary>Hits the dummy; a dummy already knocked out gets back up instead.</summary>
    public void Hit()
    {
        if (dummy == null) return;
        if (dummy.IsAlive) dummy.TakeDamage(HIT_DAMAGE);
        else dummy.Revive();
    }

    public void Heal() => dummy?.RegenHealth(HEAL_AMOUNT);

    public void GainExp()
    {
        if (expBar == null) return;
        m_exp += EXP_GAIN;
        if (m_exp >= EXP_PER_LEVEL)
        {
            m_exp -= EXP_PER_LEVEL;
            expBar.SetBar01(0f);
        }
        expBar.UpdateBar(m_exp, 0f, EXP_PER_LEVEL);
    }
}
