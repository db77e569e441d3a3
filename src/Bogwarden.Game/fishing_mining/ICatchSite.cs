namespace Tadwick.Bogwarden;

/// <summary>A place where a fish or an ore turns up; it is taken while what turned up there is still out.</summary>
public interface ICatchSite
{
    bool IsOccupied { get; }
}
