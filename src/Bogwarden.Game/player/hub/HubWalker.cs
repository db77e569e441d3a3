using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// A character figure that walks where the "Move" action points: the player's figure in the hub, drawn as the
/// selected character (see <see cref="Dress"/>), without the run's stats, health or weapons. It flips to face its
/// way, cycles its idle or walk frames and stands still while the game is paused. Like the player's movement, it
/// puts the game in play when it is created.
/// </summary>
public sealed class HubWalker : Behaviour
{
    /// <summary>World units per second at full stick.</summary>
    public float moveSpeed = 4f;

    public Sprite[] idleFrames = [];
    public Sprite[] walkFrames = [];
    public float idleFrameSeconds = 0.5f;
    public float walkFrameSeconds = 0.12f;

    private PlayerControls? m_controls;
    private InputAction? m_move;
    private Rigidbody2D? m_body;
    private SpriteRenderer? m_renderer;
    private Vector2 m_moveInput;
    private float m_frameTime;
    private int m_frame;

    /// <summary>The direction the figure walked in this frame, its length at most 1.</summary>
    public Vector2 MoveInput => m_moveInput;

    protected override void Awake()
    {
        m_controls = new PlayerControls();
        m_move = m_controls.Player.Move;
        m_body = GetComponent<Rigidbody2D>();
        m_renderer = GetComponent<SpriteRenderer>();
        GameStateManager.Instance.PlayGame();
    }

    // The hub shows the character the next run will be played with.
    protected override void Start()
    {
        var character = CharacterSelectionHolder.InstanceIfPresent?.SelectedCharacterProps;
        if (character != null) Dress(character);
    }

    private bool m_heldStill;

    protected override void OnEnable()
    {
        if (!m_heldStill) m_move!.Enable();
    }

    protected override void OnDisable() => m_move!.Disable();

    /// <summary>Switches the walking keys off while a menu is open over the hub, and on again.</summary>
    public void HoldStill(bool a_hold)
    {
        m_heldStill = a_hold;
        if (a_hold) m_move!.Disable();
        else if (IsActiveAndEnabled) m_move!.Enable();
        if (a_hold && m_body != null) m_body.Velocity = Vector2.Zero;
    }

    /// <summary>
    /// Draws the figure as <paramref name="a_character"/>: the idle and walk frames of its player template's body.
    /// A template without them leaves the figure as it was, with a warning.
    /// </summary>
    public void Dress(CharacterProps a_character)
    {
        var controller = a_character.characterTemplate.Prototype.GetComponentInChildren<Animator>(includeInactive: true)?.Controller;
        var idle = controller?.FindState(CharacterTemplateBuilder.IDLE_STATE)?.Clip as SpriteFrameClip;
        var walk = controller?.FindState(CharacterTemplateBuilder.WALK_STATE)?.Clip as SpriteFrameClip;
        if (idle == null || idle.Frames.Count == 0)
        {
            Log.Warning($"{a_character.GetCharacterName()} has no idle frames; the walker keeps its look", this);
            return;
        }
        idleFrames = [.. idle.Frames];
        walkFrames = walk != null ? [.. walk.Frames] : [];
        m_frame = 0;
        if (m_renderer != null) m_renderer.Sprite = idleFrames[0];
    }

    protected override void Update()
    {
        if (GameStateManager.Instance.IsPaused)
        {
            if (m_body != null) m_body.Velocity = Vector2.Zero;
            return;
        }
        var input = m_heldStill ? Vector2.Zero : m_move!.ReadValue<Vector2>();
        if (input == Vector2.Zero && !m_heldStill) input = PointerDirection();
        if (input.LengthSquared() > 1f) input = Vector2.Normalize(input);
        m_moveInput = input;
        if (m_body != null) m_body.Velocity = input * moveSpeed;
        Animate(input, World.Time.DeltaTime);
    }

    /// <summary>Nearer than this to the pointer the figure stops, so it does not jitter about it.</summary>
    public const float POINTER_STOP_DISTANCE = 0.2f;

    // With the mouse-movement setting on, holding the button walks the figure towards the pointer, so the hub
    // plays with the mouse alone as a run does.
    private Vector2 PointerDirection()
    {
        var mouse = World.Input.Mouse;
        if (!mouse.IsButtonDown(MouseButton.Left) || !GlobalSettingsData.Instance.SettingsData.mouseMovement) return Vector2.Zero;
        var camera = World.Rendering.MainCamera;
        if (camera == null) return Vector2.Zero;
        var offset = camera.ScreenToWorldPoint(mouse.Position) - Transform.Position;
        return offset.Length() < POINTER_STOP_DISTANCE ? Vector2.Zero : Vector2.Normalize(offset);
    }

    private void Animate(Vector2 a_input, float a_deltaTime)
    {
        if (m_renderer == null) return;
        if (a_input.X < -0.01f) m_renderer.FlipX = true;
        else if (a_input.X > 0.01f) m_renderer.FlipX = false;

        bool walking = a_input.LengthSquared() > 0.0001f;
        var frames = walking && walkFrames.Length > 0 ? walkFrames : idleFrames;
        if (frames.Length == 0) return;
        float frameSeconds = walking ? walkFrameSeconds : idleFrameSeconds;
        m_frameTime += a_deltaTime;
        if (frameSeconds > 0f && m_frameTime >= frameSeconds)
        {
            m_frameTime = 0f;
            m_frame++;
        }
        m_renderer.Sprite = frames[m_frame % frames.Length];
    }
}
