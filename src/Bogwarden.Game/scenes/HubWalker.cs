using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// A character figure that walks where the "Move" action points: the stand-in the hub and the maps use until
/// the real player arrives. It flips to face its way, cycles its idle or walk frames and stands still while
/// the game is paused. Like the player's movement, it puts the game in play when it is created. The autoplay bot
/// steers it through <see cref="Steer"/> instead of the devices.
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
    private Vector2? m_steering;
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

    protected override void OnEnable() => m_move!.Enable();

    protected override void OnDisable() => m_move!.Disable();

    /// <summary>Walks in <paramref name="a_direction"/> (clamped to length 1) instead of reading the devices, until <see cref="ReleaseSteering"/>.</summary>
    public void Steer(Vector2 a_direction) => m_steering = a_direction;

    /// <summary>Hands the figure back to the devices.</summary>
    public void ReleaseSteering() => m_steering = null;

    protected override void Update()
    {
        if (GameStateManager.Instance.IsPaused)
        {
            if (m_body != null) m_body.Velocity = Vector2.Zero;
            return;
        }
        var input = m_steering ?? m_move!.ReadValue<Vector2>();
        if (input.LengthSquared() > 1f) input = Vector2.Normalize(input);
        m_moveInput = input;
        if (m_body != null) m_body.Velocity = input * moveSpeed;
        Animate(input, World.Time.DeltaTime);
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
