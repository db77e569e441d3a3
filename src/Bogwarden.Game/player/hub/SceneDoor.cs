using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden;

/// <summary>A doorway: when the walker steps into its trigger, the scene's transition takes it to <see cref="targetScene"/>.</summary>
public sealed class SceneDoor : Behaviour
{
    public string targetScene = "";

    protected override void OnTriggerEnter2D(Collider2D a_other)
    {
        if (a_other.GetComponentInParent<HubWalker>() == null) return;
        var transition = World.FindFirstObjectOfType<SceneTransitionPlayer>();
        if (transition == null)
        {
            Log.Warning($"Door to '{targetScene}' found no scene transition player; staying here", this);
            return;
        }
        transition.StartTransition(targetScene);
    }
}
