using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>A shield at once and another at the end of every night; taking it again adds nothing.</summary>
public sealed class AddShieldReward : CustomLevelReward
{
    protected override void Start()
    {
        AddShield();
        var clock = TimeKeeper.InstanceIfPresent;
        if (clock != null) Subscribe(clock.onNightEnded, AddShield);
    }

    private void AddShield() => PlayerComponents.InstanceIfPresent?.PlayerHealth?.AddShieldHealth(1);
}
