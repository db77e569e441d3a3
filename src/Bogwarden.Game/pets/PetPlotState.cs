using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Base of the four farm actions: find the nearest plot the action accepts, walk to it while it still passes a
/// (sometimes looser) re-check, then work on it for a short while and idle. Waiting pets search on their own
/// frame of ten; entries and lost targets search at once.
/// </summary>
public abstract class PetPlotState : PlayerPetActionState
{
    private FarmingPlot? m_targetPlot;
    private FarmingPlotManager? m_plotManager;
    private bool m_isWorking;
    private float m_workCountdown;
    private readonly FarmingPlotManager.PlotConditionDelegate m_accepts;

    protected PetPlotState() => m_accepts = Accepts;

    /// <summary>Seconds the work takes.</summary>
    protected abstract float WorkDuration { get; }

    /// <summary>The animator state played as the work starts; none plays nothing.</summary>
    protected abstract string? WorkAnimation { get; }

    /// <summary>Whether the search takes <paramref name="a_plot"/>.</summary>
    protected abstract bool Accepts(FarmingPlot a_plot);

    /// <summary>Whether the plot walked to is still worth the walk.</summary>
    protected abstract bool StillWanted(FarmingPlot a_plot);

    protected abstract void Work(FarmingPlot a_plot);

    /// <summary>A condition besides finding a plot; none by default.</summary>
    protected virtual bool CanWork() => true;

    /// <summary>True for the planter: a failed re-check on arrival keeps whatever the new search found.</summary>
    protected virtual bool KeepsNewTargetOnArrival => false;

    protected override void Awake() => TakeSearchPhase();

    // The farm is part of the scene from its start; a scene without one (an arena) is never searched again.
    protected override void Start() => m_plotManager = FarmingPlotManager.InstanceIfPresent;

    public override bool ShouldSwitchTo() => IsCooldownOver && CanWork() && Search(false) != null;

    public override void OnSwitchedTo()
    {
        base.OnSwitchedTo();
        m_isWorking = false;
        m_targetPlot = Search(true);
        if (m_targetPlot == null) Owner.SwapToIdle();
    }

    protected override void UpdateAction()
    {
        if (m_isWorking)
        {
            m_workCountdown -= World.Time.DeltaTime;
            if (m_workCountdown < 0f) Owner.SwapToIdle();
            return;
        }
        var plot = m_targetPlot;
        if (plot != null && !plot.IsDestroyed && StillWanted(plot))
        {
            if (MoveTowards(plot.Transform.Position)) StartWorking();
            return;
        }
        m_targetPlot = Search(true);
        if (m_targetPlot == null) Owner.SwapToIdle();
    }

    private void StartWorking()
    {
        var plot = m_targetPlot!;
        if (!StillWanted(plot))
        {
            m_targetPlot = Search(true);
            if (m_targetPlot == null && !KeepsNewTargetOnArrival) Owner.SwapToIdle();
            return;
        }
        if (!CanWork())
        {
            Owner.SwapToIdle();
            return;
        }
        SetVelocity(Vector2.Zero);
        m_isWorking = true;
        m_workCountdown = WorkDuration;
        Work(plot);
        if (WorkAnimation != null) Owner.PlayAnimation(WorkAnimation);
    }

    private FarmingPlot? Search(bool a_forced)
    {
        if (!MaySearch(a_forced)) return null;
        return m_plotManager != null && !m_plotManager.IsDestroyed ? m_plotManager.GetClosestPlot(Transform.Position, m_accepts) : null;
    }
}
