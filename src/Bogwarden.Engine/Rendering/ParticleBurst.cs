namespace Bogwarden.Engine.Rendering;

/// <summary>Emits <see cref="Count"/> particles at once when a particle system's cycle reaches <see cref="Time"/> seconds.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
