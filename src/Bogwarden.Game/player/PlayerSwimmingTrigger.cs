using System.Collections;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// A water area: while the player's body is inside, it is drawn half-sunk in <see cref="swimmingMat"/> and its
/// shadow is hidden. When a hit flash has the body's look at the moment of a change, the change waits until the
/// flash has put the look back, so the flash can never restore a stale look over it.
/// </summary>
public sealed class PlayerSwimmingTrigger : Behaviour
{
    private static readonly Color s_defaultWaterTint = new(0.35f, 0.6f, 0.85f, 1f);

    /// <summary>The body's look while in the water; the amount is the waterline's share of the sprite's height.</summary>
    public SpriteMaterial swimmingMat = new(MaterialKind.Water, s_defaultWaterTint, 0.4f);

    private SpriteMaterial m_defaultMat;
    private SwimTriggerData? m_startSwimData;
    private SwimTriggerData? m_endSwimData;
    private SwimTriggerData? m_storedTriggerSwimData;
    private SpriteRenderer? m_playerSprite;
    private SpriteRenderer? m_playerShadowSprite;
    private Routine? m_delayedTriggerRoutine;
    private bool m_enabled = true;

    public GameEvent onTriggered { get; } = new();

    public GameEvent onTriggerExited { get; } = new();

    protected override void Start()
    {
        var player = PlayerComponents.InstanceIfPresent;
        m_playerSprite = player?.PlayerSprite;
        m_playerShadowSprite = player?.PlayerShadowSprite;
        if (m_playerSprite == null)
        {
            Log.Warning($"{Name} found no player sprite; this water does nothing", this);
            return;
        }
        m_defaultMat = SpriteMaterial.Of(m_playerSprite);
        m_startSwimData = new SwimTriggerData(swimmingMat, false, onTriggered);
        m_endSwimData = new SwimTriggerData(m_defaultMat, true, onTriggerExited);
    }

    protected override void OnTriggerEnter2D(Collider2D a_other) => Resolve(m_startSwimData, a_other);

    protected override void OnTriggerExit2D(Collider2D a_other) => Resolve(m_endSwimData, a_other);

    /// <summary>Puts the player's normal look back and turns this water off for good.</summary>
    public void DisableWaterShader()
    {
        // Water that never started has never changed the player, so there is nothing to put back.
        if (m_endSwimData != null) ApplyChange(m_endSwimData);
        m_enabled = false;
    }

    private void Resolve(SwimTriggerData? a_data, Collider2D a_other)
    {
        if (!m_enabled || a_data == null || !m_playerSprite.IsAlive()) return;
        if (!PlayerComponents.IsPlayerCollider(World, a_other)) return;
        if (m_playerSprite!.Material == a_data.newMat.Kind) return;
        a_data.callback.Invoke();
        ApplyChange(a_data);
    }

    private void ApplyChange(SwimTriggerData a_data)
    {
        if (!m_playerSprite.IsAlive()) return;
        if (IsSettled())
        {
            a_data.newMat.ApplyTo(m_playerSprite!);
            if (m_playerShadowSprite.IsAlive()) m_playerShadowSprite!.Enabled = a_data.enableShadow;
            return;
        }
        m_storedTriggerSwimData = a_data;
        if (m_delayedTriggerRoutine == null || m_delayedTriggerRoutine.IsFinished) m_delayedTriggerRoutine = StartRoutine(ApplyWhenSettled());
    }

    private IEnumerator ApplyWhenSettled()
    {
        yield return new WaitUntil(() => !m_playerSprite.IsAlive() || IsSettled());
        m_delayedTriggerRoutine = null;
        if (m_storedTriggerSwimData != null) ApplyChange(m_storedTriggerSwimData);
        m_storedTriggerSwimData = null;
    }

    // The body shows either its own look or the water's; anything else is another effect borrowing it for a moment.
    private bool IsSettled()
    {
        var kind = m_playerSprite!.Material;
        return kind == m_defaultMat.Kind || kind == swimmingMat.Kind;
    }
}
