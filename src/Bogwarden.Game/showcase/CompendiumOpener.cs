using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Opens the scene's compendium once <see cref="delaySeconds"/> of play have passed (the walk in is over by then).</summary>
public sealed class CompendiumOpener : Behaviour
{
    public float delaySeconds = 1f;

    private float m_elapsed;

    protected override void Update()
    {
        m_elapsed += World.Time.DeltaTime;
        if (m_elapsed < delaySeconds) return;
        World.FindFirstObjectOfType<CompendiumMenu>()?.OpenMenu();
        Enabled = false;
    }
}
