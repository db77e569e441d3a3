using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Gives the run's player its farming hands: planting with the marker on the chosen plot, and watering tied to the
/// HUD's charges, and a seed of the character's own start weapon in the bag. It sits on the spawner's object after
/// the <see cref="PlayerSpawner"/>, so the player is there.
/// </summary>
public sealed class FarmPlayerSetup : Behaviour
{
    public PlayerWaterDisplay? waterDisplay;
    public GameObject? plotIndicator;

    /// <summary>The weapon seeds; the one of the character's start weapon joins the start bag.</summary>
    public IReadOnlyList<Seed> weaponSeeds = Array.Empty<Seed>();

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
        AddStartWeaponSeed();
    }

    // Before the bag's first frame, so it opens with the rest of the start bag.
    private void AddStartWeaponSeed()
    {
        string? weapon = CharacterSelectionHolder.InstanceIfPresent?.SelectedCharacterProps?.startWeapon;
        var bag = SeedInventory.InstanceIfPresent;
        if (weapon == null || bag == null) return;
        foreach (var seed in weaponSeeds)
        {
            if (seed.weaponTemplate?.Peek<PlayerWeapon>()?.WeaponType.ToString() != weapon) continue;
            bag.startSeeds.Add(new InventoryEntry(seed, 1));
            return;
        }
    }
}
