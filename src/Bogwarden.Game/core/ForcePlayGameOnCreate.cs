using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Makes a scene start in play, whatever pauses were left stacked by the scene before.</summary>
public sealed class ForcePlayGameOnCreate : Behaviour
{
    protected override void Awake() => GameStateManager.Instance.PlayAndForceRemoveAllPauseLayers();
}
