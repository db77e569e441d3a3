using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// A hostile creature of a run. It walks straight at the player, bites on a cooldown when the player is within
/// its reach, is pushed back by hits, flashes when hurt and, when its <see cref="Health"/> runs out, drops loot
/// (regular enemies) or the boss reward (the last boss of its wave). Enemies left far behind are moved back to a
/// fresh spawn point.
/// <para>
/// Enemies are pooled: the spawner hands one out, its reuse resets it (<see cref="ResetEnemy"/>) and
/// <see cref="OnSpawn"/> scales it afresh from the values captured on its first initialisation, so a reused enemy
/// never compounds the previous wave's multipliers. Active enemies sit in one of their world's two registries
/// (regular and bosses, see <see cref="EnemyRegistry"/>) that weapons and pets aim with.
/// </para>
/// </summary>
public sealed class Enemy : Behaviour
{
    public const float MIN_TIME_BEFORE_TELEPORT_RESPAWN = 3f;
    public const string KILL_BOSS_WITHIN_5S_ACHIEVEMENT = "KillBossWithin5s";
    public const string KILL_BOSS_WUMBO_ACHIEVEMENT = "KillBossWumbo";

    private const float QUICK_BOSS_KILL_SECONDS = 5f;
    private const float KNOCKBACK_DURATION = 0.1f;
    private const float ATTACK_RANGE_MARGIN = 0.02f;
    private const float MIN_CHASE_DISTANCE = 1e-5f;

    /// <summary>Bosses live in their own registry, drop <see cref="rewardTemplate"/> and outlast the night.</summary>
    public bool isBoss;

    /// <summary>Pooled effect placed where the enemy vanishes; the current states of its animators are the effect.</summary>
    public Template? deathEffectTemplate;

    /// <summary>Played when the enemy is damaged; may be empty.</summary>
    public FeedbackPlayer? onHitFeedbacks;

    /// <summary>The sprite mirrored to face the way the enemy walks (sheets face right).</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>World units per second before scaling.</summary>
    public float moveSpeed = 4f;

    /// <summary>Damage per bite before scaling.</summary>
    public float damage = 5f;

    /// <summary>Seconds between two bites.</summary>
    public float attackCooldown = 0.3f;

    /// <summary>Scales every knockback taken.</summary>
    public float knockbackMultiplier = 1f;

    /// <summary>Loot a regular enemy drops before scaling.</summary>
    public float currencyDropAmount = 50f;

    /// <summary>Pooled reward placed when the last boss of a wave dies.</summary>
    public Template? rewardTemplate;

    // One entry per frame of hits still pushing: a tenth of a second is a handful of frames, however many hitboxes
    // land on the enemy, so the array stops growing once it has seen the frame rate. Kept with its count on the
    // enemy itself, so an enemy nothing pushes reads nothing else in its update.
    private EnemyKnockback[] m_knockbacks = new EnemyKnockback[8];
    private int m_knockbackCount;
    // What the update needs of the collider and the sprite, kept here: the update runs for every enemy each frame.
    private Vector2 m_colliderOffset;
    private bool m_facingLeft;
    // The two managers every update asks, kept while they live instead of looked up per enemy.
    private PlayerComponents? m_player;
    private GameStateManager? m_gameState;
    private Rigidbody2D? m_rigidBody;
    private HitFlash? m_hitFlash;
    private Health? m_health;
    private PoolableObject? m_poolable;
    private EnemySpawner? m_spawner;
    private double m_lastSpawnTime = double.NegativeInfinity;
    private float m_baseMaxHealth;
    private float m_baseDamage;
    private float m_baseSpeed;
    private float m_attackRange;
    private double m_lastTimeAttackHit = double.NegativeInfinity;
    private bool m_didInit;
    private Vector2 m_despawnRange = new(float.PositiveInfinity, float.PositiveInfinity);
    private GameBoundary? m_lootBoundary;
    private float m_timeAlive;
    // Set once the enemy has been taken off the field, so a second removal in the same life (a kill and a clear in
    // one frame) neither counts its wave down twice nor returns it twice. A death removes the enemy while its
    // health raises it, so the frame's update asks this flag instead of reaching into the health.
    private bool m_isRemoved;
    private EnemyRegistry? m_registry;

    /// <summary>The current world's active regular enemies, in the registry's order (see <see cref="EnemyRegistry"/>).</summary>
    public static IReadOnlyList<Enemy> AliveEnemies => CurrentRegistry.AliveEnemies;

    /// <summary>The current world's active bosses, in the registry's order (see <see cref="EnemyRegistry"/>).</summary>
    public static IReadOnlyList<Enemy> AliveBosses => CurrentRegistry.AliveBosses;

    /// <summary>Where the enemy stands in its registry's list, or -1 while it is not listed.</summary>
    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Which of the registry's lists holds the enemy while <see cref="RegistryIndex"/> is set.</summary>
    internal bool ListedAsBoss { get; set; }

    /// <summary>The wave that spawned this enemy; null for one placed by hand.</summary>
    public SpawnWave? Wave { get; set; }

    public Vector2 Position2D => Transform.Position;

    public bool IsAlive => m_health != null && m_health.IsAlive;

    public bool IsBoss => isBoss;

    public bool IsRegularEnemy => !isBoss;

    /// <summary>Seconds this enemy has been alive while the game ran (since it was last handed out).</summary>
    public float TimeAlive => m_timeAlive;

    /// <summary>A uniformly random active enemy or boss, or null when there is none.</summary>
    public static Enemy? GetRandomEnemy()
    {
        var registry = CurrentRegistry;
        int regular = registry.AliveEnemies.Count;
        int total = regular + registry.AliveBosses.Count;
        if (total == 0) return null;
        int index = GameRandom.Shared.Range(0, total);
        return index < regular ? registry.AliveEnemies[index] : registry.AliveBosses[index - regular];
    }

    /// <summary>
    /// The active enemy or boss nearest to <paramref name="a_position"/>, or null. Regular enemies are walked first,
    /// then bosses, and an equal distance replaces the best so far, so on a tie the later one (a boss over a regular
    /// enemy) wins.
    /// </summary>
    public static Enemy? GetClosestEnemy(Vector2 a_position) => GetClosestEnemyExcludingList(null, a_position);

    /// <summary>As <see cref="GetClosestEnemy"/>, ignoring every enemy in <paramref name="a_exclusionList"/>.</summary>
    public static Enemy? GetClosestEnemyExcludingList(IReadOnlyList<Enemy>? a_exclusionList, Vector2 a_position)
    {
        var registry = CurrentRegistry;
        // The excluded enemies carry this search's mark, so each enemy costs one comparison however long the list.
        long stamp = 0;
        if (a_exclusionList != null && a_exclusionList.Count > 0)
        {
            stamp = registry.NextExclusionStamp();
            for (int i = 0; i < a_exclusionList.Count; i++)
                if (a_exclusionList[i] is { } excluded) registry.Exclude(excluded, stamp);
        }
        return registry.FindClosest(a_position, stamp);
    }

    /// <summary>The member of <paramref name="a_enemies"/> nearest to <paramref name="a_position"/> (later wins a tie), or null for an empty list.</summary>
    public static Enemy? GetClosestEnemyFromList(IReadOnlyList<Enemy> a_enemies, Vector2 a_position)
    {
        Enemy? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < a_enemies.Count; i++)
        {
            var enemy = a_enemies[i];
            if (enemy == null) continue;
            float distance = Vector2.DistanceSquared(a_position, enemy.Position2D);
            if (distance > bestDistance) continue;
            best = enemy;
            bestDistance = distance;
        }
        return best;
    }

    /// <summary>
    /// Removes every active regular enemy without loot; bosses stay. The registry is copied first and each enemy
    /// removed once, so an enemy whose removal does not take it out of the registry cannot stall the clear.
    /// </summary>
    public static void DestroyAllEnemiesWithoutReward()
    {
        var registry = CurrentRegistry;
        var snapshot = registry.removalSnapshot;
        snapshot.Clear();
        snapshot.AddRange(registry.AliveEnemies);
        for (int i = 0; i < snapshot.Count; i++) snapshot[i].DieInstantlyWithoutReward();
        snapshot.Clear();
    }

    /// <summary>
    /// Called by the spawner right after it took this enemy from its pool and placed it: scales health, damage and
    /// speed from the captured base values with the player's enemy stats and <paramref name="a_wave"/>'s multipliers
    /// (1 without a wave), restarts the teleport timer and fills the health.
    /// </summary>
    public void OnSpawn(SpawnWave? a_wave)
    {
        FirstInit();
        HookPoolable();
        Wave = a_wave;
        var stats = PlayerStats.Instance;
        m_health!.maxHealth = stats.GetPercentageStatResult(m_baseMaxHealth, StatType.EnemyHealth) * (a_wave?.healthMultiplier ?? 1f);
        damage = stats.GetPercentageStatResult(m_baseDamage, StatType.EnemyDamage) * (a_wave?.damageMultiplier ?? 1f);
        moveSpeed = stats.GetPercentageStatResult(m_baseSpeed, StatType.EnemySpeed) * (a_wave?.moveSpeedMultiplier ?? 1f);
        m_lastSpawnTime = World.Time.Time;
        m_isRemoved = false;
        m_health.SetHealthToFull();
    }

    /// <summary>
    /// Starts a push of about <paramref name="a_knockbackAmount"/> × <see cref="knockbackMultiplier"/> world units
    /// away from the player over 0.1 s, beginning in this frame; pushes add up. Ignored unless alive.
    /// </summary>
    public void TakeKnockback(float a_knockbackAmount)
    {
        if (!IsAlive) return;
        var direction = VectorMath.SafeNormalize(Position2D - PlayerComponents.Instance.PlayerPosition2D);
        var knockback = new EnemyKnockback
        {
            velocity = direction * (a_knockbackAmount * knockbackMultiplier / KNOCKBACK_DURATION),
            countdown = KNOCKBACK_DURATION,
            startFrame = World.Time.FrameCount,
        };
        if (!StepKnockback(ref knockback, World.Time.DeltaTime)) return;
        // Pushes begun in the same frame with the same time left move together until they end together, so they
        // ride as one: a crowd of hitboxes landing at once costs one entry, not one each.
        for (int i = 0; i < m_knockbackCount; i++)
        {
            ref var same = ref m_knockbacks[i];
            if (same.startFrame != knockback.startFrame || same.countdown != knockback.countdown) continue;
            same.velocity += knockback.velocity;
            return;
        }
        if (m_knockbackCount == m_knockbacks.Length) Array.Resize(ref m_knockbacks, m_knockbacks.Length * 2);
        m_knockbacks[m_knockbackCount++] = knockback;
    }

    /// <summary>
    /// Takes the enemy off the field without loot or report: its wave counts one fewer, the death effect plays and
    /// the enemy goes back to its pool (leaving its registry at once). A second call in the same life does nothing.
    /// </summary>
    public void DieInstantlyWithoutReward()
    {
        if (m_isRemoved) return;
        m_isRemoved = true;
        if (Wave != null) Wave.numEnemiesAlive--;
        PlayDeathEffect();
        m_poolable ??= GetComponent<PoolableObject>();
        if (m_poolable != null) m_poolable.ReturnToPool();
        else Destroy(GameObject);
        // A copy no pool takes back is destroyed only at the end of the frame; it must leave the registry now.
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    /// <summary>True when the enemy stands beyond an edge of the spawner's game boundary.</summary>
    public bool IsOutsideLootBoundary() => m_lootBoundary != null && m_lootBoundary.IsOutside(Position2D);

    /// <summary>Reuse: ends pending pushes, restarts the time alive, fills the health and stops the hit flash.</summary>
    public void ResetEnemy()
    {
        StopAllRoutines();
        m_knockbackCount = 0;
        m_timeAlive = 0f;
        m_isRemoved = false;
        m_health?.SetHealthToFull();
        m_hitFlash?.Reset();
    }

    protected override void Awake() => FirstInit();

    protected override void OnEnable()
    {
        Registry.Add(this, isBoss);
    }

    protected override void OnDisable()
    {
        Registry.Remove(this);
    }

    protected override void Update()
    {
        if (m_isRemoved) return;
        var time = World.Time;
        if (!m_gameState.IsAlive()) m_gameState = GameStateManager.Instance;
        if (time.TimeScale == 0f || m_gameState!.IsPaused) return;
        float dt = time.DeltaTime;
        m_timeAlive += dt;

        if (!m_player.IsAlive()) m_player = PlayerComponents.Instance;
        var player = m_player!;
        var playerPosition = player.PlayerPosition2D;
        var centre = m_colliderOffset == Vector2.Zero ? Position2D : Transform.TransformPoint(m_colliderOffset);
        var toPlayer = playerPosition - centre;
        float distance = toPlayer.Length();
        var velocity = distance > MIN_CHASE_DISTANCE ? toPlayer / distance * moveSpeed : Vector2.Zero;
        if (m_rigidBody != null) m_rigidBody.Velocity = velocity;
        if (spriteRenderer != null && !MathUtil.Approximately(velocity.X, 0f) && velocity.X < 0f != m_facingLeft)
        {
            m_facingLeft = velocity.X < 0f;
            spriteRenderer.FlipX = m_facingLeft;
        }

        float reach = m_attackRange + player.PlayerRadius;
        if (distance * distance < reach * reach) TryAttack();

        if (time.Time - m_lastSpawnTime > MIN_TIME_BEFORE_TELEPORT_RESPAWN
            && (MathF.Abs(centre.X - playerPosition.X) > m_despawnRange.X || MathF.Abs(centre.Y - playerPosition.Y) > m_despawnRange.Y))
            DoTeleportRespawn();

        AdvanceKnockbacks(dt, time.FrameCount);
    }

    private void FirstInit()
    {
        if (m_didInit) return;
        m_didInit = true;
        m_rigidBody = GetComponent<Rigidbody2D>();
        m_hitFlash = GetComponent<HitFlash>();
        var collider = GetComponent<CircleCollider2D>();
        m_colliderOffset = collider?.Offset ?? Vector2.Zero;
        m_facingLeft = spriteRenderer?.FlipX ?? false;
        m_health = GetComponent<Health>();
        if (m_health == null)
        {
            Log.Error($"Enemy {Name} has no Health; it gets one with the default maximum", this);
            m_health = GameObject.AddComponent<Health>();
        }
        m_spawner = EnemySpawner.InstanceIfPresent;
        if (m_spawner != null)
        {
            m_despawnRange = m_spawner.despawnDistance;
            m_lootBoundary = m_spawner.gameBoundary;
        }
        m_health.onDamaged.AddListener(OnDamaged);
        m_health.onDie.AddListener(Die);
        HookPoolable();
        m_baseMaxHealth = m_health.maxHealth;
        m_baseDamage = damage;
        m_baseSpeed = moveSpeed;
        var scale = Transform.LocalScale;
        m_attackRange = MathF.Max(scale.X, scale.Y) * (collider?.Radius ?? 0f) + ATTACK_RANGE_MARGIN;
    }

    // The pool gives a template without a PoolableObject one only after the copy woke, so look again later.
    private void HookPoolable()
    {
        if (m_poolable != null) return;
        m_poolable = GetComponent<PoolableObject>();
        m_poolable?.onReuse.AddListener(ResetEnemy);
    }

    private void TryAttack()
    {
        double now = World.Time.Time;
        if (now < m_lastTimeAttackHit + attackCooldown) return;
        m_lastTimeAttackHit = now;
        PlayerComponents.Instance.PlayerHealth?.TakeDamage(damage);
    }

    private void DoTeleportRespawn()
    {
        var spawner = Spawner();
        if (spawner == null) return;
        var position = spawner.GetRandomSpawnPosition();
        Transform.Position = new Vector2(position.X, position.Y);
        m_lastSpawnTime = World.Time.Time;
    }

    private void OnDamaged(float a_damage)
    {
        if (!IsAlive) return;
        if (onHitFeedbacks != null && onHitFeedbacks.IsActiveAndEnabled) onHitFeedbacks.Play();
        m_hitFlash?.StartHitFlashFixed();
    }

    private void Die()
    {
        if (isBoss)
        {
            // Only the last boss of a wave pays out and is reported.
            if (Wave != null && Wave.numEnemiesAlive > 1)
            {
                DieInstantlyWithoutReward();
                return;
            }
            if (m_timeAlive < QUICK_BOSS_KILL_SECONDS) CompleteAchievement(KILL_BOSS_WITHIN_5S_ACHIEVEMENT);
            if (PlayerComponents.Instance.Wumbo?.IsWumbo == true) CompleteAchievement(KILL_BOSS_WUMBO_ACHIEVEMENT);
            PlaceReward();
        }
        else
        {
            EmitLoot();
        }
        Spawner()?.OnEnemyDie(Wave);
        DieInstantlyWithoutReward();
    }

    private void PlaceReward()
    {
        if (rewardTemplate == null)
        {
            Log.Warning($"Boss {Name} has no reward to drop", this);
            return;
        }
        var where = IsOutsideLootBoundary() ? PlayerComponents.Instance.PlayerPosition2D : Position2D;
        ObjectPool.Instance.GetObject(rewardTemplate, where, true);
    }

    private void EmitLoot()
    {
        float amount = PlayerStats.Instance.GetPercentageStatResult(currencyDropAmount, StatType.EnemyLootYield) * (Wave?.currencyMultiplier ?? 1f);
        var kind = Spawner()?.EnemyReward ?? EnemyLootKind.RunCurrency;
        FindLootEmitter(kind)?.EmitLoot(Position2D, amount, IsOutsideLootBoundary());
    }

    private IEnemyLootEmitter? FindLootEmitter(EnemyLootKind a_kind)
    {
        var emitter = CachedLootEmitter(a_kind);
        if (emitter != null) return emitter;
        // Emitters are scene managers: look them up once and keep them until the next scene load.
        Registry.lootEmitters.Clear();
        World.FindObjectsOfType(Registry.lootEmitters);
        return CachedLootEmitter(a_kind);
    }

    private IEnemyLootEmitter? CachedLootEmitter(EnemyLootKind a_kind)
    {
        var emitters = Registry.lootEmitters;
        for (int i = 0; i < emitters.Count; i++)
        {
            var emitter = emitters[i];
            if (emitter is EngineObject engineObject && !engineObject.IsAlive()) continue;
            if (emitter.LootKind == a_kind) return emitter;
        }
        return null;
    }

    private void PlayDeathEffect()
    {
        if (deathEffectTemplate == null) return;
        var effect = ObjectPool.Instance.GetObject(deathEffectTemplate, Position2D, true);
        var effectSprite = effect.GetComponentInChildren<SpriteRenderer>();
        if (effectSprite != null && spriteRenderer != null) effectSprite.FlipX = spriteRenderer.FlipX;
        // Every animator of the effect starts over; the effect lasts as long as its longest animation.
        float length = 0f;
        var animators = Registry.effectAnimators;
        animators.Clear();
        effect.GetComponentsInChildren(animators);
        for (int i = 0; i < animators.Count; i++)
        {
            var state = animators[i].CurrentState;
            if (state == null) continue;
            animators[i].Play(state.Name, 0f);
            length = MathF.Max(length, state.Length);
        }
        animators.Clear();
        effect.GetComponent<PoolableObject>()?.ReturnToPool(length, true);
    }

    private void AdvanceKnockbacks(float a_dt, int a_frame)
    {
        for (int i = m_knockbackCount - 1; i >= 0; i--)
        {
            ref var knockback = ref m_knockbacks[i];
            // A push runs its first step in the frame of the hit, then once in each later frame.
            if (knockback.startFrame == a_frame || StepKnockback(ref knockback, a_dt)) continue;
            m_knockbackCount--;
            Array.Copy(m_knockbacks, i + 1, m_knockbacks, i, m_knockbackCount - i);
        }
    }

    /// <summary>Moves the enemy one frame along the push; true while the push has time left.</summary>
    private bool StepKnockback(ref EnemyKnockback a_knockback, float a_dt)
    {
        a_knockback.countdown -= a_dt;
        Transform.Position += a_knockback.velocity * a_dt;
        return a_knockback.countdown > 0f;
    }

    private static EnemyRegistry CurrentRegistry => World.Current.States.Get<EnemyRegistry>();

    // An enemy never changes worlds: it keeps the registry of its own.
    private EnemyRegistry Registry => m_registry ??= World.States.Get<EnemyRegistry>();

    private EnemySpawner? Spawner()
    {
        if (!m_spawner.IsAlive()) m_spawner = EnemySpawner.InstanceIfPresent;
        return m_spawner;
    }

    private void CompleteAchievement(string a_name) => World.FindFirstObjectOfType<IAchievementRecords>()?.CompleteAchievement(a_name);
}
