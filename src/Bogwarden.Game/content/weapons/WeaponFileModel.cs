namespace Tadwick.Bogwarden;

/// <summary>The weapons file as written: one entry per weapon type.</summary>
public sealed class WeaponFileModel
{
    public List<WeaponEntryModel?>? Weapons { get; set; }
}
