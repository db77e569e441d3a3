using Bogwarden.Engine;
using Bogwarden.Engine.Audio;

namespace Tadwick.Bogwarden;

/// <summary>
/// The scene's tune: it crossfades in as the scene starts (a scene that keeps the tune playing leaves it be) and
/// ducks under the pause menu while that is open.
/// </summary>
public sealed class SceneMusic : Behaviour
{
    public const float DEFAULT_FADE_SECONDS = 1.5f;
    public const float PAUSE_DUCK = 0.35f;

    public AudioClip? music;
    public float fadeSeconds = DEFAULT_FADE_SECONDS;

    protected override void Start()
    {
        World.Audio.MusicDuck = 1f;
        World.Audio.PlayMusic(music, fadeSeconds);
    }

    protected override void OnEnable()
    {
        var pauseMenu = World.FindFirstObjectOfType<IPauseMenuEvents>(includeInactive: true);
        if (pauseMenu == null) return;
        Subscribe(pauseMenu.onOpened, Duck);
        Subscribe(pauseMenu.onClosed, Unduck);
    }

    private void Duck() => World.Audio.MusicDuck = PAUSE_DUCK;

    private void Unduck() => World.Audio.MusicDuck = 1f;

    /// <summary>The tune of a season named as the maps name them ("Summer"); the menu theme for anything else.</summary>
    public static MusicId ForSeason(string a_season) =>
        Enum.TryParse<MusicId>(a_season, ignoreCase: true, out var id) && id != MusicId.Menu ? id : MusicId.Menu;
}
