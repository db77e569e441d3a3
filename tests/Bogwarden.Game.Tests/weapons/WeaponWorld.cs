using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// A run cut down to what weapons need: game state, stats, pools, a player at the origin with its weapon and
/// hitbox roots and weapon manager, achievement records and a level-up popup that only take notes, and standing
/// enemies placed by the test. One frame is one physics step of 0.02 s.
/// </summary>
internal sealed class WeaponWorld
{
    public const float DT = 0.02f;

    public sealed class Records : Behaviour, IAchievementRecords
    {
        public readonly List<string> completed = new();

        public void CompleteAchievement(string a_achievementName) => completed.Add(a_achievementName);

        public bool IsAchievementComplete(string a_achievementName) => completed.Contains(a_achievementName);
    }

    public sealed class PopupSpy : Behaviour, IWeaponLevelUpPopup
    {
        public readonly List<(PlayerWeapon Weapon, WeaponLevelRewardsPair Pair)> shown = new();

        public void ShowPopup(PlayerWeapon a_weapon, WeaponLevelRewardsPair a_rewardsPair) => shown.Add((a_weapon, a_rewardsPair));
    }

    /// <summary>A plain hitbox that counts how often its weapon sets it moving (once per use in an attack).</summary>
    public sealed class CountingHitbox : PlayerAttackHitbox
    {
        public int uses;

        public override void SetMovement(Vector2 a_lookDirection, float a_speed)
        {
            uses++;
            base.SetMovement(a_lookDirection, a_speed);
        }
    }

    public HeadlessHost host = null!;
    public PlayerStats stats = null!;
    public ObjectPool pool = null!;
    public WeaponManager manager = null!;
    public Records records = null!;
    public PopupSpy popup = null!;
    public GameObject player = null!;

    public World World => host.World;

    public static WeaponWorld Create(Action<WeaponWorld, GameObject>? a_extras = null)
    {
        var world = new WeaponWorld();
        world.host = new HeadlessHost(DT);
        world.host.LoadScene("WeaponTest", _ =>
        {
            var managers = new GameObject("Managers");
            managers.AddComponent<GameStateManager>();
            managers.AddComponent<CustomStatChangeManager>();
            world.pool = managers.AddComponent<ObjectPool>();
            world.records = managers.AddComponent<Records>();
            world.popup = managers.AddComponent<PopupSpy>();
            world.stats = managers.AddComponent<PlayerStats>();

            var body = new GameObject("Player");
            body.Layer = Constants.playerLayer;
            var directory = body.AddComponent<PlayerComponents>();
            directory.playerObject = body;
            directory.weaponsRoot = body.AddChild("Weapons").Transform;
            directory.hitboxesRoot = new GameObject("Hitboxes").Transform;
            world.manager = body.AddComponent<WeaponManager>();
            world.player = body;
            a_extras?.Invoke(world, managers);
        });
        GameStateManager.Instance.PlayGame();
        return world;
    }

    public void Step(int a_frames = 1) => host.Step(a_frames);

    /// <summary>Steps until <paramref name="a_hitbox"/> has been used once (at most two seconds).</summary>
    public void StepUntilUsed(CountingHitbox a_hitbox) => host.StepUntil(() => a_hitbox.uses > 0, 100);

    public PlayerWeapon Equip(Template a_template) => manager.AddWeapon(a_template, false)!;

    /// <summary>A weapon with <paramref name="a_hitboxes"/> counting hitboxes of radius 0.5 at (1, 0); <paramref name="a_setup"/> configures it.</summary>
    public static Template WeaponTemplate(string a_name, Action<PlayerWeapon>? a_setup = null, int a_hitboxes = 1) => new(a_name, a_root =>
    {
        var weapon = a_root.AddComponent<PlayerWeapon>();
        weapon.baseKnockback = 0f;
        a_setup?.Invoke(weapon);
        for (int i = 0; i < a_hitboxes; i++)
        {
            var child = a_root.AddChild("Hitbox " + (i + 1));
            child.Transform.LocalPosition = new Vector2(1f, 0f);
            child.AddComponent<SpriteRenderer>();
            child.AddComponent<CircleCollider2D>().Radius = 0.5f;
            child.AddComponent<CountingHitbox>();
        }
    });

    /// <summary>A standing enemy on the enemy layer with <paramref name="a_health"/> health.</summary>
    public Enemy AddEnemy(Vector2 a_position, float a_health = 10000f) => StandingEnemy.Build(new GameObject(World, "Enemy"), a_position, a_health);

    /// <summary>Every copy the pool has ever made of <paramref name="a_template"/>, waiting or in use.</summary>
    public int PoolCopies(Template a_template) => pool.Transform.Find(pool.GetPoolName(a_template))?.ChildCount ?? 0;
}
