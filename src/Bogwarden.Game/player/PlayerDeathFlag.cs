namespace Tadwick.Bogwarden;

/// <summary>One world's "the player is dead" flag: set by the death flow, cleared whenever a player is created.</summary>
public sealed class PlayerDeathFlag
{
    public bool isDead;
}
