using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>
/// The parts every scene on the road of a run shares: the camera, the transition cover, the UI input and the root of managers that outlives scene loads. Each scene carries its
/// own copy of that root, so any scene can be the first one opened; a copy arriving after the first goes at once.
/// </summary>
public static class SceneSpine
{
    public const string PERSISTENT_ROOT_NAME = "Persistent Managers";
    public const int HUD_SORT_ORDER = 0;
    public const int MENU_SORT_ORDER = 10;
    public const int COVER_SORT_ORDER = 1000;

    /// <summary>Art pixels per world unit; the camera snaps to them so pixel art never lands between pixels.</summary>
    public const float PIXELS_PER_UNIT = 16f;

    public const string DEFAULT_CHARACTER_SHEET = "char_zor";
    public const int IDLE_FRAME_COUNT = 2;
    public const float WALKER_RADIUS = 0.3f;

    public static Camera Camera(Color a_background, Vector2 a_position)
    {
        var go = new GameObject("Main Camera");
        go.Transform.Position = a_position;
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = a_background;
        camera.SnapPixelsPerUnit = PIXELS_PER_UNIT;
        return camera;
    }

    /// <summary>
    /// Makes <paramref name="a_camera"/> follow <paramref name="a_target"/> without showing anything beyond the given
    /// corners. A target that only exists once the scene wakes (the spawned player) is given to the returned
    /// follower later.
    /// </summary>
    public static CameraFollow Follow(Camera a_camera, Transform? a_target, Vector2 a_boundsMin, Vector2 a_boundsMax)
    {
        var follow = a_camera.GameObject.AddComponent<CameraFollow>();
        follow.Target = a_target;
        follow.UseBounds = true;
        follow.BoundsMin = a_boundsMin;
        follow.BoundsMax = a_boundsMax;
        if (a_target != null) a_camera.Transform.Position = a_target.Position;
        return follow;
    }

    /// <summary>
    /// The scene's transition player with its cover: a full-screen black image over everything. The scene starts
    /// covered and the cover lifts as it starts.
    /// </summary>
    public static SceneTransitionPlayer Transition(UiBuilder a_ui)
    {
        var canvas = a_ui.Canvas("Scene Transition", COVER_SORT_ORDER);
        var player = canvas.GameObject.AddComponent<SceneTransitionPlayer>();
        player.playOnCreate = true;
        var rect = canvas.RectTransform.AddChild("Cover");
        rect.StretchToParent();
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Color = Color.Black;
        var cover = canvas.GameObject.AddComponent<TransitionCover>();
        cover.transitionPlayer = player;
        cover.image = image;
        return player;
    }

    /// <summary>The pointer picture every scene shows in place of the platform's arrow; it points with its top-left pixel.</summary>
    public const string CURSOR_SPRITE = "cursor";

    /// <summary>
    /// The scene's event system, reading the "UI" actions of its own copy of the input asset, with the game's own
    /// pointer picture.
    /// </summary>
    public static EventSystem UiInput(UiBuilder a_ui)
    {
        var eventSystem = a_ui.EventSystem(new InputActionUiSource(new PlayerControls().Asset));
        eventSystem.GameObject.AddComponent<CursorCustomizer>().cursorTexture = a_ui.Art.GetSprite(CURSOR_SPRITE);
        return eventSystem;
    }

    /// <summary>
    /// The hub's walking figure: a character drawn from <paramref name="a_characterSheet"/> (two idle frames, then
    /// the walk) until it dresses as the selected character, a dynamic body stopped by solids, and a small circle
    /// at its feet for doors and spots.
    /// </summary>
    public static HubWalker Walker(GameApp a_app, Vector2 a_position, string a_characterSheet = DEFAULT_CHARACTER_SHEET)
    {
        var go = new GameObject("Hub Walker");
        go.Transform.Position = a_position;
        go.Layer = Constants.playerLayer;
        var frames = a_app.Art.GetFrameNames(a_characterSheet).Select(a_app.Art.GetSprite).ToArray();
        if (frames.Length == 0)
        {
            Log.Warning($"No character art named '{a_characterSheet}'; the walker is drawn as the placeholder");
            frames = [a_app.Art.GetSprite(a_characterSheet)];
        }
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = frames[0];
        renderer.DropShadow = true;
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType.Dynamic;
        var feet = go.AddComponent<CircleCollider2D>();
        feet.Radius = WALKER_RADIUS;
        feet.Offset = new Vector2(0f, WALKER_RADIUS);
        var walker = go.AddComponent<HubWalker>();
        int idle = Math.Min(IDLE_FRAME_COUNT, frames.Length);
        walker.idleFrames = frames[..idle];
        walker.walkFrames = frames[idle..];
        return walker;
    }

    /// <summary>The scene's tune, crossfaded in as it starts and ducked under the pause menu.</summary>
    public static SceneMusic Music(GameApp a_app, MusicId a_tune)
    {
        var music = new GameObject("Music").AddComponent<SceneMusic>();
        music.music = a_app.Sounds.GetMusic(a_tune);
        return music;
    }

    /// <summary>Puts the game in play as the scene starts, whatever pauses the scene before left stacked.</summary>
    public static void StartInPlay() => new GameObject("Start In Play").AddComponent<ForcePlayGameOnCreate>();

    /// <summary>
    /// The root that survives scene loads, with the game state, the map selection, the settings in force, and the
    /// permanent upgrades and achievements (whose saved state every scene may read or add to). Build it as the
    /// scene's last root.
    /// </summary>
    public static GameObject PersistentRoot()
    {
        var root = new GameObject(PERSISTENT_ROOT_NAME);
        // First on the root, so a second copy is switched off before anything under it wakes.
        root.AddComponent<DontDestroyInstance>();
        root.AddChild("Game State").AddComponent<GameStateManager>();
        root.AddChild("Map Selection").AddComponent<MapSelectionHolder>();
        root.AddChild("Global Settings").AddComponent<GlobalSettingsData>();
        root.AddChild("Permanent Upgrades").AddComponent<PersistentUpgrades>();
        root.AddChild("Achievements").AddComponent<AchievementTracker>();
        return root;
    }
}
