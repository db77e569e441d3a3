namespace Bogwarden.Engine.Audio;

/// <summary>
/// A synth patch: how one note sounds, whatever its pitch. Used both for one-shot effects (<see cref="Synth.Tone"/>)
/// and for the tracks of a <see cref="Song"/>.
/// </summary>
/// <param name="Wave">Oscillator shape.</param>
/// <param name="Envelope">Loudness over the note.</param>
/// <param name="Volume">Peak amplitude of the note, normally in (0, 1].</param>
/// <param name="Duty">Pulse width of a square wave (0.5 square, 0.25 and 0.125 thinner and brighter).</param>
/// <param name="SweepSemitones">Pitch change over <paramref name="SweepSeconds"/>, in semitones (negative falls).</param>
/// <param name="SweepSeconds">Time the sweep takes; after it the pitch stays at the end value. 0 sweeps over the gate.</param>
/// <param name="VibratoSemitones">Depth of the vibrato either side of the pitch, in semitones; 0 for none.</param>
/// <param name="VibratoHz">Vibrato rate.</param>
/// <param name="LowPassHz">Cut-off of a one-pole low-pass applied to the note; 0 for none.</param>
/// <param name="Gate">Share of a sequenced note's length that is held before the release (articulation), in (0, 1].</param>
/// <param name="BaseNote">MIDI note played by a pattern's <c>x</c> token (drums).</param>
/// <param name="Seed">Seed of the noise waveform.</param>
public sealed record Instrument(
    Waveform Wave,
    Envelope Envelope,
    float Volume = 0.5f,
    float Duty = 0.5f,
    float SweepSemitones = 0f,
    float SweepSeconds = 0f,
    float VibratoSemitones = 0f,
    float VibratoHz = 5f,
    float LowPassHz = 0f,
    float Gate = 0.9f,
    int BaseNote = 60,
    int Seed = 1);
