using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// The pooled fish and ore rocks, drawn from the fish and minerals sheets: a fish waits as a dark shape under
/// ripples and, while fished, a bobber dips beside it; a rock cracks as the pickaxe swings at it. Both show a
/// progress bar while worked and make their sounds when work starts, strikes and ends.
/// </summary>
public static class CatchTemplates
{
    public const string RIPPLE_SHEET = "fishing_spot";
    public const string BOBBER_SHEET = "fishing_bobber";
    public const string PICKAXE_SHEET = "tool_pickaxe";
    public const string BAR_FRAME_SPRITE = "bar_frame";
    public const string BAR_FILL_SPRITE = "bar_fill";
    /// <summary>Just over the pond's water and lily pads (the ground's details draw at -90 and -89).</summary>
    public const int WATER_ORDER = -88;

    /// <summary>With the props standing on the ground, sorted by their feet.</summary>
    public const int GROUND_PROP_ORDER = 0;
    public const int BAR_ORDER = 40;

    private const string LOOP_STATE = "Loop";
    private const float PICKAXE_FRAME_RATE = 6f;
    private static readonly Color s_underwater = new(0.08f, 0.16f, 0.28f, 0.55f);
    private static readonly Color s_barFill = new(0.55f, 0.85f, 0.4f);

    /// <summary>The leap of a catch out of the water or the rock; one serves every fish and ore of a scene.</summary>
    public static Template Pop() => new("Catch Pop", a_root =>
    {
        a_root.AddComponent<PoolableObject>();
        var sprite = a_root.AddChild("Sprite").AddComponent<SpriteRenderer>();
        sprite.SortingOrder = BAR_ORDER - 1;
        a_root.AddComponent<CatchPop>().spriteRenderer = sprite;
    });

    /// <summary>A fish of <paramref name="a_data"/>, for the pool; it leaps out through <paramref name="a_pop"/> when caught.</summary>
    public static Template Fish(FishData a_data, ArtLibrary a_art, GameSounds? a_sounds, Template? a_pop = null) => new("Fish " + a_data.Entry, a_root =>
    {
        a_root.AddComponent<PoolableObject>();
        var shape = a_root.AddChild("Shape").AddComponent<SpriteRenderer>();
        shape.Sprite = First(a_art, a_data.SheetName);
        shape.Color = s_underwater;
        shape.SortingOrder = WATER_ORDER;
        shape.Transform.LocalScale = new Vector2(0.7f, 0.7f);

        var ripples = Looping(a_root, "Ripples", a_art, RIPPLE_SHEET, 4f, WATER_ORDER + 1);
        var bobber = Looping(a_root, "Fishing", a_art, BOBBER_SHEET, 2.5f, GROUND_PROP_ORDER);
        bobber.Transform.LocalPosition = new Vector2(0.45f, 0.1f);

        var fish = a_root.AddComponent<Fish>();
        fish.rarity = a_data.Rarity;
        fish.fishCompendiumData = a_data.Entry;
        fish.baseYield = a_data.BaseYield;
        fish.baseDuration = a_data.BaseDuration;
        fish.fishingSpotAnimator = ripples;
        fish.fishingAnimation = bobber.GameObject.AddComponent<FishingAnimation>();
        fish.canFlipFishingAnimationX = true;
        fish.progressBar = ProgressBar(a_root, a_art, 0.9f);
        fish.fishingStartFeedbacks = Sound(a_root, "Fishing Start", a_sounds, SoundId.Splash);
        fish.fishCaughtFeedbacks = Sound(a_root, "Caught", a_sounds, SoundId.FishCaught);
        fish.catchPopTemplate = a_pop;
        fish.catchSprite = shape.Sprite;
    });

    /// <summary>An ore rock of <paramref name="a_data"/>, for the pool; its mineral jumps out through <paramref name="a_pop"/> when it breaks.</summary>
    public static Template Ore(MineralData a_data, ArtLibrary a_art, GameSounds? a_sounds, Template? a_pop = null) => new("Ore " + a_data.Entry, a_root =>
    {
        a_root.AddComponent<PoolableObject>();
        var rock = a_root.AddChild("Rock").AddComponent<SpriteRenderer>();
        var cracks = Frames(a_art, a_data.OreSheetName);
        rock.Sprite = cracks.Length > 0 ? cracks[0] : null;
        rock.SortingOrder = GROUND_PROP_ORDER;

        var pickaxe = a_root.AddChild("Pickaxe");
        pickaxe.Transform.LocalPosition = new Vector2(0.55f, 0.05f);
        var pickaxeRenderer = pickaxe.AddComponent<SpriteRenderer>();
        var swing = Frames(a_art, PICKAXE_SHEET);
        pickaxeRenderer.Sprite = swing.Length > 0 ? swing[0] : null;
        pickaxeRenderer.SortingOrder = GROUND_PROP_ORDER + 1;
        var controller = new AnimatorController(PICKAXE_SHEET);
        var clip = new SpriteFrameClip(LOOP_STATE, swing, PICKAXE_FRAME_RATE);
        // The last frame is the blow landing.
        clip.AddEvent((swing.Length - 1) / PICKAXE_FRAME_RATE, MiningAnimation.STRIKE_EVENT, a_animator => a_animator.GetComponent<MiningAnimation>()?.OnMiningStrike());
        controller.DefaultState = controller.AddState(LOOP_STATE, clip);
        pickaxe.AddComponent<Animator>().Controller = controller;

        var ore = a_root.AddComponent<MiningOre>();
        ore.rarity = a_data.Rarity;
        ore.oreCompendiumData = a_data.Entry;
        ore.dropProbability = a_data.SpawnWeight;
        ore.baseYield = a_data.BaseYield;
        ore.baseDuration = a_data.BaseDuration;
        ore.oreRenderer = rock;
        ore.crackFrames = cracks;
        ore.miningAnimation = pickaxe.AddComponent<MiningAnimation>();
        ore.canFlipAnimationX = true;
        ore.progressBar = ProgressBar(a_root, a_art, 1.25f);
        ore.miningStrikeFeedbacks = a_root.AddChild("Strike").AddComponent<FeedbackPlayer>();
        ore.miningStrikeFeedbacks.Add(new ScalePunchFeedback { Target = rock.Transform, Amount = 0.12f, Duration = 0.12f });
        if (a_sounds != null) ore.miningStrikeFeedbacks.Add(new SoundFeedback { Clip = a_sounds.Get(SoundId.MineStrike), MinPitch = 0.9f, MaxPitch = 1.1f, Duration = 0f });
        ore.oreBreakFeedbacks = Sound(a_root, "Break", a_sounds, SoundId.OreBreak);
        ore.catchPopTemplate = a_pop;
        ore.mineralSprite = First(a_art, a_data.MineralSheetName);
    });

    private static Animator Looping(GameObject a_root, string a_name, ArtLibrary a_art, string a_sheet, float a_frameRate, int a_order)
    {
        var child = a_root.AddChild(a_name);
        var frames = Frames(a_art, a_sheet);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = frames.Length > 0 ? frames[0] : null;
        renderer.SortingOrder = a_order;
        var controller = new AnimatorController(a_sheet);
        controller.DefaultState = controller.AddState(LOOP_STATE, new SpriteFrameClip(LOOP_STATE, frames, a_frameRate));
        var animator = child.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private static WorkProgressBar ProgressBar(GameObject a_root, ArtLibrary a_art, float a_height)
    {
        var bar = a_root.AddChild("Progress");
        bar.Transform.LocalPosition = new Vector2(0f, a_height);
        var back = bar.AddChild("Back").AddComponent<SpriteRenderer>();
        back.Sprite = a_art.GetSprite(BAR_FRAME_SPRITE);
        back.SortingOrder = BAR_ORDER;
        back.Transform.LocalScale = new Vector2(1f, 0.45f);
        var fill = bar.AddChild("Fill").AddComponent<SpriteRenderer>();
        fill.Sprite = a_art.GetSprite(BAR_FILL_SPRITE);
        fill.Color = s_barFill;
        fill.SortingOrder = BAR_ORDER + 1;
        fill.Transform.LocalScale = new Vector2(0f, 0.6f);
        var progress = bar.AddComponent<WorkProgressBar>();
        progress.fill = fill;
        progress.fullWidth = 0.85f;
        return progress;
    }

    private static FeedbackPlayer? Sound(GameObject a_root, string a_name, GameSounds? a_sounds, SoundId a_sound)
    {
        if (a_sounds == null) return null;
        var player = a_root.AddChild(a_name).AddComponent<FeedbackPlayer>();
        // No length: over inside the play, so the object going back to its pool right after cannot cut it short.
        player.Add(new SoundFeedback { Clip = a_sounds.Get(a_sound), MinPitch = 0.95f, MaxPitch = 1.08f, Duration = 0f });
        return player;
    }

    private static Sprite? First(ArtLibrary a_art, string a_sheet)
    {
        var frames = Frames(a_art, a_sheet);
        return frames.Length > 0 ? frames[0] : null;
    }

    private static Sprite[] Frames(ArtLibrary a_art, string a_sheet) => a_art.GetFrameNames(a_sheet).Select(a_art.GetSprite).ToArray();
}
