namespace Bogwarden.Engine.Physics;

/// <summary>How a <see cref="Rigidbody2D"/> takes part in the physics step.</summary>
public enum BodyType
{
    /// <summary>Moves by its velocity and is pushed out of solid static colliders (and softly apart from other dynamic bodies that ask for it).</summary>
    Dynamic,

    /// <summary>Moves by its velocity but is never pushed by anything.</summary>
    Kinematic,

    /// <summary>Never moves; its solid colliders stop dynamic bodies like colliders without a body.</summary>
    Static,
}
