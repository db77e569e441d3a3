namespace Tadwick.Bogwarden;

/// <summary>How a stat's modifier works on its base value.</summary>
public enum StatModification
{
    /// <summary>The modifier is a fraction (0.25 is +25 %) that scales a base through the percentage result.</summary>
    Percentage = 0,

    /// <summary>The modifier is a plain amount added to the base (health points, projectiles, charges, rerolls).</summary>
    Absolute = 1,
}
