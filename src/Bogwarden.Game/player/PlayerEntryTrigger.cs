using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden;

/// <summary>A doorway or zone that tells the scene when the player's body walks in and out.</summary>
public sealed class PlayerEntryTrigger : Behaviour
{
    public GameEvent onTriggered { get; } = new();

    public GameEvent onTriggerExited { get; } = new();

    protected override void OnTriggerEnter2D(Collider2D a_other)
    {
        if (PlayerComponents.IsPlayerCollider(World, a_other)) onTriggered.Invoke();
    }

    protected override void OnTriggerExit2D(Collider2D a_other)
    {
        if (PlayerComponents.IsPlayerCollider(World, a_other)) onTriggerExited.Invoke();
    }
}
