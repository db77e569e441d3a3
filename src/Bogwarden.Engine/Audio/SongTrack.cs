namespace Bogwarden.Engine.Audio;

/// <summary>One voice of a <see cref="Song"/>: an instrument and its pattern text (see <see cref="Sequencer"/>).</summary>
public sealed record SongTrack(Instrument Instrument, string Pattern);
