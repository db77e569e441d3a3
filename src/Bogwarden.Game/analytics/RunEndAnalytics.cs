using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Sends the end-of-run event once per run, when the run ends: at the win, or when the scene starts to leave the
/// run — as a death when the player is down at that moment (the death screen's way out), else as a quit.
/// </summary>
public sealed class RunEndAnalytics : Behaviour
{
    private SceneTransitionPlayer? m_transition;
    private Health? m_playerHealth;
    private bool m_sent;

    protected override void OnEnable() => Subscribe(TimeKeeper.Instance.onGameWon, OnGameWon);

    protected override void Start()
    {
        m_transition = World.FindFirstObjectOfType<SceneTransitionPlayer>();
        m_playerHealth = PlayerComponents.InstanceIfPresent?.PlayerHealth;
    }

    protected override void Update()
    {
        if (m_sent || m_transition == null || !m_transition.IsTransitioning) return;
        Send(m_playerHealth is { IsAlive: false } ? EndGameAnalytics.GameEndResult.Died : EndGameAnalytics.GameEndResult.Quit);
    }

    private void OnGameWon() => Send(EndGameAnalytics.GameEndResult.Won);

    private void Send(EndGameAnalytics.GameEndResult a_result)
    {
        if (m_sent) return;
        m_sent = true;
        EndGameAnalytics.SendGameEndAnalytics(a_result);
    }
}
