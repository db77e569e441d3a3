using Bogwarden.Engine;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// Shows how many stacks the harvest bonus holds. The bonus only exists once its reward has been taken, so it is
/// looked up until found, and the readout stays hidden while there is none.
/// </summary>
public sealed class PlayerHarvestStackUI : Behaviour
{
    private const int LOOKUP_FRAMES = 30;

    public UiText? text;

    /// <summary>Shown only while the bonus exists; the text's own object when left empty.</summary>
    public GameObject? display;

    private TempStatChangeOnHarvest? m_tempStatChangeOnHarvest;
    private int m_shownStacks = -1;

    protected override void Update()
    {
        if (text == null) return;
        // A scene search is not free: while the bonus is missing, look again twice a second or so.
        if (!m_tempStatChangeOnHarvest.IsAlive() && World.Time.FrameCount % LOOKUP_FRAMES == 0)
            m_tempStatChangeOnHarvest = World.FindFirstObjectOfType<TempStatChangeOnHarvest>();
        if (!m_tempStatChangeOnHarvest.IsAlive()) m_tempStatChangeOnHarvest = null;
        bool present = m_tempStatChangeOnHarvest != null;
        var shown = display ?? text.GameObject;
        if (shown.ActiveSelf != present) shown.SetActive(present);
        if (!present) return;
        int stacks = m_tempStatChangeOnHarvest!.GetCurrentStacks;
        if (stacks == m_shownStacks) return;
        m_shownStacks = stacks;
        text.Content = Invariant.Format(stacks);
    }
}
