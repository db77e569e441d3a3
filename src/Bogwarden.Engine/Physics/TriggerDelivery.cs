namespace Bogwarden.Engine.Physics;

/// <summary>
/// Sends one trigger notification to a collider's side: every behaviour (enabled or not) of the collider's
/// object, then of its body's object when that is another one; a stay reaches only the behaviours whose type
/// overrides <see cref="Behaviour.OnTriggerStay2D"/>. A throwing callback is logged and goes no further.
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
        if (go.IsDestroyed) return;
        // By index with a live count: a callback may add or destroy components of this object.
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed) continue;
            // A stay goes only to behaviours that listen for it; skipping the others changes nothing they can see.
            if (phase == TriggerPhase.Stay && !behaviour.TypeInfo.HasTriggerStay) continue;
            Invoke(behaviour, phase, other);
        }
    }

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
