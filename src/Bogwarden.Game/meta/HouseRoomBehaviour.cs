using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden;

/// <summary>
/// A room of the house that opens once enough runs have been played (a secret room once every achievement is
/// complete). An open room stands under construction, with its walls that closed it off gone, until the player
/// builds it at its unlocker, for free; a built room shows its finished look and opens the room that follows it.
/// </summary>
public sealed class HouseRoomBehaviour : Behaviour
{
    public const string UNLOCK_ALL_ACHIEVEMENTS = "UnlockAllAchievements";

    public int roomId;
    public GameObject? roomInConstruction;
    public GameObject? roomBuilt;
    public GameObject? linkedUnlocker;
    public FeedbackPlayer? roomBuildFeedbacks;
    public Collider2D[] roomBlockerColliders = [];
    public HouseRoomBehaviour? childRoom;
    public int numRunsToUnlock;
    public bool secretRoom;

    private bool m_isVisible;
    private bool m_isBuilt;

    public bool IsBuilt => m_isBuilt;

    public bool IsVisible => m_isVisible;

    public bool IsRegularRoom => !secretRoom;

    /// <summary>The saved flag's key, e.g. "rmid2".</summary>
    public string GetRoomKey() => SaveKeys.RoomKey(roomId);

    // Start, so a room that opened its child before the child woke keeps it open.
    protected override void Start()
    {
        m_isBuilt = ESHelper.Load(GetRoomKey(), SaveKeys.MAIN_FILE, false);
        bool open;
        if (secretRoom) open = World.FindFirstObjectOfType<IAchievementRecords>()?.IsAchievementComplete(UNLOCK_ALL_ACHIEVEMENTS) == true;
        else open = RunsPlayed() >= numRunsToUnlock;
        m_isVisible |= open;
        linkedUnlocker?.SetActive(m_isVisible && !m_isBuilt);
        roomInConstruction?.SetActive(false);
        roomBuilt?.SetActive(false);
        if (m_isBuilt) childRoom?.MakeRoomVisible();
        if (m_isBuilt) roomBuilt?.SetActive(true);
        else if (m_isVisible) roomInConstruction?.SetActive(true);
        if (m_isVisible || m_isBuilt) RemoveBlockers();
    }

    /// <summary>Opens a closed room: under construction, its walls gone, its unlocker out.</summary>
    public void MakeRoomVisible()
    {
        if (m_isVisible || m_isBuilt) return;
        m_isVisible = true;
        roomInConstruction?.SetActive(true);
        linkedUnlocker?.SetActive(true);
        RemoveBlockers();
    }

    /// <summary>Builds an open room (free): saved at once, finished look, the next room opens.</summary>
    public void BuildRoom()
    {
        if (!m_isVisible || m_isBuilt) return;
        ESHelper.Save(GetRoomKey(), true, SaveKeys.MAIN_FILE);
        m_isBuilt = true;
        roomInConstruction?.SetActive(false);
        roomBuilt?.SetActive(true);
        linkedUnlocker?.SetActive(false);
        roomBuildFeedbacks?.PlayFeedbacks();
        childRoom?.MakeRoomVisible();
    }

    private int RunsPlayed() =>
        World.FindFirstObjectOfType<IRunsPlayedSource>()?.RunsPlayed ?? ESHelper.Load(SaveKeys.NUM_ROUNDS_PLAYED, SaveKeys.MAIN_FILE, 0);

    // A blocker's object goes with its collider: the wall drawn across the doorway opens with it.
    private void RemoveBlockers()
    {
        foreach (var blocker in roomBlockerColliders) blocker.GameObject.SetActive(false);
    }
}
