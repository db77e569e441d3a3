using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A stat bonus in proportion to the player's missing health: <see cref="amountPerMissingPercent"/> per percentage
/// point missing, updated after every hit and heal. It bypasses effectiveness so each update takes back exactly
/// what the last one gave.
/// </summary>
public sealed class StatChangePerMissingHealth : CustomLevelReward
{
    public StatType stat = StatType.None;

    /// <summary>Granted per percentage point of missing health.</summary>
    public float amountPerMissingPercent;

    private IPlayerHealthReadout? m_playerHealth;
    private float m_lastAmountApplied;

    protected override void Start()
    {
        m_playerHealth = World.FindFirstObjectOfType<IPlayerHealthReadout>();
        if (m_playerHealth == null)
        {
            Log.Warning("No player health in this scene, so the missing-health bonus stays at 0", this);
            return;
        }
        m_playerHealth.onDamaged.AddListener(OnHealthChanged);
        m_playerHealth.onHealthAdded.AddListener(OnHealthChanged);
        m_lastAmountApplied = 0f;
        RefreshStatChange();
    }

    private void OnHealthChanged(float a_amount) => RefreshStatChange();

    private void RefreshStatChange()
    {
        var stats = PlayerStats.Instance;
        stats.AddModifier(-m_lastAmountApplied, stat, false, false);
        float maxHealth = m_playerHealth!.MaxHealth;
        // A health with no maximum has nothing to miss.
        float missing = maxHealth > 0f ? 1f - m_playerHealth.CurrentHealth / maxHealth : 0f;
        float amount = amountPerMissingPercent * missing * 100f;
        stats.AddModifier(amount, stat, false, false);
        m_lastAmountApplied = amount;
    }
}
