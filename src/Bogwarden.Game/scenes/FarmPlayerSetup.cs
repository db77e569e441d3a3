using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Gives the run's player its farming hands: planting with the marker on the chosen plot, and watering tied to the
/// HUD's charges. It sits on the spawner's object after the <see cref="PlayerSpawner"/>, so the player is there.
/// </summary>
public sealed class FarmPlayerSetup : Behaviour
{
    public PlayerWaterDisplay? waterDisplay;
    public GameObject? plotIndicator;

    protected override void Awake()
    {
        var body = PlayerComponents.InstanceIfPresent?.PlayerObject;
        if (body == null)
        {
            Log.Error("The run has no player to farm with", this);
            return;
        }
        var planting = body.GetComponent<PlayerSeedPlanting>() ?? body.AddComponent<PlayerSeedPlanting>();
        planting.selectedPlotIndicator = plotIndicator;
        plotIndicator?.SetActive(false);
        var watering = body.GetComponent<PlayerWatering>() ?? body.AddComponent<PlayerWatering>();
        // Joined after the watering woke: the charges fill before the first frame and show then.
        watering.waterDisplay = waterDisplay;
        waterDisplay?.Init();
    }
}
