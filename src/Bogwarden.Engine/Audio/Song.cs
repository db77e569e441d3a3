namespace Bogwarden.Engine.Audio;

/// <summary>
/// A looping tune for <see cref="Sequencer.Render"/>: a tempo, a step size and tracks of pattern text.
/// </summary>
/// <param name="Name">Name of the rendered clip.</param>
/// <param name="Bpm">Beats per minute (a beat is a quarter note).</param>
/// <param name="StepsPerBeat">Pattern steps per beat: 2 makes each step an eighth note, 4 a sixteenth.</param>
/// <param name="Tracks">The voices, mixed together.</param>
/// <param name="Peak">Loudest sample of the rendered mix; the whole mix is scaled to reach it.</param>
public sealed record Song(string Name, float Bpm, int StepsPerBeat, IReadOnlyList<SongTrack> Tracks, float Peak = 0.8f)
{
    /// <summary>Length of one pattern step in seconds, or 0 when the tempo or step size is not positive.</summary>
    public float StepSeconds => Bpm > 0f && StepsPerBeat > 0 && float.IsFinite(Bpm) ? 60f / (Bpm * StepsPerBeat) : 0f;
}
