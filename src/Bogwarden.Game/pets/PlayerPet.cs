using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// A pet following the player through a run. It runs three states, all components on its object: idle and wander,
/// which every pet has, and the one action state of its kind. Each frame the current state steps, the sprite faces
/// the way the pet moves, and the pet takes up its action whenever the current state may be left and the action
/// has something to do.
/// </summary>
public sealed class PlayerPet : Behaviour
{
    private const float FLIP_SPEED = 0.1f;

    public PetType petType;
    public string petName = "";

    /// <summary>Whether the kind is available before any unlock; kept with the template for the cosmetics.</summary>
    public bool unlockedByDefault = true;

    /// <summary>Weight in pet draws.</summary>
    public int dropWeight = 100;

    /// <summary>World units per second.</summary>
    public float moveSpeed = 1.3f;

    public Animator? animator;
    public SpriteRenderer? spriteRenderer;
    public string description = "";

    private Rigidbody2D? m_rigidbody;
    private PetIdleState? m_idleState;
    private PetWanderState? m_wanderState;
    private PlayerPetActionState? m_actionState;
    private PlayerPetState? m_currentState;

    public bool UnlockedByDefault => unlockedByDefault;
    public float MoveSpeed => moveSpeed;
    public PetType PetType => petType;
    public int DropWeight => dropWeight;
    public string PetName => petName;
    public string Description => description;
    public bool IsFlippedX => spriteRenderer?.FlipX ?? false;
    public Sprite? PetSprite => spriteRenderer?.Sprite;
    public PlayerPetActionState? ActionState => m_actionState;

    public PlayerPetState? CurrentState
    {
        get => m_currentState;
        set
        {
            m_currentState?.OnSwitchedFrom();
            m_currentState = value;
            value?.OnSwitchedTo();
        }
    }

    protected override void Awake()
    {
        m_rigidbody = GetComponent<Rigidbody2D>();
        m_idleState = GetComponent<PetIdleState>();
        m_wanderState = GetComponent<PetWanderState>();
        m_actionState = GetComponent<PlayerPetActionState>();
    }

    protected override void Start() => SwapToIdle();

    protected override void Update()
    {
        var state = m_currentState;
        if (state == null) return;
        state.UpdateState();
        if (m_rigidbody != null && spriteRenderer != null)
        {
            float x = m_rigidbody.Velocity.X;
            if (MathF.Abs(x) > FLIP_SPEED) spriteRenderer.FlipX = x < 0f;
        }
        var current = m_currentState;
        if (m_actionState != null && current != null && current != m_actionState && current.CanBeSwitchedFrom() && m_actionState.ShouldSwitchTo())
            CurrentState = m_actionState;
    }

    public void SwapToIdle() => CurrentState = m_idleState;

    public void SwapToWander() => CurrentState = m_wanderState;

    /// <summary>Plays the animator state named <paramref name="a_state"/>, when the animator has one.</summary>
    public void PlayAnimation(string a_state)
    {
        if (animator != null && animator.HasState(a_state)) animator.Play(a_state);
    }
}
