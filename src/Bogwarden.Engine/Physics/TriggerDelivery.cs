namespace Bogwarden.Engine.Physics;

/// <summary>
/// Sends one trigger notification to a collider's side: every behaviour (enabled or not) of the collider's
/// object, then of its body's object when that is another one, whose type overrides the callback; the others
/// could not tell the difference, and an object with no listener at all (an enemy among a crowd of hitboxes) is
/// not walked. A throwing callback is logged and goes no further.
/// </summary>
internal static class TriggerDelivery
{
    public static void Send(TriggerPhase phase, Collider2D self, Collider2D other)
    {
        var go = self.GameObject;
        SendTo(go, phase, other);
        var body = self.AttachedRigidbody;
        if (body != null && !body.IsDestroyed && body.GameObject != go) SendTo(body.GameObject, phase, other);
    }

    private static void SendTo(GameObject go, TriggerPhase phase, Collider2D other)
    {
        if (go.IsDestroyed || go.TriggerListeners == 0) return;
        // By index with a live count: a callback may add or destroy components of this object.
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed) continue;
            if (!Listens(behaviour.TypeInfo, phase)) continue;
            Invoke(behaviour, phase, other);
        }
    }

    private static bool Listens(BehaviourTypeInfo type, TriggerPhase phase) => phase switch
    {
        TriggerPhase.Enter => type.HasTriggerEnter,
        TriggerPhase.Stay => type.HasTriggerStay,
        _ => type.HasTriggerExit,
    };

    private static void Invoke(Behaviour behaviour, TriggerPhase phase, Collider2D other)
    {
        try
        {
            switch (phase)
            {
                case TriggerPhase.Enter: behaviour.OnTriggerEnter2D(other); break;
                case TriggerPhase.Stay: behaviour.OnTriggerStay2D(other); break;
                case TriggerPhase.Exit: behaviour.OnTriggerExit2D(other); break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"{behaviour.GetType().Name}.OnTrigger{phase}2D on {behaviour.Name} failed: {e}", behaviour);
        }
    }
}
