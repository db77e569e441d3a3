/*
 * Runs the whole game on a silent audio device and checks which tune that device holds, and at
 * what volume, as scenes change and the pause menu opens and closes.
 */
using Bogwarden.Engine.Audio;

namespace Tadwick.Bogwarden.Tests;

public class SceneMusicTests
{
    [Fact]
    public void The_hub_plays_the_menu_theme_a_map_its_season_and_the_pause_menu_ducks_it_under_the_volume_setting()
    {
        using var game = new SpineApp(HouseInteriorScene.SCENE_NAME);
        var device = (SilentAudioDevice)game.World.Audio.Device;
        game.Step(3);
        Assert.Same(game.App.Sounds.GetMusic(MusicId.Menu), device.Music);

        game.World.Scenes.Load("WinterIIIGameplay");
        // The scene load and the change of tune need some frames before the device shows the
        // result.
        game.RunSeconds(2f);
        Assert.Same(game.App.Sounds.GetMusic(MusicId.Winter), device.Music);
        var pause = game.Find<PauseMenu>();
        pause.PauseSettings!.SetMusicVolume(0.8f);
        Assert.Equal(0.8f, device.MusicVolume, 3);
        pause.Pause();
        // Pausing scales the player's own 0.8 instead of replacing it, so resuming can return to
        // exactly that value.
        Assert.Equal(0.8f * SceneMusic.PAUSE_DUCK, device.MusicVolume, 3);
        pause.Resume();
        Assert.Equal(0.8f, device.MusicVolume, 3);
        Assert.Equal(MusicId.Spring, SceneMusic.ForSeason(MapInfo.SPRING));
    }
}
