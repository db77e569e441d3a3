namespace Bogwarden.Engine.Physics;

/// <summary>Two item indices of a <see cref="BroadPhaseGrid"/> whose boxes overlap; <see cref="A"/> is always the smaller.</summary>
public readonly record struct BroadPhasePair(int A, int B);
