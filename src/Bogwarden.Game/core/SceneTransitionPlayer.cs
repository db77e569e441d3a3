using System.Collections;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The only way the game changes scene: cover the screen, wait <see cref="delay"/> seconds of real time (so it
/// also runs while the game is paused), then load. <see cref="Cover"/> is how much of the screen the cover hides,
/// from 0 (clear) to 1 (covered); it moves on real time and the cover's renderer draws it.
/// </summary>
public sealed class SceneTransitionPlayer : Behaviour
{
    /// <summary>Real seconds between covering and loading.</summary>
    public float delay = 1f;

    /// <summary>When set, the scene starts covered and the cover lifts as it starts.</summary>
    public bool playOnCreate;

    /// <summary>Real seconds the cover takes to close or open fully.</summary>
    public float fadeSeconds = 0.5f;

    private Routine? m_transitionRoutine;
    private float m_cover;
    private float m_coverTarget;

    /// <summary>0 when the screen is clear, 1 when fully covered.</summary>
    public float Cover => m_cover;

    /// <summary>True from a <see cref="StartTransition"/> until its scene load is requested.</summary>
    public bool IsTransitioning => m_transitionRoutine is { IsFinished: false };

    protected override void Awake()
    {
        if (!playOnCreate) return;
        m_cover = 1f;
        EndTransition();
    }

    protected override void Update()
    {
        float step = fadeSeconds > 0f ? World.Time.UnscaledDeltaTime / fadeSeconds : 1f;
        m_cover = MathUtil.MoveTowards(m_cover, m_coverTarget, step);
    }

    /// <summary>Covers the screen and loads <paramref name="a_sceneToLoad"/> after the delay; ignored while a transition runs.</summary>
    public void StartTransition(string a_sceneToLoad)
    {
        // A routine cut short by deactivation counts as over, so a later request still goes through.
        if (IsTransitioning) return;
        m_coverTarget = 1f;
        m_transitionRoutine = StartRoutine(Transition(a_sceneToLoad));
    }

    /// <summary>Lifts the cover.</summary>
    public void EndTransition() => m_coverTarget = 0f;

    private IEnumerator Transition(string a_sceneToLoad)
    {
        yield return new WaitForSecondsRealtime(delay);
        m_transitionRoutine = null;
        // A scene that can't load would leave the player staring at the cover for good; show the scene again.
        if (!World.Scenes.Load(a_sceneToLoad)) EndTransition();
    }
}
