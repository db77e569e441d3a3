/*
 * Builds the data for the looping music: Build maps a MusicId to one private method, which returns
 * a new Song holding a name, a tempo, the steps per beat and a list of tracks. Each track pairs an
 * instrument with a string of space-separated steps: a note starts a sound, "-" holds it, "." is
 * silent, "+" stacks notes into a chord and "|" marks the bars. The instruments are shared, and a
 * tune that needs a variant copies one using "with". In each tune the shorter patterns fit a whole
 * number of times into the longest, so the parts stay aligned when they repeat.
 */
using Bogwarden.Engine.Audio;

namespace Tadwick.Bogwarden;

/// <summary>
/// The looping tunes, written as sequencer patterns. Each season has its own key, tempo and band: spring bounces in
/// F major, summer runs hot in D major with a disco bass, autumn rolls wistful arpeggios in A minor, winter is a slow
/// music box in E minor, and the menu marches in C major.
/// </summary>
internal static class Tunes
{
    // The drum beats the bouncier tunes share.
    private const string KICK_ON_ONE_AND_THREE = "x . . . x . . .";
    /// <summary>
    /// Steps 3 and 7 of 8 are beats two and four only at two steps per beat, so this string and its
    /// neighbours don't suit Autumn's 16-step bars.
    /// </summary>
    private const string SNARE_ON_TWO_AND_FOUR = ". . x . . . x .";
    private const string OFFBEAT_HATS = ". x . x . x . x";

    private static readonly Instrument s_pulseLead = new(Waveform.Square, new Envelope(0.005f, 0.1f, 0.6f, 0.08f), 0.35f, 0.25f, VibratoSemitones: 0.12f, VibratoHz: 5.5f, Gate: 0.85f);
    private static readonly Instrument s_warmLead = new(Waveform.Square, new Envelope(0.005f, 0.12f, 0.65f, 0.1f), 0.35f, 0.5f, VibratoSemitones: 0.15f, VibratoHz: 5f, LowPassHz: 3200f);
    private static readonly Instrument s_bass = new(Waveform.Triangle, new Envelope(0.003f, 0.05f, 0.8f, 0.03f), 0.6f, Gate: 0.8f);
    /// <summary>
    /// The low level keeps three-note chords under the lead, since the notes of a chord sound
    /// together.
    /// </summary>
    private static readonly Instrument s_stab = new(Waveform.Square, new Envelope(0.002f, 0.08f, 0.1f, 0.03f), 0.1f, 0.125f, Gate: 0.5f);
    /// <summary>
    /// A drum step is a bare "x" with no pitch, so each drum patch brings its own BaseNote. The -24
    /// semitone sweep drops this one two octaves, to a quarter of its starting frequency, within
    /// 0.08 s, which gives the thump.
    /// </summary>
    private static readonly Instrument s_kick = new(Waveform.Triangle, new Envelope(0.001f, 0.12f, 0f, 0.02f), 0.8f, SweepSemitones: -24f, SweepSeconds: 0.08f, BaseNote: 45);
    private static readonly Instrument s_hat = new(Waveform.Noise, new Envelope(0.001f, 0.03f, 0f, 0.01f), 0.12f, BaseNote: 120, Seed: 5);
    /// <summary>
    /// The seed differs from the hat's because Summer plays both on steps 3 and 7, where identical
    /// noise would blur them into one sound.
    /// </summary>
    private static readonly Instrument s_snare = new(Waveform.Noise, new Envelope(0.001f, 0.1f, 0f, 0.03f), 0.3f, LowPassHz: 5000f, BaseNote: 108, Seed: 9);

    /// <summary>
    /// Menu has no arm of its own and shares the default, so an id without an arm gets the menu
    /// theme instead of an exception. A new MusicId therefore needs its arm added here.
    /// </summary>
    public static Song Build(MusicId a_id) => a_id switch
    {
        MusicId.Spring => Spring(),
        MusicId.Summer => Summer(),
        MusicId.Autumn => Autumn(),
        MusicId.Winter => Winter(),
        _ => Menu(),
    };

    /// <summary>
    /// Lead, bass and stabs each run 16 bars of 8 steps, 128 in all. At 112 beats a minute and two
    /// steps per beat that is 64 beats, or about 34 seconds a pass.
    /// </summary>
    private static Song Spring()
    {
        // The voicings all lie between D4 and C5, so the stabs move by small steps and stay clear
        // of the bass. Stabs turns each name into one bar: F becomes ". F4+A4+C5" four times over,
        // which is 8 steps.
        const string F = "F4+A4+C5", C = "E4+G4+C5", DM = "D4+F4+A4", BB = "D4+F4+Bb4", AM = "E4+A4+C5", GM = "D4+G4+Bb4";
        return new Song("music_spring", 112f, 2,
        [
            new SongTrack(s_pulseLead,
                "A5 - C6 - A5 G5 F5 - | G5 - E5 - C5 - E5 G5 | F5 - A5 - D6 - C6 A5 | Bb5 - - - A5 - G5 - | " +
                "A5 - C6 - F6 - E6 D6 | C6 - G5 - E5 - G5 - | D6 - C6 Bb5 A5 - G5 - | F5 - - - . . C5 E5 | " +
                "D6 - - C6 Bb5 - A5 - | G5 - A5 Bb5 C6 - - - | C6 - E6 - C6 - A5 - | D6 - - - F6 - D6 - | " +
                "Bb5 - A5 - G5 - D5 - | E5 - G5 - C6 - Bb5 - | A5 - C6 - D6 - F6 - | E6 - - - C6 - E5 G5"),
            new SongTrack(s_bass,
                "F2 . F3 . C3 . F3 . | C2 . C3 . G2 . C3 . | D2 . D3 . A2 . D3 . | Bb1 . Bb2 . F2 . Bb2 . | " +
                "F2 . F3 . C3 . F3 . | C2 . C3 . G2 . C3 . | Bb1 . Bb2 . C2 . C3 . | F2 . F3 . C3 . F3 . | " +
                "Bb1 . Bb2 . F2 . Bb2 . | C2 . C3 . G2 . C3 . | A1 . A2 . E2 . A2 . | D2 . D3 . A2 . D3 . | " +
                "G1 . G2 . D2 . G2 . | C2 . C3 . G2 . C3 . | A1 . A2 . Bb1 . Bb2 . | C2 . C3 . G2 . C3 ."),
            new SongTrack(s_stab, Stabs(F, C, DM, BB, F, C, BB, F, BB, C, AM, DM, GM, C, F, C)),
            new SongTrack(s_kick, KICK_ON_ONE_AND_THREE),
            new SongTrack(s_hat, OFFBEAT_HATS),
        ]);
    }

    /// <summary>
    /// The bass jumps an octave on every step, which drives the tune. In bar 7 the stabs stay on G
    /// while the bass moves from G to A halfway, so changing a chord means checking both tracks.
    /// </summary>
    private static Song Summer()
    {
        const string D = "D4+F#4+A4", A = "C#4+E4+A4", BM = "B3+D4+F#4", G = "B3+D4+G4", FSM = "C#4+F#4+A4";
        return new Song("music_summer", 138f, 2,
        [
            new SongTrack(s_warmLead,
                "F#5 - A5 . D6 - A5 - | E5 - C#6 . A5 - E5 - | F#5 - B5 . D6 - C#6 B5 | G5 - B5 - D6 - - - | " +
                "F#5 - A5 . D6 - F#6 - | E6 - C#6 . A5 - E6 - | D6 - B5 - C#6 - E6 - | D6 - - - . A5 B5 C#6 | " +
                "B5 - D6 - G6 - F#6 E6 | C#6 - - - A5 - - - | A5 - C#6 - F#6 - E6 C#6 | D6 - - - B5 - - - | " +
                "B5 - D6 - G6 - B6 - | A6 - - - E6 - C#6 - | D6 - F#6 - E6 - C#6 - | E6 - - - A5 B5 C#6 E6"),
            new SongTrack(s_bass,
                "D2 D3 D2 D3 D2 D3 D2 D3 | A1 A2 A1 A2 A1 A2 A1 A2 | B1 B2 B1 B2 B1 B2 B1 B2 | G1 G2 G1 G2 G1 G2 G1 G2 | " +
                "D2 D3 D2 D3 D2 D3 D2 D3 | A1 A2 A1 A2 A1 A2 A1 A2 | G1 G2 G1 G2 A1 A2 A1 A2 | D2 D3 D2 D3 D2 D3 D2 D3 | " +
                "G1 G2 G1 G2 G1 G2 G1 G2 | A1 A2 A1 A2 A1 A2 A1 A2 | F#1 F#2 F#1 F#2 F#1 F#2 F#1 F#2 | B1 B2 B1 B2 B1 B2 B1 B2 | " +
                "G1 G2 G1 G2 G1 G2 G1 G2 | A1 A2 A1 A2 A1 A2 A1 A2 | B1 B2 B1 B2 A1 A2 A1 A2 | A1 A2 A1 A2 A1 A2 A1 A2"),
            new SongTrack(s_stab, Stabs(D, A, BM, G, D, A, G, D, G, A, FSM, BM, G, A, BM, A)),
            new SongTrack(s_kick, "x . . . x . . x"),
            new SongTrack(s_snare, SNARE_ON_TWO_AND_FOUR),
            new SongTrack(s_hat, "x x x x x x x x"),
        ]);
    }

    /// <summary>
    /// This tune counts four steps to a beat, so a bar is 16 steps and a step lasts about 0.16 s.
    /// The lead is 16 bars long and the arpeggio and bass are 8, so the same harmony has to fit
    /// both halves of the melody.
    /// </summary>
    private static Song Autumn()
    {
        // The copy leaves s_stab as the other tunes use it. It is a little louder and longer than
        // the stab because here it plays single notes on every step and carries the harmony alone.
        var arp = s_stab with { Volume = 0.13f, Envelope = new Envelope(0.002f, 0.12f, 0.1f, 0.06f), Gate = 0.7f };
        // The lower cutoff, 2000 Hz against 3200, dulls the lead, and the slower, wider vibrato
        // suits its long notes.
        var lead = s_warmLead with { LowPassHz = 2000f, VibratoSemitones = 0.2f, VibratoHz = 4.5f, Volume = 0.4f };
        var shaker = s_hat with { Volume = 0.07f };
        return new Song("music_autumn", 92f, 4,
        [
            new SongTrack(lead,
                "E5 - - - - - D5 - C5 - - - B4 - C5 - | A4 - - - - - - - . . C5 - F5 - E5 - | " +
                "E5 - - - G5 - - - E5 - D5 - C5 - - - | D5 - - - - - - - B4 - - - G4 - - - | " +
                "A4 - - - C5 - E5 - A5 - - - G5 - E5 - | F5 - - - E5 - - - D5 - C5 - A4 - C5 - | " +
                "B4 - - - D5 - G5 - F5 - - - E5 - D5 - | E5 - - - - - - - G#4 - - - B4 - - - | " +
                "A5 - - - G5 - E5 - C5 - - - E5 - A5 - | C6 - - - - - A5 - F5 - - - A5 - C6 - | " +
                "G5 - - - E5 - - - G5 - C6 - B5 - G5 - | D6 - - - - - - - B5 - - - - - - - | " +
                "C6 - - - B5 - A5 - E5 - - - A5 - C6 - | D6 - - - C6 - A5 - F5 - A5 - C6 - A5 - | " +
                "B5 - - - A5 - G5 - D5 - G5 - B5 - D6 - | E6 - - - - - - - - - - - . . . ."),
            new SongTrack(arp,
                "A3 C4 E4 A4 C5 A4 E4 C4 A3 C4 E4 A4 C5 A4 E4 C4 | F3 A3 C4 F4 A4 F4 C4 A3 F3 A3 C4 F4 A4 F4 C4 A3 | " +
                "C4 E4 G4 C5 E5 C5 G4 E4 C4 E4 G4 C5 E5 C5 G4 E4 | G3 B3 D4 G4 B4 G4 D4 B3 G3 B3 D4 G4 B4 G4 D4 B3 | " +
                "A3 C4 E4 A4 C5 A4 E4 C4 A3 C4 E4 A4 C5 A4 E4 C4 | F3 A3 C4 F4 A4 F4 C4 A3 F3 A3 C4 F4 A4 F4 C4 A3 | " +
                "G3 B3 D4 G4 B4 G4 D4 B3 G3 B3 D4 G4 B4 G4 D4 B3 | E3 G#3 B3 E4 G#4 E4 B3 G#3 E3 G#3 B3 E4 G#4 E4 B3 G#3"),
            new SongTrack(s_bass,
                "A2 - - - - - - - E2 - - - - - - - | F2 - - - - - - - C3 - - - - - - - | " +
                "C2 - - - - - - - G2 - - - - - - - | G2 - - - - - - - D2 - - - - - - - | " +
                "A2 - - - - - - - E2 - - - - - - - | F2 - - - - - - - C3 - - - - - - - | " +
                "G2 - - - - - - - D2 - - - - - - - | E2 - - - - - - - B1 - - - - - - -"),
            new SongTrack(s_kick with { Volume = 0.6f }, "x . . . . . . . . . x . . . . ."),
            new SongTrack(shaker, ". . . . x . . . . . . . x . . x"),
        ]);
    }

    private static Song Winter()
    {
        // A step at this tempo lasts 60 / 70 / 2, about 0.43 s. The 0.6 s release outlasts it, so
        // notes ring into the ones after them.
        var musicBox = new Instrument(Waveform.Sine, new Envelope(0.002f, 0.5f, 0.15f, 0.6f), 0.45f, Gate: 1f);
        // The 0.4 s attack is a slow swell. It works because each pad chord is held for a full bar
        // of 8 steps, about 3.4 s; on shorter notes the pad would hardly reach its level.
        var pad = new Instrument(Waveform.Triangle, new Envelope(0.4f, 0.5f, 0.7f, 0.6f), 0.12f, VibratoSemitones: 0.08f, VibratoHz: 3.5f, Gate: 0.95f);
        var bass = s_bass with { Volume = 0.45f, Envelope = new Envelope(0.05f, 0.3f, 0.6f, 0.4f), Gate = 0.95f };
        var snow = s_hat with { Volume = 0.05f, Envelope = new Envelope(0.01f, 0.08f, 0f, 0.05f) };
        // Kept as a constant because two tracks play it, the second through Echo, so an edit to
        // the melody reaches both.
        const string MELODY =
            "B5 - G5 - E5 - F#5 G5 | E5 - - - G5 - C6 - | B5 - - - D6 - B5 G5 | A5 - - - F#5 - D5 - | " +
            "E5 - G5 - B5 - E6 - | D6 - C6 - B5 - G5 - | A5 - C6 - E6 - D6 C6 | B5 - - - D#5 - F#5 -";
        // The D# in the last bar of melody and pad leans back to the E minor chord that opens the
        // loop.
        return new Song("music_winter", 70f, 2,
        [
            new SongTrack(musicBox, MELODY),
            // The same line a step late and softer: the music box's own echo in a cold, empty room.
            new SongTrack(musicBox with { Volume = 0.12f }, Echo(MELODY, 1)),
            new SongTrack(pad,
                "E3+G3+B3 - - - - - - - | C3+E3+G3 - - - - - - - | D3+G3+B3 - - - - - - - | D3+F#3+A3 - - - - - - - | " +
                "E3+G3+B3 - - - - - - - | C3+E3+G3 - - - - - - - | C3+E3+A3 - - - - - - - | D#3+F#3+B3 - - - - - - -"),
            new SongTrack(bass, "E2 - - - - - - - | C2 - - - - - - - | G1 - - - - - - - | D2 - - - - - - - | " +
                "E2 - - - - - - - | C2 - - - - - - - | A1 - - - - - - - | B1 - - - - - - -"),
            new SongTrack(snow, ". . . . x . . ."),
        ]);
    }

    /// <summary>
    /// The second voice follows the lead's rhythm at a lower pitch and volume. In bar 8 it rests
    /// while the lead climbs G5 A5 B5 back to the start.
    /// </summary>
    private static Song Menu()
    {
        // G7 leaves out its root so that it stays a three-note stab; the bass plays G under it in
        // bar 6.
        const string C = "E4+G4+C5", G = "D4+G4+B4", AM = "E4+A4+C5", F = "F4+A4+C5", G7 = "D4+F4+B4";
        return new Song("music_menu", 120f, 2,
        [
            new SongTrack(s_warmLead with { LowPassHz = 4500f },
                "E5 - G5 - C6 - B5 C6 | D6 - B5 - G5 - - - | C6 - A5 - E5 - A5 B5 | C6 - - - A5 - F5 - | " +
                "G5 - C6 - E6 - D6 C6 | B5 - D6 - G6 - F6 D6 | C6 - A5 - B5 - D6 - | C6 - - - . G5 A5 B5"),
            new SongTrack(s_pulseLead with { Volume = 0.15f },
                "C5 - E5 - G5 - G5 A5 | B5 - G5 - D5 - - - | A5 - E5 - C5 - E5 G5 | A5 - - - F5 - C5 - | " +
                "E5 - G5 - C6 - B5 A5 | G5 - B5 - D6 - B5 G5 | A5 - F5 - G5 - B5 - | G5 - - - . . . ."),
            new SongTrack(s_bass,
                "C2 . C3 . G2 . C3 . | G1 . G2 . D2 . G2 . | A1 . A2 . E2 . A2 . | F1 . F2 . C2 . F2 . | " +
                "C2 . C3 . G2 . C3 . | G1 . G2 . D2 . G2 . | F1 . F2 . G1 . G2 . | C2 . C3 . G2 . C3 ."),
            new SongTrack(s_stab, Stabs(C, G, AM, F, C, G7, F, C)),
            new SongTrack(s_kick, KICK_ON_ONE_AND_THREE),
            new SongTrack(s_snare, SNARE_ON_TWO_AND_FOUR),
            new SongTrack(s_hat, OFFBEAT_HATS),
        ]);
    }

    // Off-beat chord stabs, one bar of eighths per chord.
    private static string Stabs(params string[] a_chords)
        => string.Join(" | ", a_chords.Select(c => $". {c} . {c} . {c} . {c}"));

    // Rotates the steps so the pattern sounds a_steps later, wrapping its end round to the start.
    private static string Echo(string a_pattern, int a_steps)
    {
        // Bar marks go first, because they are not steps: left in, they would be counted in the
        // shift and moved along with the notes.
        var steps = a_pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").ToArray();
        // With a shift of 1, "B5 - G5 -" becomes "- B5 - G5". The length stays the same, so the
        // echo keeps in step with the melody. The shift must lie between 0 and the number of
        // steps, or the slice throws.
        return string.Join(' ', steps[^a_steps..].Concat(steps[..^a_steps]));
    }
}
