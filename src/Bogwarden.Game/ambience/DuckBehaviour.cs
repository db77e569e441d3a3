using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// A duck that takes flight when the player walks into it: it vanishes in a burst, is gone for good 6.9 s later,
/// and the run can no longer earn the achievement for leaving every duck alone.
/// </summary>
public sealed class DuckBehaviour : Behaviour
{
    public const float DESTROY_DELAY = 6.9f;

    public FeedbackPlayer? onScaredFeedbacks;
    public Collider2D? triggerCollider;
    public ParticleSystem? particleDuck;
    public SpriteRenderer? spriteRenderer;

    /// <summary>The tag of the body that scares it (on the player's layer); empty for anything on that layer.</summary>
    public string playerTag = "";

    private bool m_scared;

    /// <summary>True once a duck was scared this run, or when the run's map has none.</summary>
    public static bool WereAnyScared => World.Current.States.Get<DuckScareRecord>().wereAnyScared;

    public bool IsScared => m_scared;

    /// <summary>At a run's start: a scene without ducks counts as scared.</summary>
    public static void OnNewRunStart()
    {
        var world = World.Current;
        if (world.FindFirstObjectOfType<DuckBehaviour>() == null) world.States.Get<DuckScareRecord>().wereAnyScared = true;
    }

    protected override void Start() => World.States.Get<DuckScareRecord>().wereAnyScared = false;

    protected override void OnTriggerEnter2D(Collider2D a_other)
    {
        var other = a_other.GameObject;
        if (m_scared || other.Layer != Constants.playerLayer) return;
        if (playerTag.Length > 0 && !other.CompareTag(playerTag)) return;
        m_scared = true;
        if (triggerCollider != null) triggerCollider.Enabled = false;
        if (spriteRenderer != null) spriteRenderer.Enabled = false;
        particleDuck?.Play();
        onScaredFeedbacks?.PlayFeedbacks();
        World.States.Get<DuckScareRecord>().wereAnyScared = true;
        World.Destroy(GameObject, DESTROY_DELAY);
    }
}
