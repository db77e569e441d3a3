using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// A small field for hitbox tests: a player at the origin with its hitbox root, a weapon that never attacks by
/// itself (its hitboxes are fired by hand), an object pool, and enemies placed where the test says. One frame is
/// one physics step of 0.02 s.
/// </summary>
internal sealed class HitboxTestWorld
{
    public const float DT = 0.02f;

    public HitboxTestWorld()
    {
        GameObject? player = null;
        ObjectPool? pool = null;
        PlayerWeapon? weapon = null;
        Transform? hitboxRoot = null;
        Host = TestScenes.Host(_ =>
        {
            new GameObject("Managers").AddComponent<GameStateManager>();
            pool = new GameObject("Pools").AddComponent<ObjectPool>();
            player = new GameObject("Player");
            hitboxRoot = new GameObject("Hitboxes").Transform;
            var directory = new GameObject("PlayerDirectory").AddComponent<PlayerComponents>();
            directory.playerObject = player;
            directory.hitboxesRoot = hitboxRoot;
            var weaponObject = new GameObject("Weapon");
            weapon = weaponObject.AddComponent<PlayerWeapon>();
            // Fired by hand only: a disabled weapon still takes hits from its hitboxes but never attacks itself.
            weapon.Enabled = false;
            weapon.baseDamage = 0f;
            weapon.baseKnockback = 0f;
        }, DT);
        Player = player!;
        Pool = pool!;
        Weapon = weapon!;
        HitboxRoot = hitboxRoot!;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GameObject Player { get; }

    public ObjectPool Pool { get; }

    public PlayerWeapon Weapon { get; }

    public Transform HitboxRoot { get; }

    /// <summary>A hitbox of kind <typeparamref name="T"/> on its own child of the weapon, initialised and switched off.</summary>
    public T AddHitbox<T>(int a_number = 1, Vector2 a_offset = default, float a_radius = 0.5f) where T : PlayerAttackHitbox, new()
    {
        var go = Weapon.GameObject.AddChild("Hitbox " + a_number);
        go.Transform.LocalPosition = a_offset;
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<CircleCollider2D>().Radius = a_radius;
        var hitbox = go.AddComponent<T>();
        hitbox.Init(a_number, Weapon);
        go.SetActive(false);
        return hitbox;
    }

    /// <summary>A pooled hitbox template of kind <typeparamref name="T"/>; <paramref name="a_setup"/> configures it.</summary>
    public static Template HitboxTemplate<T>(string a_name, Action<T, GameObject>? a_setup = null) where T : PlayerAttackHitbox, new()
        => new(a_name, a_root =>
        {
            a_root.AddComponent<PoolableObject>();
            a_root.AddComponent<SpriteRenderer>();
            a_root.AddComponent<CircleCollider2D>().Radius = 0.3f;
            var hitbox = a_root.AddComponent<T>();
            a_setup?.Invoke(hitbox, a_root);
        });

    /// <summary>A standing enemy with plenty of health; it never walks or bites.</summary>
    public Enemy AddEnemy(Vector2 a_position) => StandingEnemy.Build(new GameObject(World, "Enemy"), a_position);

    /// <summary>The template of a pooled standing enemy.</summary>
    public static Template EnemyTemplate() => new("PooledEnemy", a_root => StandingEnemy.Build(a_root, Vector2.Zero));

    /// <summary>Places <paramref name="a_hitbox"/> from the weapon pointing at <paramref name="a_weaponAngle"/> and fires it.</summary>
    public void Fire(PlayerAttackHitbox a_hitbox, float a_duration, int a_piercing, float a_speed, float a_weaponAngle = 0f)
    {
        Weapon.Transform.Rotation = a_weaponAngle;
        a_hitbox.UpdateTransform(Weapon.Transform, 1f);
        a_hitbox.Activate(a_duration, a_piercing);
        a_hitbox.SetMovement(Weapon.Transform.Right, a_speed);
    }

    /// <summary>Records every confirmed hit's object, in order.</summary>
    public static List<GameObject> RecordHits(PlayerAttackHitbox a_hitbox)
    {
        var hits = new List<GameObject>();
        a_hitbox.onHit.AddListener(hits.Add);
        return hits;
    }

    public void Run(float a_seconds) => Host.RunSeconds(a_seconds);
}
