using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A gem. Gems are banked the moment they are emitted, so collecting one only shows it flying in. At most 100
/// lie around at once; a gem spawned beyond that adds its value to a random one and goes back to its pool.
/// </summary>
public sealed class MetaCurrencyDrop : CurrencyPileDrop<MetaCurrencyDrop>
{
    public const int MAX_ACTIVE_DROPS = 100;

    private static readonly Func<ActiveDropRegistry<MetaCurrencyDrop>> s_createRegistry = () => new(MAX_ACTIVE_DROPS);

    public MetaCurrencyDrop() : base(s_createRegistry) { }

    public static IReadOnlyList<MetaCurrencyDrop> ActiveDrops => World.Current.States.Get(s_createRegistry).Drops;

    // Nothing to pay: the gems were banked when they were emitted.
    public override void ProvidePlayerReward() { }
}
