using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Marks the root that survives scene loads (the managers that must outlive a scene sit under it). Reloading a
/// scene that holds a second one switches the newcomer off at once, so nothing under it ever wakes, and destroys
/// it with everything under it at the end of the frame.
/// </summary>
public sealed class DontDestroyInstance : Behaviour
{
    // One world per thread, as for the singletons.
    [ThreadStatic] private static GameObject? s_instance;

    protected override void Awake()
    {
        if (s_instance.IsAlive() && s_instance!.World == World)
        {
            // Switched off rather than destroyed on the spot: the scene is still waking its roots one by one, and a
            // root vanishing from under it would make it skip the next one.
            GameObject.SetActive(false);
            Destroy(GameObject);
            return;
        }
        s_instance = GameObject;
        World.Scenes.DontDestroyOnLoad(GameObject);
    }
}
