namespace Bogwarden.Engine.Physics;

/// <summary>
/// An exit owed because <see cref="Going"/> left the physics. The other side always hears it; the going side
/// hears it only when <see cref="NotifyGoing"/> (it was disabled or deactivated, not destroyed).
/// </summary>
internal readonly record struct ImmediateExit(Collider2D Going, Collider2D Other, bool NotifyGoing);
