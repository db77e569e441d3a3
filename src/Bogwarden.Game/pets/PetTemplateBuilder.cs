/*
 * Turns pet data and sprite sheets into templates that assemble a complete pet when their build
 * callback runs. Build loads the frames and animator controllers first, then captures them in the
 * callback, which adds the body, sprites, idle and wander states and one action state chosen by
 * kind. The animation names given to those states must match the states registered in the
 * controller, so both sides use the same constants. A separate static method builds the woof
 * effect from frames and a sound passed in by its caller.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Audio;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds a pet's template from its data and art:
/// <code>
/// pet_&lt;id&gt;    kinematic body, the pet, idle, wander and the kind's action state
///   Shadow
///   Sprite     the animated sprite: "Idle" (first frame), "Walk", and "Work" (a hop) for the action
///   Bite       combat pets only: the trigger hitbox, hidden between bites
/// </code>
/// Pets that tend the farm wander around it; the others stay by the player. Without art (tests) the sprites are
/// left empty and everything else is the same.
/// </summary>
public sealed class PetTemplateBuilder
{
    public const string IDLE_STATE = "Idle";
    public const string WALK_STATE = "Walk";
    public const string WORK_STATE = "Work";
    public const string SHADOW_SPRITE = "shadow";
    public const string BITE_SHEET = "fx_pet_bite";

    public const string WOOF_STATE = "Woof";

    private const float WALK_FRAME_RATE = 8f;
    private const float WOOF_FRAME_RATE = 6f;
    private const float WOOF_PUNCH = 0.3f;
    private const float BITE_FRAME_RATE = 12f;
    /// <summary>
    /// The hop peaks at 0.12 halfway through, at 0.125 s, and is back at 0 by 0.25 s.
    /// </summary>
    private const float HOP_SECONDS = 0.25f;
    private const float HOP_HEIGHT = 0.12f;
    private const float BITE_RADIUS = 0.35f;
    private static readonly Vector2 s_biteOffset = new(0.35f, 0.25f);
    private const int SHADOW_SORT_ORDER = -1;
    private const int BITE_SORT_ORDER = 2;

    private readonly ArtLibrary? m_art;

    /// <param name="a_art">Where the sheets come from; null builds sprite-less templates.</param>
    public PetTemplateBuilder(ArtLibrary? a_art) => m_art = a_art;

    public Template Build(PetData a_data)
    {
        var frames = Frames(a_data.Sheet);
        var controller = Controller(a_data.Sheet, frames);
        // Only combat pets load bite frames. When the sheet yields none, the controller stays
        // null, and the hitbox is still built but without an animator.
        var biteFrames = a_data.Kind == PetType.Combat ? Frames(BITE_SHEET) : Array.Empty<Sprite>();
        var bite = biteFrames.Count > 0 ? BiteController(biteFrames) : null;
        var shadow = m_art != null && m_art.TryGetSprite(SHADOW_SPRITE, out var s) ? s : null;
        // Frames and controllers are made once, outside the callback, so running it again reuses
        // them instead of reading the sheets anew. The id only names the template; the callback
        // takes everything else from the data.
        return new Template("pet_" + a_data.Id, a_root => BuildPet(a_root, a_data, frames, controller, shadow, biteFrames, bite));
    }

    private static void BuildPet(GameObject a_root, PetData a_data, IReadOnlyList<Sprite> a_frames, AnimatorController a_controller, Sprite? a_shadow,
        IReadOnlyList<Sprite> a_biteFrames, AnimatorController? a_bite)
    {
        a_root.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;
        var first = a_frames.Count > 0 ? a_frames[0] : null;
        // The shadow needs the first frame as well, because its size is derived from that frame's
        // width; a pet without frames gets no Shadow child.
        if (a_shadow != null && first != null)
        {
            var shadow = a_root.AddChild("Shadow").AddComponent<SpriteRenderer>();
            shadow.Sprite = a_shadow;
            shadow.SortingOrder = SHADOW_SORT_ORDER;
            // One factor for both axes makes the shadow 80% as wide as the first frame while
            // keeping its proportions. A frame 1 unit wide over a shadow sprite 2 units wide gives
            // 1 × 0.8 / 2 = 0.4.
            shadow.Transform.LocalScale = new Vector2(first.WorldSize.X * 0.8f / a_shadow.WorldSize.X);
        }
        // Sprite and animator sit on a child, apart from the root that carries the body and the
        // states.
        var spriteObject = a_root.AddChild("Sprite");
        var sprite = spriteObject.AddComponent<SpriteRenderer>();
        sprite.Sprite = first;
        var animator = spriteObject.AddComponent<Animator>();
        animator.Controller = a_controller;

        var pet = a_root.AddComponent<PlayerPet>();
        pet.petType = a_data.Kind;
        pet.petName = a_data.Name;
        pet.description = a_data.Description;
        pet.moveSpeed = a_data.MoveSpeed;
        pet.dropWeight = a_data.DropWeight;
        pet.animator = animator;
        pet.spriteRenderer = sprite;
        a_root.AddComponent<PetIdleState>().mainAnimation = IDLE_STATE;
        var wander = a_root.AddComponent<PetWanderState>();
        wander.mainAnimation = WALK_STATE;
        // Combat and collector pets wander around the player; every other kind, including one
        // added later, wanders around the farm unless it is listed here.
        wander.homeTarget = a_data.Kind is PetType.Combat or PetType.Collector ? PetWanderState.HomeTarget.Player : PetWanderState.HomeTarget.Farm;
        // The action starts by walking to its target, hence the walk animation as its main one.
        // The work animation is set separately in AddAction and played once the pet arrives.
        AddAction(a_root, a_data.Kind, a_biteFrames, a_bite).mainAnimation = WALK_STATE;
    }

    /// <summary>
    /// Adds exactly one action state and returns it as the base type, so the caller can set the
    /// shared main animation whatever the kind.
    /// </summary>
    private static PlayerPetActionState AddAction(GameObject a_root, PetType a_kind, IReadOnlyList<Sprite> a_biteFrames, AnimatorController? a_bite)
    {
        switch (a_kind)
        {
            case PetType.Combat:
                var attack = a_root.AddComponent<PetAttackState>();
                attack.attackAnimation = WORK_STATE;
                attack.attackHitbox = BiteHitbox(a_root, a_biteFrames, a_bite);
                return attack;
            case PetType.Collector:
                // The collector gets no work animation, since its state only walks to the pile and
                // then idles.
                return a_root.AddComponent<PetCollectLootState>();
            case PetType.Planter:
                var planting = a_root.AddComponent<PetPlantingState>();
                planting.plantingAnimation = WORK_STATE;
                return planting;
            case PetType.Waterer:
                var watering = a_root.AddComponent<PetWateringState>();
                watering.wateringAnimation = WORK_STATE;
                return watering;
            case PetType.FastGrowApplier:
                var fastGrow = a_root.AddComponent<PetFastGrowApplyingState>();
                fastGrow.fastGrowApplyingAnimation = WORK_STATE;
                return fastGrow;
            // Any kind without a case of its own ends up here as a fertiliser pet, so a new kind
            // needs its own case above.
            default:
                var fertilizer = a_root.AddComponent<PetFertilizerApplyingState>();
                fertilizer.fertilizingAnimation = WORK_STATE;
                return fertilizer;
        }
    }

    // Built before the attack state wakes, so the state can hook it and hide it.
    private static PlayerPetAttackHitbox BiteHitbox(GameObject a_root, IReadOnlyList<Sprite> a_frames, AnimatorController? a_look)
    {
        var bite = a_root.AddChild("Bite");
        bite.Transform.LocalPosition = s_biteOffset;
        var collider = bite.AddComponent<CircleCollider2D>();
        collider.Radius = BITE_RADIUS;
        // As a trigger, the circle detects overlaps without physically pushing what it touches.
        collider.IsTrigger = true;
        var renderer = bite.AddComponent<SpriteRenderer>();
        renderer.Sprite = a_frames.Count > 0 ? a_frames[0] : null;
        renderer.SortingOrder = BITE_SORT_ORDER;
        // The look is optional: the hitbox works from the collider, and without frames it merely
        // has nothing to draw.
        if (a_look != null) bite.AddComponent<Animator>().Controller = a_look;
        var hitbox = bite.AddComponent<PlayerPetAttackHitbox>();
        hitbox.spriteRenderer = renderer;
        return hitbox;
    }

    /// <summary>
    /// Registers the idle, walk and work states under the same names with or without frames, so the
    /// pet's states can ask for any of them in either case.
    /// </summary>
    private static AnimatorController Controller(string a_sheet, IReadOnlyList<Sprite> a_frames)
    {
        var controller = new AnimatorController(a_sheet);
        var hop = new TransformClip(WORK_STATE, HOP_SECONDS)
        {
            PositionY = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(HOP_SECONDS * 0.5f, HOP_HEIGHT), new Keyframe(HOP_SECONDS, 0f)),
        };
        if (a_frames.Count > 0)
        {
            // Idle shows only the first frame, whereas walk cycles through the whole sheet, that
            // same frame included.
            controller.DefaultState = controller.AddState(IDLE_STATE, new SpriteFrameClip(IDLE_STATE, [a_frames[0]], 1f));
            controller.AddState(WALK_STATE, new SpriteFrameClip(WALK_STATE, a_frames, WALK_FRAME_RATE));
        }
        else
        {
            controller.DefaultState = controller.AddState(IDLE_STATE, 1f);
            controller.AddState(WALK_STATE, 1f);
        }
        // The hop moves the object instead of changing sprites, so it needs no frames and is added
        // in both cases.
        controller.AddState(WORK_STATE, hop);
        return controller;
    }

    private static AnimatorController BiteController(IReadOnlyList<Sprite> a_frames)
    {
        var controller = new AnimatorController(BITE_SHEET);
        // The bite's only state reuses the work name, and looping is off so that one bite plays
        // its frames a single time. At 12 frames per second, six frames would take 0.5 s.
        controller.DefaultState = controller.AddState(WORK_STATE, new SpriteFrameClip(WORK_STATE, a_frames, BITE_FRAME_RATE), loop: false);
        return controller;
    }

    /// <summary>
    /// The shop dog's woof: rings drawn over the dog and the bark, both on real time since the shop keeps the game
    /// paused.
    /// </summary>
    public static Template Woof(IReadOnlyList<Sprite> a_frames, AudioClip? a_bark)
    {
        // Stays null when there are no frames; the Rings child then has an empty renderer and no
        // animator, but it still exists as the target of the punch below.
        AnimatorController? rings = null;
        if (a_frames.Count > 0)
        {
            rings = new AnimatorController(WOOF_STATE);
            rings.DefaultState = rings.AddState(WOOF_STATE, new SpriteFrameClip(WOOF_STATE, a_frames, WOOF_FRAME_RATE), loop: false);
        }
        return new Template("woof", a_root =>
        {
            var bubble = a_root.AddChild("Rings");
            var renderer = bubble.AddComponent<SpriteRenderer>();
            renderer.Sprite = a_frames.Count > 0 ? a_frames[0] : null;
            renderer.SortingOrder = BITE_SORT_ORDER;
            if (rings != null)
            {
                var animator = bubble.AddComponent<Animator>();
                animator.Controller = rings;
                animator.UnscaledTime = true;
            }
            var bark = a_root.AddChild("Bark").AddComponent<FeedbackPlayer>();
            bark.UnscaledTime = true;
            // The punch scales only the Rings child, leaving the root and the Bark child at their
            // own size.
            bark.Add(new ScalePunchFeedback { Target = bubble.Transform, Amount = WOOF_PUNCH });
            // The sound is optional; without a clip the feedback still plays the punch.
            if (a_bark != null) bark.Add(new SoundFeedback { Clip = a_bark });
        });
    }

    /// <summary>
    /// Returns the sheet's sprites in the order the library names them, which matters because the
    /// first becomes the idle pose. Without a library the list is empty, never null.
    /// </summary>
    private IReadOnlyList<Sprite> Frames(string a_sheet)
    {
        if (m_art == null) return Array.Empty<Sprite>();
        var names = m_art.GetFrameNames(a_sheet);
        var frames = new List<Sprite>(names.Count);
        // A name with no sprite is skipped, so the result can be shorter than the name list, or
        // even empty; callers therefore check the count before taking the first frame.
        foreach (string name in names)
            if (m_art.TryGetSprite(name, out var sprite)) frames.Add(sprite);
        return frames;
    }
}
