using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Turns every water area of the scene off at once (wired to scene events, e.g. a cut scene).</summary>
public sealed class DisablePlayerSwimming : Behaviour
{
    private readonly List<PlayerSwimmingTrigger> m_swimTriggers = new();

    protected override void Start()
    {
        m_swimTriggers.Clear();
        World.FindObjectsOfType(m_swimTriggers, includeInactive: true);
    }

    public void DisableSwimming()
    {
        foreach (var trigger in m_swimTriggers)
        {
            if (trigger.IsAlive()) trigger.DisableWaterShader();
        }
    }
}
