namespace Bogwarden.Engine.Audio;

/// <summary>An effect voice the sound manager counts against its limit; <see cref="Order"/> grows with each play.</summary>
internal readonly record struct VoiceSlot(VoiceHandle Handle, int Priority, long Order);
