namespace Tadwick.Bogwarden;

/// <summary>
/// One world's angles that the hitboxes of a kind share: the fans chakrams and boomerangs build up hitbox by
/// hitbox within one attack, and the ring's turn that carries over from attack to attack. They outlast scene loads.
/// </summary>
public sealed class HitboxVolleyAngles
{
    /// <summary>The chakram fan's offset for the blade being thrown, in degrees.</summary>
    public float chakramAngleDelta;

    /// <summary>The rotating ring's shared angle in degrees, in [0, 360).</summary>
    public float ringRotation;

    /// <summary>The boomerang fan's offset from 45° for the pair being thrown.</summary>
    public float boomerangAngleDelta;

    /// <summary>+1 or −1: the side of the aim the next boomerang goes to.</summary>
    public float boomerangSide = 1f;

    /// <summary>Whether the next pair widens the fan.</summary>
    public bool boomerangWidens = true;
}
