using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Marks the root that survives scene loads (the managers that must outlive a scene sit under it). Reloading a
/// scene that holds a second one switches the newcomer off at once, so nothing under it ever wakes, and destroys
/// it with everything under it at the end of the frame.
/// </summary>
public sealed class DontDestroyInstance : Behaviour
{
    protected override void Awake()
    {
        var survivor = World.States.Get<SurvivingRoot>();
        if (survivor.instance.IsAlive())
        {
            // Switched off rather than destroyed on the spot: the scene is still waking its roots one by one, and a
            // root vanishing from under it would make it skip the next one.
            GameObject.SetActive(false);
            Destroy(GameObject);
            return;
        }
        survivor.instance = GameObject;
        World.Scenes.DontDestroyOnLoad(GameObject);
    }
}
