using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// The player's directory: every other system finds the player's body, parts and position through here. The
/// position, radius and movement since the last frame are refreshed each frame (and once at creation).
/// </summary>
public sealed class PlayerComponents : Singleton<PlayerComponents>
{
    /// <summary>The object with the body, its circle collider and the player components.</summary>
    public GameObject? playerObject;

    public SpriteRenderer? playerSprite;

    public SpriteRenderer? playerShadowSprite;

    /// <summary>Weapons are placed under this object.</summary>
    public Transform? weaponsRoot;

    /// <summary>Weapon hitboxes are placed under this object.</summary>
    public Transform? hitboxesRoot;

    private Transform? m_playerTransform;
    private CircleCollider2D? m_playerCollider;
    private PlayerHealth? m_playerHealth;
    private PlayerRunCurrency? m_playerRunCurrency;
    private PlayerMovement? m_playerMovement;
    private PlayerWumbo? m_wumbo;
    private Vector3 m_playerPosition;
    private float m_playerRadius;
    private Vector2 m_moveDelta;
    private Vector2 m_lastPosition;

    public Vector2 PlayerPosition2D => new(m_playerPosition.X, m_playerPosition.Y);

    /// <summary>The body's position with z = 0.</summary>
    public Vector3 PlayerPosition3D => m_playerPosition;

    /// <summary>The collider's radius times the larger of the body's local x and y scale.</summary>
    public float PlayerRadius => m_playerRadius;

    /// <summary>How far the body moved since the previous frame.</summary>
    public Vector2 MoveDelta => m_moveDelta;

    /// <summary>A flat addition to the pickup radius (the devouring form sets it).</summary>
    public float FlatPickupRadiusIncrease { get; set; }

    public GameObject? PlayerObject => playerObject;

    /// <summary>The parent of <see cref="PlayerObject"/>.</summary>
    public GameObject? PlayerRoot => playerObject?.Transform.Parent?.GameObject;

    public Transform? WeaponsRoot => weaponsRoot;

    public Transform? HitboxesRoot => hitboxesRoot;

    public Transform? PlayerTransform => m_playerTransform;

    public CircleCollider2D? PlayerCollider => m_playerCollider;

    public PlayerHealth? PlayerHealth => m_playerHealth;

    public SpriteRenderer? PlayerSprite => playerSprite;

    public SpriteRenderer? PlayerShadowSprite => playerShadowSprite;

    /// <summary>The layer of <see cref="PlayerObject"/>; trigger helpers recognise the player by it and by <see cref="BodyTag"/>.</summary>
    public int PlayerLayer => playerObject?.Layer ?? 0;

    public string BodyTag => playerObject?.Tag ?? "";

    public PlayerRunCurrency? PlayerRunCurrency => m_playerRunCurrency;

    public PlayerMovement? PlayerMovement => m_playerMovement;

    public PlayerWumbo? Wumbo => m_wumbo;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        if (playerObject == null)
        {
            Log.Error($"{Name} has no player object; the player is looked for on its own object", this);
            playerObject = GameObject;
        }
        m_playerTransform = playerObject.Transform;
        m_playerCollider = playerObject.GetComponent<CircleCollider2D>();
        m_playerHealth = playerObject.GetComponent<PlayerHealth>();
        m_playerRunCurrency = playerObject.GetComponent<PlayerRunCurrency>();
        m_playerMovement = playerObject.GetComponent<PlayerMovement>();
        m_wumbo = playerObject.GetComponent<PlayerWumbo>();
        m_lastPosition = Transform.Position;
        RefreshPosition();
    }

    protected override void Update() => RefreshPosition();

    /// <summary>
    /// True when <paramref name="a_other"/> is the player's body: on the player object's layer and with its tag.
    /// False when the scene has no player; asking never creates one.
    /// </summary>
    public static bool IsPlayerCollider(World a_world, Collider2D a_other)
    {
        var directory = PlayerComponents.InstanceIfPresentIn(a_world);
        if (directory == null || directory.playerObject == null) return false;
        var other = a_other.GameObject;
        return other.Layer == directory.playerObject.Layer && other.CompareTag(directory.playerObject.Tag);
    }

    /// <summary>
    /// True when <paramref name="a_position"/> is strictly inside the pickup radius: the PickupRange stat on its
    /// base, plus <paramref name="a_radius"/> (the pickup's own size), plus <see cref="FlatPickupRadiusIncrease"/>.
    /// </summary>
    public bool IsWithinPickupRange(Vector2 a_position, float a_radius)
    {
        float range = PlayerStats.Instance.GetBasePercentageStatResult(StatType.PickupRange) + a_radius + FlatPickupRadiusIncrease;
        return Vector2.DistanceSquared(PlayerPosition2D, a_position) < range * range;
    }

    private void RefreshPosition()
    {
        if (m_playerTransform == null || m_playerTransform.IsDestroyed) return;
        var position = m_playerTransform.Position;
        m_playerPosition = new Vector3(position, 0f);
        var scale = m_playerTransform.LocalScale;
        m_playerRadius = (m_playerCollider?.Radius ?? 0f) * MathF.Max(scale.X, scale.Y);
        m_moveDelta = position - m_lastPosition;
        m_lastPosition = position;
    }
}
