/*
 * Assembles the object tree and component wiring for a playable character. The constructor looks
 * up the art that characters have in common and builds one shield controller. Build then makes a
 * body controller from the character's frames and returns a template holding a callback, and that
 * callback runs BuildPlayer on the root it is given. BuildPlayer creates the child objects first,
 * because the player components added after them are filled with references to those children.
 * Sprites and animator controllers are shared between the players made from them, while objects
 * and components are new for each one.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds a character's player template from its art: the body (physics, the player components), its animated
/// sprite, shadow and shield bubble, the weapon and hitbox roots and the pointer joystick's graphics.
/// <code>
/// Player &lt;name&gt;
///   Body      layer "Player", tag "Player": body, collider, directory, movement, health, coins, devouring form
///     Shadow
///     Sprite  tag "PlayerSprite": the animated body sprite
///     Shield  the shield bubble with its hit flash and "Break" trigger
///     Weapons
///   Hitboxes
///   Joystick  canvas: Base, with Knob inside
/// </code>
/// </summary>
public sealed class CharacterTemplateBuilder
{
    public const string BODY_TAG = "Player";
    public const string SHADOW_SPRITE = "shadow";
    public const string SHIELD_SPRITE = "icon_shield";
    public const string JOYSTICK_BASE_SPRITE = "slot";
    public const string JOYSTICK_KNOB_SPRITE = "button_normal";
    /// <summary>
    /// With the walk count this fixes the order of the frame list: indexes 0 and 1 idle, 2 to 5
    /// walk. Changing either count moves the slices for every character.
    /// </summary>
    public const int IDLE_FRAMES = 2;
    public const int WALK_FRAMES = 4;

    /// <summary>The body's (and the shield's) resting state; the body's clip holds the idle frames.</summary>
    public const string IDLE_STATE = "Idle";

    /// <summary>The body's walking state; its clip holds the walk frames.</summary>
    public const string WALK_STATE = "Walk";
    private const float IDLE_FRAME_RATE = 3f;
    private const float WALK_FRAME_RATE = 10f;
    // The body's circle sits on the feet (the sprite's pivot), covering its lower half.
    private const float BODY_RADIUS = 0.3f;
    /// <summary>
    /// The height equals BODY_RADIUS, so the circle spans 0 to 0.6 above the body's origin. Change
    /// both together, or the circle no longer rests on the feet.
    /// </summary>
    private static readonly Vector2 s_bodyOffset = new(0f, 0.3f);
    private static readonly Vector2 s_shieldOffset = new(0f, 0.45f);
    private static readonly Color s_shieldTint = new(0.7f, 0.9f, 1f, 0.55f);
    private const float SHIELD_SCALE = 1.3f;
    /// <summary>
    /// Times both the flash feedback and the "Break" state, so the two keep the same length.
    /// </summary>
    private const float SHIELD_FLASH_SECONDS = 0.15f;
    private const float WUMBO_SCALE = 2.5f;
    private const float WUMBO_GROW_SECONDS = 1.5f;
    private const int SHADOW_SORT_ORDER = -1;
    private const int SHIELD_SORT_ORDER = 1;
    private const int JOYSTICK_CANVAS_ORDER = 40;

    private readonly Sprite m_shadow;
    private readonly Sprite m_shield;
    private readonly Sprite m_joystickBase;
    private readonly Sprite m_joystickKnob;
    /// <summary>
    /// Built once and assigned to the shield animator of every player, so a change to it reaches
    /// all characters.
    /// </summary>
    private readonly AnimatorController m_shieldController;

    public CharacterTemplateBuilder(ArtLibrary a_art)
    {
        m_shadow = a_art.GetSprite(SHADOW_SPRITE);
        m_shield = a_art.GetSprite(SHIELD_SPRITE);
        m_joystickBase = a_art.GetSprite(JOYSTICK_BASE_SPRITE);
        m_joystickKnob = a_art.GetSprite(JOYSTICK_KNOB_SPRITE);
        m_shieldController = BuildShieldController();
    }

    /// <summary>
    /// The template of <paramref name="a_character"/> drawn with <paramref name="a_frames"/>: the first
    /// <see cref="IDLE_FRAMES"/> idle, the next <see cref="WALK_FRAMES"/> walking.
    /// </summary>
    public Template Build(Character a_character, IReadOnlyList<Sprite> a_frames)
    {
        // Made outside the callback, so players created from the same template share this
        // controller and its clips.
        var controller = BuildBodyController(a_character, a_frames);
        // An empty frame list gives null here instead of an index error; the idle and walk clips
        // are then empty too.
        var firstFrame = a_frames.Count > 0 ? a_frames[0] : null;
        return new Template("Player " + CharacterProps.GetCharacterName(a_character), a_root => BuildPlayer(a_root, controller, firstFrame));
    }

    /// <summary>
    /// Weapons, shield, shadow and sprite hang under the body and take its scale. Hitboxes and the
    /// joystick hang under the root, so the devouring form's growth does not scale them.
    /// </summary>
    private void BuildPlayer(GameObject a_root, AnimatorController a_controller, Sprite? a_firstFrame)
    {
        var body = a_root.AddChild("Body");
        body.Layer = Constants.playerLayer;
        body.Tag = BODY_TAG;
        body.AddComponent<Rigidbody2D>();
        var collider = body.AddComponent<CircleCollider2D>();
        collider.Radius = BODY_RADIUS;
        collider.Offset = s_bodyOffset;

        var shadow = body.AddChild("Shadow").AddComponent<SpriteRenderer>();
        shadow.Sprite = m_shadow;
        shadow.SortingOrder = SHADOW_SORT_ORDER;

        var spriteObject = body.AddChild("Sprite");
        spriteObject.Tag = Constants.playerSpriteTag;
        var sprite = spriteObject.AddComponent<SpriteRenderer>();
        sprite.Sprite = a_firstFrame;
        spriteObject.AddComponent<Animator>().Controller = a_controller;

        var (shieldSprite, shieldAnimator) = BuildShield(body);
        var weapons = body.AddChild("Weapons");
        var hitboxes = a_root.AddChild("Hitboxes");
        var (joystickBase, joystickKnob) = BuildJoystick(a_root);

        // Must sit on the body itself: PlayerWumbo reads the scale of this component's transform
        // to set the pickup radius, and the growth effect changes the body's scale.
        var directory = body.AddComponent<PlayerComponents>();
        directory.playerObject = body;
        directory.playerSprite = sprite;
        directory.playerShadowSprite = shadow;
        directory.weaponsRoot = weapons.Transform;
        directory.hitboxesRoot = hitboxes.Transform;

        var movement = body.AddComponent<PlayerMovement>();
        movement.spriteRenderer = sprite;
        movement.joystickRoot = joystickBase;
        movement.joystickMoveable = joystickKnob;

        var health = body.AddComponent<PlayerHealth>();
        health.shieldSprite = shieldSprite;
        health.shieldAnimator = shieldAnimator;

        body.AddComponent<PlayerRunCurrency>();
        body.AddComponent<PlayerWumbo>().wumboStartFeedbacks = BuildGrowth(body);
    }

    /// <summary>
    /// Returns the renderer and animator so that BuildPlayer can hand them to PlayerHealth, whose
    /// trigger name the shield controller uses.
    /// </summary>
    private (SpriteRenderer Sprite, Animator Animator) BuildShield(GameObject a_body)
    {
        var shield = a_body.AddChild("Shield");
        shield.Transform.LocalPosition = s_shieldOffset;
        shield.Transform.LocalScale = new Vector2(SHIELD_SCALE);
        var sprite = shield.AddComponent<SpriteRenderer>();
        sprite.Sprite = m_shield;
        sprite.Color = s_shieldTint;
        sprite.SortingOrder = SHIELD_SORT_ORDER;
        var animator = shield.AddComponent<Animator>();
        animator.Controller = m_shieldController;
        var flash = shield.AddComponent<FeedbackPlayer>();
        flash.Add(new FlashFeedback { Target = sprite, Duration = SHIELD_FLASH_SECONDS });
        return (sprite, animator);
    }

    private (RectTransform Base, RectTransform Knob) BuildJoystick(GameObject a_root)
    {
        var canvas = a_root.AddChild("Joystick").AddComponent<Canvas>();
        canvas.SortOrder = JOYSTICK_CANVAS_ORDER;
        var stickBase = canvas.RectTransform.AddChild("Base");
        // Leaves 20 units of edge on each side beyond the stick's radius: a radius of 50 would
        // give a base 140 wide.
        stickBase.SizeDelta = new Vector2(2f * PlayerMovement.JOYSTICK_RADIUS + 40f);
        var baseImage = stickBase.GameObject.AddComponent<UiImage>();
        baseImage.Sprite = m_joystickBase;
        baseImage.Type = ImageType.Sliced;
        // Keeps the picture out of pointer hit tests, so it does not block what lies beneath; the
        // knob does the same.
        baseImage.RaycastTarget = false;
        baseImage.Color = Color.White.WithAlpha(0.6f);
        var knob = stickBase.AddChild("Knob");
        knob.SizeDelta = new Vector2(48f);
        var knobImage = knob.GameObject.AddComponent<UiImage>();
        knobImage.Sprite = m_joystickKnob;
        knobImage.Type = ImageType.Sliced;
        knobImage.RaycastTarget = false;
        return (stickBase, knob);
    }

    // The devouring form: the body swells to its full size over a moment.
    private static FeedbackPlayer BuildGrowth(GameObject a_body)
    {
        var growth = a_body.AddComponent<FeedbackPlayer>();
        var transform = a_body.Transform;
        // Writes an absolute, uniform scale, replacing whatever the body had. OutBack overshoots
        // 2.5 before settling there. PlayerWumbo multiplies the current scale by 4 for the pickup
        // radius, so that goes from 4 to 10 and briefly higher.
        growth.Add(new FloatFeedback
        {
            From = 1f,
            To = WUMBO_SCALE,
            Duration = WUMBO_GROW_SECONDS,
            Ease = Ease.OutBack,
            Setter = a_scale => transform.LocalScale = new Vector2(a_scale),
        });
        growth.Add(new ShakeFeedback { Duration = WUMBO_GROW_SECONDS });
        return growth;
    }

    /// <summary>
    /// Take and Skip accept short lists: three frames give two idle and one walking, two give an
    /// empty walk clip. Frames after the sixth are ignored.
    /// </summary>
    private static AnimatorController BuildBodyController(Character a_character, IReadOnlyList<Sprite> a_frames)
    {
        var name = a_character.ToString();
        var controller = new AnimatorController(name);
        controller.AddBool(PlayerMovement.IS_MOVING_PARAMETER);
        var idle = controller.AddState(IDLE_STATE, new SpriteFrameClip(name + " idle", a_frames.Take(IDLE_FRAMES), IDLE_FRAME_RATE));
        var walk = controller.AddState(WALK_STATE, new SpriteFrameClip(name + " walk", a_frames.Skip(IDLE_FRAMES).Take(WALK_FRAMES), WALK_FRAME_RATE));
        idle.AddTransition(walk).When(PlayerMovement.IS_MOVING_PARAMETER);
        // The inverse of the condition above, so one bool drives both directions and the two
        // transitions never hold at once.
        walk.AddTransition(idle).When(PlayerMovement.IS_MOVING_PARAMETER, AnimatorConditionMode.IfNot);
        return controller;
    }

    /// <summary>
    /// Both states carry a length but no clip, so they only keep time and leave the shield's sprite
    /// as it was set.
    /// </summary>
    private static AnimatorController BuildShieldController()
    {
        var controller = new AnimatorController("Shield");
        controller.AddTrigger(PlayerHealth.SHIELD_BREAK_TRIGGER);
        var idle = controller.AddState(IDLE_STATE, 1f);
        var breaking = controller.AddState(PlayerHealth.SHIELD_BREAK_TRIGGER, SHIELD_FLASH_SECONDS, loop: false);
        // Starting from any state lets a break begin without a separate transition from each
        // state.
        controller.AddAnyStateTransition(breaking).When(PlayerHealth.SHIELD_BREAK_TRIGGER);
        // The break state does not loop, and this is its way back to idle, taken once its 0.15
        // seconds have run.
        breaking.AddTransition(idle).WithExitTime();
        return controller;
    }
}
