using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>Shows the run's kill count on the text element of its object.</summary>
public sealed class KillCounterDisplay : Behaviour
{
    private Text? m_amountDisplay;
    private KillCounterTracker? m_tracker;

    /// <summary>Shows the tracker's count as a plain decimal number.</summary>
    public void UpdateDisplay()
    {
        if (m_amountDisplay == null) return;
        m_amountDisplay.Content = Invariant.Format(m_tracker?.NumKills ?? 0);
    }

    protected override void Awake()
    {
        m_amountDisplay = GetComponent<Text>();
        if (m_amountDisplay == null) Log.Warning($"Kill counter display {Name} has no text element", this);
        m_tracker = World.FindFirstObjectOfType<KillCounterTracker>();
        if (m_tracker == null) Log.Warning($"Kill counter display {Name} found no kill counter in the scene", this);
        m_tracker?.onKillCounted.AddListener(UpdateDisplay);
        if (m_amountDisplay != null) m_amountDisplay.Content = "0";
    }

    protected override void OnEnable() => UpdateDisplay();
}
