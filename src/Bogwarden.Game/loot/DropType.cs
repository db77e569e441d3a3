namespace Tadwick.Bogwarden;

/// <summary>What a source drops. The numbers are written in content (wave data, fish, ore), so members keep them.</summary>
public enum DropType
{
    Exp = 0,
    RunCurrency = 1,
    MetaCurrency = 2,
    WeaponDrop = 3,
}
