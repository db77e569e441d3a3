namespace Bogwarden.Engine.Audio;

/// <summary>One note read from a pattern: its first step, how many steps it lasts and its MIDI pitch.</summary>
internal readonly record struct PatternNote(int Step, int Steps, int Midi);
