namespace Bogwarden.Engine.Audio;

/// <summary>One part of a <see cref="Synth.Mix"/>: samples placed at a start time with a gain.</summary>
public readonly record struct Layer(float StartSeconds, float[] Samples, float Gain = 1f);
