namespace Tadwick.Bogwarden;

/// <summary>
/// The sixteen maps, four per season. The values leave gaps of twenty between seasons so saved map values keep
/// their meaning if a season ever gains a map.
/// </summary>
public enum MapType
{
    SummerI = 0,
    SummerII = 1,
    SummerIII = 2,
    SummerIV = 3,
    WinterI = 20,
    WinterII = 21,
    WinterIII = 22,
    WinterIV = 23,
    AutumnI = 40,
    AutumnII = 41,
    AutumnIII = 42,
    AutumnIV = 43,
    SpringI = 60,
    SpringII = 61,
    SpringIII = 62,
    SpringIV = 63,
}
