/*
 * Turns one weapon's data into a template whose build callback adds the weapon component, copies
 * its stats and supplies its hitboxes. Build first makes the animator controllers and any bullet
 * or pooled hitbox template, and the callbacks capture these so that the objects they build share
 * them. BuildHitbox then assembles one hitbox in a fixed order: look, collider, kind component,
 * settings, kind-specific parts. That order matters because the last step reads the component
 * added before it and replaces a rotation the settings wrote.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds a weapon's template from its checked data: the <see cref="PlayerWeapon"/> and either its own hitboxes as
/// inactive children or, for weapons whose cooldown restarts at once, a pooled hitbox template. Each hitbox gets
/// its look (animated when the sheet has frames), a trigger circle, the attack-transparency fade and the kind's
/// component with its settings; kinds that need more parts (blasts, bullets, muzzles, strings) get them here.
/// </summary>
public static class WeaponTemplateBuilder
{
    /// <summary>
    /// The base for the drawing order of hitboxes and bullets; the swinging ball's line takes one
    /// less (4) and an explosion one more (6), so changing it moves them together.
    /// </summary>
    public const int HITBOX_SORTING_ORDER = 5;
    public const string LOOK_STATE = "Play";
    public const string FIRE_TRIGGER = "Fire";
    public const string HAS_HIT_ENEMY_PARAMETER = "hasHitEnemy";

    /// <summary>The template of <paramref name="a_data"/>'s weapon, named "Weapon" + its type.</summary>
    public static Template Build(WeaponData a_data)
    {
        var look = MakeController(a_data.WeaponType + " Look", a_data.LookFrames, a_data.FrameRate);
        var bulletLook = MakeController(a_data.WeaponType + " Bullet Look", a_data.Hitbox.BulletFrames, a_data.FrameRate);
        // Only the Turret kind fires bullets, so for other kinds this stays null and is passed
        // along unused.
        var bulletTemplate = a_data.Hitbox.Kind == "Turret"
            ? new Template(a_data.WeaponType + " Bullet", a_root => BuildBullet(a_root, a_data, bulletLook))
            : null;
        // One template serves every pooled hitbox, so its index is fixed at 0. The ring angle for
        // 0 is 0, which means that pooled hitboxes of a ring kind all begin at the configured
        // initial rotation with no spread.
        var pooledHitbox = a_data.CooldownStartsImmediately
            ? new Template(a_data.WeaponType + " Hitbox", a_root =>
            {
                a_root.AddComponent<PoolableObject>();
                BuildHitbox(a_root, a_data, look, bulletTemplate, 0);
            })
            : null;

        return new Template("Weapon" + a_data.WeaponType, a_root =>
        {
            var weapon = a_root.AddComponent<PlayerWeapon>();
            Configure(weapon, a_data);
            weapon.hitboxTemplate = pooledHitbox;
            // A weapon has either a pooled template or its own children, never both; a null
            // template is what lets the code go on to build children.
            if (pooledHitbox != null) return;
            // Sized for the most generous reward choices, not the starting amount. With a base
            // amount of 1 and two levels whose better options add 1 each, three children are built
            // up front.
            int count = a_data.HitboxCount;
            for (int i = 0; i < count; i++)
            {
                var child = a_root.AddChild("Hitbox " + (i + 1));
                // The index sets a ring hitbox's starting angle, so the order of the children is
                // also the order in which the ring fills: 0, 180, 90, 270 degrees.
                BuildHitbox(child, a_data, look, bulletTemplate, i);
                child.SetActive(false);
            }
        });
    }

    /// <summary>
    /// Copies values straight across without checks or conversion. The reward list is handed over
    /// by reference, so it is the same object the data holds and HitboxCount reads; changing it
    /// through the weapon would change the data too.
    /// </summary>
    private static void Configure(PlayerWeapon a_weapon, WeaponData a_data)
    {
        a_weapon.weaponType = a_data.WeaponType;
        a_weapon.weaponSprite = a_data.Icon;
        a_weapon.rotationType = a_data.RotationType;
        a_weapon.rotationOffset = a_data.RotationOffset;
        a_weapon.levelUpRewardOptionsSO = a_data.Rewards;
        a_weapon.consistentHitboxLookDirection = a_data.ConsistentHitboxLookDirection;
        a_weapon.cooldownStartsImmediately = a_data.CooldownStartsImmediately;
        a_weapon.baseCritChance = a_data.BaseCritChance;
        a_weapon.baseCritDamageMultiplier = a_data.BaseCritDamageMultiplier;
        a_weapon.baseDamage = a_data.BaseDamage;
        a_weapon.baseFrequency = a_data.BaseFrequency;
        a_weapon.baseDuration = a_data.BaseDuration;
        a_weapon.baseAmount = a_data.BaseAmount;
        a_weapon.basePiercing = a_data.BasePiercing;
        a_weapon.baseSpeed = a_data.BaseSpeed;
        a_weapon.baseAttackSize = a_data.BaseAttackSize;
        a_weapon.baseKnockback = a_data.BaseKnockback;
        a_weapon.subsequentHitboxDelay = a_data.SubsequentHitboxDelay;
        a_weapon.numHitboxesBeforeDelay = a_data.NumHitboxesBeforeDelay;
        a_weapon.weaponDescription = a_data.Description;
    }

    private static void BuildHitbox(GameObject a_go, WeaponData a_data, AnimatorController? a_look, Template? a_bulletTemplate, int a_index)
    {
        var hitboxData = a_data.Hitbox;
        a_go.Transform.LocalPosition = hitboxData.Offset;
        a_go.Transform.LocalScale = new(hitboxData.Scale, hitboxData.Scale);
        AddLook(a_go, a_data.LookFrames, a_look);
        var collider = a_go.AddComponent<CircleCollider2D>();
        collider.Radius = hitboxData.Radius;
        collider.Offset = hitboxData.ColliderOffset;
        collider.IsTrigger = true;

        var hitbox = HitboxKinds.Add(hitboxData.Kind, a_go);
        // Without a kind component there is nothing to configure, so the object keeps its look and
        // trigger circle but gets no settings, extra parts or transparency fade.
        if (hitbox == null) return;
        hitbox.faceMoveDirection = hitboxData.FaceMoveDirection;
        hitbox.useStaticStartRotation = hitboxData.UseStaticStartRotation;
        hitbox.staticStartRotation = hitboxData.StaticStartRotation;
        hitbox.sameTargetHitCooldown = hitboxData.SameTargetHitCooldown;
        hitbox.triggerOnStay = hitboxData.TriggerOnStay;
        // The returned flag is dropped: a name the kind doesn't know changes nothing and is not
        // reported here.
        foreach (var (name, value) in hitboxData.Settings) WeaponHitboxSettings.Apply(hitbox, hitboxData.Kind, name, value);
        // Must follow the settings loop. For ring kinds the loop writes the plain initialRotation
        // and this call replaces it with the sum that includes the ring angle; in the other order
        // the spread would be lost.
        AddKindPieces(hitbox, hitboxData, a_bulletTemplate, a_index);
        a_go.AddComponent<AttackTransparencyUpdater>();
    }

    private static void AddKindPieces(PlayerAttackHitbox a_hitbox, WeaponHitboxData a_hitboxData, Template? a_bulletTemplate, int a_index)
    {
        // A missing setting counts as 0. With initialRotation 30 and index 2 the start is 30 + 90
        // = 120 degrees. It is worked out for every kind, but only the two ring cases below use
        // it.
        float ringStart = a_hitboxData.Settings.GetValueOrDefault("initialRotation") + WeaponHitboxSettings.RingAngle(a_index);
        // Chooses by component type rather than by the kind string, so a class derived from one of
        // these types gets the same parts.
        switch (a_hitbox)
        {
            case ExplodingAttackHitbox exploding:
                exploding.explosionObject = MakeExplosion(a_hitbox.GameObject, a_hitboxData);
                break;
            case TurretAttackHitbox turret:
                turret.turretBulletTemplate = a_bulletTemplate;
                var muzzle = a_hitbox.GameObject.AddChild("Muzzle");
                muzzle.Transform.LocalPosition = new(0f, 0.35f);
                turret.bulletSpawnPoint = muzzle.Transform;
                break;
            case SwingingBallAttackHitbox swing:
                var line = a_hitbox.GameObject.AddComponent<LineRenderer>();
                line.Width = 0.06f;
                line.SortingOrder = HITBOX_SORTING_ORDER - 1;
                line.Color = new Color(0.95f, 0.92f, 0.8f);
                swing.lineRenderer = line;
                break;
            case PersistentRotationAttackHitbox ring:
                ring.initialRotation = ringStart;
                break;
            case OutwardsOrbitalAttackHitbox outwards:
                outwards.initialRotation = ringStart;
                break;
        }
    }

    /// <summary>
    /// The blast is a child with only a sprite and the fade: no collider or animator is added to it
    /// here, and the sprite may be null when the data names none.
    /// </summary>
    private static GameObject MakeExplosion(GameObject a_parent, WeaponHitboxData a_hitboxData)
    {
        var blast = a_parent.AddChild("Explosion");
        var renderer = blast.AddComponent<SpriteRenderer>();
        renderer.Sprite = a_hitboxData.ExplosionSprite;
        renderer.SortingOrder = HITBOX_SORTING_ORDER + 1;
        blast.AddComponent<AttackTransparencyUpdater>();
        return blast;
    }

    /// <summary>
    /// Builds the pooled bullet like a small hitbox, with its own frames and radius but without the
    /// offset, scale and settings, which apply to the turret itself.
    /// </summary>
    private static void BuildBullet(GameObject a_root, WeaponData a_data, AnimatorController? a_look)
    {
        a_root.AddComponent<PoolableObject>();
        AddLook(a_root, a_data.Hitbox.BulletFrames, a_look);
        var collider = a_root.AddComponent<CircleCollider2D>();
        collider.Radius = a_data.Hitbox.BulletRadius;
        collider.IsTrigger = true;
        a_root.AddComponent<TurretBulletHitbox>();
        a_root.AddComponent<AttackTransparencyUpdater>();
    }

    private static void AddLook(GameObject a_go, IReadOnlyList<Sprite> a_frames, AnimatorController? a_look)
    {
        var renderer = a_go.AddComponent<SpriteRenderer>();
        // Shows the first frame before any animation runs; with no frames the renderer stays
        // empty.
        renderer.Sprite = a_frames.Count > 0 ? a_frames[0] : null;
        renderer.SortingOrder = HITBOX_SORTING_ORDER;
        if (a_look == null) return;
        var animator = a_go.AddComponent<Animator>();
        animator.Controller = a_look;
    }

    // Every look gets an animator when it has frames to flip; the kinds that drive an animator find their
    // parameters there (a turret's "Fire", a blast's "hasHitEnemy") even when the look has one frame.
    private static AnimatorController? MakeController(string a_name, IReadOnlyList<Sprite> a_frames, float a_frameRate)
    {
        // Null tells AddLook to leave the animator out.
        if (a_frames.Count == 0) return null;
        var controller = new AnimatorController(a_name);
        controller.AddState(LOOK_STATE, new SpriteFrameClip(a_name, a_frames, a_frameRate), loop: true);
        // Both parameters go on every controller, whatever the kind, so the one controller shape
        // serves turrets, blasts and plain looks alike.
        controller.AddTrigger(FIRE_TRIGGER);
        controller.AddBool(HAS_HIT_ENEMY_PARAMETER);
        return controller;
    }
}
