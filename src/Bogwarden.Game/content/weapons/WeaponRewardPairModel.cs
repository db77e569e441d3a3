namespace Tadwick.Bogwarden;

/// <summary>The two options of one weapon level as written.</summary>
public sealed class WeaponRewardPairModel
{
    public List<WeaponStatModel?>? Option1 { get; set; }
    public List<WeaponStatModel?>? Option2 { get; set; }
}
