namespace Bogwarden.Engine.Physics;

/// <summary>
/// What a collider is to the physics step this step, as broad-phase filter bits (see
/// <see cref="BroadPhaseGrid.Build(ReadOnlySpan{Aabb}, ReadOnlySpan{int}, ReadOnlySpan{int})"/>): its kind bits say
/// what it is, its partner bits what it needs the other side to be. Working them out once per collider lets the
/// pair loops drop pairs that can never make a contact, separate or push without touching either collider.
/// </summary>
internal static class ColliderRoles
{
    /// <summary>Every collider that takes part (none on a body that is not simulated).</summary>
    public const int Any = 1;

    /// <summary>Rides a simulated body.</summary>
    public const int Bodied = 2;

    /// <summary>Solid on a simulated dynamic body with soft separation.</summary>
    public const int Soft = 4;

    /// <summary>Solid on a simulated dynamic body: static solids push it out.</summary>
    public const int Pushable = 8;

    /// <summary>Solid with no body or on a simulated static body: it stops pushable colliders.</summary>
    public const int StaticSolid = 16;

    /// <summary>The partner bits that make trigger contacts.</summary>
    public const int ContactPass = Any | Bodied;

    /// <summary>The partner bits that make bodies move: soft separation and pushing out of static solids.</summary>
    public const int SolvePass = Soft | Pushable | StaticSolid;

    /// <summary>The kind and partner bits of <paramref name="collider"/> as it stands now.</summary>
    public static void Of(Collider2D collider, out int kind, out int partners)
    {
        var body = collider.AttachedRigidbody;
        if (body is { Simulated: false }) { kind = partners = 0; return; }
        bool bodied = body != null;
        kind = bodied ? Any | Bodied : Any;
        if (collider.IsTrigger)
        {
            // A contact needs a body on one side at least.
            partners = bodied ? Any : Bodied;
            return;
        }
        // Every contact has a trigger on one side, and that side's wants already find it: a solid wants no contact.
        partners = 0;
        if (body is { BodyType: BodyType.Dynamic })
        {
            kind |= Pushable;
            partners |= StaticSolid;
            if (body.SoftSeparation) { kind |= Soft; partners |= Soft; }
        }
        else if (body is null or { BodyType: BodyType.Static })
        {
            kind |= StaticSolid;
            partners |= Pushable;
        }
    }
}
