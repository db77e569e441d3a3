using Bogwarden.Engine;
using Bogwarden.Engine.Audio;

namespace Tadwick.Bogwarden;

/// <summary>
/// The game's sound catalogue. Every clip is synthesised the first time it is asked for and kept, so start-up costs
/// nothing and each sound is built once. Safe to call from several threads, so a loading screen can build the music
/// in the background while the game thread asks for effects.
/// </summary>
public sealed class GameSounds
{
    private static readonly int s_effectCount = Enum.GetValues<SoundId>().Length;
    private static readonly int s_musicCount = Enum.GetValues<MusicId>().Length;

    private readonly AudioClip?[] m_effects = new AudioClip?[s_effectCount];
    // Tunes take a while to render and never change, so every game in the process shares them.
    private static readonly AudioClip?[] s_music = new AudioClip?[s_musicCount];
    private static readonly object s_musicLock = new();
    private readonly object m_lock = new();

    /// <summary>Sample rate of every clip.</summary>
    public int SampleRate => SoundKit.SAMPLE_RATE;

    /// <summary>The effect for <paramref name="a_id"/>; an unknown id logs a warning and gives a short silence.</summary>
    public AudioClip Get(SoundId a_id)
    {
        int index = (int)a_id;
        if (index < 0 || index >= s_effectCount) return Unknown(a_id.ToString());
        lock (m_lock) return m_effects[index] ??= BuildEffect(a_id);
    }

    /// <summary>The looping tune for <paramref name="a_id"/>; an unknown id logs a warning and gives a short silence.</summary>
    public AudioClip GetMusic(MusicId a_id)
    {
        int index = (int)a_id;
        if (index < 0 || index >= s_musicCount) return Unknown(a_id.ToString());
        lock (s_musicLock) return s_music[index] ??= Sequencer.Render(Tunes.Build(a_id), SoundKit.SAMPLE_RATE);
    }

    /// <summary>Builds every effect and tune now, for a loading screen that would rather pay up front.</summary>
    public void BuildAll()
    {
        foreach (var id in Enum.GetValues<SoundId>()) Get(id);
        foreach (var id in Enum.GetValues<MusicId>()) GetMusic(id);
    }

    private static AudioClip BuildEffect(SoundId a_id) => a_id switch
    {
        SoundId.UiClick => UiSounds.Click(),
        SoundId.UiHover => UiSounds.Hover(),
        SoundId.UiSpecial => UiSounds.Special(),
        SoundId.UiBack => UiSounds.Back(),
        SoundId.Buy => UiSounds.Buy(),
        SoundId.BuyFailed => UiSounds.BuyFailed(),
        SoundId.Hit => CombatSounds.Hit(),
        SoundId.EnemyDie => CombatSounds.EnemyDie(),
        SoundId.PlayerHurt => CombatSounds.PlayerHurt(),
        SoundId.Explosion => CombatSounds.Explosion(),
        SoundId.Coin => PickupSounds.Coin(),
        SoundId.Gem => PickupSounds.Gem(),
        SoundId.ExpOrb => PickupSounds.ExpOrb(),
        SoundId.ChestOpen => PickupSounds.ChestOpen(),
        SoundId.Harvest => WorldSounds.Harvest(),
        SoundId.Plant => WorldSounds.Plant(),
        SoundId.Water => WorldSounds.Water(),
        SoundId.Splash => WorldSounds.Splash(),
        SoundId.FishCaught => WorldSounds.FishCaught(),
        SoundId.MineStrike => WorldSounds.MineStrike(),
        SoundId.OreBreak => WorldSounds.OreBreak(),
        SoundId.Woof => WorldSounds.Woof(),
        SoundId.LevelUp => JingleSounds.LevelUp(),
        SoundId.AchievementUnlocked => JingleSounds.AchievementUnlocked(),
        SoundId.DayStart => JingleSounds.DayStart(),
        SoundId.NightStart => JingleSounds.NightStart(),
        SoundId.Win => JingleSounds.Win(),
        SoundId.Lose => JingleSounds.Lose(),
        _ => Unknown(a_id.ToString()),
    };

    private static AudioClip Unknown(string a_name)
    {
        Log.Warning($"No sound is made for '{a_name}'; playing silence instead.");
        return new AudioClip("silence", new float[SoundKit.SAMPLE_RATE / 20], SoundKit.SAMPLE_RATE);
    }
}
