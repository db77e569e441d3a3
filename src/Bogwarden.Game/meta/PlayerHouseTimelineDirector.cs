using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The walk into the house as the hub opens: in from the garden door when the garden was the scene before, else
/// in through the front door. The walker takes no input until the walk is done.
/// </summary>
public sealed class PlayerHouseTimelineDirector : Behaviour
{
    public HubWalker? walker;
    public HubEntrySequence? frontDoorEntry;
    public HubEntrySequence? gardenDoorEntry;

    private bool m_GardenEntry;
    private HubEntrySequence? m_playing;
    private float m_elapsed;

    /// <summary>True when the garden-door walk was chosen.</summary>
    public bool GardenEntry => m_GardenEntry;

    public bool IsPlaying => m_playing != null;

    protected override void Start()
    {
        if (GameObject.Scene?.Name != Constants.HOUSE_MENU_SCENE_NAME) return;
        m_GardenEntry = GameStateManager.Instance.PreviousSceneName == Constants.GARDEN_SCENE_NAME;
        Play(m_GardenEntry ? gardenDoorEntry : frontDoorEntry);
    }

    protected override void Update()
    {
        if (m_playing == null || walker == null) return;
        m_elapsed += World.Time.DeltaTime;
        float progress = m_playing.seconds > 0f ? Math.Min(m_elapsed / m_playing.seconds, 1f) : 1f;
        walker.Transform.Position = Vector2.Lerp(m_playing.from, m_playing.to, progress);
        if (progress < 1f) return;
        m_playing = null;
        walker.Enabled = true;
    }

    private void Play(HubEntrySequence? a_sequence)
    {
        if (a_sequence == null || walker == null) return;
        m_playing = a_sequence;
        m_elapsed = 0f;
        walker.Enabled = false;
        walker.Transform.Position = a_sequence.from;
    }
}
