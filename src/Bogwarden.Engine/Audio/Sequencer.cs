namespace Bogwarden.Engine.Audio;

/// <summary>
/// Renders a <see cref="Song"/> into one looping clip.
/// <para>
/// Pattern text is a list of steps separated by white space. Each step is one of:
/// a note name (<c>C4</c>, <c>F#3</c>, <c>Bb2</c>; see <see cref="Note.TryParse"/>), or several joined by <c>+</c> for a
/// chord (<c>C4+E4+G4</c>); <c>x</c> for the instrument's <see cref="Instrument.BaseNote"/> (drums);
/// <c>-</c> to hold the previous step's notes one step longer; <c>.</c> for a rest.
/// A <c>|</c> marks a bar for the reader and takes no time. An unreadable step is logged as a warning and played as a rest.
/// </para>
/// <para>
/// The song lasts as long as its longest track; shorter tracks repeat from their start to fill it (a one-bar bass
/// under an eight-bar melody). Release tails running past the end wrap to the beginning, so the loop has no seam.
/// </para>
/// </summary>
public static class Sequencer
{
    /// <summary>
    /// Renders the song at <paramref name="sampleRate"/> (22050 or 44100) into a looping clip named after it. A song
    /// with no steps or no usable tempo renders as a silent clip of one second, with a warning.
    /// </summary>
    public static AudioClip Render(Song song, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(song);
        var parsed = new List<List<PatternNote>>();
        var lengths = new List<int>();
        int totalSteps = 0;
        foreach (var track in song.Tracks)
        {
            var notes = new List<PatternNote>();
            int steps = Parse(track.Pattern, track.Instrument.BaseNote, notes, song.Name);
            parsed.Add(notes);
            lengths.Add(steps);
            totalSteps = Math.Max(totalSteps, steps);
        }
        float stepSeconds = song.StepSeconds;
        if (totalSteps == 0 || stepSeconds <= 0f)
        {
            Log.Warning($"Song '{song.Name}' has no steps or no tempo; it plays as silence.");
            return new AudioClip(song.Name, new float[sampleRate], sampleRate, loop: true);
        }
        double stepSamples = (double)stepSeconds * sampleRate;
        var mix = new float[StepStart(totalSteps, stepSamples)];
        for (int t = 0; t < parsed.Count; t++)
        {
            var instrument = song.Tracks[t].Instrument;
            int trackSteps = lengths[t];
            if (trackSteps == 0) continue;
            for (int start = 0; start < totalSteps; start += trackSteps)
            {
                foreach (var note in parsed[t])
                {
                    if (start + note.Step >= totalSteps) break;
                    float gate = note.Steps * stepSeconds * Math.Clamp(instrument.Gate, 0.05f, 1f);
                    var tone = Synth.Tone(instrument, Note.ToHz(note.Midi), gate, sampleRate);
                    Synth.AddInto(mix, tone, StepStart(start + note.Step, stepSamples), 1f, wrap: true);
                }
            }
        }
        Synth.Normalize(mix, Math.Clamp(song.Peak, 0f, 1f));
        return new AudioClip(song.Name, mix, sampleRate, loop: true);
    }

    // Steps start on the nearest sample to their exact time, so a long song keeps its tempo to the sample.
    private static int StepStart(int step, double stepSamples) => (int)Math.Round(step * stepSamples);

    /// <summary>
    /// Reads a pattern into <paramref name="notes"/> (in step order) and returns its length in steps. Bad steps are
    /// reported once per pattern and count as rests.
    /// </summary>
    internal static int Parse(string? pattern, int baseNote, List<PatternNote> notes, string songName)
    {
        if (string.IsNullOrWhiteSpace(pattern)) return 0;
        int step = 0;
        int firstOpen = notes.Count, openCount = 0; // notes started by the last sounding step, which '-' extends
        bool warned = false;
        foreach (var range in pattern.AsSpan().SplitAny(" \t\r\n"))
        {
            var token = pattern.AsSpan(range.Start.Value, range.End.Value - range.Start.Value);
            if (token.IsEmpty || token is "|") continue;
            if (token is "-")
            {
                for (int i = firstOpen; i < firstOpen + openCount; i++) notes[i] = notes[i] with { Steps = notes[i].Steps + 1 };
                step++;
                continue;
            }
            firstOpen = notes.Count;
            openCount = 0;
            if (token is not ".")
            {
                foreach (var part in token.Split('+'))
                {
                    var name = token[part];
                    int midi = baseNote;
                    if (name is not "x" && !Note.TryParse(name, out midi))
                    {
                        if (!warned) Log.Warning($"Song '{songName}': step {step + 1} '{token.ToString()}' is not a note; it rests.");
                        warned = true;
                        notes.RemoveRange(firstOpen, notes.Count - firstOpen);
                        break;
                    }
                    notes.Add(new PatternNote(step, 1, Math.Clamp(midi, 0, 127)));
                }
                openCount = notes.Count - firstOpen;
            }
            step++;
        }
        return step;
    }
}
