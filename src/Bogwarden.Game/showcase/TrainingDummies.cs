using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Real enemies standing on fixed spots as targets: they never walk, bite or get pushed, and a spot whose enemy
/// was killed gets a fresh one from the pool after <see cref="respawnSeconds"/>, so the show never runs dry.
/// Spot i is filled with kind i (modulo the number of kinds, when there are fewer kinds than spots).
/// </summary>
public sealed class TrainingDummies : Behaviour
{
    public Vector2[] spots = [];
    public Template[] kinds = [];
    public float dummyHealth = 60f;
    public float respawnSeconds = 1.2f;

    private Enemy?[] m_standing = [];
    private float[] m_downFor = [];

    /// <summary>Dummies killed so far.</summary>
    public int Kills { get; private set; }

    /// <summary>The enemy standing on spot <paramref name="a_spot"/>, or null while the spot waits for its next one.</summary>
    public Enemy? StandingOn(int a_spot) => IsStanding(a_spot) ? m_standing[a_spot] : null;

    protected override void Start()
    {
        m_standing = new Enemy?[spots.Length];
        m_downFor = new float[spots.Length];
        if (kinds.Length == 0)
        {
            Log.Error($"{Name} has no enemy kinds to stand on its spots", this);
            return;
        }
        for (int i = 0; i < spots.Length; i++) Spawn(i);
    }

    protected override void Update()
    {
        if (kinds.Length == 0) return;
        for (int i = 0; i < m_standing.Length; i++)
        {
            if (IsStanding(i)) continue;
            if (m_standing[i] != null)
            {
                m_standing[i] = null;
                Kills++;
            }
            m_downFor[i] += World.Time.DeltaTime;
            if (m_downFor[i] >= respawnSeconds) Spawn(i);
        }
    }

    private bool IsStanding(int a_spot)
    {
        var enemy = m_standing[a_spot];
        return enemy.IsAlive() && enemy!.GameObject.ActiveSelf && enemy.IsAlive;
    }

    private void Spawn(int a_spot)
    {
        m_downFor[a_spot] = 0f;
        var copy = ObjectPool.Instance.GetObject(kinds[a_spot % kinds.Length], spots[a_spot], true);
        var enemy = copy.GetComponent<Enemy>();
        if (enemy == null)
        {
            Log.Error($"The dummy template {copy.Name} has no {nameof(Enemy)} on its root", this);
            copy.GetComponent<PoolableObject>()?.ReturnToPool();
            return;
        }
        enemy.OnSpawn(null);
        enemy.moveSpeed = 0f;
        enemy.damage = 0f;
        enemy.knockbackMultiplier = 0f;
        var health = copy.GetComponent<Health>()!;
        health.maxHealth = dummyHealth;
        health.SetHealthToFull();
        // The pool hands out whichever copy waited longest, which may be one another spot has not yet seen die.
        for (int i = 0; i < m_standing.Length; i++)
        {
            if (m_standing[i] != enemy) continue;
            m_standing[i] = null;
            Kills++;
        }
        m_standing[a_spot] = enemy;
    }
}
