using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The figures of a finished run that the end-of-run event carries. <see cref="Weapons"/> holds one entry per
/// weapon slot, already written out (see <see cref="EndGameAnalytics.GetWeaponDataString"/>).
/// </summary>
public sealed record RunEndReport(EndGameAnalytics.GameEndResult Result, string Map, int Day, string Character, int PlayerLevel,
    int NumOresMined, int NumFishCaught, int NumCropsHarvested, int EndRunCurrency, int EndMetaCurrency, int NumShopOpened, int NumPlots,
    IReadOnlyList<string> Weapons)
{
    /// <summary>The event's values in their order: the twelve figures, then "Weapon0", "Weapon1", ….</summary>
    public List<KeyValuePair<string, object>> ToParameters()
    {
        var parameters = new List<KeyValuePair<string, object>>
        {
            new("RunResult", Result.ToString()),
            new("Map", Map),
            new("Day", Day),
            new("Character", Character),
            new("PlayerLevel", PlayerLevel),
            new("NumOresMined", NumOresMined),
            new("NumFishCaught", NumFishCaught),
            new("NumCropsHarvested", NumCropsHarvested),
            new("EndRunCurrency", EndRunCurrency),
            new("EndMetaCurrency", EndMetaCurrency),
            new("NumShopOpened", NumShopOpened),
            new("NumPlots", NumPlots),
        };
        for (int i = 0; i < Weapons.Count; i++) parameters.Add(new(EndGameAnalytics.WEAPON_KEY_PREFIX + Invariant.Format(i), Weapons[i]));
        return parameters;
    }
}
