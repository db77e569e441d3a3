using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds the pooled templates of an enemy kind from its data and art:
/// <code>
/// enemy_&lt;name&gt;          layer "Enemy": body (soft separation), circle collider, health, poolable, enemy, hit flash, hit squash
///   Shadow
///   Sprite               the walk animation (lifted for flyers)
/// enemy_&lt;name&gt;_death    poolable; Sprite: the first frame squashing flat; Puff: a dust puff (the death effect)
/// </code>
/// Without art (tests) the sprites are left empty and everything else is the same.
/// </summary>
public sealed class EnemyTemplateFactory
{
    public const string WALK_STATE = "Walk";
    public const string VANISH_STATE = "Vanish";
    public const string DEATH_SUFFIX = "_death";
    public const string SHADOW_SPRITE = "shadow";
    public const string BOSS_SHADOW_SPRITE = "shadow_large";
    public const string PUFF_SHEET = "fx_death_puff";

    /// <summary>How high flyers hover above their shadow, in world units.</summary>
    public const float HOVER_HEIGHT = 0.45f;

    private const float VANISH_SECONDS = 0.25f;
    private const float PUFF_FRAME_RATE = 16f;
    private const float VANISH_WIDEN = 1.5f;
    private const float HIT_SQUASH = 0.25f;
    private const float HIT_SQUASH_SECONDS = 0.15f;
    private const float HIT_FLASH_SECONDS = 0.12f;
    private const int SHADOW_SORT_ORDER = -1;

    private readonly ArtLibrary? m_art;
    private readonly Func<Template?> m_bossReward;

    /// <param name="a_art">Where the sheets come from; null builds sprite-less templates.</param>
    /// <param name="a_bossReward">Asked at every boss copy's build for the reward its death places.</param>
    public EnemyTemplateFactory(ArtLibrary? a_art, Func<Template?> a_bossReward)
    {
        m_art = a_art;
        m_bossReward = a_bossReward;
    }

    /// <summary>The template of <paramref name="a_data"/> drawn with the sheet <paramref name="a_sheetName"/> (the kind's own or its stand-in).</summary>
    public Template Build(EnemyData a_data, string a_sheetName)
    {
        var frames = Frames(a_sheetName);
        var controller = WalkController(a_sheetName, frames, a_data.FrameRate);
        var shadow = m_art?.GetSprite(a_data.IsBoss ? BOSS_SHADOW_SPRITE : SHADOW_SPRITE);
        var death = DeathEffect(a_sheetName, frames.Count > 0 ? frames[0] : null, a_data.IsFlying, Frames(PUFF_SHEET));
        return new Template(a_sheetName, a_root => BuildEnemy(a_root, a_data, frames, controller, shadow, death));
    }

    private void BuildEnemy(GameObject a_root, EnemyData a_data, IReadOnlyList<Sprite> a_frames, AnimatorController a_controller, Sprite? a_shadow, Template a_death)
    {
        a_root.Layer = Constants.enemyLayer;
        float lift = a_data.IsFlying ? HOVER_HEIGHT : 0f;
        var body = a_root.AddComponent<Rigidbody2D>();
        body.SoftSeparation = true;
        var collider = a_root.AddComponent<CircleCollider2D>();
        collider.Radius = a_data.ColliderRadius;
        // The circle sits on the ground where the creature stands, flyers included: attacks sweep along the ground,
        // so a flyer's hover is only drawn (the sprite is lifted over its shadow), never out of reach.
        collider.Offset = new Vector2(0f, a_data.ColliderRadius);

        var firstFrame = a_frames.Count > 0 ? a_frames[0] : null;
        if (a_shadow != null && firstFrame != null)
        {
            var shadow = a_root.AddChild("Shadow").AddComponent<SpriteRenderer>();
            shadow.Sprite = a_shadow;
            shadow.SortingOrder = SHADOW_SORT_ORDER;
            shadow.Transform.LocalScale = new Vector2(firstFrame.WorldSize.X * 0.9f / a_shadow.WorldSize.X);
        }

        var spriteObject = a_root.AddChild("Sprite");
        spriteObject.Transform.LocalPosition = new Vector2(0f, lift);
        var sprite = spriteObject.AddComponent<SpriteRenderer>();
        sprite.Sprite = firstFrame;
        spriteObject.AddComponent<Animator>().Controller = a_controller;

        var health = a_root.AddComponent<Health>();
        health.maxHealth = a_data.MaxHealth;
        a_root.AddComponent<PoolableObject>();

        var flash = a_root.AddComponent<HitFlash>();
        flash.spriteRenderer = sprite;
        flash.duration = HIT_FLASH_SECONDS;

        var squash = a_root.AddComponent<FeedbackPlayer>();
        squash.Add(new ScalePunchFeedback { Target = spriteObject.Transform, Amount = HIT_SQUASH, Duration = HIT_SQUASH_SECONDS, SquashAndStretch = true });

        var enemy = a_root.AddComponent<Enemy>();
        enemy.isBoss = a_data.IsBoss;
        enemy.spriteRenderer = sprite;
        enemy.onHitFeedbacks = squash;
        enemy.deathEffectTemplate = a_death;
        enemy.moveSpeed = a_data.MoveSpeed;
        enemy.damage = a_data.Damage;
        enemy.attackCooldown = a_data.AttackCooldown;
        enemy.knockbackMultiplier = a_data.KnockbackMultiplier;
        enemy.currencyDropAmount = a_data.CurrencyDropAmount;
        if (a_data.IsBoss) enemy.rewardTemplate = m_bossReward();
    }

    private static Template DeathEffect(string a_sheetName, Sprite? a_firstFrame, bool a_flying, IReadOnlyList<Sprite> a_puffFrames)
    {
        var controller = new AnimatorController(a_sheetName + DEATH_SUFFIX);
        var vanish = new TransformClip(VANISH_STATE, VANISH_SECONDS)
        {
            ScaleX = AnimationCurve.Linear(0f, 1f, VANISH_SECONDS, VANISH_WIDEN),
            ScaleY = AnimationCurve.EaseInOut(0f, 1f, VANISH_SECONDS, 0f),
        };
        controller.DefaultState = controller.AddState(VANISH_STATE, vanish, loop: false);
        AnimatorController? puff = null;
        if (a_puffFrames.Count > 0)
        {
            puff = new AnimatorController(PUFF_SHEET);
            puff.AddState(VANISH_STATE, new SpriteFrameClip(VANISH_STATE, a_puffFrames, PUFF_FRAME_RATE), loop: false);
        }
        float lift = a_flying ? HOVER_HEIGHT : 0f;
        // The puff covers the creature: as wide as its first frame.
        float puffScale = a_firstFrame != null && a_puffFrames.Count > 0 ? a_firstFrame.WorldSize.X / a_puffFrames[0].WorldSize.X : 1f;
        return new Template(a_sheetName + DEATH_SUFFIX, a_root =>
        {
            a_root.AddComponent<PoolableObject>();
            var spriteObject = a_root.AddChild("Sprite");
            spriteObject.Transform.LocalPosition = new Vector2(0f, lift);
            spriteObject.AddComponent<SpriteRenderer>().Sprite = a_firstFrame;
            spriteObject.AddComponent<Animator>().Controller = controller;
            if (puff == null || a_firstFrame == null) return;
            var puffObject = a_root.AddChild("Puff");
            puffObject.Transform.LocalPosition = new Vector2(0f, lift + a_firstFrame.WorldSize.Y * 0.5f);
            puffObject.Transform.LocalScale = new Vector2(puffScale);
            puffObject.AddComponent<SpriteRenderer>().Sprite = a_puffFrames[0];
            puffObject.AddComponent<Animator>().Controller = puff;
        });
    }

    private static AnimatorController WalkController(string a_sheetName, IReadOnlyList<Sprite> a_frames, float a_frameRate)
    {
        var controller = new AnimatorController(a_sheetName);
        AnimatorState walk = a_frames.Count > 0
            ? controller.AddState(WALK_STATE, new SpriteFrameClip(WALK_STATE, a_frames, a_frameRate))
            : controller.AddState(WALK_STATE, 1f);
        controller.DefaultState = walk;
        return controller;
    }

    private IReadOnlyList<Sprite> Frames(string a_sheetName)
    {
        if (m_art == null) return Array.Empty<Sprite>();
        var names = m_art.GetFrameNames(a_sheetName);
        var frames = new List<Sprite>(names.Count);
        foreach (string name in names)
        {
            if (m_art.TryGetSprite(name, out var sprite)) frames.Add(sprite);
        }
        return frames;
    }
}
