using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// Turns input into the body's velocity, the aim direction and the facing. Movement comes from the pointer
/// joystick (press anywhere, drag), else the move stick, else the aim stick when it is pushed further and aiming
/// is automatic. Speed is the MoveSpeed stat and does not depend on how far a stick is pushed. With manual aim
/// the aim stick or the pointer sets the look direction; otherwise the player looks where it walks.
/// </summary>
public sealed class PlayerMovement : Behaviour
{
    public const string IS_MOVING_PARAMETER = "isMoving";
    public const string STAND_STILL_ACHIEVEMENT = "StandStill60s";

    /// <summary>How far the pointer joystick's knob may leave its base, in screen pixels.</summary>
    public const float JOYSTICK_RADIUS = 42f;

    /// <summary>Share of <see cref="JOYSTICK_RADIUS"/> the pointer must be dragged before the player walks.</summary>
    public const float JOYSTICK_DEAD_FRACTION = 0.15f;

    // The achievement says a minute; the player has to stand for a hundred seconds.
    private const float STAND_STILL_SECONDS = 100f;

    /// <summary>The body sprite; its animator sits on the same object.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>The on-screen joystick's base, placed on its canvas's top-left anchor; hidden until pressed.</summary>
    public RectTransform? joystickRoot;

    /// <summary>The joystick's knob, a child of the base anchored at its centre.</summary>
    public RectTransform? joystickMoveable;

    private float m_moveSpeed;
    private GlobalSettingsData? m_globalSettings;
    private Camera? m_mainCamera;
    private PlayerControls? m_controls;
    private InputAction? m_move;
    private InputAction? m_aim;
    private Rigidbody2D? m_rigidBody;
    private Animator? m_animator;
    private GameStateManager? m_gameState;
    private PlayerDeathFlag? m_death;
    private Vector3 m_lookDirection = Vector3.UnitX;
    private Vector3 m_horizontalDirection = Vector3.UnitX;
    private Vector2 m_lastMousePosition;
    private float m_lookAngle;
    private float m_horizontalAngle;
    private float m_timeStationary;
    private bool m_reportedStandStill;
    private bool m_isClickHeld;
    private bool m_pointerWasDown;
    private Vector2 m_joystickBase;

    /// <summary>Set by the death flow in the current world; a dead player stands still. Cleared whenever a player is created.</summary>
    public static bool IsDead
    {
        get => World.Current.States.Get<PlayerDeathFlag>().isDead;
        set => World.Current.States.Get<PlayerDeathFlag>().isDead = value;
    }

    /// <summary>The unit aim direction (z = 0).</summary>
    public Vector3 LookDirection => m_lookDirection;

    /// <summary>The x of the aim direction as a vector along x: where the player faces.</summary>
    public Vector3 HorizontalDirection => m_horizontalDirection;

    /// <summary>Degrees from +x to the aim direction, counter-clockwise positive, in [−180, 180].</summary>
    public float LookAngle => m_lookAngle;

    /// <summary>0 when facing right, 180 when facing left.</summary>
    public float HorizontalAngle => m_horizontalAngle;

    /// <summary>Seconds without movement input while <see cref="TrackStationaryTime"/> is on.</summary>
    public float TimeStationary => m_timeStationary;

    public bool CanMove { get; set; } = true;

    /// <summary>On from the start of a run, so only a run's standing still counts.</summary>
    public bool TrackStationaryTime { get; set; }

    protected override void Awake()
    {
        m_gameState = GameStateManager.Instance;
        m_gameState.PlayGame();
        m_gameState.onRunBegin.AddListener(OnRunBegin);
        m_rigidBody = GetComponent<Rigidbody2D>();
        m_animator = spriteRenderer?.GetComponent<Animator>();
        m_mainCamera = Camera.Main;
        m_controls = new PlayerControls();
        m_move = m_controls.Player.Move;
        m_aim = m_controls.Player.Aim;
        m_death = World.States.Get<PlayerDeathFlag>();
        m_death.isDead = false;
        SetJoystickShown(false);
    }

    protected override void OnEnable()
    {
        m_move?.Enable();
        m_aim?.Enable();
    }

    protected override void Start()
    {
        m_globalSettings = GlobalSettingsData.Instance;
        var stats = PlayerStats.Instance;
        RefreshMoveSpeed();
        stats.AddStatChangeCallback(RefreshMoveSpeed, StatType.MoveSpeed);
    }

    protected override void Update()
    {
        var mouse = World.Input.Mouse;
        bool pointerDown = mouse.IsButtonDown(MouseButton.Left);
        bool pointerReleased = m_pointerWasDown && !pointerDown;
        m_pointerWasDown = pointerDown;

        if (m_death?.isDead == true || !CanMove || m_gameState == null || m_gameState.IsPaused)
        {
            StandStill();
            return;
        }

        var settings = (m_globalSettings ?? GlobalSettingsData.Instance).SettingsData;
        Vector2 direction = Vector2.Zero;
        bool pointerInUse = false;
        if (settings.mouseMovement) pointerInUse = ReadPointerJoystick(mouse, pointerDown, pointerReleased, ref direction);

        if (direction == Vector2.Zero)
        {
            Vector2 move = m_move?.ReadValue<Vector2>() ?? Vector2.Zero;
            Vector2 aim = m_aim?.ReadValue<Vector2>() ?? Vector2.Zero;
            direction = !settings.manualAim && move.LengthSquared() < aim.LengthSquared() ? aim : move;
        }

        // A direction too short to normalise counts as none, so the aim never collapses to zero.
        Vector2 unit = VectorMath.SafeNormalize(direction);
        bool moving = unit != Vector2.Zero;
        if (moving)
        {
            if ((settings.mouseMovement && m_isClickHeld) || !settings.manualAim) SetLookDirection(unit);
            if (unit.X != 0f && spriteRenderer.IsAlive()) spriteRenderer!.FlipX = unit.X < 0f;
        }

        if (!pointerInUse && settings.manualAim) ManualAim(mouse.Position);

        if (m_rigidBody != null) m_rigidBody.Velocity = unit * m_moveSpeed;
        m_animator?.SetBool(IS_MOVING_PARAMETER, moving);

        if (TrackStationaryTime) CountStationaryTime(moving);
    }

    protected override void OnDisable()
    {
        m_move?.Disable();
        m_aim?.Disable();
    }

    protected override void OnDestroy()
    {
        // The game state manager outlives this scene.
        m_gameState?.onRunBegin.RemoveListener(OnRunBegin);
        m_controls?.Dispose();
    }

    /// <summary>
    /// The pointer joystick: the first press puts the base under the pointer; dragging moves the knob (at most
    /// <see cref="JOYSTICK_RADIUS"/> pixels out) and walks once the drag passes the dead share; release hides it.
    /// Returns true when the drag gave a direction.
    /// </summary>
    private bool ReadPointerJoystick(Mouse a_mouse, bool a_pointerDown, bool a_pointerReleased, ref Vector2 a_direction)
    {
        Vector2 pointer = a_mouse.Position;
        if (!m_isClickHeld)
        {
            if (!a_pointerDown) return false;
            m_isClickHeld = true;
            m_joystickBase = pointer;
            SetJoystickShown(true);
            PlaceJoystick(pointer);
            return false;
        }
        if (a_pointerReleased)
        {
            SetJoystickShown(false);
            return false;
        }
        Vector2 drag = pointer - m_joystickBase;
        Vector2 dragDirection = VectorMath.SafeNormalize(drag);
        PlaceJoystick(drag.LengthSquared() > JOYSTICK_RADIUS * JOYSTICK_RADIUS ? m_joystickBase + JOYSTICK_RADIUS * dragDirection : pointer);
        if (drag.Length() / JOYSTICK_RADIUS < JOYSTICK_DEAD_FRACTION) return false;
        // Screen pixels grow downwards; the world grows upwards.
        a_direction = new Vector2(dragDirection.X, -dragDirection.Y);
        return true;
    }

    private void ManualAim(Vector2 a_pointer)
    {
        Vector2 aim = m_aim?.ReadValue<Vector2>() ?? Vector2.Zero;
        if (aim == Vector2.Zero && a_pointer != m_lastMousePosition)
        {
            var camera = MainCamera();
            if (camera != null) aim = camera.ScreenToWorldPoint(a_pointer) - Transform.Position;
        }
        Vector2 unit = VectorMath.SafeNormalize(aim);
        if (unit != Vector2.Zero) SetLookDirection(unit);
        m_lastMousePosition = a_pointer;
    }

    private void SetLookDirection(Vector2 a_direction)
    {
        m_lookDirection = new Vector3(a_direction, 0f);
        m_lookAngle = VectorMath.AngleOf(a_direction);
        if (a_direction.X == 0f) return;
        m_horizontalDirection = new Vector3(a_direction.X, 0f, 0f);
        m_horizontalAngle = a_direction.X > 0f ? 0f : 180f;
    }

    private void CountStationaryTime(bool a_moving)
    {
        if (a_moving)
        {
            m_timeStationary = 0f;
            m_reportedStandStill = false;
            return;
        }
        m_timeStationary += World.Time.DeltaTime;
        // Completing twice changes nothing, so one call per stretch of standing is enough.
        if (m_timeStationary < STAND_STILL_SECONDS || m_reportedStandStill) return;
        m_reportedStandStill = true;
        World.FindFirstObjectOfType<IAchievementRecords>()?.CompleteAchievement(STAND_STILL_ACHIEVEMENT);
    }

    private void StandStill()
    {
        m_animator?.SetBool(IS_MOVING_PARAMETER, false);
        if (m_rigidBody != null) m_rigidBody.Velocity = Vector2.Zero;
        SetJoystickShown(false);
    }

    private void SetJoystickShown(bool a_shown)
    {
        if (!a_shown) m_isClickHeld = false;
        if (joystickRoot.IsAlive()) joystickRoot!.GameObject.SetActive(a_shown);
    }

    private void PlaceJoystick(Vector2 a_knobScreen)
    {
        if (!joystickRoot.IsAlive()) return;
        var canvas = joystickRoot!.GameObject.GetComponentInParent<Canvas>();
        float scale = canvas?.ScaleFactor ?? 1f;
        joystickRoot.AnchorMin = Vector2.Zero;
        joystickRoot.AnchorMax = Vector2.Zero;
        joystickRoot.AnchoredPosition = canvas?.ScreenToCanvas(m_joystickBase) ?? m_joystickBase;
        if (joystickMoveable.IsAlive()) joystickMoveable!.AnchoredPosition = scale > 0f ? (a_knobScreen - m_joystickBase) / scale : Vector2.Zero;
    }

    // A camera made after the player (later in the scene) is picked up at first use.
    private Camera? MainCamera()
    {
        if (!m_mainCamera.IsAlive()) m_mainCamera = Camera.Main;
        return m_mainCamera;
    }

    private void RefreshMoveSpeed() => m_moveSpeed = PlayerStats.Instance.GetBasePercentageStatResult(StatType.MoveSpeed);

    private void OnRunBegin() => TrackStationaryTime = true;
}
