/*
 * Builds the small playable scene that the player tests share, together with a fake that records
 * achievements. Create makes the host and the simulated input, loads the scene through Build, lets
 * the test adjust it, then runs one frame. Tests reach the parts through the fields and advance
 * time through Host. Settings and Stats go through the managers' static instances, so they can be
 * used only after Build has added those managers.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.Storage;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

/// <summary>Records the achievements completed, standing in for the achievement tracker.</summary>
internal sealed class FakeAchievements : Behaviour, IAchievementRecords
{
    /// <summary>
    /// A list and not a set, so completing the same achievement twice leaves two entries and tests
    /// can prove it happened once.
    /// </summary>
    public readonly List<string> completed = new();

    public void CompleteAchievement(string a_achievementName) => completed.Add(a_achievementName);

    public bool IsAchievementComplete(string a_achievementName) => completed.Contains(a_achievementName);
}

/// <summary>
/// A headless scene with the managers the player needs and a small hand-built player: body with physics and
/// the player components, an animated sprite and a joystick rect. Frames are 0.05 s so times add up exactly.
/// </summary>
internal sealed class PlayerScene
{
    public const float FRAME = 0.05f;
    public const float BASE_MOVE_SPEED = 4f;
    public const float BASE_PICKUP_RANGE = 1.5f;

    /// <summary>
    /// These fields start as null and are filled by Create and Build, so they can be relied on from
    /// the a_beforeFirstFrame callback onwards, not earlier.
    /// </summary>
    public HeadlessHost Host = null!;
    public SimulatedInput Input = null!;
    public FakeAchievements Achievements = null!;
    public PlayerComponents Directory = null!;
    public PlayerMovement Movement = null!;
    public PlayerHealth Health = null!;
    public PlayerRunCurrency Currency = null!;
    public Rigidbody2D Body = null!;
    public SpriteRenderer Sprite = null!;
    public SpriteRenderer Shadow = null!;
    public RectTransform Joystick = null!;
    public RectTransform Knob = null!;

    /// <summary>
    /// Regeneration is zero so that health changes only when a test causes it. Tests that need
    /// regeneration or another stat add a modifier on top of these values.
    /// </summary>
    public static readonly StatValuePair[] s_baseStats =
    {
        new(StatType.MaxHealth, 100f), new(StatType.HealthRegen, 0f),
        new(StatType.MoveSpeed, BASE_MOVE_SPEED), new(StatType.PickupRange, BASE_PICKUP_RANGE),
    };

    public SettingsData Settings => GlobalSettingsData.Instance.SettingsData;

    public PlayerStats Stats => PlayerStats.Instance;

    /// <summary>Builds the scene and runs its first frame, so every Start has run.</summary>
    public static PlayerScene Create(Action<PlayerScene>? a_beforeFirstFrame = null)
    {
        // A new in-memory store is put in place before the managers exist, so preferences saved by
        // one test do not reach the next.
        ESHelper.Store = new InMemoryPreferenceStore();
        var scene = new PlayerScene();
        scene.Host = new HeadlessHost(FRAME);
        scene.Input = new SimulatedInput(scene.Host.World.Input);
        scene.Host.LoadScene("PlayerTest", _ => scene.Build());
        // Runs after Build, so the callback can use the parts, and before the first Step, so
        // whatever it adds or assigns is there when Start runs.
        a_beforeFirstFrame?.Invoke(scene);
        scene.Host.Step();
        return scene;
    }

    public void AddModifier(StatType a_stat, float a_amount) => Stats.AddModifier(a_amount, a_stat, false, false);

    private void Build()
    {
        // The managers are created ahead of the body, so their static instances are available to
        // the player components added after them.
        var managers = new GameObject("Managers");
        managers.AddComponent<GameStateManager>();
        managers.AddComponent<GlobalSettingsData>();
        managers.AddComponent<PlayerStats>().baseStatData = new BaseCharacterProps(s_baseStats);
        Achievements = managers.AddComponent<FakeAchievements>();

        // Everything belonging to the player sits on this object or its children, so setting the
        // body's position moves the sprite, shadow and joystick with it.
        var body = new GameObject("Body") { Layer = Constants.playerLayer, Tag = CharacterTemplateBuilder.BODY_TAG };
        Body = body.AddComponent<Rigidbody2D>();
        body.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var spriteObject = body.AddChild("Sprite");
        Sprite = spriteObject.AddComponent<SpriteRenderer>();
        var controller = new AnimatorController("Test body");
        // The controller needs only what the movement code refers to: the moving flag under the
        // name PlayerMovement uses, and one state to be in.
        controller.AddBool(PlayerMovement.IS_MOVING_PARAMETER);
        controller.AddState("Idle", 1f);
        spriteObject.AddComponent<Animator>().Controller = controller;
        Shadow = body.AddChild("Shadow").AddComponent<SpriteRenderer>();
        Joystick = body.AddChild("Joystick").AddComponent<RectTransform>();
        Knob = Joystick.AddChild("Knob");

        // The references are assigned by hand straight after each component is added, all before
        // the first frame. A new reference that a component needs in Start has to be set here as
        // well.
        Directory = body.AddComponent<PlayerComponents>();
        Directory.playerObject = body;
        Directory.playerSprite = Sprite;
        Directory.playerShadowSprite = Shadow;
        Movement = body.AddComponent<PlayerMovement>();
        Movement.spriteRenderer = Sprite;
        Movement.joystickRoot = Joystick;
        Movement.joystickMoveable = Knob;
        Health = body.AddComponent<PlayerHealth>();
        Currency = body.AddComponent<PlayerRunCurrency>();
        body.AddComponent<PlayerWumbo>();
    }
}
