using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Destroys its own object (at the end of the frame) as soon as it is deactivated.</summary>
public sealed class DestroyOnDeactivate : Behaviour
{
    protected override void OnDisable() => Destroy(GameObject);
}
