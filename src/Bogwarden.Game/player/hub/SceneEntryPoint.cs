using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// Where the walker appears when it arrives from <see cref="fromScene"/>: coming out of the garden puts it at the
/// garden door rather than in the middle of the room. Without a match the walker stays where the scene put it.
/// </summary>
public sealed class SceneEntryPoint : Behaviour
{
    public string fromScene = "";

    protected override void Start()
    {
        // The scene-loaded notification has run by now, so the previous scene is the one just left.
        if (GameStateManager.Instance.PreviousSceneName != fromScene) return;
        var walker = World.FindFirstObjectOfType<HubWalker>();
        if (walker == null) return;
        walker.Transform.Position = Transform.Position;
        World.FindFirstObjectOfType<CameraFollow>()?.SnapToTarget();
    }
}
