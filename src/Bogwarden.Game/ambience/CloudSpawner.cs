using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// Sends pooled clouds drifting across the sky at about the player's height: one as the scene starts, then one
/// every 7 to 10 seconds, each a random step above or below the last and wrapped back into the band around the
/// player when the step leaves it. Lower render qualities send only their share of the clouds
/// (<see cref="RenderQuality.AmbienceShare"/>): the ones left out still draw their
/// random numbers, so a seeded run goes the same at every quality.
/// </summary>
public sealed class CloudSpawner : Behaviour
{
    public Template[] cloudTemplates = [];

    /// <summary>What the clouds keep near: the player's (or the hub walker's) transform.</summary>
    public Transform? player;

    /// <summary>Where clouds appear, across from the player.</summary>
    public float spawnPositionX = -30f;

    /// <summary>The world x past which a cloud vanishes.</summary>
    public float despawnPositionX = 50f;
    public float minSpawnCooldown = 7f;
    public float maxSpawnCooldown = 10f;

    /// <summary>The band of heights, from the player's height.</summary>
    public float minSpawnHeight = -6f;
    public float maxSpawnHeight = 6f;
    public float minSpawnHeightDifference = 2f;
    public float maxSpawnHeightDifference = 10f;
    public Vector2 minVelocity = new(0.6f, 0f);
    public Vector2 maxVelocity = new(1.2f, 0f);
    public float minScale = 0.8f;
    public float maxScale = 1.4f;

    private float m_cooldown;
    private double m_lastSpawnTime = double.NegativeInfinity;
    private float m_lastSpawnHeight;
    // Starts full, so the first cloud always comes; a double, so three thirds make a whole.
    private double m_shareCarry = 1.0;

    protected override void Start()
    {
        var (low, high) = Band();
        SpawnCloud(World.Random.Range(low, high));
    }

    protected override void Update()
    {
        if (World.Time.Time - m_lastSpawnTime < m_cooldown) return;
        float step = World.Random.Range(minSpawnHeightDifference, maxSpawnHeightDifference);
        float height = m_lastSpawnHeight + (World.Random.Value > 0.5f ? step : -step);
        var (low, high) = Band();
        SpawnCloud(WrapHeight(height, low, high));
    }

    /// <summary>Takes a cloud of a random template from its pool at height <paramref name="a_height"/> and sets it drifting.</summary>
    public void SpawnCloud(float a_height)
    {
        m_cooldown = World.Random.Range(minSpawnCooldown, maxSpawnCooldown);
        m_lastSpawnTime = World.Time.Time;
        m_lastSpawnHeight = a_height;
        if (cloudTemplates.Length == 0) return;
        var template = cloudTemplates[World.Random.Range(0, cloudTemplates.Length)];
        var velocity = new Vector2(World.Random.Range(minVelocity.X, maxVelocity.X), World.Random.Range(minVelocity.Y, maxVelocity.Y));
        float scale = World.Random.Range(minScale, maxScale);
        bool sent = m_shareCarry >= 1.0;
        if (sent) m_shareCarry -= 1.0;
        m_shareCarry += World.Rendering.Quality.AmbienceShare;
        if (!sent) return;
        float x = (player?.Position.X ?? 0f) + spawnPositionX;
        var cloud = ObjectPool.Instance.GetObject(template, new Vector2(x, a_height), false);
        cloud.GetComponent<CloudMovement>()?.OnSpawn(velocity, despawnPositionX);
        cloud.Transform.LocalScale = new Vector2(scale, scale);
    }

    /// <summary>
    /// A height that left the band [<paramref name="a_low"/>, <paramref name="a_high"/>] comes back in from the
    /// other side: as far above the bottom as it was above the top, and the other way round.
    /// </summary>
    public static float WrapHeight(float a_height, float a_low, float a_high)
    {
        if (a_height < a_low) return a_high - (a_low - a_height);
        if (a_height > a_high) return a_low + (a_height - a_high);
        return a_height;
    }

    private (float Low, float High) Band()
    {
        float y = player?.Position.Y ?? 0f;
        return (y + minSpawnHeight, y + maxSpawnHeight);
    }
}
