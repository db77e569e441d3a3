using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Health of anything that can be hurt: the player and every enemy. It comes alive at full health before its
/// first frame; hits below <see cref="minDamageToBeTaken"/> are raised to it, and reaching zero raises
/// <see cref="onDie"/> once.
/// </summary>
public class Health : Behaviour, IHealthBarSource
{
    /// <summary>Health restored when a heal asks for it, and the fill of a revive.</summary>
    public float maxHealth = 100f;

    /// <summary>The least damage a hit does, so chip damage always counts.</summary>
    public float minDamageToBeTaken = 1f;

    // Anything this close to zero counts as dead, so float dust never leaves a body standing.
    private const float DEATH_THRESHOLD = 0.00001f;
    private const float FULL_HEALTH_TOLERANCE = 0.001f;

    private bool m_isAlive;
    private bool m_isInvincible;
    private float m_currentHealth;

    /// <summary>Raised with the amount healed or restored (the amount asked for, even when capped).</summary>
    public GameEvent<float> onHealthAdded { get; } = new();

    /// <summary>Raised with the damage applied; 0 for a hit a shield absorbed.</summary>
    public GameEvent<float> onDamaged { get; } = new();

    /// <summary>Raised once when health reaches zero.</summary>
    public GameEvent onDie { get; } = new();

    public float MaxHealth
    {
        get => maxHealth;
        set => maxHealth = value;
    }

    public bool IsAlive => m_isAlive;

    /// <summary>While set, hits are ignored.</summary>
    public bool IsInvincible
    {
        get => m_isInvincible;
        set => m_isInvincible = value;
    }

    public float CurrentHealth
    {
        get => m_currentHealth;
        protected set => m_currentHealth = value;
    }

    public bool IsFullHealth => m_currentHealth >= maxHealth - FULL_HEALTH_TOLERANCE;

    protected override void Start()
    {
        m_isAlive = true;
        m_currentHealth = maxHealth;
    }

    /// <summary>
    /// Takes a hit of at least <see cref="minDamageToBeTaken"/>, never below zero health; ignored while dead or
    /// invincible. A hit that is not a number is refused with a warning.
    /// </summary>
    public virtual void TakeDamage(float a_damageAmount)
    {
        if (!m_isAlive || m_isInvincible) return;
        if (float.IsNaN(a_damageAmount))
        {
            Log.Warning($"{Name} was hit for an amount that is not a number; the hit is ignored", this);
            return;
        }
        float damage = MathF.Max(a_damageAmount, minDamageToBeTaken);
        m_currentHealth = MathF.Max(m_currentHealth - damage, 0f);
        onDamaged.Invoke(damage);
        if (m_currentHealth > DEATH_THRESHOLD) return;
        // Dead before anyone hears of it: a listener that hits again (or revives) sees the final state, and a
        // second death can never be raised for the same hit.
        m_isAlive = false;
        onDie.Invoke();
    }

    /// <summary>Heals up to the maximum; amounts that are not positive are ignored.</summary>
    public void RegenHealth(float a_regenAmount)
    {
        if (!(a_regenAmount > 0f)) return;
        m_currentHealth = MathF.Min(m_currentHealth + a_regenAmount, maxHealth);
        onHealthAdded.Invoke(a_regenAmount);
    }

    /// <summary>Fills health to the maximum and brings the owner back to life.</summary>
    public void SetHealthToFull() => Restore();

    /// <summary>Fills health to the maximum and brings the owner back to life (the continue after death).</summary>
    public void Revive() => Restore();

    private void Restore()
    {
        float old = m_currentHealth;
        m_currentHealth = maxHealth;
        m_isAlive = true;
        onHealthAdded.Invoke(maxHealth - old);
    }
}
