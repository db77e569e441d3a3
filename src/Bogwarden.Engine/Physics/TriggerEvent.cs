namespace Bogwarden.Engine.Physics;

/// <summary>
/// A notification waiting to be delivered for the pair (<see cref="A"/>, <see cref="B"/>). The serials are the
/// colliders' registrations when it was queued, so a collider that left (or left and came back) meanwhile is
/// recognised and skipped.
/// </summary>
internal readonly record struct TriggerEvent(TriggerPhase Phase, Collider2D A, Collider2D B, int SerialA, int SerialB);
