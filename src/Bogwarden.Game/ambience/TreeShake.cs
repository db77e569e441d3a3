using Bogwarden.Engine;
using Bogwarden.Engine.Animation;

namespace Tadwick.Bogwarden;

/// <summary>The shake a tree gives when a gust passes: a quick sway about its feet, played on its "Stutter" trigger.</summary>
public static class TreeShake
{
    public const string STILL_STATE = "Still";
    public const string SHAKE_STATE = "Shake";
    public const float SHAKE_SECONDS = 0.6f;

    private static readonly AnimatorController s_controller = Build();

    /// <summary>Gives <paramref name="a_tree"/> an animator that sways it when a gust sets its trigger.</summary>
    public static void Attach(TreeTriggers a_tree)
    {
        var animator = a_tree.GameObject.AddComponent<Animator>();
        animator.Controller = s_controller;
        a_tree.animator = animator;
    }

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Tree Shake");
        controller.AddTrigger(TreeTriggers.STUTTER_TRIGGER);
        var still = controller.AddState(STILL_STATE, SHAKE_SECONDS);
        var sway = new TransformClip(SHAKE_STATE, SHAKE_SECONDS)
        {
            Rotation = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 4f), new Keyframe(0.25f, -3f), new Keyframe(0.4f, 1.5f), new Keyframe(SHAKE_SECONDS, 0f)),
        };
        var shake = controller.AddState(SHAKE_STATE, sway, loop: false);
        controller.DefaultState = still;
        controller.AddAnyStateTransition(shake).When(TreeTriggers.STUTTER_TRIGGER);
        shake.AddTransition(still).WithExitTime();
        return controller;
    }
}
