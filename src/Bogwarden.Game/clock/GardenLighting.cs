using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>The garden's lamps: <see cref="lightingObject"/> shows when the garden clock's night starts and hides when it ends.</summary>
public sealed class GardenLighting : Behaviour
{
    public GameObject? lightingObject;

    protected override void Start()
    {
        var clock = GardenTimeKeeper.Instance;
        clock.onNightStarted.AddListener(() => lightingObject?.SetActive(true));
        clock.onNightEnded.AddListener(() => lightingObject?.SetActive(false));
    }
}
