using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// The level-up effect on the player: a golden burst of sparks around the body and a short punch of the player's
/// sprite, with the level-up jingle. Its animator's one state sets how long the effect holds the level back.
/// </summary>
public static class LevelUpEffect
{
    public const string STATE_NAME = "LevelUp";
    public const float LENGTH_SECONDS = 0.6f;
    public const int SPARK_COUNT = 28;

    private static readonly Color s_sparkColor = new(0.96f, 0.8f, 0.33f);

    /// <summary>Builds the effect under <paramref name="a_exp"/>'s object and wires it into the component.</summary>
    public static void Attach(PlayerExp a_exp, Transform? a_punchTarget, ArtLibrary? a_art = null, GameSounds? a_sounds = null)
    {
        var effect = a_exp.GameObject.AddChild("LevelUpEffect");
        var controller = new AnimatorController("LevelUpEffect");
        controller.DefaultState = controller.AddState(STATE_NAME, LENGTH_SECONDS, loop: false);
        var animator = effect.AddComponent<Animator>();
        animator.Controller = controller;

        var sparks = effect.AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        sparks.Looping = false;
        sparks.RateOverTime = 0f;
        sparks.StartLifetime = 0.5f;
        sparks.StartSpeed = 3f;
        sparks.StartSize = 0.12f;
        sparks.StartColor = s_sparkColor;
        sparks.ShapeRadius = 0.35f;
        sparks.SortingOrder = SortOrders.DROPS + 2;
        if (a_art != null) sparks.Sprite = a_art.GetSprite("drop_xp_orb_4/1");

        // On the player rather than the effect: the effect's object hides when its state ends, the juice may outlast it.
        var juice = a_exp.GameObject.AddChild("LevelUpFeedbacks").AddComponent<FeedbackPlayer>();
        juice.Add(new ParticlesFeedback { Target = sparks, EmitCount = SPARK_COUNT });
        if (a_punchTarget != null) juice.Add(new ScalePunchFeedback { Target = a_punchTarget, Amount = 0.25f, Duration = 0.25f, SquashAndStretch = true });
        if (a_sounds != null) juice.Add(new SoundFeedback { Clip = a_sounds.Get(SoundId.LevelUp), Duration = 0f });

        a_exp.levelUpAnimator = animator;
        a_exp.levelUpFeedbacks = juice;
    }
}
