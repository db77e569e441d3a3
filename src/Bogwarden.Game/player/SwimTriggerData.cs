using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>One change a water area makes to the player: the body's look, whether the shadow shows, and the event it raises.</summary>
public sealed class SwimTriggerData
{
    public readonly SpriteMaterial newMat;
    public readonly bool enableShadow;
    public readonly GameEvent callback;

    public SwimTriggerData(SpriteMaterial a_newMat, bool a_enableShadow, GameEvent a_callback)
    {
        newMat = a_newMat;
        enableShadow = a_enableShadow;
        callback = a_callback;
    }
}
