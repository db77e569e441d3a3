using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Hands the player just over one level's worth of experience once <see cref="delaySeconds"/> of play have passed,
/// the way a harvest would, collected at once.
/// </summary>
public sealed class LevelUpGift : Behaviour
{
    public float delaySeconds = 0.5f;

    private float m_elapsed;

    protected override void Update()
    {
        m_elapsed += World.Time.DeltaTime;
        if (m_elapsed < delaySeconds) return;
        var player = PlayerComponents.Instance;
        var exp = player?.PlayerObject?.GetComponent<PlayerExp>();
        if (player == null || exp == null) return;
        ExpEmitter.Instance.EmitLoot(player.PlayerPosition2D, exp.CurrentLevelRequirement + 10f, true);
        Enabled = false;
    }
}
